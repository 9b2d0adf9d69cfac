using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>
/// A control's attention animation: its holder swells and shrinks while it plays and rests at its own size when
/// it stops. It sits on a holder of its own, so that the control's squash under the finger stays the control's.
/// </summary>
public sealed class Breathing : Component
{
    public float scale = 1.07f, seconds = 0.55f;

    public bool Playing { get; private set; }

    public void Play(bool on)
    {
        if (on == Playing) return;
        Playing = on;
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        if (on) Transform.ScaleTo(scale, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
