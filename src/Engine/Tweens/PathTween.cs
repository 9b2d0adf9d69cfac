using System.Numerics;

namespace Zerlith.Engine;

/// <summary>Straight segments between the points, or a smooth curve through them.</summary>
public enum PathType { Linear, CatmullRom }

/// <summary>
/// A move along a path from where the object stands through the given points at an even speed. Waypoint 0 is
/// the start; waypoint i is the i-th given point, reported once each pass as the object reaches it.
/// </summary>
public sealed class PathTween : Tween
{
    readonly Transform transform;
    readonly bool local;
    readonly Vector3[] points;
    readonly PathType type;
    readonly int resolution;
    Vector3[] nodes = [];
    Vector3[] samples = [];
    float[] lengths = [];
    float[] nodeDistance = [];
    int nextWaypoint;
    Action<int>? onWaypoint;

    internal PathTween(Transform transform, bool local, IEnumerable<Vector3> points, PathType type, float duration, int resolution = 10)
        : base(transform, duration)
    {
        this.transform = transform;
        this.local = local;
        this.points = points.ToArray();
        this.type = type;
        this.resolution = Math.Max(1, resolution);
    }

    public PathTween OnWaypoint(Action<int> action) { onWaypoint += action; return this; }

    /// <summary>The length of the path, known once the tween has begun.</summary>
    public float Length => lengths.Length == 0 ? 0 : lengths[^1];

    protected override void Begin()
    {
        nodes = new Vector3[points.Length + 1];
        nodes[0] = local ? transform.LocalPosition : transform.Position;
        points.CopyTo(nodes, 1);
        int segments = nodes.Length - 1;
        int perSegment = type == PathType.Linear ? 1 : resolution;
        samples = new Vector3[segments * perSegment + 1];
        lengths = new float[samples.Length];
        nodeDistance = new float[nodes.Length];
        samples[0] = nodes[0];
        for (int s = 0; s < segments; s++)
            for (int k = 1; k <= perSegment; k++)
            {
                int i = s * perSegment + k;
                samples[i] = PointOn(s, k / (float)perSegment);
                lengths[i] = lengths[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
                if (k == perSegment) nodeDistance[s + 1] = lengths[i];
            }
        nextWaypoint = 0;
    }

    Vector3 PointOn(int segment, float u)
    {
        var p1 = nodes[segment];
        var p2 = nodes[segment + 1];
        if (type == PathType.Linear) return Vector3.Lerp(p1, p2, u);
        var p0 = segment > 0 ? nodes[segment - 1] : p1 + (p1 - p2);
        var p3 = segment + 2 < nodes.Length ? nodes[segment + 2] : p2 + (p2 - p1);
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2 * p1 + (p2 - p0) * u + (2 * p0 - 5 * p1 + 4 * p2 - p3) * u2 + (3 * p1 - p0 - 3 * p2 + p3) * u3);
    }

    protected override void Apply(float t)
    {
        if (samples.Length < 2) return;
        float distance = Math.Clamp(t, 0, 1) * Length;
        int i = Array.BinarySearch(lengths, distance);
        if (i < 0) i = ~i;
        i = Math.Clamp(i, 1, samples.Length - 1);
        float span = lengths[i] - lengths[i - 1];
        var p = span <= 1e-6f ? samples[i] : Vector3.Lerp(samples[i - 1], samples[i], (distance - lengths[i - 1]) / span);
        if (local) transform.LocalPosition = p; else transform.Position = p;
        // The count moves on whether or not anyone listens: a null-conditional call would skip its argument.
        while (nextWaypoint < nodeDistance.Length && nodeDistance[nextWaypoint] <= distance + 1e-4f)
        {
            int reached = nextWaypoint++;
            onWaypoint?.Invoke(reached);
        }
    }

    protected override void OnNewCycle() => nextWaypoint = 0;
}
