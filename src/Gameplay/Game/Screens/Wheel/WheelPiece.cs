using Zerlith.Gameplay.Game.Data;

namespace Zerlith.Gameplay.Game.Screens.Wheel;

/// <summary>
/// One segment of the lucky wheel: its prize, its weight in the draw and the day's counts below which it can be
/// drawn. The wheel rewrites the coin segments and one unit segment at run time.
/// </summary>
public sealed class WheelPiece
{
    /// <summary>Position on the wheel, set to the list position at set-up.</summary>
    public int index;
    /// <summary>The picture of a coin segment.</summary>
    public IconSprite icon;
    public RewardType rewardType;
    public ChessType chessType;
    public int level;
    /// <summary>Coins, or the number of units.</summary>
    public int amount;
    public int chanceRate;
    /// <summary>The segment can be drawn only while this is at least the day's count of ad spins.</summary>
    public int requreAdCount;
    /// <summary>The segment can be drawn only while this is at least the day's count of spins.</summary>
    public int requreSpinCount;

    public override string ToString() => rewardType == RewardType.COIN ? $"{amount} coins" : $"{amount} × {chessType} {level}";
}
