namespace Zerlith.Gameplay.FindTreasure;

/// <summary>An imp whose number, negated, is the health that the walker who reaches it is left with.</summary>
public sealed class Mob : NumberedObject
{
    public override void Interact(PlayerObj playerObj) => playerObj.SetHealth(-objStats.healthBonus);
}
