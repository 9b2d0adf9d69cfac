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

    /// <summary>Where the middle of the tile shows on the glass, if a finger could press it there: on screen, above the banner's band, clear of the display.</summary>
    public Vector2? PointOf(Node tile)
    {
        if (Camera.Main is not { } camera || camera.WorldToScreen(tile.Transform.Position) is not { } at) return null;
        if (!Screen.OnScreen(at) || at.Y <= UICanvas.BannerBand || screen.IsOverInterface(at)) return null;
        return at;
    }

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
