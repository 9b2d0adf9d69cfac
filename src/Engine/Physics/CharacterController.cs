using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// A figure's own upright capsule that is moved by displacements. The arena is open, so a move is never blocked;
/// it only keeps the figure's feet off the ground plane's underside.
/// </summary>
public sealed class CharacterController : CapsuleCollider
{
    /// <summary>Height of the ground plane under the figure.</summary>
    public float Ground { get; set; } = float.NegativeInfinity;

    public Vector3 Velocity { get; private set; }

    /// <summary>Moves the object by <paramref name="motion"/> (world units), unless the controller is switched off.</summary>
    public void Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled) return;
        var p = Transform.Position + motion;
        if (p.Y < Ground) p.Y = Ground;
        Velocity = World.Time.DeltaTime > 0 ? (p - Transform.Position) / World.Time.DeltaTime : Vector3.Zero;
        Transform.Position = p;
    }
}
