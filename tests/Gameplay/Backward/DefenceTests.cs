/*
 * Checks the last stand that ends a backward level, from the crowd reaching its trigger to the
 * result and the next build. AtTheStand plays a short road up to that trigger, and the tests then
 * set speeds, kill figures or pin allySurvival to force one outcome. The stand works on the
 * crowd's and the factory's own lists, so a figure that leaves shows in the counts at once. Two
 * balancing rules can end the fight early, and win tells whether they are still armed.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Defence;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Backward;

public class DefenceTests
{
    /// <summary>
    /// A crowd of <paramref name="runners"/> on a short retreat, run to the stand's trigger, with <paramref name="alive"/>
    /// chasers waiting <paramref name="behind"/> units behind it: by default beyond the arrows' reach.
    /// </summary>
    static TestGame AtTheStand(int runners, int alive, bool armed = true, float behind = 300)
    {
        var game = BackwardGame.OnBackwardRoad(runners, length: 20);
        game.PressPlay();
        if (!armed) game.Disarm();
        var defence = game.Defence();
        // The chasers wait well behind the stand, facing it, until it begins.
        for (int i = 0; i < alive; i++) game.Chaser(defence.Transform.Position + new Vector3(i - alive / 2f, 0, behind));
        // Keeps the waiting chasers all but still, so they cannot reach the crowd before the stand
        // begins. Chasers the stand adds later are not touched by this.
        foreach (var c in game.Factory().chasers) c.speed = 0.001f;
        Assert.True(game.RunUntil(() => defence.battleState != EndingDefend.Idle, 10));
        return game;
    }

    static void Kill(TestGame game, AllyRunner runner)
    {
        // Dying happens here outside a step, so the world has to be made current first.
        game.World.Enter();
        runner.Die();
    }

    [Theory]
    [InlineData(9, 4, 22, true)]
    [InlineData(4, 10, 0, false)]
    public void The_stand_sends_the_last_horde_and_arms_the_balancing_only_when_it_came(int runners, int alive, int horde, bool armed)
    {
        using var game = AtTheStand(runners, alive);
        var defence = game.Defence();

        Assert.Equal(GameState.ENDGAME, GameManager.GameState);
        // Here win means that the balancing is armed, not that the stand is won: it is false again
        // once a rule has been used, even in a stand that ends as Won.
        Assert.Equal(armed, defence.win);
        Assert.Equal(alive + horde, defence.chasers.Count);
        // The very same list objects, not copies, so a change made through one owner is seen by
        // the other.
        Assert.Same(game.Factory().chasers, defence.chasers);
        Assert.Same(game.Crowd().crowd, defence.defenders);
        Assert.InRange(defence.allySurvival, 4, 6);
        // As children of the stand, the chasers have local positions measured from it.
        Assert.All(defence.chasers, c => Assert.Same(defence.Transform, c.Transform.Parent));
        // The rows fill from the middle out, a unit apart.
        Assert.Equal(new Vector3(0, 0, -9.5f), defence.formation[0]);
        Assert.Equal(new Vector3(-1, 0, -9.5f), defence.formation[1]);
        Assert.Equal(new Vector3(1, 0, -9.5f), defence.formation[2]);
    }

    [Fact]
    public void A_full_row_holds_thirteen_and_the_next_begins_a_unit_behind()
    {
        using var game = AtTheStand(15, 40);
        var xs = game.Defence().formation.Select(f => f.X).ToArray();
        // Thirteen places run from 0 out to 6 on either side, left before right; with fifteen
        // runners the last two start the next row at 0 and -1.
        Assert.Equal([0, -1, 1, -2, 2, -3, 3, -4, 4, -5, 5, -6, 6, 0, -1], xs);
        Assert.Equal(-10.5f, game.Defence().formation[13].Z);
    }

    [Fact]
    public void When_the_defenders_fall_to_the_survival_mark_every_chaser_dies_and_they_stand_for_good()
    {
        using var game = AtTheStand(8, 10, armed: false, behind: 60);
        var defence = game.Defence();
        // The stand picks a mark from 4 to 6 by itself; fixing it at 5 makes the third of the
        // three deaths, 8 to 5, the one that sets the rule off.
        defence.allySurvival = 5;
        Assert.True(defence.win);

        for (int i = 0; i < 3; i++) Kill(game, defence.defenders[^1]);

        Assert.Empty(defence.chasers);
        Assert.Equal(5, defence.defenders.Count);
        // The survivors carry isDead yet stay in the list, so during the stand that flag does not
        // mean a runner is gone. The count must still be 5 after four more seconds.
        Assert.All(defence.defenders, d => Assert.True(d.isDead));
        Assert.False(defence.win);
        game.Run(4);
        Assert.Equal(EndingDefend.Won, defence.battleState);
        Assert.Equal(5, defence.defenders.Count);
    }

    [Fact]
    public void When_a_few_more_defenders_than_chasers_are_left_the_chasers_trade_one_for_one()
    {
        using var game = AtTheStand(8, 10, armed: false, behind: 60);
        var defence = game.Defence();
        defence.allySurvival = 6;
        // Seven defenders and three chasers after a death: four more, so the three become untouchable.
        while (defence.chasers.Count > 3) { game.World.Enter(); defence.chasers[^1].AutoKill(); defence.chasers.RemoveAt(defence.chasers.Count - 1); }
        // Leaves seven defenders, still above the mark of 6, so the survival rule stays out of it
        // and the trade rule applies.
        Kill(game, defence.defenders[^1]);

        Assert.All(defence.chasers, c => Assert.True(c.invincible));
        Assert.False(defence.win);
        game.World.Enter();
        // Damage far beyond their health must not remove one, or a defender would be spared and
        // the final count of 7 - 3 = 4 would be off.
        defence.chasers[0].TakeDamage(new DamageInfo { damage = 100 });
        Assert.Equal(3, defence.chasers.Count);

        foreach (var c in defence.chasers) c.speed = 10;
        Assert.True(game.RunUntil(() => defence.battleState == EndingDefend.Won, 20));
        Assert.Equal(4, defence.defenders.Count);
    }

    [Fact]
    public void A_fallen_stand_shows_one_result_two_seconds_after_its_last_defender()
    {
        using var game = AtTheStand(2, 5, armed: false, behind: 60);
        var defence = game.Defence();
        var results = new List<(bool Win, float Health, bool OnRoad, double At)>();
        // Notes the game's clock with each result, so that the delay after the last death can be
        // measured.
        GameManager.onLevelEnd += (win, health, onRoad) => results.Add((win, health, onRoad, game.World.Time.Time));
        foreach (var c in defence.chasers) c.speed = 12;

        Assert.True(game.RunUntil(() => defence.defenders.Count == 0, 20));
        double fell = game.World.Time.Time;
        // Runs well past the two seconds, so that a second result would have time to arrive and be
        // caught by Single.
        game.Run(5);

        Assert.Equal(EndingDefend.Lost, defence.battleState);
        var result = Assert.Single(results);
        Assert.Equal((false, EndingDefend.LostHealthLeft, false), (result.Win, result.Health, result.OnRoad));
        Assert.InRange(result.At - fell, 1.95, 2.05);
    }

    [Fact]
    public void A_last_trade_that_takes_the_last_defender_and_the_last_chaser_loses_the_stand()
    {
        using var game = AtTheStand(1, 3, armed: false, behind: 60);
        var defence = game.Defence();
        // With the balancing unarmed, neither rule can save the lone defender.
        Assert.False(defence.win);
        game.World.Enter();
        while (defence.chasers.Count > 1) defence.chasers[^1].TakeDamage(new DamageInfo { damage = 100 });
        defence.chasers[0].speed = 12;

        Assert.True(game.RunUntil(() => defence.battleState != EndingDefend.Fighting, 20));
        Assert.Empty(defence.chasers);
        // Both lists are empty at the same moment, and having no defenders left decides it.
        Assert.Equal(EndingDefend.Lost, defence.battleState);
    }

    [Fact]
    public void A_chaser_that_faces_away_from_the_stand_still_comes_to_it_and_the_stand_ends()
    {
        using var game = AtTheStand(3, 7, armed: false, behind: 60);
        var defence = game.Defence();
        foreach (var c in defence.chasers)
        {
            c.speed = 10;
            // Turned away from the line, and one beside it: neither walks into the stand by its own way.
            c.Transform.LocalRotation = Angles.Yaw(0);
        }
        // The position is local to the stand, so this chaser starts 30 units to its side, level
        // with the rows.
        defence.chasers[0].Transform.LocalPosition = new Vector3(30, 0, -10);

        // Either result will do; what matters is that the stand ends within a minute instead of
        // waiting for chasers that never come.
        Assert.True(game.RunUntil(() => defence.battleState is EndingDefend.Won or EndingDefend.Lost, 60));
    }

    [Fact]
    public void A_won_stand_walks_off_to_the_board_and_the_next_build_gets_every_runner_and_chaser_back_whole()
    {
        using var game = AtTheStand(10, 0);
        var defence = game.Defence();
        // Copied into a list now, because the lists behind it change as figures fall and are taken
        // back.
        var figures = game.Crowd().crowd.Select(r => r.GameObject).Concat(defence.chasers.Select(c => c.GameObject)).ToList();

        Assert.True(game.RunUntil(() => defence.finishState == EndingDefend.HandedOver, 60));
        Assert.Equal(EndingDefend.Won, defence.battleState);
        Assert.True(game.RunUntil(() => GameManager.BattleState == BattleState.PREPARE, 10));
        // Runners still parented to the stand would depend on it when the level is rebuilt, so
        // they must have left it by now.
        Assert.All(game.Crowd().crowd, r => Assert.NotSame(defence.Transform, r.Transform.Parent));

        game.World.Enter();
        game.Manager.CreateLevel();
        game.Step(2);

        var pool = game.World.Pools[GameManager.PoolCharacter];
        Assert.All(figures, f => Assert.True(f.IsAlive));
        // Runners may be lent out again for the new level, so just the chasers are required to be
        // back in the pool.
        Assert.DoesNotContain(figures, f => pool.IsLent(f) && f.GetComponent<EnemyChaser>() != null);
    }
}
