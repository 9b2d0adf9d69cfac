using System.Globalization;
using Zerlith.Engine;

namespace Zerlith.Gameplay.FindTreasure;

/// <summary>An object of the map that keeps its stats and shows their health bonus in its 3D text.</summary>
public abstract class NumberedObject : ObjOnMap
{
    public TextMesh? txt;

    public override void Initialize(FindTreasureAdventure? manager, ObjStats objStats)
    {
        this.objStats = objStats;
        if (txt != null) txt.Value = objStats.healthBonus.ToString(CultureInfo.InvariantCulture);
    }
}
