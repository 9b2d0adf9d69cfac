using System.Globalization;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Gameplay.Battle.Screens;

/// <summary>One card of the unit collection: its unit's picture, or its silhouette while the level is not reached.</summary>
public sealed class Card : Component
{
    public const string LockedStatus = "LOCKED", LevelPrefix = "Level ";
    /// <summary>A float's plain text as the phone prints it: up to seven significant digits, no fixed decimals.</summary>
    public const string StatFormat = "G7";
    public const int UnlockedBoard = 0, LockedBoard = 1;

    public Image cardImg = null!, iconImg = null!;
    public Text statusTxt = null!, healthTxt = null!, damageTxt = null!;
    public GameObject unlockDisplay = null!, lockDisplay = null!;
    /// <summary>The frame's look: entry 0 unlocked, entry 1 locked.</summary>
    public List<CardBoard> boards = new();
    /// <summary>The picture's name in the card atlas.</summary>
    public string cardName = "";

    public void UpdateDisplay(bool unlock, int level, float health, float damage)
    {
        unlockDisplay.SetActive(unlock);
        lockDisplay.SetActive(!unlock);
        if (boards.Count > LockedBoard) boards[unlock ? UnlockedBoard : LockedBoard].Apply(cardImg);
        iconImg.Sprite = World.Resources.Load<SKImage>(CardAtlas.PathOf(cardName, locked: !unlock));
        if (!unlock)
        {
            statusTxt.Value = LockedStatus;
            return;
        }
        statusTxt.Value = LevelPrefix + level.ToString(CultureInfo.InvariantCulture);
        healthTxt.Value = StatText(health);
        damageTxt.Value = StatText(damage);
    }

    public static string StatText(float value) => value.ToString(StatFormat, CultureInfo.InvariantCulture);
}

/// <summary>A card frame's colours: its face from top to foot, and its lip.</summary>
public sealed record CardBoard(Color Top, Color Bottom, Color Lip)
{
    public void Apply(Image frame)
    {
        frame.Color = Top;
        frame.GradientBottom = Bottom;
        frame.LipColor = Lip;
    }
}
