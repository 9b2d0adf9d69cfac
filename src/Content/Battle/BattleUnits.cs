using Zerlith.Content.Units;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Content.Battle;

/// <summary>
/// The unit catalogues every container of the battle reads, all made from the one unit catalogue, so that the
/// board, the merges, the lineups and the cards can never disagree about which units exist.
/// </summary>
public static class BattleUnits
{
    static readonly ChessType[] Kinds = [ChessType.MELEE, ChessType.RANGER];

    /// <summary>The player's units, melee first and ranged second, each by level.</summary>
    public static ChessContainerSO Allies() => Catalogue(UnitCatalogue.Ally);

    /// <summary>The enemy's imps in the same kinds and levels.</summary>
    public static ChessContainerSO Enemies() => Catalogue(UnitCatalogue.Enemy);

    /// <summary>The knights the air support brings: melee levels 5 to 9, the levels a carrier may carry.</summary>
    public static ChessContainerSO Support()
    {
        var catalogue = new ChessContainerSO();
        for (int level = BattleController.SupportMinLevel; level <= BattleController.SupportMaxLevel; level++)
            catalogue.container.Add(new ChessInfo(level, ChessType.MELEE, UnitCatalogue.Ally(ChessType.MELEE, level)));
        return catalogue;
    }

    static ChessContainerSO Catalogue(Func<ChessType, int, Engine.Template> unit)
    {
        var catalogue = new ChessContainerSO();
        foreach (var kind in Kinds)
            for (int level = 1; level <= UnitCatalogue.TopLevel; level++)
                catalogue.container.Add(new ChessInfo(level, kind, unit(kind, level)));
        return catalogue;
    }
}
