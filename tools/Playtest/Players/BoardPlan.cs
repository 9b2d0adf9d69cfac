using System.Numerics;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Playtest.Seeing;

namespace Zerlith.Playtest.Players;

/// <summary>
/// What the good player does with the board: it merges a pair of equal figures, the highest pair first, dropping the
/// one further back onto the one further forward for knights and the other way round for archers, so that the
/// strong stand in front and shoot from behind. A pair that twice stayed a pair after a drop (the top of its kind) it leaves be.
/// </summary>
public sealed class BoardPlan
{
    /// <summary>Drops of a pair that changed nothing, in a row, before the pair is given up.</summary>
    const int GiveUpAfter = 2;

    readonly HashSet<Figure> refused = new();
    readonly Dictionary<Figure, int> failed = new();
    (Figure Figure, int Count)? tried;

    /// <summary>The next merge: the square to lift from and the square to drop on, or none.</summary>
    public (Square From, Square To)? NextMerge(Board board)
    {
        Learn(board);
        var pairs = board.Occupied.Where(s => s.Reachable)
            .GroupBy(s => s.Figure!.Value)
            .Where(g => g.Count() >= 2 && !refused.Contains(g.Key))
            .OrderByDescending(g => g.Key.Level).ThenBy(g => g.Key.Kind);
        foreach (var pair in pairs)
        {
            // Knights go forward, toward the enemy (further along the arena); archers stay back.
            var ordered = pair.Key.Kind == ChessType.RANGER ? pair.OrderByDescending(s => s.Place.Z) : pair.OrderBy(s => s.Place.Z);
            var squares = ordered.ThenBy(s => s.Place.X).ToList();
            tried = (pair.Key, board.Occupied.Count(s => s.Figure == pair.Key));
            return (squares[0], squares[^1]);
        }
        tried = null;
        return null;
    }

    /// <summary>The merge of the pair whose middle lies nearest a point of the glass (where a hint points), or none.</summary>
    public (Square From, Square To)? MergeNear(Board board, Vector2 point)
    {
        Learn(board);
        var figures = board.Occupied.Where(s => s.Reachable && !refused.Contains(s.Figure!.Value)).ToList();
        var pairs = figures.SelectMany((a, i) => figures.Skip(i + 1).Where(b => b.Figure == a.Figure).Select(b => (From: b, To: a))).ToList();
        if (pairs.Count == 0) return null;
        var pair = pairs.MinBy(p => Vector2.Distance((p.From.Point!.Value + p.To.Point!.Value) / 2, point));
        var figure = pair.To.Figure!.Value;
        tried = (figure, board.Occupied.Count(s => s.Figure == figure));
        return pair;
    }

    /// <summary>A kind that came back as many after a drop as before it did not merge: it is the top of its kind.</summary>
    void Learn(Board board)
    {
        if (tried is not { } last) return;
        tried = null;
        if (board.Occupied.Count(s => s.Figure == last.Figure) < last.Count) { failed.Remove(last.Figure); return; }
        failed[last.Figure] = failed.GetValueOrDefault(last.Figure) + 1;
        if (failed[last.Figure] >= GiveUpAfter) refused.Add(last.Figure);
    }

    /// <summary>The figures that are worth a pair: a lone figure of a kind and level that merges.</summary>
    public bool WouldPair(Board board, Figure figure) =>
        !refused.Contains(figure) && board.Occupied.Count(s => s.Figure == figure) % 2 == 1;
}
