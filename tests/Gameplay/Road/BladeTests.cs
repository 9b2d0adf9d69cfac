using System.Numerics;
using Zerlith.Content.Roads;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Obstacles;
using Zerlith.Gameplay.Game.Obstacles.Moving;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Road;

public class BladeTests
{
    // Boxy hazards, whose drawn box is their shape: a runner beside the box of a ball may pass under its curve.
    public static TheoryData<string> Hazards => ["block", "box", "spike bed", "wall", "crate"];

    static RoadModule Place(RoadModule road, string hazard) => hazard switch
    {
        "block" => road.SlidingBlock(at: 40, x: 2, offset: 4),
        "box" => road.LongBox(at: 40),
        "spike bed" => road.SpikePit(at: 40),
        "wall" => road.SpikeWall(at: 40, side: -1),
        _ => road.SpikedCrate(at: 40),
    };

    /// <summary>The world box of everything drawn under a part.</summary>
    static (Vector3 Min, Vector3 Max) Drawn(GameObject part)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var r in part.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not { } mesh) continue;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var p = Vector3.Transform(corner, r.Transform.LocalToWorld);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }

    [Theory]
    [MemberData(nameof(Hazards))]
    public void A_runner_that_touches_what_is_drawn_dies_and_one_just_beside_it_runs_on(string hazard)
    {
        using var game = RoadGame.OnRoad(2, road => Place(road, hazard));
        // Held where it stands, so that the story is about its shape, not its timing.
        foreach (var mover in game.World.FindAll<LoopingObstacle>())
        {
            mover.Transform.KillTweens();
            mover.Destroy();
        }
        var parts = game.World.FindAll<ObstacleCollider>().ToList();
        Assert.True(parts.Count == 1, $"{hazard}: {parts.Count} parts");
        var part = parts[0].GameObject;
        var (min, max) = Drawn(part);
        Assert.True(min.Y < UnitCatalogue.RunnerHeight, $"the {hazard} is drawn above the runners' heads");

        game.PressPlay();
        var (hit, spared) = (game.Crowd().crowd[0], game.Crowd().crowd[1]);
        // The one grazes the drawn edge by a hair; the other passes a hand's width beyond it.
        bool roomRight = max.X + UnitCatalogue.RunnerRadius + 0.3f < AllyRunner.SlotReach;
        float edge = roomRight ? max.X : min.X, outward = roomRight ? 1 : -1;
        Stand(hit, edge + outward * (UnitCatalogue.RunnerRadius - 0.05f));
        Stand(spared, edge + outward * (UnitCatalogue.RunnerRadius + 0.3f));

        game.Run(8);
        Assert.True(hit.isDead, $"a runner grazing the {hazard}'s drawn edge at {edge} lives");
        Assert.False(spared.isDead, $"a runner beside the {hazard}'s drawn edge at {edge} dies");
    }

    static void Stand(AllyRunner runner, float x)
    {
        var p = new Vector3(x, 0, 0);
        runner.Transform.LocalPosition = p;
        runner.SetFormationPosition(p);
    }
}
