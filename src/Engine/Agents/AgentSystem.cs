using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// Steps the agents after the updates (so a destination set in an update is walked the same frame), then pushes
/// apart agents that stand closer than their radii, finding neighbours through a grid rather than pair by pair.
/// </summary>
public sealed class AgentSystem : IFrameSystem
{
    const float CellSize = 2f;
    // Share of an overlap undone per frame: the whole would make crowds jitter.
    const float Firmness = 0.5f;

    readonly List<NavAgent> agents = new();
    readonly List<Vector3> moves = new();
    readonly List<int> near = new();
    readonly List<int> seenBy = new();
    readonly SpatialGrid grid = new(CellSize);

    public FramePhase Phase => FramePhase.AfterUpdates;

    /// <summary>Neighbour checks of the last step, to show that separation grows with the crowd, not its square.</summary>
    public int NeighbourTests { get; private set; }

    internal void Add(NavAgent agent) { if (!agents.Contains(agent)) agents.Add(agent); }
    internal void Remove(NavAgent agent) => agents.Remove(agent);

    public void Step(World world)
    {
        float dt = world.Time.DeltaTime;
        moves.Clear();
        grid.Clear();
        NeighbourTests = 0;
        seenBy.Clear();
        for (int i = 0; i < agents.Count; i++)
        {
            moves.Add(agents[i].Walk(dt));
            seenBy.Add(-1);
            var p = agents[i].Transform.Position + moves[i];
            var r = new Vector3(agents[i].Radius, 0, agents[i].Radius);
            grid.Insert(i, p - r, p + r);
        }
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            var pa = a.Transform.Position + moves[i];
            var reach = new Vector3(a.Radius, 0, a.Radius);
            near.Clear();
            grid.Query(pa - reach, pa + reach, near);
            foreach (int j in near)
            {
                // Each pair once, from its earlier agent; a neighbour found in several shared cells counts once.
                if (j <= i || seenBy[j] == i) continue;
                seenBy[j] = i;
                NeighbourTests++;
                var b = agents[j];
                var d = (pa - (b.Transform.Position + moves[j])).Flat();
                float gap = a.Radius + b.Radius;
                float dd = d.LengthSquared();
                if (dd >= gap * gap) continue;
                float distance = MathF.Sqrt(dd);
                var away = distance > 1e-5f ? d / distance : new Vector3(MathF.Cos(i), 0, MathF.Sin(i));
                var push = away * ((gap - distance) * Firmness * 0.5f);
                moves[i] += push;
                moves[j] -= push;
            }
        }
        for (int i = 0; i < agents.Count; i++)
            if (moves[i] != Vector3.Zero) agents[i].Transform.Position += moves[i];
    }
}
