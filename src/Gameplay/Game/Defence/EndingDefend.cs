using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;

namespace Zerlith.Gameplay.Game.Defence;

/// <summary>The stand at the end of the backward road, where the crowd holds off the last horde.</summary>
public sealed class EndingDefend : Component
{
    public void StartDefend() => GameManager.SwitchGameState(GameState.ENDGAME);

    /// <summary>A defender fell.</summary>
    public void OnUnitDie() { }
}
