using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>Grows its element into place whenever it is shown, after a short wait.</summary>
public sealed class PopIn : Component
{
    public float delay, seconds = 0.45f, fromScale;

    protected override void OnEnabled()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(fromScale);
        Transform.ScaleTo(1, seconds).SetEase(Ease.OutBack).After(delay);
    }
}
