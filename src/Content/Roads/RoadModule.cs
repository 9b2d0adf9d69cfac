using System.Numerics;
using Zerlith.Content.Crowd;
using Zerlith.Content.Gates;
using Zerlith.Content.Hazards;
using Zerlith.Content.Pickups;
using Zerlith.Content.Themes;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Level;

namespace Zerlith.Content.Roads;

/// <summary>
/// A road module as it is described: its path, raised lanes and billboard spots. It builds the module's template:
/// the deck in each theme's colours, its spline, and its table data.
/// </summary>
public sealed partial class RoadModule
{
    public const float HalfWidth = 7.5f;
    /// <summary>The kerb beyond the half width, as every theme's deck draws it.</summary>
    public const float KerbWidth = 0.9f;
    /// <summary>The height of a raised lane above the road, the height the crowd switches to.</summary>
    public const float LaneHeight = 20.5f;
    const float PillarSpacing = 22;
    /// <summary>How far before its deck a lane's jump pad lies: the crowd lands a little way onto the deck.</summary>
    const float LaneRunUp = 6;

    readonly RoadPath path;
    readonly float startHeading;
    readonly List<(float From, float To)> lanes = new();
    readonly List<(float At, float Side)> billboards = new();
    readonly List<Action<GameObject, RoadPlacer>> items = new();

    public RoadModule(string name, ModuleType type = ModuleType.Module, bool backward = false)
    {
        Name = name;
        Type = type;
        startHeading = backward ? 180 : 0;
        path = new RoadPath(startHeading);
    }

    public string Name { get; }
    public ModuleType Type { get; }
    public string Resource => LevelController.ModulesPath + Name;
    public RoadPath Path => path;

    public RoadModule Straight(float length) { path.Straight(length); return this; }
    public RoadModule Turn(float degrees, float radius) { path.Turn(degrees, radius); return this; }

    /// <summary>A lane high above the road between two distances along it; the crowd jumps up to it and down again.</summary>
    public RoadModule RaisedLane(float from, float to) { lanes.Add((from, to)); return this; }

    /// <summary>A spot for an ad board beside the road (side −1 left, +1 right).</summary>
    public RoadModule Billboard(float at, float side) { billboards.Add((at, side)); return this; }

    /// <summary>A pair of gates across the road: <paramref name="left"/> on the left half, <paramref name="right"/> on the right.</summary>
    public RoadModule Gates(float at, Gate left, Gate right)
    {
        items.Add((root, road) => GateKit.Pair(root, road.At(at), road.HeadingAt(at), left, right, Roster.Runners));
        return this;
    }

    /// <summary>Runners waiting on the road to be recruited, in a little knot around <paramref name="x"/>.</summary>
    public RoadModule Recruits(float at, float x, int count, ChessType? kind = null)
    {
        items.Add((root, road) =>
        {
            for (int i = 0; i < count; i++)
            {
                // A sunflower knot: each one a little further out and round, so they never stand in one another.
                float r = 0.9f * MathF.Sqrt(i), a = i * 2.4f;
                var spot = new GameObject("AllySpawner", root);
                spot.Transform.LocalPosition = road.At(at + r * MathF.Cos(a), x + r * MathF.Sin(a));
                spot.Transform.LocalRotation = Angles.FromEuler(new Vector3(0, road.HeadingAt(at), 0));
                spot.Add<AllySpawner>(s =>
                {
                    s.aiCharacters = Roster.Runners;
                    s.isRandom = kind == null;
                    s.isMelee = kind != ChessType.RANGER;
                });
            }
        });
        return this;
    }

    /// <summary>A chest key lying on the road.</summary>
    public RoadModule Key(float at, float x)
    {
        items.Add((root, road) => Pickup.Key(root, road.At(at, x)));
        return this;
    }

    /// <summary>A road weapon turning on the road for the crowd to take up.</summary>
    public RoadModule Weapon(float at, float x, RoadWeapon kind)
    {
        items.Add((root, road) => Pickup.Weapon(root, road.At(at, x), kind));
        return this;
    }

    /// <summary>The module's row in a level table: its length along z and, for a turn, its sideways reach.</summary>
    public ModuleInfo Info(int id) => new()
    {
        type = Type,
        id = id,
        length = MathF.Abs(path.End.Z),
        // The normal build moves the cursor by the width times the sine of the new heading; the backward build adds
        // the width as it stands, so there it keeps its side. The turn counts from the way the module begins.
        width = Type != ModuleType.Turning ? 0 : startHeading == 0 ? MathF.Abs(path.End.X) : path.End.X,
        turnAngle = Type == ModuleType.Turning ? path.Heading - startHeading : 0,
        pathRes = Resource,
    };

    public Template Template(Scenery scenery, int id)
    {
        var decks = scenery.Themes.Select(DeckMesh).ToArray();
        var info = Info(id);
        var splinePoints = path.Points.Where((_, i) => i % 4 == 0 || i == path.Points.Count - 1).ToArray();
        return new Template(Name, root =>
        {
            scenery.Themed(new GameObject("Road", root), t => decks[t]);
            foreach (var (from, to) in lanes)
                Drops.LaneJumps(Anchor(root, "SideOnStart", path.At(from - LaneRunUp), HeadingAt(from - LaneRunUp)),
                    Anchor(root, "SideOnEnd", path.At(to) + new Vector3(0, LaneHeight, 0), HeadingAt(to)));
            foreach (var (at, side) in billboards)
                Anchor(root, "BillBoard", path.At(at) + path.RightAt(at) * side * (HalfWidth + 4));
            var placer = new RoadPlacer(path, lanes);
            foreach (var item in items) item(root, placer);
            root.Add<RoadSpline>(s => s.Points = splinePoints);
            root.Add<ItemMapModel>(m => { m.moduleInfo = info; m.GetIt(); });
        });
    }

    static GameObject Anchor(GameObject root, string name, Vector3 at, float heading = 0)
    {
        var anchor = new GameObject(name, root);
        anchor.Transform.LocalPosition = at;
        anchor.Transform.LocalRotation = Angles.FromEuler(new Vector3(0, heading, 0));
        return anchor;
    }

    float HeadingAt(float distance) => new RoadPlacer(path).HeadingAt(distance);

    Mesh DeckMesh(Theme theme)
    {
        var b = new MeshBuilder().RoadDeck(path.Points, HalfWidth, theme.Road);
        foreach (var (from, to) in lanes)
        {
            b.RoadDeck(path.Slice(from, to, LaneHeight), HalfWidth, theme.Road with { Depth = 1.8f });
            for (float d = from + 4; d < to; d += PillarSpacing)
                foreach (int side in (int[])[-1, 1])
                    b.Cylinder(path.At(d) + path.RightAt(d) * side * (HalfWidth + 3.2f) - new Vector3(0, 3, 0), 1.3f, LaneHeight + 1.2f, theme.Road.Side, 8,
                        topRadius: 1.0f, topColor: theme.Road.Side.Shade(0.15f));
            JumpPad(b, from - LaneRunUp);
        }
        return b.Build($"{Name} road {theme.Name}");
    }

    // A blue pad with chevrons where the crowd is thrown up to the lane: blue is what helps.
    void JumpPad(MeshBuilder b, float at)
    {
        var centre = path.At(at);
        var blue = Color.Hex("2f8cff");
        var right = path.RightAt(at);
        var fwd = Vector3.Cross(right, Vector3.UnitY);
        using (b.Push(Matrix4x4.CreateWorld(centre, -fwd, Vector3.UnitY)))
        {
            b.RoundedBox(new Vector3(0, 0.08f, 0), new Vector3(10, 0.3f, 5), 0.12f, blue, 1, top: blue.Shade(0.1f));
            for (int i = 0; i < 2; i++)
            {
                float z = -1 + i * 1.6f;
                b.FlatQuad(new Vector3(-3, 0.25f, z), new Vector3(0, 0.25f, z + 1.2f), new Vector3(0, 0.25f, z + 1.9f), new Vector3(-3, 0.25f, z + 0.7f), Vector3.UnitY, Color.White);
                b.FlatQuad(new Vector3(0, 0.25f, z + 1.2f), new Vector3(3, 0.25f, z), new Vector3(3, 0.25f, z + 0.7f), new Vector3(0, 0.25f, z + 1.9f), Vector3.UnitY, Color.White);
            }
        }
    }
}

/// <summary>
/// Places things on a module's road: a distance along it and an offset across it. What lies along a raised lane
/// stands on its deck, where the crowd runs.
/// </summary>
public sealed class RoadPlacer(RoadPath path, IReadOnlyList<(float From, float To)>? lanes = null)
{
    public Vector3 At(float distance, float x = 0) => path.At(distance) + path.RightAt(distance) * x + new Vector3(0, LiftAt(distance), 0);

    float LiftAt(float distance)
    {
        if (lanes != null)
            foreach (var (from, to) in lanes)
                if (distance >= from && distance < to) return RoadModule.LaneHeight;
        return 0;
    }

    /// <summary>The road's heading at a distance, in degrees about the vertical axis.</summary>
    public float HeadingAt(float distance)
    {
        var r = path.RightAt(distance);
        return MathF.Atan2(-r.Z, r.X) * Angles.Rad2Deg;
    }
}
