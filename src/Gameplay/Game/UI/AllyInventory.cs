using Zerlith.Engine;
using Zerlith.Gameplay.Battle;

namespace Zerlith.Gameplay.Game;

/// <summary>The reserve bar of the battle screen: one button per kind of unit waiting to be summoned.</summary>
public sealed class AllyInventory : Component
{
    public BattlePanel battlePanel = null!;

    public void Refresh() { }

    public void UpdateDisplay(ChessManager chessManager) { }
}
