using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Content.Battle;

/// <summary>Turns its object about its own forward axis, for the blades of the craft over the board.</summary>
public sealed class Propeller : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 720;

    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, speed * Angles.Deg2Rad * World.Time.DeltaTime);
}
