using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Gameplay.Battle;

/// <summary>The volume across the road's end: the first runner of the crowd through it ends the road run.</summary>
public sealed class BattleTrigger : Component, IContactListener
{
    public BattleController? battleController;
    public EndingDefend? endingDefend;

    public void OnTriggerEnter(Collider other)
    {
        // Only a runner of the crowd, and only while the road is being run: a neutral runner left standing
        // near the end, or a figure moved about on the board, must not end anything.
        var runner = other.GameObject.GetComponent<AllyRunner>();
        if (runner == null || !runner.collected || GameManager.GameState != GameState.INGAME) return;

        if (battleController != null && GameManager.GameMode == GAMEMODE.NORMAL) battleController.PrepareBattle();
        if (endingDefend != null) endingDefend.StartDefend();
        GameObject.SetActive(false);
    }
}
