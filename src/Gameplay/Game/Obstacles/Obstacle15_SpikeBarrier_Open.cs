using System.Numerics;
using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>A spiked barrier that a button swings open, once, with a little settle back at the end of the swing.</summary>
public sealed class Obstacle15_SpikeBarrier_Open : Obstacle_Trigger_Interface
{
    public const float Swing = 82.5f, Settle = 2.5f;

    public bool startRotateCloclwise;
    bool opened;

    public override void ChangeTrapStatus()
    {
        if (opened) return;
        opened = true;
        float sign = startRotateCloclwise ? -1 : 1;
        var t = Transform;
        t.RotateTo(t.EulerAngles + new Vector3(0, 0, sign * Swing), OBS15_SPIKEBARRIER_MOVING_TIME / 3, RotateMode.Beyond360)
            .SetEase(Ease.InSine).After(OBS15_SPIKEBARRIER_STALL_TIME)
            .OnComplete(() => t.RotateTo(t.EulerAngles + new Vector3(0, 0, -sign * Settle), OBS15_SPIKEBARRIER_MOVING_TIME / 4.5f).SetEase(Ease.OutCubic));
    }
}
