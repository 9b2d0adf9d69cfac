using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Battle.Board;

namespace Zerlith.Content.Battle;

/// <summary>
/// The merge board in the plaza: 5 × 4 tiles of 3 a side for each side, the player's rows from 18 along the plaza and
/// the enemy's from 34, painted on the ground in the two teams' colours, with the tiles' borders that light up while
/// the board is prepared, the two camera views, the two craft that bring help over it, and the battle controller
/// that runs it all.
/// </summary>
public static class Board
{
    public const int Width = 5, Height = 4, TileSize = 3;
    public const float AllyRowsAt = 18, EnemyRowsAt = 34;
    /// <summary>Where the crowd's extra runners join the reserve: on the left, between the two boards, under the reserve's cards.</summary>
    public static readonly Vector3 ReserveAt = new(-6, 0, AllyRowsAt + 12);
    public static readonly Vector3 PrepareView = new(0, 25, 5), FightView = new(0, 22, 10);
    static readonly Color AllyTile = Color.Hex("bfe0ff"), EnemyTile = Color.Hex("ffd0cc");

    static readonly Lazy<Mesh> strip = new(() => new MeshBuilder()
        .FlatQuad(new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0), Vector3.UnitZ, Color.White)
        .Build("tile border"));

    static readonly Lazy<Mesh> floor = new(() =>
    {
        var b = new MeshBuilder();
        Squares(b, AllyRowsAt, AllyTile);
        Squares(b, EnemyRowsAt, EnemyTile);
        return b.Build("board floor");
    });

    /// <summary>The tile: its collider on the layer "Tile" and its four border strips lying on the ground.</summary>
    public static readonly Template Tile = new("Tile", root =>
    {
        root.Layer = Layers.NameToLayer(Tiled.TileLayer);
        var coll = root.Add<BoxCollider>(c => c.IsTrigger = true);
        var borders = new List<MeshRenderer>();
        foreach (var (name, yaw) in new[] { ("L", 0f), ("R", 0f), ("T", 90f), ("B", 90f) })
        {
            var go = new GameObject(name, root);
            go.Transform.LocalRotation = Angles.FromEuler(new Vector3(90, yaw, 0));
            borders.Add(go.Add<MeshRenderer>(r =>
            {
                r.Mesh = strip.Value;
                r.Unlit = true;
                r.CastShadows = false;
            }));
        }
        root.Add<Tiled>(t =>
        {
            t.coll = coll;
            t.borders = borders;
        });
    });

    /// <summary>Puts the board and its battle on the arena's root.</summary>
    public static BattleController Furnish(GameObject root)
    {
        new GameObject("BoardFloor", root).Add<MeshRenderer>(r => { r.Mesh = floor.Value; r.CastShadows = false; });
        var grid = new GameObject("Grid", root).Add<GridManager>(g =>
        {
            g.width = Width;
            g.height = Height;
            g.sizeTile = TileSize;
            g.tiled = Tile;
        });
        var ally = Point(root, "AllyAnchor", new Vector3(0, 0, AllyRowsAt));
        var enemy = Point(root, "EnemyAnchor", new Vector3(0, 0, EnemyRowsAt));
        var reserve = Point(root, "ReserveAnchor", ReserveAt);
        var prepare = Point(root, "CameraPos", PrepareView);
        var fight = Point(root, "CameraPos2", FightView);
        var allies = BattleUnits.Allies();
        var supply = SupplyCarrier.Build(root);
        var support = AirCarrier.Build(root);
        var battle = root.Add<BattleController>(b =>
        {
            b.gridManager = grid;
            b.allyAnchor = ally;
            b.enemyAnchor = enemy;
            b.reserveAnchor = reserve;
            b.cameraPos = prepare;
            b.cameraPos2 = fight;
            b.allyContainer = allies;
            b.enemyContainer = BattleUnits.Enemies();
            b.specialContainer = BattleUnits.Support();
            b.supplyCoin = supply;
            b.airSupport = support;
            b.levelData = Lineups.Build();
        });
        root.Add<Effects.RefusedDrop>(r => r.battle = battle);
        root.Add<Effects.FightFraming>(f => f.battle = battle);
        root.Add<Effects.RoadEndLook>(r => r.battle = battle);
        return battle;
    }

    static Transform Point(GameObject root, string name, Vector3 at)
    {
        var go = new GameObject(name, root);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    // The squares sit where the grid puts its tiles: columns −6 to 6 and rows every 3 from the anchor.
    static void Squares(MeshBuilder b, float rowsAt, Color color)
    {
        for (int r = 0; r < Height; r++)
            for (int c = 0; c < Width; c++)
            {
                var shade = (r + c) % 2 == 0 ? color : color.Shade(-0.06f);
                float x = c * TileSize + TileSize / 2 - Width * TileSize / 2;
                b.RoundedBox(new Vector3(x, 0.02f, rowsAt + r * TileSize), new Vector3(TileSize - 0.25f, 0.06f, TileSize - 0.25f), 0.03f, shade, 1);
            }
    }
}
