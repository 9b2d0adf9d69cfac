using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>The hint after a first lost battle: a hand that keeps pressing the melee buy button.</summary>
public sealed class BuyAllyTutorial : Component
{
    public const float BounceSeconds = 0.5f;

    public RectTransform hand = null!;
    /// <summary>How far the hand presses down, in the units of its parent.</summary>
    public float bounce = 10;
    Vector2 rest;
    bool rested;

    public bool IsShown => GameObject.ActiveSelf;

    public void ShowTutorial()
    {
        GameObject.SetActive(true);
        if (!rested) { rest = hand.Offset; rested = true; }
        Tweens.Kill(hand);
        hand.Offset = rest;
        hand.OffsetTo(rest - new Vector2(0, bounce), BounceSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    public void HideObj()
    {
        Tweens.Kill(hand);
        GameObject.SetActive(false);
    }
}
