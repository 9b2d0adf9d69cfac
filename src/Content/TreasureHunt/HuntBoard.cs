using System.Numerics;
using Zerlith.Content.Themes;
using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;
using static Zerlith.Engine.Color;

namespace Zerlith.Content.TreasureHunt;

/// <summary>
/// The hunt's ground: 9 rows of 7 tiles of 2 a side in the pale road's checker, on a grassy isle in the sea, with
/// trees, bushes and two towers around its rim. The grid lays its first coordinate along z (the rows, up the
/// screen) and its second along x, so the holder sits where it centres the tiles on the isle.
/// </summary>
public static class HuntBoard
{
    public const int Rows = 9, Columns = 7;
    public const float TileSize = 2;
    public const string TileLayer = "Tile";
    const float TileLift = 0.08f;
    static readonly Color Road = Hex("fff4e0"), RoadDark = Hex("f4e2c2"), Edge = Hex("e2c99f");

    /// <summary>Where the holder stands so that the grid's middle is the isle's: the cells run from −Rows·size/2 along x and −Columns·size/2 along z.</summary>
    public static Vector3 HolderAt => new(Rows * TileSize / 2 - (Columns - 1) * TileSize / 2, 0, Columns * TileSize / 2 - (Rows - 1) * TileSize / 2);

    static readonly Lazy<Mesh> tile = new(() => new MeshBuilder()
        .RoundedBox(new Vector3(0, TileLift / 2, 0), new Vector3(0.94f, TileLift, 0.94f), 0.04f, White, 1)
        .Build("hunt tile"));

    /// <summary>A cell of the grid: a flat tile on the layer "Tile" whose collider takes the finger.</summary>
    public static readonly Template Block = new("Block", root =>
    {
        root.Layer = Layers.NameToLayer(TileLayer);
        root.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1, 0.2f, 1); c.Center = new Vector3(0, 0.1f, 0); });
        var look = root.Add<MeshRenderer>(r => { r.Mesh = tile.Value; r.CastShadows = false; });
        root.Add<Node>();
        root.Add<TileChecker>(t => { t.look = look; t.light = Road; t.dark = RoadDark; });
    });

    static readonly Lazy<Mesh> isle = new(() =>
    {
        var b = new MeshBuilder();
        var theme = CastleIsles.Build();
        using (b.Push(new Vector3(0, -0.55f, 0), scale: new Vector3(1.05f, 1, 1.32f))) b.Include(Shapes.Island(12.5f, theme.Island));
        // A kerb of sandy stone round the tiles, so the grid reads as a laid yard rather than floating squares.
        b.RoundedBox(new Vector3(0, 0.02f, 0), new Vector3(Columns * TileSize + 0.9f, 0.06f, Rows * TileSize + 0.9f), 0.3f, Edge, 1);
        var tree = Shapes.RoundTree(Hex("3fbf3f"), Hex("8a5a34"));
        var light = Shapes.RoundTree(Hex("7ad63a"), Hex("8a5a34"));
        var bush = Shapes.Bush(Hex("2fae4a"));
        var tower = Shapes.Tower(Hex("f1e9dc"), Hex("ff5a4f"), Hex("ffc531"));
        foreach (var (mesh, at, scale) in new (Mesh, Vector3, float)[]
        {
            (tower, new(-10.5f, 0, 13.5f), 0.8f), (tower, new(11, 0, 12.5f), 0.7f),
            (tree, new(-10, 0, 4), 0.85f), (light, new(10.2f, 0, 2), 0.8f), (tree, new(9.8f, 0, 8), 0.75f),
            (light, new(-9.8f, 0, -5), 0.75f), (bush, new(9.4f, 0, -6), 0.9f), (bush, new(-9.2f, 0, 10), 0.8f),
            (bush, new(0, 0, 12.2f), 0.9f), (tree, new(4.5f, 0, 13.2f), 0.8f),
        })
            using (b.Push(at, new Vector3(0, at.X * 17 % 360, 0), new Vector3(scale))) b.Include(mesh);
        return b.Build("hunt isle");
    });

    static readonly Lazy<Mesh> sea = new(() => new MeshBuilder().Disc(new Vector3(0, -1.6f, 0), 260, Vector3.UnitY, Hex("2cc5e8"), 32).Build("hunt sea"));

    /// <summary>The sea, the isle and its dressing, and the grid with its level loader on it.</summary>
    public static FindTreasureLevel Build(GameObject parent, FindTreasureLevelSO levels, ObjectContainerSO objects)
    {
        new GameObject("Sea", parent).Add<MeshRenderer>(r => { r.Mesh = sea.Value; r.CastShadows = false; r.Unlit = true; });
        new GameObject("Isle", parent).Add<MeshRenderer>(r => r.Mesh = isle.Value);
        var level = new GameObject("Level", parent);
        var holder = new GameObject("Cells", level);
        holder.Transform.LocalPosition = HolderAt;
        var grid = level.Add<Grid>(g =>
        {
            g.gridSizeX = Rows;
            g.gridSizeY = Columns;
            g.size = TileSize;
            g.block = Block;
            g.holder = holder.Transform;
        });
        return level.Add<FindTreasureLevel>(l =>
        {
            l.grid = grid;
            l.levelContainer = levels;
            l.objectContainer = objects;
        });
    }
}
