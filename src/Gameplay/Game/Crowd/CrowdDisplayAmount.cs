using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Crowd;

/// <summary>The count floating over the crowd, turned every frame to read toward the camera.</summary>
public sealed class CrowdDisplayAmount : Component
{
    public TextMesh txtDisplay = null!;
    public Transform? targetCamera;

    public void UpdateDisplay(string content)
    {
        GameObject.SetActive(true);
        txtDisplay.Value = content;
    }

    public void Deactive() => GameObject.SetActive(false);

    protected override void OnLateUpdate()
    {
        if (targetCamera == null) return;
        Transform.LookAt(targetCamera.Position);
        // Looking at the camera puts its −z side away from it; the half turn brings the text round to face it.
        Transform.Rotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI);
    }
}
