using Zerlith.Engine;

namespace Zerlith.Gameplay.Battle.Support;

/// <summary>The coin that may float over the board during the preparation and opens the supply offer.</summary>
public sealed class SupplyCoin : Component
{
    public BattleController? battleController;

    public void Active(BattleController battle)
    {
        battleController = battle;
        GameObject.SetActive(true);
    }

    public void Deactive() => GameObject.SetActive(false);

    public void Hide() => GameObject.SetActive(false);

    public void MoveOut() => GameObject.SetActive(false);
}
