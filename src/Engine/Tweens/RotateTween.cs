/*
 * Turns a transform from the rotation it has when the delay ends to a target. Begin captures the
 * start as quaternion and as Euler angles, and Apply blends one of the two pairs.
 */
using System.Numerics;

namespace Zerlith.Engine;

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
            // World space on both sides; within about 1e-6 units of the point there is no
            // direction, so the current rotation becomes the target.
            var dir = p - transform.Position;
            toQ = dir.LengthSquared() < 1e-12f ? transform.Rotation : Angles.LookRotation(dir);
        }
        else toQ = Angles.FromEuler(toEuler);
    }

    protected override void Apply(float t)
    {
        // Euler blending keeps whole turns: yaw 0 to 720 passes 360 halfway, where Slerp would see
        // no turn.
        var q = mode == RotateMode.Beyond360 && lookPoint == null
            ? Angles.FromEuler(Vector3.Lerp(fromEuler, toEuler, t))
            : Quaternion.Slerp(fromQ, toQ, t);
        if (local) transform.LocalRotation = q; else transform.Rotation = q;
    }
}
