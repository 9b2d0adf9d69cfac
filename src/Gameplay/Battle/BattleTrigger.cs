using Zerlith.Engine;
using Zerlith.Gameplay.Game.Defence;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Runners;

namespace Zerlith.Gameplay.Battle;

/// <summary>The volume across the road's end: the first runner of the crowd through it ends the road run.</summary>
public sealed class BattleTrigger : Component, IContactListener
{
    public BattleController? battleController;
    public EndingDefend? endingDefend;

    public void OnTriggerEnter(Collider other)
    {
        if (AllyRunner.OfCrowd(other) == null) return;

        if (battleController != null && GameManager.GameMode == GAMEMODE.NORMAL) battleController.PrepareBattle();
        if (endingDefend != null) endingDefend.StartDefend();
        GameObject.SetActive(false);
    }
}
