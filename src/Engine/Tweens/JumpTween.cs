/*
 * Moves a transform in a straight line from where it stands at Begin to the target, adding equal
 * parabolic hops to Y.
 */
using System.Numerics;

namespace Zerlith.Engine;

/// <summary>A move to a point in hops: the height of each hop follows an arc of the given power.</summary>
public sealed class JumpTween : Tween
{
    readonly Transform transform;
    readonly bool local;
    readonly Vector3 to;
    readonly float power;
    readonly int jumps;
    Vector3 from;

    internal JumpTween(Transform transform, bool local, Vector3 to, float power, int jumps, float duration) : base(transform, duration)
    {
        this.transform = transform;
        this.local = local;
        this.to = to;
        this.power = power;
        // At least one hop, since zero would flatten the arc.
        this.jumps = Math.Max(1, jumps);
    }

    protected override void Begin() => from = local ? transform.LocalPosition : transform.Position;

    protected override void Apply(float t)
    {
        var p = Vector3.Lerp(from, to, t);
        float hop = t * jumps - MathF.Floor(t * jumps);
        // Past 1 the fraction would start another hop; zero keeps the end on the line.
        if (t >= 1) hop = 0;
        // The factor 4 makes the peak equal power: with two jumps, t = 0.25 gives hop 0.5 and 4 *
        // 0.5 * 0.5 = 1.
        p.Y += power * 4 * hop * (1 - hop);
        if (local) transform.LocalPosition = p; else transform.Position = p;
    }
}
