/*
 * Finds where a ray first meets a placed shape, and the outward normal there. Raycast branches on
 * IsBox: a box is solved in its own unrotated frame by narrowing one interval over three axes,
 * while a capsule keeps the nearest hit of its side and end spheres in a shared best value. The
 * sphere step relies on a unit ray direction, which also makes the distances world lengths.
 */
using System.Numerics;

namespace Zerlith.Engine;

/// <summary>Ray casts against a placed shape: the box by its slabs, the capsule by its shaft and its two round ends.</summary>
internal partial struct WorldShape
{
    /// <summary>Where a ray enters the shape, or false when it misses or starts inside.</summary>
    public readonly bool Raycast(in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0; normal = default;
        return IsBox ? RayBox(ray, maxDistance, ref distance, ref normal) : RayCapsule(ray, maxDistance, ref distance, ref normal);
    }

    readonly bool RayBox(in Ray ray, float maxDistance, ref float distance, ref Vector3 normal)
    {
        var inv = Quaternion.Inverse(Rotation);
        var o = Vector3.Transform(ray.Origin - Center, inv);
        var d = Vector3.Transform(ray.Direction, inv);
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int axis = -1; float sign = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], h = Half[i];
            // A ray parallel to this slab would divide by nearly zero. It either misses outright
            // or is not limited by this axis.
            if (MathF.Abs(di) < 1e-9f) { if (oi < -h || oi > h) return false; continue; }
            float t1 = (-h - oi) / di, t2 = (h - oi) / di;
            float s = -1;
            // After the swap t1 is the entry, and sign tells which face it crosses. With h = 1, oi
            // = 3, di = -1 the values 4 and 2 swap, so the ray enters at 2 through the + face.
            if (t1 > t2) { (t1, t2) = (t2, t1); s = 1; }
            if (t1 > enter) { enter = t1; axis = i; sign = s; }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        if (axis < 0 || enter < 0 || enter > maxDistance) return false;
        var local = Vector3.Zero;
        local[axis] = sign;
        distance = enter;
        normal = Vector3.Transform(local, Rotation);
        return true;
    }

    readonly bool RayCapsule(in Ray ray, float maxDistance, ref float distance, ref Vector3 normal)
    {
        float best = float.PositiveInfinity;
        var o = ray.Origin; var d = ray.Direction;
        float ox = o.X - Center.X, oz = o.Z - Center.Z;
        float a = d.X * d.X + d.Z * d.Z;
        if (HalfSegment > 0 && a > 1e-9f)
        {
            float b = ox * d.X + oz * d.Z, c = ox * ox + oz * oz - Radius * Radius;
            float disc = b * b - a * c;
            if (disc >= 0)
            {
                // The smaller root is the entry into an endless cylinder. It counts only at
                // segment height, since beyond that the end spheres form the surface.
                float t = (-b - MathF.Sqrt(disc)) / a;
                float y = o.Y + d.Y * t - Center.Y;
                if (t >= 0 && MathF.Abs(y) <= HalfSegment) best = t;
            }
        }
        TrySphere(ray, Center + new Vector3(0, HalfSegment, 0), ref best);
        if (HalfSegment > 0) TrySphere(ray, Center - new Vector3(0, HalfSegment, 0), ref best);
        if (best > maxDistance) return false;
        distance = best;
        var p = ray.GetPoint(best);
        // Clamping to the segment makes the normal horizontal on the shaft and radial on the round
        // ends.
        var axisPoint = new Vector3(Center.X, Math.Clamp(p.Y, Center.Y - HalfSegment, Center.Y + HalfSegment), Center.Z);
        normal = Vector3.Normalize(p - axisPoint);
        return true;
    }

    readonly void TrySphere(in Ray ray, Vector3 center, ref float best)
    {
        var oc = ray.Origin - center;
        float b = Vector3.Dot(oc, ray.Direction), c = oc.LengthSquared() - Radius * Radius;
        float disc = b * b - c;
        if (disc < 0) return;
        float t = -b - MathF.Sqrt(disc);
        if (t >= 0 && t < best) best = t;
    }
}
