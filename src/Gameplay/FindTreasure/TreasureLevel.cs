namespace Zerlith.Gameplay.FindTreasure;

/// <summary>A hand-made level of the treasure hunt: where the walker starts, where the end point stands, and what lies between.</summary>
public sealed class TreasureLevel
{
    public int level;
    public Coord startPos, endPos;
    public List<ObjInLevel> objInLevels = new();
}
