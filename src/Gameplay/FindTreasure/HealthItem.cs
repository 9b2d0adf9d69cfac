namespace Zerlith.Gameplay.FindTreasure;

/// <summary>A potion whose number is the health that the walker who touches it is left with.</summary>
public sealed class HealthItem : NumberedObject
{
    public override void Interact(PlayerObj playerObj) => playerObj.SetHealth(objStats.healthBonus);
}
