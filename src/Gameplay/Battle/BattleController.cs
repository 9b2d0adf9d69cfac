using Zerlith.Gameplay.Game;

namespace Zerlith.Gameplay.Battle;

/// <summary>A level's merge battle. Setting it up puts the battle back to its first phase.</summary>
public sealed class BattleController : Zerlith.Engine.Component
{
    public void Initialize() => GameManager.BattleState = BattleState.NONE;
}
