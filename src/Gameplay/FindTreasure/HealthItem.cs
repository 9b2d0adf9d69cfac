using Zerlith.Engine;

namespace Zerlith.Gameplay.FindTreasure;

/// <summary>A potion whose number is the health that the walker who touches it is left with.</summary>
public sealed class HealthItem : ObjOnMap
{
    public TextMesh? txt;

    public override void Initialize(FindTreasureAdventure? manager, ObjStats objStats)
    {
        this.objStats = objStats;
        if (txt != null) txt.Value = objStats.healthBonus.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void Interact(PlayerObj playerObj) => playerObj.SetHealth(objStats.healthBonus);
}
