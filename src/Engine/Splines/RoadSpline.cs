using System.Numerics;

namespace Zerlith.Engine;

/// <summary>A point on a spline: where it is, which way the road runs, and how far along it lies (0 to 1).</summary>
public readonly record struct SplineSample(Vector3 Position, Vector3 Forward, Vector3 Right, float Percent);

/// <summary>
/// A smooth path through control points (local to its object), sampled densely so that a world position
/// can be projected onto it.
/// </summary>
public sealed class RoadSpline : Component
{
    Vector3[] points = [];
    Vector3[] samples = [];
    float[] distances = [];
    int builtVersion = -1;
    Matrix4x4 builtMatrix;

    /// <summary>Control points in the object's space; the path passes through each.</summary>
    public Vector3[] Points
    {
        get => points;
        set { points = value; builtVersion = -1; }
    }

    /// <summary>Sample spacing in world units.</summary>
    public float Resolution { get; set; } = 1f;

    public float Length { get { Rebuild(); return distances.Length == 0 ? 0 : distances[^1]; } }

    void Rebuild()
    {
        var m = Transform.LocalToWorld;
        if (builtVersion == Transform.Version && m == builtMatrix) return;
        builtVersion = Transform.Version;
        builtMatrix = m;
        if (points.Length == 0) { samples = []; distances = []; return; }
        // A plain loop: a lambda over m would cost a closure on every call, built or not.
        var world = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++) world[i] = Vector3.Transform(points[i], m);
        var list = new List<Vector3> { world[0] };
        for (int i = 0; i < world.Length - 1; i++)
        {
            var p0 = world[Math.Max(i - 1, 0)];
            var p1 = world[i];
            var p2 = world[i + 1];
            var p3 = world[Math.Min(i + 2, world.Length - 1)];
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(p1, p2) / Resolution));
            for (int s = 1; s <= steps; s++)
                list.Add(CatmullRom(p0, p1, p2, p3, (float)s / steps));
        }
        samples = list.ToArray();
        distances = new float[samples.Length];
        for (int i = 1; i < samples.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
    }

    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }

    /// <summary>The sample at a fraction of the length.</summary>
    public SplineSample Evaluate(float percent)
    {
        Rebuild();
        if (samples.Length == 0) return new SplineSample(Transform.Position, Transform.Forward, Transform.Right, 0);
        if (samples.Length == 1) return new SplineSample(samples[0], Transform.Forward, Transform.Right, 0);
        float target = Math.Clamp(percent, 0, 1) * distances[^1];
        int i = Array.BinarySearch(distances, target);
        if (i < 0) i = ~i;
        i = Math.Clamp(i, 1, samples.Length - 1);
        float seg = distances[i] - distances[i - 1];
        float t = seg > 1e-6f ? (target - distances[i - 1]) / seg : 0;
        return Make(i - 1, t);
    }

    /// <summary>Projects a world position onto the nearest point of the path.</summary>
    public SplineSample Project(Vector3 position)
    {
        Rebuild();
        if (samples.Length < 2) return Evaluate(0);
        int best = 0;
        float bestT = 0, bestD = float.MaxValue;
        for (int i = 0; i < samples.Length - 1; i++)
        {
            var a = samples[i];
            var ab = samples[i + 1] - a;
            float len2 = ab.LengthSquared();
            float t = len2 > 1e-9f ? Math.Clamp(Vector3.Dot(position - a, ab) / len2, 0, 1) : 0;
            float d = Vector3.DistanceSquared(a + ab * t, position);
            if (d < bestD) { bestD = d; best = i; bestT = t; }
        }
        return Make(best, bestT);
    }

    SplineSample Make(int i, float t)
    {
        var a = samples[i];
        var b = samples[i + 1];
        var pos = Vector3.Lerp(a, b, t);
        var fwd = b - a;
        fwd = fwd.LengthSquared() > 1e-12f ? Vector3.Normalize(fwd) : Transform.Forward;
        var right = Vector3.Cross(Vector3.UnitY, fwd);
        right = right.LengthSquared() > 1e-12f ? Vector3.Normalize(right) : Transform.Right;
        float total = distances[^1];
        float percent = total > 1e-6f ? (distances[i] + (distances[i + 1] - distances[i]) * t) / total : 0;
        return new SplineSample(pos, fwd, right, percent);
    }
}
