using System.Numerics;
using Zerlith.Content.Roads;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Tests.Support;

/// <summary>The shipped game on a road of the story's own making, with a crowd of a chosen size and a finger.</summary>
public static class RoadGame
{
    const string TestRoad = "TestRoad";

    /// <summary>
    /// Starts the game with <paramref name="road"/> as level 1's module (a plain 150-unit straight by default),
    /// gives the crowd <paramref name="runners"/> runners spread to their slots, and leaves the level waiting behind the menu.
    /// </summary>
    public static TestGame OnRoad(int runners = 1, Func<RoadModule, RoadModule>? road = null, int seed = 1)
    {
        var game = TestGame.Fresh(seed: seed);
        game.Step();
        var module = (road ?? (r => r))(new RoadModule(TestRoad).Straight(150));
        game.World.Resources.Register(module.Resource, module.Template(LevelSetup.Scenery, 0));
        var levels = LevelController.Instance!;
        levels.modulesContainer = new ModulesContainer { mapStart = [module.Info(0)], backwardLevels = levels.modulesContainer.backwardLevels };
        game.Manager.CreateLevel();
        game.Step();
        if (runners > 1) game.AddRunners(runners - 1);
        return game;
    }

    public static CrowdController Crowd(this TestGame game) => CrowdController.Instance!;

    /// <summary>Adds runners to the crowd the way a gate does, and lets them take their slots once the level runs.</summary>
    public static void AddRunners(this TestGame game, int count)
    {
        game.World.Enter();
        var crowd = game.Crowd();
        var template = crowd.mainChar;
        for (int i = 0; i < count; i++)
        {
            var unit = game.World.Pools[GameManager.PoolCharacter].Spawn(template, crowd.holder.GameObject);
            unit.GetComponent<AICharacter>()?.Initialize();
            var runner = unit.GetComponent<AllyRunner>()!;
            runner.Initialize();
            runner.OnCollect(false);
        }
    }

    /// <summary>Puts the finger on the menu's play control, which starts the level on the press.</summary>
    public static void PressPlay(this TestGame game)
    {
        var play = game.World.Find<MainMenu>()!.startButton;
        var at = play.GameObject.GetComponent<RectTransform>()!.CanvasCenter;
        game.World.Pointer.Post(PointerEventKind.Down, at.X, at.Y);
        game.Step();
    }

    /// <summary>With the finger down, slides it sideways by <paramref name="pixels"/> over some frames.</summary>
    public static void Drag(this TestGame game, float pixels, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            var p = game.World.Pointer.Position;
            game.World.Pointer.Post(PointerEventKind.Move, p.X + pixels / frames, p.Y);
            game.Step();
        }
    }

    public static void Release(this TestGame game)
    {
        var p = game.World.Pointer.Position;
        game.World.Pointer.Post(PointerEventKind.Up, p.X, p.Y);
        game.Step();
    }

    /// <summary>Where the crowd's holder stands across the road, in the crowd's frame.</summary>
    public static float Side(this TestGame game) => game.Crowd().holder.LocalPosition.X;

    public static Vector3 At(this TestGame game, AllyRunner runner) => runner.Transform.Position;
}
