namespace Zerlith.Gameplay.Game.Screens.Wheel;

/// <summary>What a segment of the lucky wheel pays: coins, or units for the board's reserve.</summary>
public enum RewardType { COIN = 0, CHARACTER = 1 }
