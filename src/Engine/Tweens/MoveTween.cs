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
