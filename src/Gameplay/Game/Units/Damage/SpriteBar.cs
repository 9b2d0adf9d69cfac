using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Cameras;

namespace Zerlith.Gameplay.Game.Units.Damage;

/// <summary>
/// The small health bar over a unit. Its fill's horizontal scale is the unit's share of health left; the bar turns
/// with the camera rig so that it always faces the player, and keeps its own size however big the unit has grown.
/// </summary>
public sealed class SpriteBar : Component
{
    public Transform? fillbar;

    CameraController? rig;

    public void UpdateBar(float normalizeAmount)
    {
        GameObject.SetActive(true);
        if (fillbar == null) return;
        var s = fillbar.LocalScale;
        fillbar.LocalScale = new Vector3(normalizeAmount > 0 ? normalizeAmount : 0, s.Y, s.Z);
        Face();
    }

    public void Deactive() => GameObject.SetActive(false);

    protected override void OnUpdate() => Face();

    void Face()
    {
        if (!rig.Exists()) rig = World.Find<CameraController>();
        if (rig != null) Transform.Rotation = rig.Transform.Rotation;
        var grown = Transform.Parent?.LossyScale.X ?? 1;
        if (MathF.Abs(grown) > 1e-6f) Transform.LocalScale = new Vector3(1 / grown);
    }
}
