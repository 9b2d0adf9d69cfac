using System.Numerics;
using Zerlith.Content.Backward;
using Zerlith.Content.Roads;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Defence;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Runners;

namespace Zerlith.Tests.Support;

/// <summary>The shipped game on a backward road of the story's own making, with its stand at the end.</summary>
public static class BackwardGame
{
    const string TestRoad = "TestRetreat";

    /// <summary>
    /// Starts the game with <paramref name="road"/> as the next backward level (a plain retreat of <paramref name="length"/> with no
    /// waves by default), gives the crowd <paramref name="runners"/> runners, and leaves the level waiting behind the menu.
    /// </summary>
    public static TestGame OnBackwardRoad(int runners = 1, Func<RoadModule, RoadModule>? road = null, int seed = 1, float length = 150)
    {
        var game = TestGame.Fresh(seed: seed);
        game.Step();
        var module = (road ?? (r => r))(new RoadModule(TestRoad, backward: true).Straight(length));
        game.World.Resources.Register(module.Resource, module.Template(LevelSetup.Scenery, 0));
        var levels = LevelController.Instance!;
        levels.modulesContainer = new ModulesContainer { mapStart = levels.modulesContainer.mapStart, backwardLevels = [module.Info(0)] };
        Progression.NextMode = GAMEMODE.BACKWARD;
        game.Manager.CreateLevel();
        game.Step();
        if (runners > 1) game.AddRunners(runners - 1);
        return game;
    }

    public static EnemyFactory Factory(this TestGame game) => EnemyFactory.Instance!;

    public static EndingDefend Defence(this TestGame game) => game.World.Find<EndingDefend>()!;

    /// <summary>A chaser of a level taken from the pool as the spawner takes one, standing at a spot and facing a yaw.</summary>
    public static EnemyChaser Chaser(this TestGame game, Vector3 at, float yaw = 180, int level = 1, bool listed = true)
    {
        game.World.Enter();
        var go = game.World.Pools[GameManager.PoolCharacter].Spawn(Chasers.Template(level), null, at, Angles.Yaw(yaw));
        var chaser = go.GetComponent<EnemyChaser>()!;
        chaser.Initialize(game.Factory(), game.Crowd());
        if (listed) game.Factory().chasers.Add(chaser);
        return chaser;
    }

    /// <summary>Takes the crowd's weapons away, so that only what the story does removes a chaser.</summary>
    public static void Disarm(this TestGame game)
    {
        game.World.Enter();
        foreach (var runner in game.Crowd().crowd) runner.allyShooter?.Deactive();
    }

    /// <summary>Runs until <paramref name="done"/> holds or the time is up; true when it held.</summary>
    public static bool RunUntil(this TestGame game, Func<bool> done, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (done()) return true;
            game.Step();
        }
        return done();
    }

    public static AllyRunner Recruit(this TestGame game, Vector3 at)
    {
        game.World.Enter();
        var unit = game.World.Pools[GameManager.PoolCharacter].Spawn(game.Crowd().mainChar, null, at, Quaternion.Identity);
        var runner = unit.GetComponent<AllyRunner>()!;
        unit.GetComponent<Zerlith.Gameplay.Game.Units.AICharacter>()?.Initialize();
        runner.Initialize();
        return runner;
    }
}
