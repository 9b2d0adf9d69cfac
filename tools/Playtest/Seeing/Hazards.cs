using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Obstacles;

namespace Zerlith.Playtest.Seeing;

/// <summary>
/// A stretch of road ahead that the crowd should keep out of (or, when <see cref="Wanted"/>, run over): from
/// <see cref="Near"/> to <see cref="Far"/> along the road and from <see cref="Left"/> to <see cref="Right"/> across it.
/// </summary>
public readonly record struct Danger(float Near, float Far, float Left, float Right, bool Wanted = false);

/// <summary>
/// The road's hazards as a runner sees them coming: every harmful part where it stands and where it is heading,
/// the holes and broken edges, the plates and buttons that set traps off, and the buttons that help (the one that
/// lowers a bridge, the one that lifts a barrier). It watches each moving part from frame to frame to tell where
/// it will be by the time the crowd gets there.
/// </summary>
public sealed class Hazards
{
    /// <summary>The furthest a moving part is followed ahead in time: beyond it, a swing or a slide has turned back.</summary>
    const float Foresight = 0.8f;
    const float Headroom = 2.2f, Underfoot = 0.4f;

    readonly Dictionary<Collider, Vector3> lastSeen = new();
    readonly Dictionary<Collider, Vector3> velocity = new();

    public List<Danger> Ahead(World world, Road road, float within, float pace)
    {
        var dangers = new List<Danger>();
        float floor = road.Floor;
        float dt = MathF.Max(world.Time.DeltaTime, 1e-3f);
        foreach (var mark in world.FindAll<ObstacleCollider>())
        {
            if (!mark.GameObject.ActiveInHierarchy) continue;
            if (mark.GameObject.GetComponent<Collider>() is { Enabled: true } collider)
            {
                var (min, max) = collider.Bounds;
                var center = (min + max) / 2;
                var v = lastSeen.TryGetValue(collider, out var last) ? (center - last) / dt : Vector3.Zero;
                v = velocity.TryGetValue(collider, out var old) ? Vector3.Lerp(old, v, 0.5f) : v;
                lastSeen[collider] = center;
                velocity[collider] = v;

                var (d, _) = road.Place(center);
                if (d < -3 || d > within) continue;
                float t = Math.Clamp(d / pace, 0, Foresight);
                var shift = v * t;
                var lo = Vector3.Min(min, min + shift);
                var hi = Vector3.Max(max, max + shift);
                if (lo.Y > floor + Headroom || hi.Y < floor + Underfoot) continue;
                dangers.Add(Box(road, lo, hi, 0));
            }
        }
        foreach (var pit in world.FindAll<TriggerDeath>()) Volume(road, pit.GameObject, within, dangers, false);
        foreach (var edge in world.FindAll<TriggerEdge>()) Volume(road, edge.GameObject, within, dangers, false);
        foreach (var keg in world.FindAll<TrapTNT>()) Volume(road, keg.GameObject, within, dangers, false);
        foreach (var button in world.FindAll<TriggerButton>())
            if (button.buttonEnabled) Volume(road, button.GameObject, within, dangers, Helps(button));
        foreach (var bridge in world.FindAll<TriggerBridge>())
            if (bridge.TriggerDeath.ActiveSelf) Volume(road, bridge.GameObject, within, dangers, true);
        return dangers;
    }

    /// <summary>A button is worth pressing when all it does is lift a barrier out of the way.</summary>
    static bool Helps(TriggerButton button) =>
        button.usingScript && button.trapElements.Length > 0 && button.trapElements.All(t => t is Obstacle15_SpikeBarrier_Open);

    static void Volume(Road road, GameObject go, float within, List<Danger> into, bool wanted)
    {
        if (!go.ActiveInHierarchy || go.GetComponent<Collider>() is not { Enabled: true } collider) return;
        var (min, max) = collider.Bounds;
        var danger = Box(road, min, max, wanted ? -0.6f : 0);
        if (danger.Far >= -3 && danger.Near <= within) into.Add(danger with { Wanted = wanted });
    }

    /// <summary>The box's footprint measured along and across the road, shrunk by <paramref name="inset"/> on each side.</summary>
    static Danger Box(Road road, Vector3 min, Vector3 max, float inset)
    {
        float near = float.MaxValue, far = float.MinValue, left = float.MaxValue, right = float.MinValue;
        foreach (var x in (float[])[min.X, max.X])
            foreach (var z in (float[])[min.Z, max.Z])
            {
                var (d, across) = road.Place(new Vector3(x, min.Y, z));
                near = MathF.Min(near, d);
                far = MathF.Max(far, d);
                left = MathF.Min(left, across);
                right = MathF.Max(right, across);
            }
        return new Danger(near, far, left - inset, right + inset);
    }
}
