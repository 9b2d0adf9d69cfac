namespace Zerlith.Gameplay.Game.Data;

/// <summary>The player's saved record: upgrade levels and the units bought on the battle screen.</summary>
public sealed class UserData
{
    // The stored JSON keys are these field names, in this order.
    public int level = 1;
    public int levelHealth = 1;
    public int levelPower = 1;
    public int levelCoin = 1;
    public int meleeBought;
    public int rangerBought;
    public int bonusFactor = 1;
}

/// <summary>The two kinds of unit the battle screen sells.</summary>
public enum ChessType { MELEE = 0, RANGER = 1 }
