/*
 * Holds a collider's shape in world space and decides whether two such shapes overlap. Capsule and
 * Box fill in the fields their kind uses along with world-aligned bounds, and IsBox tells which
 * kind it is. Overlap first compares the bounds, then picks one of three exact tests by the kinds
 * of the pair, swapping the arguments where needed so that CapsuleBox gets the capsule first.
 */
using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// A collider's shape placed in the world. Spheres and upright capsules are both a vertical segment with a radius
/// (a sphere's segment has no length); boxes are oriented.
/// </summary>
internal partial struct WorldShape
{
    public bool IsBox;
    public Vector3 Center;
    /// <summary>
    /// Radius and HalfSegment are set for capsules alone, Rotation and Half for boxes alone; the
    /// other pair stays at its default.
    /// </summary>
    public float Radius;
    public float HalfSegment;
    public Quaternion Rotation;
    public Vector3 Half;
    public Vector3 Min, Max;

    public static WorldShape Capsule(Vector3 center, float radius, float halfSegment)
    {
        var reach = new Vector3(radius, radius + halfSegment, radius);
        return new WorldShape { Center = center, Radius = radius, HalfSegment = halfSegment, Min = center - reach, Max = center + reach };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        // The matrix rows are the box's axes in world space, so each world extent sums what the
        // three half sizes reach along it. A cube of half size 1 turned 45 degrees about y reaches
        // 0.707 + 0.707 = 1.414 along x.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var reach = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        return new WorldShape { IsBox = true, Center = center, Rotation = rotation, Half = half, Min = center - reach, Max = center + reach };
    }

    public readonly bool BoundsOverlap(in WorldShape o) =>
        Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y && Min.Z <= o.Max.Z && o.Min.Z <= Max.Z;

    /// <summary>Whether the two shapes overlap (touching counts).</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (!a.BoundsOverlap(b)) return false;
        if (!a.IsBox && !b.IsBox) return CapsuleCapsule(a, b);
        if (a.IsBox && b.IsBox) return BoxBox(a, b);
        return a.IsBox ? CapsuleBox(b, a) : CapsuleBox(a, b);
    }

    static bool CapsuleCapsule(in WorldShape a, in WorldShape b)
    {
        float dx = a.Center.X - b.Center.X, dz = a.Center.Z - b.Center.Z;
        float lo = MathF.Max(a.Center.Y - a.HalfSegment, b.Center.Y - b.HalfSegment);
        float hi = MathF.Min(a.Center.Y + a.HalfSegment, b.Center.Y + b.HalfSegment);
        // The vertical space between the segments, or zero where their heights overlap. Segments 0
        // to 2 and 5 to 6 give lo = 5, hi = 2 and a gap of 3.
        float gap = MathF.Max(0, lo - hi);
        float r = a.Radius + b.Radius;
        return dx * dx + dz * dz + gap * gap <= r * r;
    }

    static bool CapsuleBox(in WorldShape c, in WorldShape box)
    {
        // The distance from a point of the segment to the box is convex along the segment, so a ternary search finds its least.
        var inv = Quaternion.Inverse(box.Rotation);
        var p0 = Vector3.Transform(c.Center - new Vector3(0, c.HalfSegment, 0) - box.Center, inv);
        var p1 = Vector3.Transform(c.Center + new Vector3(0, c.HalfSegment, 0) - box.Center, inv);
        float r2 = c.Radius * c.Radius;
        if (c.HalfSegment <= 0) return DistanceSquaredToBox(p0, box.Half) <= r2;
        float lo = 0, hi = 1;
        // Each step keeps two thirds of the range, so 24 steps leave about 0.00006 of the segment.
        for (int i = 0; i < 24; i++)
        {
            float m1 = lo + (hi - lo) / 3, m2 = hi - (hi - lo) / 3;
            if (DistanceSquaredToBox(Vector3.Lerp(p0, p1, m1), box.Half) <= DistanceSquaredToBox(Vector3.Lerp(p0, p1, m2), box.Half)) hi = m2;
            else lo = m1;
        }
        // The small allowance covers the search ending just beside the true minimum.
        return DistanceSquaredToBox(Vector3.Lerp(p0, p1, (lo + hi) / 2), box.Half) <= r2 + 1e-6f;
    }

    static float DistanceSquaredToBox(Vector3 local, Vector3 half)
    {
        // Axes on which the point lies within the box add nothing, so a point inside has distance
        // zero.
        var d = Vector3.Max(Vector3.Abs(local) - half, Vector3.Zero);
        return d.LengthSquared();
    }

    /// <summary>
    /// Separating axis test: two boxes are apart exactly when their projections are disjoint on one
    /// of 15 axes, the 3 face normals of each and the 9 cross products of their edges.
    /// </summary>
    static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        var ma = Matrix4x4.CreateFromQuaternion(a.Rotation);
        var mb = Matrix4x4.CreateFromQuaternion(b.Rotation);
        Span<Vector3> ua = [new(ma.M11, ma.M12, ma.M13), new(ma.M21, ma.M22, ma.M23), new(ma.M31, ma.M32, ma.M33)];
        Span<Vector3> ub = [new(mb.M11, mb.M12, mb.M13), new(mb.M21, mb.M22, mb.M23), new(mb.M31, mb.M32, mb.M33)];
        int n = 0;
        for (int i = 0; i < 3; i++) { axes[n++] = ua[i]; axes[n++] = ub[i]; }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++) axes[n++] = Vector3.Cross(ua[i], ub[j]);
        var t = b.Center - a.Center;
        for (int k = 0; k < n; k++)
        {
            var axis = axes[k];
            // Parallel edges give a cross product near zero, which separates nothing; the face
            // normals cover that case.
            if (axis.LengthSquared() < 1e-8f) continue;
            float ra = a.Half.X * MathF.Abs(Vector3.Dot(ua[0], axis)) + a.Half.Y * MathF.Abs(Vector3.Dot(ua[1], axis)) + a.Half.Z * MathF.Abs(Vector3.Dot(ua[2], axis));
            float rb = b.Half.X * MathF.Abs(Vector3.Dot(ub[0], axis)) + b.Half.Y * MathF.Abs(Vector3.Dot(ub[1], axis)) + b.Half.Z * MathF.Abs(Vector3.Dot(ub[2], axis));
            // The axes need no normalising, because both sides grow with the axis length. The
            // strict comparison makes touching boxes overlap.
            if (MathF.Abs(Vector3.Dot(t, axis)) > ra + rb) return false;
        }
        return true;
    }
}
