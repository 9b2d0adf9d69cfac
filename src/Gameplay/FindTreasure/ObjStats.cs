namespace Zerlith.Gameplay.FindTreasure;

/// <summary>What an object on the map does to the walker that touches it.</summary>
public sealed class ObjStats
{
    public int healthBonus;

    public ObjStats() { }

    public ObjStats(int healthBonus) => this.healthBonus = healthBonus;
}
