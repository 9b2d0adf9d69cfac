using System.Globalization;

namespace Zerlith.Gameplay.Game.Data;

/// <summary>Where the unit pictures are found: one card per kind and level, and its dark twin for a locked card.</summary>
public static class CardAtlas
{
    public const string Folder = "CardAtlas/";
    public const string MeleeCard = "Melee{0:00}", RangerCard = "Ranger{0:00}";
    public const string LockedSuffix = "_Locked";

    /// <summary>The picture's name in the atlas: a melee unit of level 3 is "Melee03".</summary>
    public static string CardName(ChessType type, int level) =>
        string.Format(CultureInfo.InvariantCulture, type == ChessType.RANGER ? RangerCard : MeleeCard, level);

    /// <summary>The resource path of a unit's card picture: a melee unit of level 3 is "CardAtlas/Melee03".</summary>
    public static string CardPath(ChessType type, int level) => Folder + CardName(type, level);

    /// <summary>The resource path of a picture of the atlas, shown unlocked or locked.</summary>
    public static string PathOf(string cardName, bool locked = false) => Folder + cardName + (locked ? LockedSuffix : "");
}
