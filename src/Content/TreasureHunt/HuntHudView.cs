/*
 * Writes the loaded level and the walker's health to the display and fades the hint when a walk
 * begins. Health and hint follow events, subscribed in OnCreate and released in OnDestroyed, so
 * hunt and its playerObj must be set by then. The level is polled in OnUpdate instead.
 */
using System.Globalization;
using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;

namespace Zerlith.Content.TreasureHunt;

/// <summary>Keeps the hunt's display up to date: the level built, and the health, which pops and turns red below zero.</summary>
public sealed class HuntHudView : Component
{
    public const float PopScale = 1.25f, PopTime = 0.3f, HintFade = 0.4f;

    public FindTreasureAdventure hunt = null!;
    public Text levelText = null!, healthText = null!, hint = null!;
    public Transform healthBox = null!;

    int shownLevel = -1;

    protected override void OnCreate()
    {
        hunt.playerObj.HealthChanged += ShowHealth;
        hunt.Walking += HideHint;
    }

    protected override void OnDestroyed()
    {
        hunt.playerObj.HealthChanged -= ShowHealth;
        hunt.Walking -= HideHint;
    }

    protected override void OnUpdate()
    {
        int level = hunt.levelController.LoadedLevel;
        // Skips text work while nothing has changed, and levels of zero or less are not shown.
        if (level == shownLevel || level <= 0) return;
        shownLevel = level;
        levelText.Value = "Level " + level.ToString(CultureInfo.InvariantCulture);
    }

    void ShowHealth(int health)
    {
        healthText.Value = health.ToString(CultureInfo.InvariantCulture);
        healthText.Color = health < 0 ? Palette.Red : Palette.White;
        // Stopping a running pop and resetting the scale keeps quick changes from adding up: each
        // goes from 1 to 1.25 in 0.15 s, then back.
        healthBox.KillTweens();
        healthBox.LocalScale = System.Numerics.Vector3.One;
        healthBox.ScaleTo(PopScale, PopTime / 2).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo);
    }

    void HideHint(List<Node> path)
    {
        if (hint.Color.A > 0) hint.FadeTo(0, HintFade);
    }
}
