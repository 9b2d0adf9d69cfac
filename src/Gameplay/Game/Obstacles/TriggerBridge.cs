using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>
/// A drawbridge over a gap: its two halves stand raised until a runner steps on its button, and the runners that
/// reach the gap before then fall through the volume under it.
/// </summary>
public sealed class TriggerBridge : Component
{
    public const float LowerTime = 0.4f;
    public const float PressTime = 0.2f, PressedDepth = -0.6f;

    public Transform Bridge1 = null!;
    public Transform Bridge2 = null!;
    public Transform BntUpBridge = null!;
    public GameObject TriggerDeath = null!;

    protected override void OnStart()
    {
        Bridge1.LocalRotation = Angles.FromEuler(90, 0, 0);
        Bridge2.LocalRotation = Angles.FromEuler(-90, 0, 0);
        BntUpBridge.LocalPosition = Vector3.Zero;
        if (BntUpBridge.GameObject.GetComponent<MeshRenderer>() is { } button) button.Tint = ButtonColors.Green;
        TriggerDeath.SetActive(true);
    }

    public void StartBridge()
    {
        Bridge1.LocalRotateTo(Vector3.Zero, LowerTime).SetEase(Ease.Linear);
        Bridge2.LocalRotateTo(Vector3.Zero, LowerTime).SetEase(Ease.Linear);
        BntUpBridge.LocalMoveY(PressedDepth, PressTime).SetEase(Ease.Linear);
        if (BntUpBridge.GameObject.GetComponent<MeshRenderer>() is { } button) button.TintTo(ButtonColors.Red, ButtonColors.TurnTime).SetEase(Ease.Linear);
        TriggerDeath.SetActive(false);
    }
}
