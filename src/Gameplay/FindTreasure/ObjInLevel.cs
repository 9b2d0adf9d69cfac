namespace Zerlith.Gameplay.FindTreasure;

/// <summary>One object a level places: its kind, its cell and its stats.</summary>
public sealed class ObjInLevel
{
    public int id;
    public Coord coord;
    public ObjStats objStats = new();

    public ObjInLevel() { }

    public ObjInLevel(int id, Coord coord, ObjStats objStats)
    {
        this.id = id;
        this.coord = coord;
        this.objStats = objStats;
    }
}
