using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Gates;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Runners;

namespace Zerlith.Playtest.Seeing;

/// <summary>Something on the road ahead of the crowd: how far ahead, and where across the road (negative is left).</summary>
public readonly record struct Ahead<T>(T Thing, float Distance, float Across);

/// <summary>
/// The road as the runner sees it from the crowd: the crowd's place across the road and its width, and the gates,
/// recruits and keys that lie ahead, measured along and across the road.
/// </summary>
public sealed class Road
{
    public const float HalfWidth = 7.5f;

    readonly World world;
    readonly List<RoadSpline> splines = new();

    Road(World world, CrowdController crowd, CrowdMovement movement)
    {
        this.world = world;
        Crowd = crowd;
        var sample = movement.evalResult;
        bool backward = GameManager.GameMode == GAMEMODE.BACKWARD;
        // Dragging to the right always moves the crowd to its own right, which in the backward mode is the road's left.
        Right = backward ? -sample.Right : sample.Right;
        Forward = backward ? -sample.Forward : sample.Forward;
        Origin = crowd.Transform.Position;
        if (LevelController.Instance is { } levels) splines.AddRange(levels.splineComputers.Where(s => s.Exists()));

        var runners = crowd.crowd.Where(r => r.Exists()).ToList();
        Count = runners.Count;
        if (Count == 0) return;
        float min = float.MaxValue, max = float.MinValue, sum = 0;
        foreach (var r in runners)
        {
            float x = AcrossHere(r.Transform.Position);
            min = Math.Min(min, x);
            max = Math.Max(max, x);
            sum += x;
        }
        Left = min;
        RightEdge = max;
        Middle = (min + max) / 2;
        Mean = sum / Count;
    }

    /// <summary>The road around the crowd while it runs, or null while there is no crowd on a road to see.</summary>
    public static Road? Look(World world)
    {
        var crowd = CrowdController.Instance;
        var movement = crowd?.GameObject.GetComponent<CrowdMovement>();
        if (crowd == null || movement == null || crowd.crowd.Count == 0) return null;
        return new Road(world, crowd, movement);
    }

    public CrowdController Crowd { get; }
    public Vector3 Origin { get; }
    public Vector3 Right { get; }
    public Vector3 Forward { get; }
    public int Count { get; }
    /// <summary>The crowd's outermost runners and the middle between them, across the road.</summary>
    public float Left { get; }
    public float RightEdge { get; }
    public float Middle { get; }
    public float Mean { get; }
    public float HalfSpan => (RightEdge - Left) / 2;
    /// <summary>The height the crowd's feet run at: the road's, or a raised lane's.</summary>
    public float Floor => Origin.Y + Crowd.yPosCrowd;

    float AcrossHere(Vector3 p)
    {
        var sample = Nearest(p);
        return Vector3.Dot(p - sample.Position, sample.Right) * Math.Sign(Vector3.Dot(sample.Right, Right) + 1e-6f);
    }

    /// <summary>The road's centre line nearest a point: the sample on whichever spline passes closest.</summary>
    SplineSample Nearest(Vector3 p)
    {
        SplineSample best = default;
        float bestDistance = float.MaxValue;
        foreach (var s in splines)
        {
            var sample = s.Project(p);
            float d = Vector3.DistanceSquared(Flat(sample.Position), Flat(p));
            if (d < bestDistance) { bestDistance = d; best = sample; }
        }
        return bestDistance == float.MaxValue ? new SplineSample(Origin, Forward, Right, 0) : best;
    }

    /// <summary>Whether a point lies over the road (or just beside it), not out past its end.</summary>
    public static bool IsOnRoad(Vector3 p)
    {
        if (LevelController.Instance is not { } levels) return false;
        foreach (var s in levels.splineComputers)
            if (s.Exists() && Vector3.Distance(Flat(s.Project(p).Position), Flat(p)) <= HalfWidth + 5) return true;
        return false;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>Measures a point from the crowd: along the road ahead, and across it from the centre line.</summary>
    public (float Distance, float Across) Place(Vector3 p) => (Vector3.Dot(Flat(p - Origin), Forward), AcrossHere(p));

    IEnumerable<Ahead<T>> AheadOf<T>(IEnumerable<T> things, Func<T, Vector3> at, float within) where T : Component
    {
        foreach (var t in things)
        {
            var (d, x) = Place(at(t));
            if (d > -1 && d <= within && MathF.Abs(x) <= HalfWidth + 1) yield return new Ahead<T>(t, d, x);
        }
    }

    /// <summary>The gate pairs ahead that can still be taken, nearest first; each pair once, its left gate first.</summary>
    public List<(Ahead<GateItem> Left, Ahead<GateItem> Right)> GatePairs(float within)
    {
        var pairs = new List<(Ahead<GateItem>, Ahead<GateItem>)>();
        var seen = new HashSet<GateItem>();
        var gates = AheadOf(world.FindAll<GateItem>().Where(g => !g.disableGate), g => g.Transform.Position, within).ToList();
        foreach (var g in gates)
        {
            if (!seen.Add(g.Thing)) continue;
            var other = gates.FirstOrDefault(o => o.Thing == g.Thing.otherGate);
            if (other.Thing == null) { pairs.Add((g, g)); continue; }
            seen.Add(other.Thing);
            pairs.Add(g.Across <= other.Across ? (g, other) : (other, g));
        }
        return pairs.OrderBy(p => Math.Min(p.Item1.Distance, p.Item2.Distance)).ToList();
    }

    /// <summary>Runners standing on the road waiting to join, nearest first.</summary>
    public List<Ahead<AllyRunner>> Recruits(float within) =>
        AheadOf(world.FindAll<AllyRunner>().Where(r => !r.collected && !r.isDead && r.Transform.Parent != Crowd.holder), r => r.Transform.Position, within)
            .OrderBy(a => a.Distance).ToList();

    /// <summary>Keys lying on the road, nearest first.</summary>
    public List<Ahead<ItemGift>> Keys(float within) =>
        AheadOf(world.FindAll<ItemGift>().Where(k => !k.isTrigged), k => k.Transform.Position, within).OrderBy(a => a.Distance).ToList();

    /// <summary>What a gate leaves of a crowd of <paramref name="count"/>.</summary>
    public static int Through(GateItem gate, int count)
    {
        long n = gate.typeGate switch
        {
            MathType.Add => count + (long)gate.amount,
            MathType.Sub => Math.Max(0, count - gate.amount),
            MathType.Mul => count * (long)gate.amount,
            _ => count,
        };
        return (int)Math.Min(n, int.MaxValue);
    }
}
