/*
 * Checks the shipped backward mode from its pieces up to a played level. The first three tests
 * instantiate templates inside a TestWorld and read their components: the chasers, the roads with
 * their waves, and the stand that ends a level. The last one drives a whole TestGame from level
 * creation through the stand to the battle board, so it also covers how those pieces work
 * together. Each test creates its own world or game first and disposes it at the end.
 */
using System.Numerics;
using Zerlith.Content.Backward;
using Zerlith.Content.Roads;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Defence;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Gates;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Content;

public class BackwardContentTests
{
    [Fact]
    public void Every_chaser_is_a_lean_imp_with_a_grasp_a_flash_and_a_burst_and_the_tougher_is_bigger()
    {
        using var w = new TestWorld();
        var config = Chasers.Config();
        Assert.True(config.enemyContainer.Length >= 2);
        float lastHealth = 0, lastSize = 0;
        // Levels count from 1 up to and including the container's length, the same numbering that
        // a wave's enemyLevel uses.
        for (int level = 1; level <= config.enemyContainer.Length; level++)
        {
            var go = config.Level(level)!.Instantiate();
            var chaser = go.GetComponent<EnemyChaser>()!;
            Assert.Equal(Layers.NameToLayer("Enemy"), go.Layer);
            Assert.NotNull(chaser.triggerKill?.GetComponent<SphereCollider>());
            Assert.NotNull(go.GetComponent<CapsuleCollider>());
            Assert.NotNull(chaser.deadFX!.Instantiate().GetComponent<DeadBody>());
            Assert.InRange(Chasers.Look(level).Triangles, 200, 650);

            // The hit flash lights every part of the figure, and goes out again.
            chaser.Initialize(new GameObject("Factory").Add<EnemyFactory>(), null);
            // The exact count also keeps the two Assert.All checks below from passing on an empty
            // array.
            Assert.Equal(6, chaser.skinnedMeshes.Length);
            chaser.SetIntensity(2);
            Assert.All(chaser.skinnedMeshes, m => Assert.True(m.Emission > 0));
            // Intensity 1, not 0, is the resting value: emission must be exactly 0 there.
            chaser.SetIntensity(1);
            Assert.All(chaser.skinnedMeshes, m => Assert.Equal(0, m.Emission));

            float size = go.Child("Model")!.Transform.LocalScale.X;
            // Both comparisons are strict and start from 0, so two levels with equal health or
            // equal size fail.
            Assert.True(chaser.healthPoint > lastHealth && size > lastSize);
            (lastHealth, lastSize) = (chaser.healthPoint, size);
        }
    }

    [Fact]
    public void Every_backward_road_has_recruits_a_weapon_and_waves_that_grow_and_one_turns_with_its_marker()
    {
        using var w = new TestWorld();
        // ToList instantiates each road once; a lazy sequence would build a second set when the
        // markers are collected below.
        var roads = Levels.Backward().Select((m, i) => m.Template(LevelSetup.Scenery, i).Instantiate()).ToList();
        int lastSent = 0;
        foreach (var road in roads)
        {
            var waves = road.GetComponent<BackwardLevel>()!.waves;
            // A wave sends its whole list spawnCount times: spawnCount 3 with entries of 2 and 4
            // gives 3 * (2 + 4) = 18 chasers.
            int sent = waves.Sum(wave => wave.spawnCount * wave.waveInfos.Sum(e => e.num));
            Assert.True(sent > lastSent, road.Name);
            lastSent = sent;
            Assert.All(waves.SelectMany(wave => wave.waveInfos), e => Assert.InRange(e.enemyLevel, 1, Chasers.Levels));
            Assert.True(road.GetComponentsInChildren<AllySpawner>().Count >= 10, road.Name);
            Assert.NotEmpty(road.GetComponentsInChildren<GroundWeapon>());
        }
        // Single throws unless exactly one backward road turns, and Assert.Single below demands
        // exactly one marker over all the roads, so the bend of -90 and the left marker belong
        // together.
        var turned = Levels.Backward().Select(m => m.Info(0)).Single(i => i.type == ModuleType.Turning);
        Assert.Equal(-90, turned.turnAngle);
        var markers = roads.SelectMany(r => r.GetComponentsInChildren<TriggerChangeDirection>()).ToList();
        var marker = Assert.Single(markers);
        Assert.Equal(TriggerChangeDirection.TurnLeft, marker.direction);
        // The marker reaches across the road where it comes into the bend.
        Assert.True(marker.sizeCollider.X > 2 * RoadModule.HalfWidth);
    }

    [Fact]
    public void The_stand_carries_its_trigger_its_points_and_a_camera_that_looks_back_over_its_rows()
    {
        using var w = new TestWorld();
        var yard = Levels.DefenceYard().Template(LevelSetup.Scenery, 0).Instantiate();
        var defence = yard.GetComponent<EndingDefend>()!;
        var trigger = yard.GetComponentInChildren<BattleTrigger>()!;
        Assert.Same(defence, trigger.endingDefend);
        // The trigger leads to the stand, so it must carry no battle of its own.
        Assert.Null(trigger.battleController);
        // The crowd comes in from +z: the trigger is at the mouth, the gathering point before the rows, the rows behind.
        Assert.True(trigger.Transform.LocalPosition.Z > defence.firstPoint.LocalPosition.Z);
        Assert.True(defence.firstPoint.LocalPosition.Z > defence.originPos.LocalPosition.Z);
        Assert.True(defence.cameraPosition.LocalPosition.Z < defence.originPos.LocalPosition.Z && defence.cameraPosition.LocalPosition.Y > 10);
        // Compared after rounding to one decimal: 179.96 passes, 179.9 does not.
        Assert.Equal(180, defence.cameraEndPosition.EulerAngles.Y, 1);
    }

    [Fact]
    public void The_first_shipped_backward_level_played_with_a_crowd_ends_on_the_board()
    {
        using var game = TestGame.Fresh();
        game.Step();
        // The mode has to be chosen before CreateLevel, which builds the level for it.
        Progression.NextMode = GAMEMODE.BACKWARD;
        game.Manager.CreateLevel();
        game.Step();
        game.PressPlay();
        game.AddRunners(24);

        // Waiting for the menu as well ends the run early when the level does not reach the board;
        // the next line then tells the two outcomes apart.
        Assert.True(game.RunUntil(() => GameManager.BattleState == BattleState.PREPARE || GameManager.GameState == GameState.MENU, 90));
        Assert.Equal(BattleState.PREPARE, GameManager.BattleState);
        var defence = game.World.Find<EndingDefend>()!;
        Assert.Equal(EndingDefend.Won, defence.battleState);
        // Of a crowd given 24 more runners, 2 to 6 must remain: the stand has to cost many of them
        // and still be won.
        Assert.InRange(game.Crowd().crowd.Count, 2, 6);
        // The runners went onto the board, which stands behind the stand, not back across it.
        var board = LevelController.Instance!.currentBattleController!.Transform.Position;
        // The dot product with the reversed forward is positive behind the stand. With the stand
        // at the origin facing +z, a runner at z = -5 gives 5 and one at z = 5 gives -5. Inactive
        // runners are left out.
        Assert.All(game.Crowd().crowd.Where(r => r.GameObject.ActiveSelf), r =>
            Assert.True(Vector3.Dot(r.Transform.Position - defence.Transform.Position, -defence.Transform.Forward) > 0));
        Assert.True(Vector3.Dot(board - defence.Transform.Position, -defence.Transform.Forward) > 0);
    }
}
