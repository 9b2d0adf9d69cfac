using System.Numerics;

namespace Zerlith.Content.Roads;

/// <summary>The centre line of a piece of road: straights and arcs from the origin, sampled at even steps.</summary>
public sealed class RoadPath
{
    public const float Step = 2.5f;

    readonly List<Vector3> points;
    float heading;

    /// <summary>Starts at the origin heading along +z, or turned by <paramref name="headingDegrees"/> (180 runs toward −z).</summary>
    public RoadPath(float headingDegrees = 0)
    {
        heading = headingDegrees;
        points = [Vector3.Zero];
    }

    public IReadOnlyList<Vector3> Points => points;
    public Vector3 End => points[^1];
    public float Heading => heading;
    public float Length => (points.Count - 1) * Step;

    static Vector3 Forward(float degrees) => new(MathF.Sin(degrees * MathF.PI / 180), 0, MathF.Cos(degrees * MathF.PI / 180));

    public RoadPath Straight(float length)
    {
        int n = Math.Max(1, (int)MathF.Round(length / Step));
        var f = Forward(heading) * (length / n);
        for (int i = 0; i < n; i++) points.Add(points[^1] + f);
        return this;
    }

    /// <summary>Bends by <paramref name="degrees"/> (positive toward +x) on an arc of <paramref name="radius"/>.</summary>
    public RoadPath Turn(float degrees, float radius)
    {
        float arc = MathF.Abs(degrees) * MathF.PI / 180 * radius;
        int n = Math.Max(2, (int)MathF.Round(arc / Step));
        float d = degrees / n;
        float chord = 2 * radius * MathF.Sin(MathF.Abs(d) * MathF.PI / 360);
        for (int i = 0; i < n; i++)
        {
            points.Add(points[^1] + Forward(heading + d / 2) * chord);
            heading += d;
        }
        return this;
    }

    /// <summary>The point at a distance along the path.</summary>
    public Vector3 At(float distance)
    {
        float t = Math.Clamp(distance / Step, 0, points.Count - 1);
        int i = Math.Min((int)t, points.Count - 2);
        return Vector3.Lerp(points[i], points[i + 1], t - i);
    }

    /// <summary>The sideways unit vector (to the right) at a distance along the path.</summary>
    public Vector3 RightAt(float distance)
    {
        var a = At(distance - Step);
        var b = At(distance + Step);
        var r = Vector3.Cross(Vector3.UnitY, b - a);
        return r.LengthSquared() > 1e-9f ? Vector3.Normalize(r) : Vector3.UnitX;
    }

    /// <summary>The part of the path between two distances, lifted by a height.</summary>
    public List<Vector3> Slice(float from, float to, float lift = 0)
    {
        var list = new List<Vector3>();
        for (float d = from; d < to; d += Step) list.Add(At(d) + new Vector3(0, lift, 0));
        list.Add(At(to) + new Vector3(0, lift, 0));
        return list;
    }
}
