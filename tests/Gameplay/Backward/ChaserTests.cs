/*
 * Checks single chasers on a long backward road: trading themselves for runners, being shot,
 * hunting, and turning at markers. Running sets up the road, starts play and disarms the crowd, so
 * that its own fire does not decide the outcome. Chasers come either from game.Chaser or, where
 * one must stay on after falling, from Placed. Tests then move figures by hand and step the game
 * to let contacts happen.
 */
using System.Numerics;
using Zerlith.Content.Backward;
using Zerlith.Content.Pickups;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Gameplay.Game.Weapons;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Backward;

public class ChaserTests
{
    static TestGame Running(int runners = 1)
    {
        var game = BackwardGame.OnBackwardRoad(runners, road => road.Straight(300));
        game.PressPlay();
        game.Disarm();
        return game;
    }

    /// <summary>A chaser standing in the level on its own rather than lent by the pool, so that nothing takes it away when it falls.</summary>
    static EnemyChaser Placed(TestGame game, Vector3 at)
    {
        // Makes this game's world the current one, as the code below creates objects outside a
        // step.
        game.World.Enter();
        var chaser = Chasers.Template(1).Instantiate(null, at, Angles.Yaw(180)).GetComponent<EnemyChaser>()!;
        // With no pool to set it up, the chaser has to be given its factory and crowd by hand
        // before the first step.
        chaser.Initialize(game.Factory(), game.Crowd());
        return chaser;
    }

    [Fact]
    public void A_chaser_trades_itself_for_one_runner_and_then_takes_nobody()
    {
        using var game = Running(1);
        var spot = game.Crowd().Transform.Position + new Vector3(0, 0, 20);
        // Three runners stand within 0.3 of each other, so the chaser touches them almost together
        // and could take several if it were not spent by the first.
        var knot = Enumerable.Range(0, 3).Select(i => game.Recruit(spot + new Vector3(0.15f * i, 0, 0))).ToList();
        game.Step();

        var chaser = Placed(game, spot + new Vector3(0, 0, 3));
        game.Run(2);

        Assert.False(chaser.isActive);
        Assert.Equal(1, knot.Count(r => r.isDead));
    }

    [Fact]
    public void A_chaser_shot_down_takes_nobody_with_it()
    {
        using var game = Running(1);
        var spot = game.Crowd().Transform.Position + new Vector3(0, 0, 20);
        var runner = game.Recruit(spot);
        game.Step();
        var chaser = Placed(game, spot + new Vector3(0, 0, 12));
        game.Run(0.3f);

        // The chaser falls while still out of reach and is put beside the runner only afterwards,
        // so a death here could only come from a chaser already down.
        chaser.TakeDamage(new DamageInfo { damage = 100 });
        chaser.Transform.Position = runner.Transform.Position + new Vector3(0, 0, 0.5f);
        game.Step(3);

        Assert.False(runner.isDead);
    }

    [Fact]
    public void An_arrow_hurts_a_chaser_once_however_long_it_stays_in_it_and_if_it_comes_back()
    {
        using var game = Running(1);
        var chaser = game.Chaser(game.Crowd().Transform.Position + new Vector3(0, 0, 30), level: 2);
        // Health of 10 against an arrow of 1 damage makes repeated hits countable: 9 means one
        // hit, 8 would mean two.
        chaser.healthPoint = chaser.currentHealthPoint = 10;
        chaser.speed = 1;
        game.Run(0.3f);
        var arrow = game.World.Pools[GameManager.PoolProjectile].Spawn(RoadWeapons.Projectile(RoadWeapon.CrossBow)).GetComponent<Arrow>()!;
        arrow.Transform.Position = chaser.Transform.Position + new Vector3(0, 1.5f, 0);
        // Without a direction the arrow stays where it was put, inside the slow chaser, for all 20
        // steps.
        arrow.Initialize(Vector3.Zero, new DamageInfo { damage = 1 });
        game.Step(20);
        // Moving away for a step and back again ends the contact and starts a new one, which must
        // not count as a second hit.
        arrow.Transform.Position += new Vector3(0, 0, 5);
        game.Step();
        arrow.Transform.Position -= new Vector3(0, 0, 5);
        game.Step();

        Assert.Equal(9, chaser.currentHealthPoint);
        Assert.False(arrow.isActive);
    }

    [Fact]
    public void A_hunting_chaser_without_a_centre_runner_to_aim_at_keeps_on_its_way()
    {
        using var game = Running(1);
        var crowd = game.Crowd();
        var chaser = game.Chaser(crowd.Transform.Position + new Vector3(0, 0, 10));
        chaser.state = EnemyChaser.Hunt;
        chaser.timer = 0;

        // Before the crowd has found its centre runner (the crowd held still, so that it finds none), and then
        // standing right on it: no direction to normalise.
        crowd.Enabled = false;
        crowd.centerChar = null;
        game.Step();
        Assert.True(float.IsFinite(chaser.Transform.Position.Z));
        crowd.Enabled = true;

        game.Step();
        // The vector to the target now has length zero. Normalising it gives NaN, which would
        // spread into the position, and IsFinite is false for NaN.
        chaser.Transform.Position = crowd.centerChar!.Position;
        game.Step();
        var p = chaser.Transform.Position;
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Z));
    }

    [Fact]
    public void A_chaser_keeps_the_markers_ahead_of_it_and_turns_at_them()
    {
        using var game = Running(1);
        var factory = game.Factory();
        TriggerChangeDirection Marker(float z) => new GameObject("Marker").Add<TriggerChangeDirection>(m =>
        {
            m.direction = TriggerChangeDirection.TurnLeft;
            m.sizeCollider = new Vector3(20, 8, 4);
            m.Transform.Position = new Vector3(0, 0, z);
        });
        var behind = Marker(80);
        var ahead = Marker(20);
        // The list has to be set before the chaser is made, because the chaser picks its own
        // markers from it at the start. From z 50, running toward −z, it keeps the one at 20 and
        // drops the one at 80.
        factory.triggerChanges = [behind, ahead];

        var chaser = game.Chaser(new Vector3(0, 0, 50));
        Assert.Equal([ahead], chaser.triggerChanges);

        // Running in toward −z it reaches the marker and turns, over a second, to run toward +x.
        Assert.True(game.RunUntil(() => chaser.triggerChanges.Count == 0, 4));
        // A little more than the second the turn takes, so that the yaw has settled from 180 to
        // 90.
        game.Run(1.1f);
        Assert.Equal(90, chaser.Transform.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void A_recruit_that_joins_a_backward_crowd_turns_to_shoot_back_at_the_chasers()
    {
        using var game = BackwardGame.OnBackwardRoad(1, road => road.Recruits(at: 8, x: 0, count: 1), length: 300);
        game.PressPlay();
        var recruit = game.World.FindAll<Zerlith.Gameplay.Game.Runners.AllyRunner>().Single(r => !r.collected);
        Assert.True(Vector3.Dot(recruit.Transform.Forward, game.Crowd().Transform.Forward) < 0);

        Assert.True(game.RunUntil(() => recruit.collected, 5));
        game.Run(1.2f);

        var shots = game.World.FindAll<Arrow>().Where(a => a.isActive).ToList();
        // Needed before the check on all shots, which would pass on an empty list.
        Assert.NotEmpty(shots);
        // For unit vectors, a product above 0.9 means within about 26 degrees of the crowd's
        // facing, leaving room for aim.
        Assert.All(shots, a => Assert.True(Vector3.Dot(a.direction, game.Crowd().Transform.Forward) > 0.9f));
    }
}
