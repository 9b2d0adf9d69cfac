using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Gameplay.Game.Result;

/// <summary>The coins a level's result pays: a win by the level, a loss by the share of the enemy taken, and the multiplier's offer.</summary>
public static class LevelReward
{
    public const int WinCoinsPerLevel = 200, WinCoinsBase = 100;
    public const int LossCoinsPerLevel = 100, LossCoinsBase = 100;

    public static int Win(int level) => Saturating.Clamp((long)level * WinCoinsPerLevel + WinCoinsBase);

    /// <summary>
    /// A loss pays for the share of the enemy's health taken. The share left is held to 0..1: overkill drives the
    /// enemy's health below nothing, and a loss never pays less than nothing or more than a clean sweep.
    /// </summary>
    public static int Loss(int level, float healthLeft)
    {
        float left = float.IsNaN(healthLeft) ? 1 : Math.Clamp(healthLeft, 0, 1);
        float coins = (1f - left) * ((float)level * LossCoinsPerLevel + LossCoinsBase);
        return coins >= int.MaxValue ? int.MaxValue : (int)coins;
    }

    /// <summary>A reward times a multiplier, held to the range of the coin count.</summary>
    public static int Times(int reward, int multiplier) => Saturating.Clamp((long)reward * multiplier);
}
