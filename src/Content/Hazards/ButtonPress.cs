using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Obstacles;

namespace Zerlith.Content.Hazards;

/// <summary>A floor button's cap squashes down and turns red once the button has been pressed.</summary>
public sealed class ButtonPress : Component
{
    public const float Depth = 0.3f, Time = 0.15f;

    public TriggerButton button = null!;
    public Transform cap = null!;
    bool pressed;

    protected override void OnUpdate()
    {
        if (pressed || button.buttonEnabled) return;
        pressed = true;
        cap.LocalMoveY(-Depth, Time).SetEase(Ease.OutBack);
        cap.ScaleTo(new Vector3(1.1f, 0.6f, 1.1f), Time);
        cap.GameObject.GetComponent<MeshRenderer>()?.TintTo(ButtonColors.Red, ButtonColors.TurnTime);
    }
}
