/*
 * Places a rotated box from centre, rotation and half extents; absolute scale keeps mirrored
 * objects' extents positive, and resizing invalidates the cached shape.
 */
using System.Numerics;

namespace Zerlith.Engine;

/// <summary>A box turned with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size { get => size; set { size = value; ShapeChanged(); } }

    internal override WorldShape Place() =>
        WorldShape.Box(Transform.TransformPoint(Center), Transform.Rotation, size * 0.5f * Vector3.Abs(Transform.LossyScale));
}
