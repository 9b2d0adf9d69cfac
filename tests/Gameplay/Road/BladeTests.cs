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
    // Those that hold still when their motion stops, under one part, at a runner's height. Swingers, the sweeper and
    // the bouncing ball leave it to timing whether the runner meets them; the raised traps stand above the runners.
    public static TheoryData<string> Hazards => ["block", "box", "spike bed", "wall", "crate", "saw", "rolling", "panel", "mine", "spring", "barrier", "axe", "flip", "stab", "spike trap"];

    static RoadModule Place(RoadModule road, string hazard) => hazard switch
    {
        "block" => road.SlidingBlock(at: 40, x: 2, offset: 4),
        "box" => road.LongBox(at: 40),
        "spike bed" => road.SpikePit(at: 40),
        "wall" => road.SpikeWall(at: 40, side: -1),
        "crate" => road.SpikedCrate(at: 40),
        "saw" => road.SlidingSaw(at: 40),
        "rolling" => road.RollingSpikes(at: 40, x: -3.5f),
        "panel" => road.SweepingPanel(at: 40),
        "mine" => road.Mine(at: 40, x: 2),
        "stab" => road.StabSpikes(at: 40, x: 2),
        "axe" => road.Axe(at: 40),
        "flip" => road.FlipBar(at: 40),
        "spike trap" => road.SpikeTrap(at: 40, x: 2),
        "barrier" => road.SpikeBarrier(at: 40, buttonX: 3.5f),
        "spring" => road.Spring(at: 40, side: -1),
        _ => throw new ArgumentException(hazard),
    };

    /// <summary>
    /// How far across the road a part is drawn at the heights a runner's upright side can touch, over a second of its
    /// frames: a ball or a turning blade is widest at its middle, and a runner beside its box may pass under its curve,
    /// so each triangle is cut to that band before it is measured.
    /// </summary>
    static (float Min, float Max) Drawn(TestGame game, GameObject part)
    {
        float low = UnitCatalogue.RunnerRadius, high = UnitCatalogue.RunnerHeight - UnitCatalogue.RunnerRadius;
        float min = float.MaxValue, max = float.MinValue;
        Span<Vector3> corner = stackalloc Vector3[3];
        for (int frame = 0; frame < 60; frame++)
        {
            foreach (var r in part.GetComponentsInChildren<MeshRenderer>())
            {
                if (r.Mesh is not { } mesh) continue;
                var m = r.Transform.LocalToWorld;
                for (int t = 0; t < mesh.Indices.Length; t += 3)
                {
                    for (int k = 0; k < 3; k++) corner[k] = Vector3.Transform(mesh.Vertices[mesh.Indices[t + k]].Position, m);
                    for (int k = 0; k < 3; k++)
                    {
                        var (p, q) = (corner[k], corner[(k + 1) % 3]);
                        if (p.Y >= low && p.Y <= high) Take(p.X);
                        // Where an edge crosses the band's floor or ceiling, the triangle enters the band.
                        foreach (float y in (float[])[low, high])
                            if ((p.Y - y) * (q.Y - y) < 0) Take(p.X + (q.X - p.X) * (y - p.Y) / (q.Y - p.Y));
                    }
                }
            }
            game.Run(1 / 60f);
        }
        return (min, max);

        void Take(float x) { min = MathF.Min(min, x); max = MathF.Max(max, x); }
    }

    [Theory]
    [MemberData(nameof(Hazards))]
    public void A_runner_that_touches_what_is_drawn_dies_and_one_just_beside_it_runs_on(string hazard)
    {
        using var game = RoadGame.OnRoad(2, road => Place(road, hazard));
        // Held where it stands, so that the story is about its shape, not its timing.
        foreach (var mover in game.World.FindAll<LoopingObstacle>())
        {
            // Stab spikes wait sunk under their plate: they are judged where they stand when they have stabbed.
            if (mover is Obstacle12_StabbingSpikes_Stab) mover.Transform.LocalPosition += Vector3.UnitY * Obstacle12_StabbingSpikes_Stab.Height;
            mover.Transform.KillTweens();
            mover.Destroy();
        }
        var parts = game.World.FindAll<ObstacleCollider>().ToList();
        Assert.True(parts.Count == 1, $"{hazard}: {parts.Count} parts");
        var part = parts[0].GameObject;
        var (min, max) = Drawn(game, part);
        Assert.True(min <= max, $"the {hazard} is drawn above or below the runners");

        game.PressPlay();
        var (hit, spared) = (game.Crowd().crowd[0], game.Crowd().crowd[1]);
        // The one grazes the drawn edge by a hair; the other passes a hand's width beyond it.
        bool roomRight = max + UnitCatalogue.RunnerRadius + 0.3f < AllyRunner.SlotReach;
        float edge = roomRight ? max : min, outward = roomRight ? 1 : -1;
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
