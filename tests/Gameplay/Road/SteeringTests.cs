using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Cameras;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Road;

public class SteeringTests
{
    static CrowdMovement Movement(TestGame game) => game.Crowd().crowdMovement;

    [Fact]
    public void A_drag_of_45_pixels_walks_the_crowd_one_unit_sideways_at_the_capped_pace()
    {
        using var game = RoadGame.OnRoad();
        game.PressPlay();
        float start = game.Side();

        game.Drag(45);
        float firstStep = game.Side() - start;
        Assert.InRange(firstStep, 0.001f, 16f / 60 + 1e-4f);
        Assert.Equal(1 - firstStep, Movement(game).PendingInput, 3);

        for (int i = 0; i < 60; i++) { game.Drag(0); Assert.InRange(Movement(game).SideSpeed, 0, 16); }
        Assert.Equal(1f, game.Side() - start, 3);
        Assert.Equal(0f, Movement(game).PendingInput);
    }

    [Fact]
    public void Following_the_finger_moves_at_most_the_stored_step_a_frame()
    {
        using var game = RoadGame.OnRoad();
        game.World.Enter();
        PlayerPrefsUtil.IsMoveFollowATouch = 1;
        game.PressPlay();
        float start = game.Side();

        game.Drag(-180);
        Assert.Equal(-PlayerPrefsUtil.maxMoveWhen1, game.Side() - start, 4);
    }

    [Fact]
    public void Turning_back_drops_what_was_left_of_the_other_way()
    {
        using var game = RoadGame.OnRoad();
        game.PressPlay();
        game.Drag(-90);
        Assert.True(Movement(game).PendingInput < -0.5f);

        game.Drag(3);

        // The leftward rest is dropped and the runners turn from −2 toward the new side at 360 degrees a second.
        Assert.Equal(3f / 45 - MathF.Min(3f / 45, Movement(game).SideSpeed / 60), Movement(game).PendingInput, 3);
        Assert.Equal(-2 + 6, Movement(game).Yaw, 3);
    }

    [Fact]
    public void At_the_road_edge_the_crowd_goes_no_further_out_but_can_come_back()
    {
        using var game = RoadGame.OnRoad();
        game.PressPlay();
        game.Crowd().holder.LocalPosition = new Vector3(-7.2f, 0, 0);
        game.Step();

        game.Drag(-45);
        Assert.Equal(-7.2f, game.Side(), 4);
        Assert.Equal(0f, Movement(game).PendingInput);

        game.Drag(45);
        Assert.True(game.Side() > -7.2f);
    }

    [Fact]
    public void A_finger_already_down_when_the_level_starts_does_not_fling_the_crowd()
    {
        using var game = RoadGame.OnRoad();
        game.World.Pointer.Post(PointerEventKind.Down, 900, 1500);
        game.Step();
        Assert.Equal(GameState.MENU, GameManager.GameState);

        game.Manager.StartLevel();
        game.Step();
        game.Drag(10);
        game.Drag(0, frames: 30);

        Assert.Equal(10f / 45, game.Side(), 3);
    }

    [Fact]
    public void The_crowd_keeps_the_tuned_pace_and_the_camera_trails_it()
    {
        using var game = RoadGame.OnRoad();
        game.PressPlay();
        float z0 = game.Crowd().Transform.Position.Z;
        game.Run(2);

        Assert.Equal(17 * 2, game.Crowd().Transform.Position.Z - z0, 0);
        var rig = CameraController.Instance!.Transform.Position;
        var runner = game.Crowd().centerChar!.Position;
        // The rig trails its spot by the follow's smoothing, a couple of units at this pace.
        Assert.InRange(rig.Z, runner.Z - 15 - 3, runner.Z - 15);
        Assert.Equal(runner.Y + 10, rig.Y, 0);
    }

    [Fact]
    public void A_pick_of_the_runners_leans_into_the_drag_and_straightens_when_let_go()
    {
        using var game = RoadGame.OnRoad(7);
        game.PressPlay();
        game.Drag(300, frames: 30);
        Assert.InRange(Movement(game).Yaw, 25, 70);
        Assert.All(game.Crowd().crowd, r => Assert.Equal(Movement(game).Yaw, Angles.DeltaAngle(0, r.Transform.LocalEulerAngles.Y), 3));

        game.Release();
        game.Run(1);
        Assert.Equal(0f, Movement(game).Yaw);
    }
}

public class CrowdCostTests
{
    [Fact]
    public void A_running_steering_crowd_allocates_nothing_a_frame()
    {
        // Long enough that the measured frames never reach the road's end.
        using var game = RoadGame.OnRoad(100, road => road.Straight(1000));
        game.PressPlay();
        game.Crowd().UpdateFormation();
        int frame = 0;
        void Frame()
        {
            var p = game.World.Pointer.Position;
            game.World.Pointer.Post(PointerEventKind.Move, p.X + (frame++ / 20 % 2 == 0 ? 6 : -6), p.Y);
            game.World.Step();
        }
        // The first seconds grow lists once, as runners settle into their slots and first touch one another.
        for (int i = 0; i < 300; i++) Frame();
        long bytes = Allocations.Steady(Frame);

        // The spline's look-up, the store's look for writes and the crowd's own update all run every frame.
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_backward_road_with_shots_flying_and_chasers_coming_and_dying_allocates_nothing_a_frame()
    {
        using var game = BackwardGame.OnBackwardRoad(100, road => road.Straight(1500));
        game.PressPlay();
        var factory = game.Factory();
        factory.PrepareLevel([], [new Wave { spawnCount = int.MaxValue, spawnTime = 0.5f, waveInfos = [new EnemyInWave(3, 1)] }]);
        var shots = game.World.Pools[GameManager.PoolProjectile];
        int died = 0;
        void Frame()
        {
            int before = factory.chasers.Count;
            game.World.Step();
            // Fewer left after a frame than before it means some fell (a frame that also sends a group may hide a few).
            died += Math.Max(0, before - factory.chasers.Count);
        }
        // The first seconds fill the pools and grow lists once: shots, imps, their bursts and the contacts they make.
        for (int i = 0; i < 600; i++) Frame();
        died = 0;
        long bytes = Allocations.Steady(Frame);

        Assert.True(shots.Lent > 20, $"{shots.Lent} shots in the air");
        Assert.True(died > 0, "no chaser fell to the crowd's shots");
        Assert.True(game.Crowd().crowd.Count > 50, $"{game.Crowd().crowd.Count} runners left");
        Assert.Equal(0, bytes);
    }
}
