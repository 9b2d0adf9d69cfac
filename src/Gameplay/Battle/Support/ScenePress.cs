using Zerlith.Engine;

namespace Zerlith.Gameplay.Battle.Support;

/// <summary>A press of the finger on a collider of the scene, as the craft over the board take their taps.</summary>
public static class ScenePress
{
    public const float Reach = 500;

    /// <summary>
    /// Whether the finger went down in this frame on <paramref name="target"/>, seen through <paramref name="camera"/>,
    /// and not on the interface: a press that a panel or a button took is none of the scene's.
    /// </summary>
    public static bool On(Collider? target, Camera? camera)
    {
        if (target == null || camera == null || !target.Enabled) return false;
        var world = target.World;
        if (!world.Pointer.WentDown) return false;
        if (world.TryGetSystem<UICanvas>(out var canvas) && canvas.PressBeganOverUI) return false;
        var ray = camera.ScreenPointToRay(world.Pointer.Position);
        return Physics.Raycast(ray, out var hit, Reach, 1 << target.GameObject.Layer) && hit.Collider == target;
    }
}
