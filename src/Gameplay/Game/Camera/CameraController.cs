using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game;

/// <summary>
/// The camera rig: this object carries position and yaw, <see cref="pivot"/> the pitch, and <see cref="mainCamera"/>
/// sits below it so that a shake moves only its local position.
/// </summary>
public sealed class CameraController : Singleton<CameraController>
{
    public static readonly Vector3 NormalStart = new(0, 5, -15), NormalOffset = new(0, 10, -15);
    public static readonly Vector3 BackwardStart = new(0, 20, -20), BackwardOffset = new(0, 23, -20);
    public const float NormalPitch = 20, BackwardPitch = 50;

    public Vector3 offset;
    public Transform pivot = null!;
    public Camera mainCamera = null!;

    /// <summary>Puts the rig at its start pose for the mode of the level just built.</summary>
    public void ResetCamera()
    {
        bool backward = GameManager.GameMode == GAMEMODE.BACKWARD;
        Transform.Position = backward ? BackwardStart : NormalStart;
        Transform.Rotation = Quaternion.Identity;
        pivot.LocalEulerAngles = new Vector3(backward ? BackwardPitch : NormalPitch, 0, 0);
        offset = backward ? BackwardOffset : NormalOffset;
    }
}
