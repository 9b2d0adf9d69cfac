using Zerlith.Gameplay.FindTreasure;
using static Zerlith.Content.TreasureHunt.HuntObjects;

namespace Zerlith.Content.TreasureHunt;

/// <summary>
/// The hunt's levels on the 9 × 7 grid: row 0 is the nearest the camera and row 8 the farthest, column 0 on the
/// left. Each starts on a pad near the bottom and hides the chest behind hedges and rocks at the top.
/// </summary>
public static class HuntLevels
{
    public static FindTreasureLevelSO Build()
    {
        var levels = new FindTreasureLevelSO();
        levels.AddLevel(Garden());
        levels.AddLevel(RockyPass());
        levels.AddLevel(ImpCamp());
        return levels;
    }

    /// <summary>A hedge across the yard with a gap on the right, an imp guarding the short way round on the left.</summary>
    static TreasureLevel Garden() => new Layout(1, start: (0, 3), end: (8, 3))
        .Row(Hedge, row: 3, from: 1, to: 5)
        .Row(Rock, row: 6, from: 2, to: 4)
        .Put(Potion, 2, 5, 30)
        .Put(Heart, 5, 1, 60)
        .Put(RedImp, 3, 0, 20)
        .Put(VioletImp, 7, 5, 35)
        .Level;

    /// <summary>Two staggered walls make a zigzag; a heart waits at the far side of the first.</summary>
    static TreasureLevel RockyPass() => new Layout(2, start: (0, 0), end: (8, 6))
        .Row(Rock, row: 2, from: 0, to: 4)
        .Row(Hedge, row: 5, from: 2, to: 6)
        .Put(Heart, 3, 1, 80)
        .Put(Potion, 6, 5, 40)
        .Put(RedImp, 2, 5, 25)
        .Put(RedImp, 7, 3, 10)
        .Level;

    /// <summary>The chest in a ring of hedges whose one way in is held by an imp.</summary>
    static TreasureLevel ImpCamp() => new Layout(3, start: (1, 3), end: (7, 3))
        .Row(Hedge, row: 6, from: 2, to: 4)
        .Row(Hedge, row: 8, from: 2, to: 4)
        .Put(Hedge, 7, 2).Put(Rock, 7, 4)
        .Put(VioletImp, 6, 3, 50)
        .Put(Potion, 3, 0, 30)
        .Put(Heart, 3, 6, 70)
        .Put(RedImp, 4, 3, 15)
        .Level;

    /// <summary>Writes a level the way it reads: the start, the chest, then rows of walls and single objects.</summary>
    sealed class Layout
    {
        public TreasureLevel Level { get; }

        public Layout(int level, (int Row, int Column) start, (int Row, int Column) end)
        {
            Level = new TreasureLevel { level = level, startPos = new Coord(start.Row, start.Column), endPos = new Coord(end.Row, end.Column) };
            Put(Start, start.Row, start.Column);
        }

        public Layout Row(int id, int row, int from, int to)
        {
            for (int column = from; column <= to; column++) Put(id, row, column);
            return this;
        }

        public Layout Put(int id, int row, int column, int bonus = 0)
        {
            Level.objInLevels.Add(new ObjInLevel(id, new Coord(row, column), new ObjStats(bonus)));
            return this;
        }
    }
}
