using System.Numerics;
using Zerlith.Content.Foes;
using Zerlith.Content.Gates;
using Zerlith.Content.Hazards;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Gates;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Obstacles;
using Gate = Zerlith.Content.Gates.Gate;

namespace Zerlith.Tests.Playtest;

/// <summary>
/// Puts things on the level that waits behind the menu, the way a road's description does: gate pairs, waiting
/// recruits and keys at distances along its own module, and the trigger across the road's end.
/// </summary>
public sealed class FurnishedRoad
{
    static readonly Template[] Allies = [UnitCatalogue.Ally(ChessType.MELEE, 1), UnitCatalogue.Ally(ChessType.RANGER, 1)];

    readonly GameObject module;

    public FurnishedRoad(World world)
    {
        world.Enter();
        // The level is built behind the menu in the first frame.
        if (LevelController.Instance is not { splineComputers.Count: > 0 }) world.Run(0.1f);
        var levels = LevelController.Instance!;
        // The level's own module is the one after the three start modules.
        module = levels.Transform.Children.Select(c => c.GameObject).First(g => g.GetComponent<ItemMapModel>() != null && g.Transform.LocalPosition.Z > 50);
        // The story's road holds only what the story puts on it.
        foreach (var gate in module.GetComponentsInChildren<GateItem>()) (gate.Transform.Parent ?? gate.Transform).GameObject.DestroyImmediate();
        foreach (var spot in module.GetComponentsInChildren<AllySpawner>()) spot.GameObject.DestroyImmediate();
        foreach (var key in module.GetComponentsInChildren<ItemGift>(includeInactive: true)) key.GameObject.DestroyImmediate();
        foreach (var foe in module.GetComponentsInChildren<EnemySpawner>()) foe.GameObject.DestroyImmediate();
        foreach (var hazard in module.Transform.Children.Select(c => c.GameObject).Where(HazardCatalogue.IsHazard).ToList()) hazard.DestroyImmediate();
    }

    public FurnishedRoad Gates(float at, Gate left, Gate right)
    {
        GateKit.Pair(module, new Vector3(0, 0, at), 0, left, right, Allies);
        return this;
    }

    public FurnishedRoad Recruit(float at, float x)
    {
        var spot = new GameObject("Recruit", module);
        spot.Transform.LocalPosition = new Vector3(x, 0, at);
        spot.Add<AllySpawner>(s => s.aiCharacters = Allies);
        return this;
    }

    public FurnishedRoad Key(float at, float x)
    {
        var key = new GameObject("Key", module);
        key.Transform.LocalPosition = new Vector3(x, 0, at);
        key.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 1; c.Center = new Vector3(0, 1, 0); });
        key.Add<ItemGift>();
        return this;
    }

    /// <summary>A road enemy waiting at a spot: the creeper, or the grabber.</summary>
    public FurnishedRoad Foe(float at, float x, bool creeper)
    {
        var foe = (creeper ? FoeCatalogue.Creeper : FoeCatalogue.Grabber).Instantiate(module);
        foe.Transform.LocalPosition = new Vector3(x, 0, at);
        return this;
    }

    /// <summary>The volume across the road's end that ends the run, where the plaza begins, unless the road has one.</summary>
    public FurnishedRoad End()
    {
        if (module.World.Find<BattleTrigger>(includeInactive: true) != null) return this;
        var end = module.World.FindAll<BattleController>().First();
        var trigger = new GameObject("EndTrigger", end.GameObject);
        trigger.Transform.LocalPosition = new Vector3(0, 0, 2);
        trigger.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(30, 6, 1); c.Center = new Vector3(0, 3, 0); });
        trigger.Add<BattleTrigger>(t => t.battleController = end);
        return this;
    }
}
