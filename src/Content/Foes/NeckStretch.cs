using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Content.Foes;

/// <summary>Keeps the grabber's neck strung between its shoulders and its head, wherever the head darts.</summary>
public sealed class NeckStretch : Component
{
    public Transform head = null!;
    /// <summary>Where the neck leaves the body, in the body's frame.</summary>
    public Vector3 root;

    protected override void OnLateUpdate()
    {
        var span = head.LocalPosition - root;
        float length = span.Length();
        if (length < 1e-4f) return;
        var d = span / length;
        Transform.LocalPosition = root;
        Transform.LocalRotation = FromUp(d);
        Transform.LocalScale = new Vector3(1, length, 1);
    }

    static Quaternion FromUp(Vector3 d)
    {
        float dot = Math.Clamp(d.Y, -1, 1);
        var axis = Vector3.Cross(Vector3.UnitY, d);
        if (axis.LengthSquared() < 1e-10f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }
}
