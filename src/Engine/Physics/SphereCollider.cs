namespace Zerlith.Engine;

/// <summary>A ball, scaled by the largest axis of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }

    internal override WorldShape Place() =>
        WorldShape.Capsule(Transform.TransformPoint(Center), radius * MaxAbs(Transform.LossyScale), 0);
}
