using Zerlith.Engine;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Gameplay.Game.Result;

/// <summary>What a chest holds: an ordinary chest's coins by the level, and the jackpot one chest of a panel may hold.</summary>
public static class ChestPrize
{
    public const int CoinsPerLevelLow = 10, CoinsBaseLow = 100;
    public const int CoinsPerLevelHigh = 20, CoinsBaseHigh = 200;
    public const int JackpotLow = 99, JackpotHigh = 110, JackpotStep = 10;

    /// <summary>Coins from half of (level × 10 + 100), rounded down, up to but not including level × 20 + 200.</summary>
    public static int Coins(int level, GameRandom random)
    {
        long low = ((long)level * CoinsPerLevelLow + CoinsBaseLow) / 2;
        long high = (long)level * CoinsPerLevelHigh + CoinsBaseHigh;
        return random.Range(Saturating.Clamp(low), Saturating.Clamp(high));
    }

    /// <summary>The level times a random whole number from 99 to 109, times ten.</summary>
    public static int Jackpot(int level, GameRandom random) =>
        Saturating.Clamp((long)level * random.Range(JackpotLow, JackpotHigh) * JackpotStep);
}
