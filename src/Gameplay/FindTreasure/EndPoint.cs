namespace Zerlith.Gameplay.FindTreasure;

/// <summary>The treasure at the level's end position. The hunt gives it no goal: reaching it leads nowhere.</summary>
public sealed class EndPoint : ObjOnMap
{
    public override void Initialize(FindTreasureAdventure? manager, ObjStats objStats) => this.manager = manager;
}
