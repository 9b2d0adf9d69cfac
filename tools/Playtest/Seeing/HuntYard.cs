using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;

namespace Zerlith.Playtest.Seeing;

/// <summary>
/// What a person sees of the treasure hunt's yard: the tiles and where each shows on the glass, the walker and the
/// tile it stands on, which tiles hold a hedge, a rock or an imp, and so which open tiles a walk could reach.
/// </summary>
public sealed class HuntYard(World world)
{
    readonly Screen screen = new(world);

    public PlayerObj? Walker => world.Find<PlayerObj>();

    /// <summary>The walker stands still, at rest on a tile.</summary>
    public bool WalkerResting => Walker is { isInteracting: false, currentNodeStand: not null };

    /// <summary>
    /// Where a finger presses the tile: a spot of it that shows on the glass, above the banner's band and clear of
    /// the display, with nothing standing in front of it there. The middle first, then toward its far corners.
    /// </summary>
    public Vector2? PointOf(Node tile)
    {
        if (Camera.Main is not { } camera) return null;
        float half = tile.Transform.LossyScale.X / 2;
        foreach (var (u, v) in Spots)
        {
            var spot = tile.Transform.Position + new Vector3(u * half, 0, v * half);
            if (camera.WorldToScreen(spot) is not { } at || !Screen.OnScreen(at) || at.Y <= UICanvas.BannerBand || screen.IsOverInterface(at)) continue;
            if (Physics.Raycast(camera.ScreenPointToRay(at), out var hit) && hit.GameObject.GetComponentInParent<Node>() == tile) return at;
        }
        return null;
    }

    static readonly (float U, float V)[] Spots = [(0, 0), (0, 0.6f), (-0.5f, 0.6f), (0.5f, 0.6f), (0, -0.5f)];

    /// <summary>The open tiles that a walk from the walker's tile can reach, nearest first; the walker's own is not among them.</summary>
    public List<Node> Reachable()
    {
        var found = new List<Node>();
        if (Walker?.currentNodeStand is not { } from || world.Find<Grid>() is not { } grid) return found;
        var seen = new HashSet<Node> { from };
        var queue = new Queue<Node>([from]);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            foreach (var next in grid.GetNeighbors(node))
            {
                if (!Open(next) || !seen.Add(next)) continue;
                found.Add(next);
                queue.Enqueue(next);
            }
        }
        return found;
    }

    /// <summary>The reachable tile farthest from the walker that a finger can press.</summary>
    public Node? Farthest() => Reachable().LastOrDefault(t => PointOf(t) != null);

    static bool Open(Node tile) => tile.walkable && tile.obj is not WallObject;
}
