/*
 * Runs a backward road in a simulated game and checks when, where and how many chasers the enemy
 * factory sends. Running gives a started game, most tests then hand PrepareLevel a small schedule
 * of their own, and stepping the game lets the factory count down its gaps. The last two tests
 * leave the schedule to the road itself. Results are read from the factory: its chasers list shows
 * who came, and a null current wave means that the schedule is over.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Backward;

public class WaveTests
{
    /// <summary>
    /// The count comes first and the level second, so E(1, 2) is one chaser of level 2, not two of
    /// level 1.
    /// </summary>
    static EnemyInWave E(int num, int level) => new(num, level);

    static Wave W(int groups, float every, params EnemyInWave[] group) => new() { spawnCount = groups, spawnTime = every, waveInfos = group };

    /// <summary>Each frame in which chasers came, by the second it came in and how many came.</summary>
    static List<(float At, int Count)> Arrivals(TestGame game, float seconds)
    {
        var factory = game.Factory();
        // Chasers already present are put in beforehand, so that they are not reported as arrivals
        // in the first frame.
        var seen = new HashSet<EnemyChaser>(factory.chasers);
        var arrivals = new List<(float, int)>();
        double start = game.World.Time.Time;
        for (int f = 0; f < seconds * 60; f++)
        {
            game.Step();
            // HashSet.Add answers true for a chaser not met before, so this one pass both counts
            // the newcomers and remembers them for later frames.
            int fresh = factory.chasers.Count(c => seen.Add(c));
            if (fresh > 0) arrivals.Add(((float)(game.World.Time.Time - start), fresh));
        }
        return arrivals;
    }

    static TestGame Running(int runners = 1)
    {
        var game = BackwardGame.OnBackwardRoad(runners, road => road.Straight(300));
        game.PressPlay();
        game.Disarm();
        return game;
    }

    [Fact]
    public void Two_waves_send_their_groups_on_time_and_then_stop()
    {
        using var game = Running();
        game.Factory().PrepareLevel([], [W(5, 1, E(3, 1)), W(2, 2, E(1, 2), E(2, 1))]);

        var arrivals = Arrivals(game, 10);

        // Each group comes a gap after the last; the second wave waits out the first one's gap, then its own. The
        // countdown starts again from the gap in the frame it runs out, so each gap may take a frame more.
        float[] expected = [0, 1, 2, 3, 4, 5, 7];
        // Comes before the loop, which indexes arrivals by expected. As ten seconds are watched
        // and the last group is due at 7, it also shows that nothing follows.
        Assert.Equal(expected.Length, arrivals.Count);
        for (int i = 0; i < expected.Length; i++) Assert.InRange(arrivals[i].At - arrivals[0].At, expected[i], expected[i] + i / 60f + 0.01f);
        Assert.All(arrivals, a => Assert.Equal(3, a.Count));
        Assert.Null(game.Factory().current);
        // The container counts from zero, so entry 1 is level 2. Two groups with one such chaser
        // each should leave two chasers with its health.
        float tough = game.Factory().factoryConfig.enemyContainer[1].Instantiate().GetComponent<EnemyChaser>()!.healthPoint;
        Assert.Equal(2, game.Factory().chasers.Count(c => c.healthPoint == tough));
    }

    [Fact]
    public void Passing_a_turn_marker_sends_the_next_group_a_full_gap_later_from_the_new_way_behind()
    {
        using var game = Running();
        var marker = new GameObject("Marker").Add<TriggerChangeDirection>(m => m.direction = TriggerChangeDirection.TurnLeft);
        marker.Transform.Position = new Vector3(0, 0, -12);
        var factory = game.Factory();
        factory.PrepareLevel([marker], [W(20, 2, E(1, 1))]);
        game.Step();
        Assert.Single(factory.chasers);

        // The crowd runs toward −z at half pace and passes the marker after about 1.4 s.
        Assert.True(game.RunUntil(() => factory.triggerChanges.Count == 0, 3));
        Assert.Equal(90, factory.angle);
        double passed = game.World.Time.Time;
        Assert.True(game.RunUntil(() => factory.chasers.Count == 2, 2.5f));

        // The first group came about 1.4 s before the marker was passed. Had the countdown simply
        // run on, the second would come some 0.6 s after passing; a full 2 s shows that passing
        // restarts it.
        Assert.InRange(game.World.Time.Time - passed, 1.98, 2.04);
        var newest = factory.chasers[^1];
        var crowd = game.Crowd().Transform.Position;
        // After the turn the crowd heads along +X, so behind it is −X. The 3.1 leaves room for
        // spread around SideSpawn.
        Assert.InRange(newest.Transform.Position.X - crowd.X, -EnemyFactory.SideSpawn - 3.1f, -EnemyFactory.SideSpawn + 3.1f);
        Assert.Equal(90, newest.Transform.EulerAngles.Y, 1);
    }

    /// <summary>
    /// Eight defenders give 8 × 2.5 = 20, and three give 7.5, cut to 7. The living are compared
    /// with that number but not subtracted from it: with 6 alive, all 7 still come, while 7 alive
    /// stop the horde.
    /// </summary>
    [Theory]
    [InlineData(8, 12, 20, true)]
    [InlineData(8, 20, 0, false)]
    [InlineData(3, 6, 7, true)]
    [InlineData(3, 7, 0, false)]
    public void The_last_horde_is_two_and_a_half_for_each_defender_unless_that_many_are_alive(int defenders, int alive, int spawned, bool sent)
    {
        using var game = Running();
        var factory = game.Factory();
        factory.PrepareLevel([], [W(5, 1, E(1, 1))]);
        for (int i = 0; i < alive; i++) game.Chaser(new Vector3(0, 0, 60 + i));

        bool horde = factory.SpawnLast(defenders);

        Assert.Equal(sent, horde);
        Assert.Equal(alive + spawned, factory.chasers.Count);
        // Holds for the refused hordes too: calling SpawnLast ends the prepared schedule whether
        // or not it sends anyone.
        Assert.Null(factory.current);
    }

    [Fact]
    public void Empty_or_broken_wave_data_sends_what_it_can_and_every_wave_ends()
    {
        using var game = Running();
        var factory = game.Factory();
        factory.PrepareLevel(null, null);
        Assert.Null(factory.current);

        // Levels 0 and 9 and the null entry send nobody, so a group of the fourth wave is just
        // E(2, 1), and its two groups bring 2 × 2 = 4 chasers.
        factory.PrepareLevel([], [W(0, 1, E(1, 1)), null!, W(-3, 1, E(1, 1)), W(2, 1, E(1, 0), E(1, 9), null!, E(2, 1)), new Wave { waveInfos = null! }]);
        game.Run(7);

        // The waves with no groups are passed over; the broken entries are skipped and the good one is sent twice;
        // the last wave's five groups hold nobody.
        Assert.Equal(4, factory.chasers.Count);
        Assert.Null(factory.current);
    }

    [Fact]
    public void A_backward_road_with_no_wave_schedule_builds_and_runs_without_chasers()
    {
        using var game = BackwardGame.OnBackwardRoad(3);
        game.PressPlay();
        game.Run(3);

        Assert.Equal(GameState.INGAME, GameManager.GameState);
        Assert.Empty(game.Factory().chasers);
        Assert.Null(game.Factory().current);
    }

    [Fact]
    public void A_backward_road_sends_its_own_schedule_once_it_stands()
    {
        using var game = BackwardGame.OnBackwardRoad(1, road => road.Waves(W(3, 1, E(2, 1))));
        // waveCount counts groups rather than waves: the road has one wave, of three groups.
        Assert.Equal(3, game.Factory().waveCount);
        game.PressPlay();
        game.Disarm();
        // Groups a second apart come at about 0, 1 and 2 s, so 3.5 s is enough for all three, two
        // chasers in each.
        game.Run(3.5f);
        Assert.Equal(6, game.Factory().chasers.Count);
    }
}
