using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// An upright capsule: it stands along the world's y axis whatever its object's rotation, as the figures do.
/// <see cref="Height"/> includes both round ends.
/// </summary>
public class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;

    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }
    public float Height { get => height; set { height = value; ShapeChanged(); } }

    internal override WorldShape Place()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        float r = radius * MathF.Max(s.X, s.Z);
        float half = MathF.Max(0, height * s.Y / 2 - r);
        return WorldShape.Capsule(Transform.TransformPoint(Center), r, half);
    }
}
