/*
 * Checks single runners and the crowd they belong to: dying, walking to a slot, falling, jumping,
 * being recruited, chasing a target and changing lanes. The tests build a road through RoadGame,
 * press play, disturb a runner or its crowd directly, then step frames and read the result. A
 * collected runner's local position is measured from the crowd's holder, so a change here must
 * keep local and world positions apart.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Obstacles;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Road;

public class RunnerTests
{
    [Fact]
    public void A_runner_dies_once()
    {
        using var game = RoadGame.OnRoad(3);
        game.PressPlay();
        var runner = game.Crowd().crowd[0];
        var pool = game.World.Pools[GameManager.PoolCharacter];
        // Taken before the deaths, so a runner handed back twice would show as two more free
        // places instead of one.
        int free = pool.Free;

        runner.Die();
        runner.Die();
        game.Step();

        Assert.Equal(free + 1, pool.Free);
        Assert.Equal(2, game.Crowd().crowd.Count);
        Assert.Equal(1, game.World.FindAll<ParticleEffect>().Count(e => e.GameObject.Name.StartsWith("FireDeath", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_runner_out_beyond_the_road_waits_for_the_steering_before_it_walks_to_its_slot()
    {
        using var game = RoadGame.OnRoad(2);
        game.PressPlay();
        var runner = game.Crowd().crowd[1];
        runner.Transform.LocalPosition = new Vector3(6.8f, 0, 0);
        runner.SetFormationPosition(Vector3.Zero);

        game.Step(10);
        Assert.Equal(6.8f, runner.Transform.LocalPosition.X, 4);

        // The holder is moved by hand in place of a drag. The runner's local X is still 6.8, but
        // the shift of −0.5 brings it half a unit further in, and only then may it walk to its
        // slot.
        game.Crowd().holder.LocalPosition = new Vector3(-0.5f, 0, 0);
        game.Step(10);
        Assert.True(runner.Transform.LocalPosition.X < 6.8f);
    }

    [Fact]
    public void A_runner_that_falls_into_a_pit_leaves_the_crowd_at_once_falls_freely_and_dies_at_the_bottom()
    {
        using var game = RoadGame.OnRoad(7);
        game.PressPlay();
        var crowd = game.Crowd();
        crowd.UpdateFormation();
        game.Run(1);
        var runner = crowd.crowd[3];

        // A pit as small as a coin that opens right under one runner, and moves with the crowd so it takes no other.
        var pit = new GameObject("Pit", crowd.holder.GameObject, active: false);
        // Pit and runner are both children of the holder, so their local positions compare
        // directly. The pit stays inactive until its collider and PosEnd are set, so it cannot
        // catch anyone half built.
        pit.Transform.LocalPosition = runner.Transform.LocalPosition + new Vector3(0, 0.5f, 0);
        pit.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.1f, 0.1f, 0.1f); });
        var bottom = new GameObject("Bottom");
        bottom.Transform.Position = runner.Transform.Position + new Vector3(0, -12, 8);
        pit.Add<TriggerDeath>(t => t.PosEnd = bottom.Transform);
        pit.SetActive(true);

        int before = crowd.crowd.Count;
        for (int i = 0; i < 10 && crowd.crowd.Contains(runner); i++) game.Step();
        Assert.DoesNotContain(runner, crowd.crowd);
        Assert.Equal(before - 1, crowd.crowd.Count);
        Assert.Null(runner.Transform.Parent);

        // Off the holder, the runner should no longer drift sideways. It must live through the
        // first 0.5 seconds of the fall and be dead about 0.6 seconds later, which brackets the
        // time to the bottom.
        float x = runner.Transform.Position.X;
        game.Run(0.5f);
        Assert.Equal(x, runner.Transform.Position.X, 3);
        Assert.False(runner.isDead);

        game.Run(0.6f);
        Assert.True(runner.isDead);
        Assert.True(game.World.Pools[GameManager.PoolCharacter].Free > 0);
    }

    [Fact]
    public void A_trigger_jump_lands_on_the_first_frame_after_six_tenths_of_a_second_that_comes_down_low()
    {
        using var game = RoadGame.OnRoad();
        game.PressPlay();
        var runner = game.Crowd().crowd[0];
        runner.startJumpingSpeed = 30;

        runner.Jump();
        int frames = 0;
        while (runner.isJumping && frames < 120) { game.Step(); frames++; }

        // The range allows 41 to 43 frames: 41 / 60 is 0.683 and 43 / 60 is 0.717. A jump that
        // never ended would stop at the 120-frame cap and fail here.
        Assert.InRange(frames / 60f, 0.68f, 0.72f);
        Assert.Equal(0f, runner.Transform.Position.Y);
    }

    [Fact]
    public void A_runner_waiting_on_the_road_joins_the_crowd_that_touches_it_and_only_on_the_road()
    {
        using var game = RoadGame.OnRoad(1, road => road.Recruits(at: 10, x: 0, count: 1));
        var recruit = game.World.FindAll<AllyRunner>().Single(r => !r.collected);

        var own = game.Crowd().crowd[0];
        own.Transform.Position = recruit.Transform.Position;
        game.Step(2);
        Assert.False(recruit.collected);
        // Back to its slot, so that the recruiting after play starts comes from running up to the
        // recruit and not from this contact.
        own.Transform.LocalPosition = Vector3.Zero;

        game.PressPlay();
        game.Run(5);
        Assert.True(recruit.collected);
        Assert.Equal(2, game.Crowd().crowd.Count);
        Assert.Equal(game.Crowd().holder, recruit.Transform.Parent);
    }

    [Fact]
    public void A_runner_whose_target_has_vanished_stands_still()
    {
        using var game = RoadGame.OnRoad(2);
        game.PressPlay();
        var target = new GameObject("Grabber");
        var runner = game.Crowd().crowd[1];
        target.Transform.Position = runner.Transform.Position + new Vector3(0, 0, 10);
        runner.GoAhead(target.Transform);
        game.Step(5);
        // The target began 10 units ahead and stands still, so this bound is the runner's starting
        // Z and shows that it moved forward.
        Assert.True(runner.Transform.Position.Z > target.Transform.Position.Z - 10);

        target.DestroyImmediate();
        var at = runner.Transform.Position;
        game.Step(10);
        Assert.Equal(at, runner.Transform.Position);
    }

    [Fact]
    public void Switching_lanes_lifts_the_crowd_by_a_lane_each_time()
    {
        using var game = RoadGame.OnRoad(3);
        game.PressPlay();
        var crowd = game.Crowd();
        crowd.CrowdSwitchLane(true);
        crowd.CrowdSwitchLane(true);
        // Each call adds 20.5 to the crowd's height at once, hence 2 × 20.5 = 41, while the
        // runners get the next 1.2 seconds to climb there.
        Assert.Equal(41f, crowd.yPosCrowd);
        game.Run(1.2f);
        Assert.All(crowd.crowd, r => Assert.Equal(41f, r.Transform.LocalPosition.Y, 2));

        crowd.CrowdSwitchLane(false);
        Assert.Equal(20.5f, crowd.yPosCrowd);
    }
}
