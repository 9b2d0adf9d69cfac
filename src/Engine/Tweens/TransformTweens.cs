using System.Numerics;

namespace Zerlith.Engine;

/// <summary>Which axes of a vector a tween writes; the others keep whatever else moves them.</summary>
[Flags]
public enum Axes { X = 1, Y = 2, Z = 4, All = 7 }

/// <summary>Whether a rotation takes the shortest way or turns through every degree between the angles.</summary>
public enum RotateMode { Shortest, Beyond360 }

/// <summary>A move or a scale of a transform, on all or some axes, in world or local space.</summary>
public sealed class MoveTween : Tween
{
    public enum Property { Position, LocalPosition, Scale }

    readonly Transform transform;
    readonly Property property;
    readonly Axes axes;
    readonly Vector3 to;
    Vector3 from;

    internal MoveTween(Transform transform, Property property, Vector3 to, Axes axes, float duration) : base(transform, duration)
    {
        this.transform = transform;
        this.property = property;
        this.to = to;
        this.axes = axes;
    }

    Vector3 Current
    {
        get => property switch { Property.Position => transform.Position, Property.LocalPosition => transform.LocalPosition, _ => transform.LocalScale };
        set
        {
            if (property == Property.Position) transform.Position = value;
            else if (property == Property.LocalPosition) transform.LocalPosition = value;
            else transform.LocalScale = value;
        }
    }

    protected override void Begin() => from = Current;

    protected override void Apply(float t)
    {
        var v = Vector3.Lerp(from, to, t);
        if (axes == Axes.All) { Current = v; return; }
        var c = Current;
        Current = new Vector3((axes & Axes.X) != 0 ? v.X : c.X, (axes & Axes.Y) != 0 ? v.Y : c.Y, (axes & Axes.Z) != 0 ? v.Z : c.Z);
    }
}

/// <summary>A turn to Euler angles (or to face a point), the shortest way or through every degree between.</summary>
public sealed class RotateTween : Tween
{
    readonly Transform transform;
    readonly bool local;
    readonly RotateMode mode;
    readonly Vector3 toEuler;
    readonly Vector3? lookPoint;
    Quaternion fromQ, toQ;
    Vector3 fromEuler;

    internal RotateTween(Transform transform, bool local, Vector3 toEuler, RotateMode mode, float duration, Vector3? lookPoint = null)
        : base(transform, duration)
    {
        this.transform = transform;
        this.local = local;
        this.toEuler = toEuler;
        this.mode = mode;
        this.lookPoint = lookPoint;
    }

    protected override void Begin()
    {
        fromQ = local ? transform.LocalRotation : transform.Rotation;
        fromEuler = Angles.ToEuler(fromQ);
        if (lookPoint is { } p)
        {
            var dir = p - transform.Position;
            toQ = dir.LengthSquared() < 1e-12f ? transform.Rotation : Angles.LookRotation(dir);
        }
        else toQ = Angles.FromEuler(toEuler);
    }

    protected override void Apply(float t)
    {
        var q = mode == RotateMode.Beyond360 && lookPoint == null
            ? Angles.FromEuler(Vector3.Lerp(fromEuler, toEuler, t))
            : Quaternion.Slerp(fromQ, toQ, t);
        if (local) transform.LocalRotation = q; else transform.Rotation = q;
    }
}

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
        this.jumps = Math.Max(1, jumps);
    }

    protected override void Begin() => from = local ? transform.LocalPosition : transform.Position;

    protected override void Apply(float t)
    {
        var p = Vector3.Lerp(from, to, t);
        float hop = t * jumps - MathF.Floor(t * jumps);
        if (t >= 1) hop = 0;
        p.Y += power * 4 * hop * (1 - hop);
        if (local) transform.LocalPosition = p; else transform.Position = p;
    }
}
