using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>A short notice that pops up over a screen and fades away by itself.</summary>
public sealed class Toast : Component
{
    public const float PopSeconds = 0.25f, ShowSeconds = 1.6f, FadeSeconds = 0.35f;

    public CanvasGroup group = null!;

    public void Show()
    {
        Tweens.Kill(group);
        Transform.KillTweens();
        GameObject.SetActive(true);
        group.Alpha = 1;
        Transform.LocalScale = new System.Numerics.Vector3(0.7f);
        Transform.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack);
        group.FadeTo(0, FadeSeconds).After(ShowSeconds).OnComplete(() => GameObject.SetActive(false));
    }
}
