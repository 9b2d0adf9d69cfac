using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;

namespace Zerlith.Gameplay.Game.Cameras;

/// <summary>
/// The camera rig: this object carries position and yaw, <see cref="pivot"/> the pitch, and <see cref="mainCamera"/>
/// sits below it so that a shake moves only its local position. It trails the crowd along the road.
/// </summary>
public sealed class CameraController : Singleton<CameraController>
{
    public static readonly Vector3 NormalStart = new(0, 5, -15), NormalOffset = new(0, 10, -15);
    public static readonly Vector3 BackwardStart = new(0, 20, -20), BackwardOffset = new(0, 23, -20);
    public const float NormalPitch = 20, BackwardPitch = 50;
    public const float SideSmoothing = 0.2f, Smoothing = 0.1f, TurnRate = 13;

    public Vector3 offset;
    public float velocityX, velocityY, velocityZ;
    public Transform pivot = null!;
    public Transform? holderCamera;
    public Camera mainCamera = null!;
    public Tween? KillCameraShake;

    /// <summary>Puts the rig at its start pose for the mode of the level just built.</summary>
    public void ResetCamera()
    {
        bool backward = GameManager.GameMode == GAMEMODE.BACKWARD;
        Transform.Position = backward ? BackwardStart : NormalStart;
        Transform.Rotation = Quaternion.Identity;
        pivot.LocalEulerAngles = new Vector3(backward ? BackwardPitch : NormalPitch, 0, 0);
        offset = backward ? BackwardOffset : NormalOffset;
    }

    /// <summary>Trails <paramref name="position"/> by the offset along <paramref name="direction"/>, and turns to look along it.</summary>
    public void HandleFollow(Vector3 position, Vector3 direction)
    {
        float dt = World.Time.DeltaTime;
        var p = Transform.Position;
        p.X = Mathx.SmoothDamp(p.X, position.X + direction.X * offset.X + direction.X * offset.Z, ref velocityX, SideSmoothing, dt);
        p.Y = Mathx.SmoothDamp(p.Y, position.Y + offset.Y, ref velocityY, Smoothing, dt);
        p.Z = Mathx.SmoothDamp(p.Z, position.Z + direction.Z * offset.Z, ref velocityZ, Smoothing, dt);
        Transform.Position = p;
        if (direction.LengthSquared() > 1e-12f)
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Angles.LookRotation(direction), TurnRate * dt);
    }

    public void FollowTarget(Vector3 target, Vector3 offset)
    {
        float dt = World.Time.DeltaTime;
        var goal = target + offset;
        var p = Transform.Position;
        p.X = Mathx.SmoothDamp(p.X, goal.X, ref velocityX, SideSmoothing, dt);
        p.Y = Mathx.SmoothDamp(p.Y, goal.Y, ref velocityY, Smoothing, dt);
        p.Z = Mathx.SmoothDamp(p.Z, goal.Z, ref velocityZ, Smoothing, dt);
        Transform.Position = p;
    }

    public Tween MoveTo(Vector3 position, float time) => Transform.MoveTo(position, time);

    public Tween Rotate(Vector3 euler, float time) => pivot.LocalRotateTo(euler, time);

    public void ShakeCamera(float dur, float stre, int vib, float randness, bool smooth)
    {
        var shaken = mainCamera.Transform;
        KillCameraShake?.Kill();
        shaken.LocalPosition = Vector3.Zero;
        KillCameraShake = shaken.ShakePosition(dur, stre, vib, randness, smooth)
            .OnComplete(() => shaken.LocalPosition = Vector3.Zero);
    }
}
