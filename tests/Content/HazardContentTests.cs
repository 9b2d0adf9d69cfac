/*
 * Builds the catalogued hazards and short test roads in a simulated game, then checks their
 * geometry and what becomes of a crowd. The geometry tests compare the colliders marked by
 * ObstacleCollider with the meshes under them: Drawn gives boxes for a hazard at rest, while Owner
 * and Outside judge single vertices as it moves. They gather findings and assert once at the end,
 * so one run lists all the offenders. The crowd tests lay one feature on a road with ten runners,
 * press play and use Until to turn a distance into running time.
 */
using System.Numerics;
using Zerlith.Content.Hazards;
using Zerlith.Content.Roads;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Obstacles;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Content;

/// <summary>
/// The hazards as built: each one's harmful boxes are what it draws, every hazard rule stands on a shipped road,
/// and the pieces a crowd must get past with a sensible line (the lane, the buttons, the bridge, the hop) let it.
/// </summary>
public sealed class HazardContentTests
{
    /// <summary>How far a harmful volume may stand out of what is drawn, or fall short of it, in world units.</summary>
    const float Slack = 0.05f, Shortfall = 0.2f;

    [Fact]
    public void Every_hazard_builds_and_kills_only_within_what_it_draws_and_over_all_of_it()
    {
        using var game = TestGame.Fresh();
        game.Step();
        var problems = new List<string>();
        foreach (var template in HazardCatalogue.Templates)
        {
            var hazard = template.Instantiate(game.World.Find<Zerlith.Gameplay.Game.Level.LevelController>()!.GameObject);
            var harmful = hazard.GetComponentsInChildren<ObstacleCollider>();
            // A hazard may do its harm through TriggerDeath or TriggerEdge alone and still pass
            // here; the measuring below goes by ObstacleCollider.
            if (harmful.Count == 0 && hazard.GetComponentsInChildren<TriggerDeath>().Count == 0 && hazard.GetComponentsInChildren<TriggerEdge>().Count == 0)
                problems.Add($"{template.Name}: nothing harmful");
            foreach (var mark in harmful)
            {
                if (mark.GetComponent<Collider>() is not { Enabled: true } collider) continue;
                var (min, max) = collider.Bounds;
                var (drawnMin, drawnMax) = Drawn(mark.GameObject);
                string part = $"{template.Name}/{mark.GameObject.Name}";
                // Min gives back the drawn corner unchanged only if the harmful box passes it on
                // no axis, and Max likewise, so two comparisons cover all six faces. For a part
                // drawn from 0 to 1, the box may span -0.05 to 1.05.
                if (Vector3.Min(min, drawnMin - new Vector3(Slack)) != drawnMin - new Vector3(Slack) || Vector3.Max(max, drawnMax + new Vector3(Slack)) != drawnMax + new Vector3(Slack))
                    problems.Add($"{part}: harmful {min}..{max} reaches out of the drawn {drawnMin}..{drawnMax}");
                var size = max - min;
                var drawn = drawnMax - drawnMin;
                // Shortfall acts as a fraction of the drawn size: a part drawn 2 wide needs a
                // harmful box at least 1.6 wide.
                if (size.X < drawn.X * (1 - Shortfall) || size.Y < drawn.Y * (1 - Shortfall) || size.Z < drawn.Z * (1 - Shortfall))
                    problems.Add($"{part}: harmful {size} falls short of the drawn {drawn}");
            }
            hazard.DestroyImmediate();
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The other way round, and exactly: every point drawn under a harmful part lies in its volume at each moment of its
    /// motion, so a blade that turns inside its carriage or a ball that swells cannot reach a runner that lives.
    /// </summary>
    [Fact]
    public void Every_harmful_part_holds_all_it_draws_as_it_moves()
    {
        using var game = TestGame.Fresh();
        game.Step();
        var level = game.World.Find<Zerlith.Gameplay.Game.Level.LevelController>()!.GameObject;
        var worst = new Dictionary<string, float>();
        foreach (var template in HazardCatalogue.Templates)
        {
            var hazard = template.Instantiate(level);
            // Forty samples 0.05 seconds apart, the first before any time passes, follow roughly
            // two seconds of motion.
            for (int frame = 0; frame < 40; frame++)
            {
                foreach (var mark in hazard.GetComponentsInChildren<ObstacleCollider>())
                {
                    if (mark.GetComponent<Collider>() is not { Enabled: true } collider) continue;
                    var shape = collider.Place();
                    string part = $"{template.Name}/{mark.GameObject.Name}";
                    foreach (var r in mark.GameObject.GetComponentsInChildren<MeshRenderer>())
                    {
                        // A shot the gun carries is a harmful part of its own.
                        if (r.Mesh is not { } mesh || Owner(r.Transform) != mark) continue;
                        var m = r.Transform.LocalToWorld;
                        // Keeps the largest overshoot of each part over the whole motion. The
                        // entry starts at 0, so vertices inside the volume, which give negative
                        // values, never count as a problem.
                        foreach (var v in mesh.Vertices)
                            worst[part] = MathF.Max(worst.GetValueOrDefault(part), Outside(shape, Vector3.Transform(v.Position, m)));
                    }
                }
                game.Run(0.05f);
            }
            hazard.DestroyImmediate();
        }
        var problems = worst.Where(w => w.Value > Slack).Select(w => $"{w.Key}: drawn {w.Value:0.00} beyond what hurts").ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Climbs from the transform itself to the nearest marker, so a nested harmful part claims its
    /// own meshes ahead of the part that carries it. Gives null when nothing on the way up is
    /// marked.
    /// </summary>
    static ObstacleCollider? Owner(Transform? t)
    {
        for (; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ObstacleCollider>() is { } mark) return mark;
        return null;
    }

    /// <summary>How far a point lies outside a box or a ball.</summary>
    static float Outside(in WorldShape shape, Vector3 p)
    {
        if (!shape.IsBox) return (p - shape.Center).Length() - shape.Radius;
        // Turning the offset back by the inverse rotation puts the point in the box's own axes,
        // and Abs folds all sides onto one. With half sizes of 1, a local point (1.2, 0.5, 0)
        // gives (0.2, -0.5, -1), and the largest value, 0.2, is the overshoot; a point inside
        // gives a negative number.
        var local = Vector3.Abs(Vector3.Transform(p - shape.Center, Quaternion.Inverse(shape.Rotation))) - shape.Half;
        return MathF.Max(local.X, MathF.Max(local.Y, local.Z));
    }

    [Fact]
    public void Every_rule_of_the_road_hazards_stands_on_a_shipped_normal_road()
    {
        using var game = TestGame.Fresh();
        game.Step();
        // Collects the exact type of each component on the normal roads, inactive ones included,
        // since a rule may wait switched off until play.
        var built = new HashSet<Type>();
        foreach (var module in Levels.Normal())
        {
            var road = module.Template(LevelSetup.Scenery, 0).Instantiate();
            foreach (var c in road.GetComponentsInChildren<Component>(includeInactive: true)) built.Add(c.GetType());
            road.DestroyImmediate();
        }
        var rules = typeof(ObstacleCollider).Assembly.GetTypes()
            .Where(t => t.Namespace?.StartsWith(typeof(ObstacleCollider).Namespace!, StringComparison.Ordinal) == true && typeof(Component).IsAssignableFrom(t))
            .ToList();
        // Guards the reflection filter: if it matched nothing, the missing list would be empty and
        // the test would pass without checking a rule.
        Assert.True(rules.Count > 30, $"only {rules.Count} hazard rules found");
        // A rule also counts as built when a type derived from it stands on a road, which lets
        // base classes pass through their subclasses.
        var missing = rules.Where(rule => !built.Any(rule.IsAssignableFrom)).Select(t => t.Name).ToList();
        Assert.True(missing.Count == 0, "on no road: " + string.Join(", ", missing));
    }

    [Fact]
    public void A_crowd_runs_up_onto_a_raised_lane_along_its_deck_and_down_again_whole()
    {
        using var game = RoadGame.OnRoad(10, road => road.RaisedLane(from: 30, to: 80));
        var crowd = game.Crowd();
        game.PressPlay();

        // Distance 55 lies between the lane's start at 30 and its end at 80, so the crowd should
        // be up on the deck.
        game.Run(Until(55));
        Assert.Equal(RoadModule.LaneHeight, crowd.yPosCrowd);
        Assert.All(crowd.crowd, r => Assert.InRange(r.Transform.Position.Y, RoadModule.LaneHeight - 0.3f, RoadModule.LaneHeight + 0.3f));

        // Run takes a duration, not a moment, so the time already spent is subtracted.
        game.Run(Until(110) - Until(55));
        Assert.Equal(0, crowd.yPosCrowd);
        Assert.All(crowd.crowd, r => Assert.InRange(r.Transform.Position.Y, -0.1f, 0.3f));
        Assert.Equal(10, crowd.crowd.Count);
    }

    /// <summary>
    /// With the button at 0 the crowd treads on it and all ten live; at 6 it stays unpressed and
    /// none do.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(6, 0)]
    public void A_runner_that_steps_on_the_barrier_button_lifts_the_bar_for_the_crowd_behind(float buttonX, int survivors)
    {
        using var game = RoadGame.OnRoad(10, road => road.SpikeBarrier(at: 70, buttonX: buttonX));
        game.PressPlay();
        game.Run(Until(85));
        var button = game.World.Find<TriggerButton>()!;
        Assert.Equal(buttonX == 0, !button.buttonEnabled);
        Assert.Equal(survivors, game.Crowd().crowd.Count);
    }

    [Fact]
    public void The_bridge_closes_under_the_crowd_that_runs_over_its_button()
    {
        using var game = RoadGame.OnRoad(10, road => road.Bridge(at: 70));
        game.PressPlay();
        game.Run(Until(85));
        var bridge = game.World.Find<TriggerBridge>()!;
        // The bridge half counts as closed when its local rotation is back at identity.
        Assert.Equal(Quaternion.Identity, bridge.Bridge1.LocalRotation);
        Assert.Equal(10, game.Crowd().crowd.Count);
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void The_crowd_hops_the_spike_strip_from_its_pad_and_dies_on_it_without(bool pad, int survivors)
    {
        using var game = RoadGame.OnRoad(10, road => road.HopPad(at: 60));
        // Only the pad's collider is switched off; the spikes stay, so the hop alone decides
        // between ten survivors and none.
        if (!pad) game.World.Find<JumperTrigger>()!.GameObject.GetComponent<Collider>()!.Enabled = false;
        game.PressPlay();
        game.Run(Until(80));
        Assert.Equal(survivors, game.Crowd().crowd.Count);
    }

    /// <summary>The seconds the crowd takes to run to a distance along the story's module, past the start modules before it.</summary>
    static float Until(float distance) => (3 * Levels.Start().Info(0).length + distance) / Utilities.CROWDS_STANDARD_MOVING_SPEED;

    /// <summary>The world box around every mesh drawn at or below a harmful part, short of the harmful parts it carries.</summary>
    static (Vector3 Min, Vector3 Max) Drawn(GameObject go)
    {
        // The bounds start inside out, so the first corner sets both. If no mesh qualifies they
        // stay that way, and the caller's reach check then reports the part.
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.GameObject != go && r.GetComponentInParent<ObstacleCollider>()?.GameObject != go) continue;
            if (r.Mesh is not { } mesh) continue;
            // The three low bits of i choose minimum or maximum for X, Y and Z: i = 5 is binary
            // 101 and takes maximum X, minimum Y and maximum Z.
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                // Corners are moved to world space before the box grows, so a turned mesh gets a
                // box around its turned bounds, which can be roomier than its vertices need.
                var p = r.Transform.TransformPoint(corner);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        return (min, max);
    }
}
