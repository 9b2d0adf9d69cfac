using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// The physics queries of the running world: ray casts and overlap spheres over the same shapes as contacts.
/// Switched-off colliders and those on inactive objects are never found.
/// </summary>
public static class Physics
{
    /// <summary>Per-world settings behind the static door.</summary>
    public sealed class Settings
    {
        public Vector3 Gravity = new(0, -9.81f, 0);
    }

    public static Vector3 Gravity
    {
        get => World.Current.Slot<Settings>().Gravity;
        set => World.Current.Slot<Settings>().Gravity = value;
    }

    static IReadOnlyList<Collider> Colliders => World.Current.System<ContactSystem>().Colliders;

    /// <summary>
    /// The nearest collider that the ray enters within <paramref name="maxDistance"/>, on the layers of
    /// <paramref name="layerMask"/>. A ray that starts inside a shape does not hit that shape.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask, bool includeTriggers = true)
    {
        hit = default;
        float best = maxDistance;
        bool found = false;
        var colliders = Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Eligible(c, layerMask, includeTriggers)) continue;
            c.Refresh();
            if (!c.Shape.Raycast(ray, best, out float d, out var normal)) continue;
            if (found && d == best) continue;
            best = d;
            hit = new RaycastHit(c, ray.GetPoint(d), normal, d);
            found = true;
        }
        return found;
    }

    /// <summary>A ray cast against the named layers only.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, params string[] layerNames) =>
        Raycast(ray, out hit, maxDistance, Layers.Mask(layerNames));

    /// <summary>
    /// Every collider that touches the sphere, nearest centre first (ties go to the collider created first).
    /// Triggers count unless <paramref name="includeTriggers"/> is false.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllMask, bool includeTriggers = true)
    {
        var found = new List<Collider>();
        OverlapSphere(center, radius, found, layerMask, includeTriggers);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) in the order of <see cref="OverlapSphere(Vector3, float, int, bool)"/>.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllMask, bool includeTriggers = true)
    {
        results.Clear();
        var probe = WorldShape.Capsule(center, radius, 0);
        var colliders = Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Eligible(c, layerMask, includeTriggers)) continue;
            c.Refresh();
            if (WorldShape.Overlap(probe, c.Shape)) results.Add(c);
        }
        results.Sort((a, b) =>
        {
            int byDistance = Vector3.DistanceSquared(a.Shape.Center, center).CompareTo(Vector3.DistanceSquared(b.Shape.Center, center));
            return byDistance != 0 ? byDistance : a.Id.CompareTo(b.Id);
        });
        return results.Count;
    }

    /// <summary>Whether any collider on the mask touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.AllMask, bool includeTriggers = true)
    {
        var probe = WorldShape.Capsule(center, radius, 0);
        var colliders = Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Eligible(c, layerMask, includeTriggers)) continue;
            c.Refresh();
            if (WorldShape.Overlap(probe, c.Shape)) return true;
        }
        return false;
    }

    /// <summary>The collider under the pointer, seen through the main camera, if any.</summary>
    public static bool RaycastPointer(out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask)
    {
        hit = default;
        var camera = Camera.Main;
        if (camera == null) return false;
        return Raycast(camera.ScreenPointToRay(World.Current.Pointer.Position), out hit, maxDistance, layerMask);
    }

    /// <summary>Makes colliders on the two layers pass through each other, or touch again.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => Layers.Current.SetTouch(a, b, !ignore);

    static bool Eligible(Collider c, int mask, bool includeTriggers) =>
        c.Live && (includeTriggers || !c.IsTrigger) && (mask & (1 << (c.GameObject.Layer & 31))) != 0;
}
