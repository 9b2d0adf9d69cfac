using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Players;
using Zerlith.Tests.Support;
using static Zerlith.Content.Gates.Gate;

namespace Zerlith.Tests.Playtest;

/// <summary>The players on roads laid out for them: the good one takes what a road offers, the idle one does not.</summary>
public class PlayerTests
{
    static PlayReport Play(PlayerKind player, Action<FurnishedRoad> furnish, int seed = 1)
    {
        using var game = TestGame.Fresh(seed: seed);
        furnish(new FurnishedRoad(game.World).End());
        var session = new PlaySession(new PlayOptions { Player = player, Seed = seed, UntilBoard = true, Frames = 60 * 60 * 3 });
        session.Attach(game.World);
        while (session.BeforeStep())
        {
            game.World.Step();
            session.AfterStep();
        }
        return session.Report();
    }

    public static TheoryData<string, Action<FurnishedRoad>, int> Roads => new()
    {
        // 1 +5 = 6, then the recruit, ×2 = 14, then ×2 = 28.
        { "gates, a recruit and a key", r => r.Gates(30, Add(5), Mul(3)).Recruit(60, -5).Gates(90, Sub(4), Mul(2)).Key(120, 5).Gates(150, Mul(2), Add(3)), 28 },
        // The better gate stands on the right, then on the left: 1 ×4 = 4, 4 +6 = 10, 10 ×3 = 30.
        { "the better gate on alternate sides", r => r.Gates(30, Sub(2), Mul(4)).Gates(80, Add(6), Mul(1)).Gates(130, Sub(9), Mul(3)), 30 },
        // Taking from an empty gate is worse than adding: 1 +1 = 2, 2 ×5 = 10, and the subtraction is avoided.
        { "a subtraction to avoid", r => r.Gates(30, Add(1), Sub(1)).Gates(80, Mul(5), Add(2)).Gates(130, Sub(20), Add(0)), 10 },
        // 1 +5 = 6, kept whole by steering clear of a creeper and then a grabber waiting in the crowd's way.
        { "road enemies to keep clear of", r => r.Gates(30, Add(5), Add(5)).Foe(80, -2, creeper: true).Foe(130, 2, creeper: false), 6 },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void The_good_player_picks_the_best_gate_of_each_pair_and_fetches_what_it_can(string road, Action<FurnishedRoad> furnish, int expected)
    {
        var report = Play(PlayerKind.Good, furnish);
        Assert.True(report.Ok, $"{road}: {report.ToJson()}");
        Assert.Equal(expected, report.CrowdAtEnd);
    }

    [Theory]
    [MemberData(nameof(Roads))]
    public void The_idle_player_does_worse_than_the_good_one(string road, Action<FurnishedRoad> furnish, int _)
    {
        var good = Play(PlayerKind.Good, furnish);
        var idle = Play(PlayerKind.Idle, furnish);
        Assert.True(idle.RoadLosses > 0 || idle.CrowdAtEnd < good.CrowdAtEnd, $"{road}: idle {idle.ToJson()} against good {good.ToJson()}");
    }

    [Fact]
    public void A_road_that_takes_every_runner_is_a_road_loss_and_the_player_tries_again()
    {
        using var game = TestGame.Fresh();
        new FurnishedRoad(game.World).Gates(30, Sub(5), Sub(5)).End();
        var session = new PlaySession(new PlayOptions { Player = PlayerKind.Good, Attempts = 1, Frames = 60 * 60 });
        session.Attach(game.World);
        while (session.BeforeStep()) { game.World.Step(); session.AfterStep(); }
        var report = session.Report();
        Assert.Equal((1, 1, 0, "attempts"), (report.Attempts, report.RoadLosses, report.RoadEnds, report.Ended));
    }

    [Theory]
    [InlineData(AdChoice.Skip, 0)]
    [InlineData(AdChoice.Watch, 1)]
    public void On_a_battle_result_the_good_player_asks_for_the_multiplier_ad_only_when_ads_are_watched_and_once(AdChoice ads, int asked)
    {
        // A lone runner against the first lineup loses, with too few coins for a unit: every buy offers an ad.
        using var game = TestGame.Fresh();
        new FurnishedRoad(game.World).End();
        var session = new PlaySession(new PlayOptions { Player = PlayerKind.Good, Ads = ads, Frames = 60 * 60 * 3 });
        session.Attach(game.World);
        long finished = -1;
        while (session.BeforeStep() && (finished < 0 || session.Frames - finished < 60 * 8))
        {
            game.World.Step();
            session.AfterStep();
            if (finished < 0 && GameManager.BattleState == BattleState.FINISH) finished = session.Frames;
        }
        game.World.Enter();

        Assert.True(finished > 0, session.Report().ToJson());
        Assert.Equal(asked, game.Lines.Count(l => l.Contains("showGift " + UIBonus.PlacementGetCoin, StringComparison.Ordinal)));
        Assert.DoesNotContain(game.Lines, l => l.Contains("showGift " + BattleController.PlacementGetChess, StringComparison.Ordinal));
        // Skip, once shown, took the player on: the result is gone and the next level stands behind the menu or runs.
        Assert.False(UIManager.Instance!.GetScreen<EndGame>(ScreenName.ENDGAME)!.IsActiveAndEnabled, "the result is left");
        Assert.Equal((1, 1, 0), (session.Report().BattleLosses, session.Report().RoadEnds, session.Report().Errors));
    }
}
