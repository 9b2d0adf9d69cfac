using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.FindTreasure;

/// <summary>
/// A small treasure-hunt grid in a bare world: cells with colliders, a level loader with the object kinds the tests
/// need, and a walker. Walls are drawn as a picture: one string a first coordinate, '#' a wall, '.' open.
/// </summary>
public sealed class Yard : IDisposable
{
    public const int WallID = 1, PotionID = 3, MobID = 5, StartID = -1;

    public TestWorld Test { get; } = new();
    public FindTreasureLevel Level { get; }
    public PlayerObj Walker { get; }
    public FindTreasureLevelSO Levels { get; } = new();
    public ObjectContainerSO Objects { get; } = new();

    static readonly Template Cell = new("Cell", root =>
    {
        root.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new System.Numerics.Vector3(1, 0.2f, 1); });
        root.Add<Node>();
    });

    public Yard(int sizeX, int sizeY, float size = 1)
    {
        Objects.objOnMap.AddRange(
        [
            new(WallID, Kind<WallObject>(WallID, walkable: false)),
            new(PotionID, Kind<HealthItem>(PotionID, walkable: true)),
            new(MobID, Kind<Mob>(MobID, walkable: false)),
            new(StartID, Kind<StartPoint>(StartID, walkable: true)),
            new(ObjectContainerSO.EndPointID, Kind<EndPoint>(ObjectContainerSO.EndPointID, walkable: true)),
        ]);
        var root = new GameObject("Yard");
        var holder = new GameObject("Cells", root);
        var grid = root.Add<Grid>(g => { g.gridSizeX = sizeX; g.gridSizeY = sizeY; g.size = size; g.block = Cell; g.holder = holder.Transform; });
        Level = root.Add<FindTreasureLevel>(l => { l.grid = grid; l.levelContainer = Levels; l.objectContainer = Objects; });
        Walker = new GameObject("Walker").Add<PlayerObj>(p => p.speed = 4);
        // Asleep, so that it neither builds a level of its own nor hears the pointer: the tests drive the parts.
        var manager = new GameObject("Hunt", active: false).Add<FindTreasureAdventure>(a => { a.levelController = Level; a.playerObj = Walker; });
        Level.manager = manager;
        Walker.manager = manager;
    }

    static Template Kind<T>(int id, bool walkable) where T : ObjOnMap, new() =>
        new(typeof(T).Name, root => root.Add<T>(o => { o.typeID = id; o.walkable = walkable; }));

    public Grid Grid => Level.grid;
    public Node this[int x, int y] => Grid.grid[x, y];

    /// <summary>A level of number 1 from a picture of walls, with the walker's start and the end where given.</summary>
    public static TreasureLevel Draw((int, int) start, (int, int) end, params string[] rows)
    {
        var level = new TreasureLevel { level = 1, startPos = new Coord(start.Item1, start.Item2), endPos = new Coord(end.Item1, end.Item2) };
        for (int x = 0; x < rows.Length; x++)
            for (int y = 0; y < rows[x].Length; y++)
                if (rows[x][y] == '#') level.objInLevels.Add(new ObjInLevel(WallID, new Coord(x, y), new ObjStats()));
        return level;
    }

    /// <summary>Builds the level straight away.</summary>
    public Yard Load(TreasureLevel level)
    {
        Levels.AddLevel(level);
        Level.LoadLevel(level.level);
        return this;
    }

    public static (int, int) At(Node node) => (node.gridX, node.gridY);

    public void Dispose() => Test.Dispose();
}
