using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Gameplay.Battle;

/// <summary>A level's merge battle at the end of its road.</summary>
public sealed class BattleController : Component
{
    public void Initialize() => GameManager.BattleState = BattleState.NONE;

    /// <summary>The road has ended: the crowd stops and the level moves to its end.</summary>
    public void PrepareBattle() => GameManager.SwitchGameState(GameState.ENDGAME);
}
