using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Content.Screens;

/// <summary>Lifts the multiplier band under the pointer, so that the multiplier a player would get is plain to see.</summary>
public sealed class BandHighlight : Component
{
    public const float Lifted = 1.14f;

    public RectTransform[] bands = [];
    public RectTransform arrow = null!;
    UIBonus? bonus;

    protected override void OnStart() => bonus = GameObject.GetComponent<UIBonus>();

    protected override void OnUpdate()
    {
        if (bonus == null || bands.Length != EndGameScreen.Multipliers.Length) return;
        // The rule's multiplier, on the side the pointer is on: the middle band is 3, the outer ones 0 and 6.
        int side = bonus.currentPoint < 0 ? -1 : 1;
        int lit = Math.Clamp(3 + side * (5 - bonus.xPoin), 0, bands.Length - 1);
        for (int i = 0; i < bands.Length; i++)
        {
            float goal = i == lit ? Lifted : 1;
            var scale = bands[i].Transform.LocalScale.X;
            if (MathF.Abs(scale - goal) > 1e-3f) bands[i].Transform.LocalScale = new Vector3(Mathx.Lerp(scale, goal, 0.35f), Mathx.Lerp(scale, goal, 0.35f), 1);
        }
    }
}
