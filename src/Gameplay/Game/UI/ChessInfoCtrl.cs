using Zerlith.Engine;
using Zerlith.Gameplay.Battle;

namespace Zerlith.Gameplay.Game;

/// <summary>The collection of unit cards.</summary>
public sealed class ChessInfoCtrl : Component
{
    public void UpdateInfoChess() { }
}
