using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Playtest.Acting;
using Zerlith.Playtest.Seeing;

namespace Zerlith.Playtest.Players;

/// <summary>
/// The player's hands on the merge board: it waits for the board to stand still before it trusts what it sees,
/// drags one figure onto an equal one, and follows the hint's hand where one is shown: the first hint asks for a
/// merge, the second for a figure carried forward onto a free square, and the board's controls come back after it.
/// </summary>
public sealed class BoardHands(Screen screen, Finger finger)
{
    /// <summary>Frames the board must stand still, camera and figures, before the player trusts what it sees.</summary>
    public const int SettleFrames = 6;

    readonly Drag drag = new(finger);
    string lastView = "";
    int steady;

    public BoardPlan Plan { get; } = new();
    public bool Busy => drag.Busy;
    public int Drags => drag.Count;

    /// <summary>Takes a drag under way one frame on.</summary>
    public void Tick() => drag.Tick();

    /// <summary>The board while it is prepared, once it has stood still for a moment; otherwise none.</summary>
    public Board? Look()
    {
        if (Board.Look(screen.World, screen) is not { } board) return null;
        string view = FormattableString.Invariant($"{board.Eye}/{board.Walking}/{string.Join(",", board.Squares.Select(s => s.Figure?.ToString() ?? "-"))}");
        if (view != lastView || board.Walking > 0) { lastView = view; steady = 0; return null; }
        return ++steady >= SettleFrames ? board : null;
    }

    /// <summary>Something changed by the player's hand: look again before the next move.</summary>
    public void Unsettle() => steady = 0;

    /// <summary>Drags the next pair together; false when no pair is left to merge.</summary>
    public bool Merge(Board board)
    {
        if (Plan.NextMerge(board) is not { } merge) return false;
        Carry(merge.From, merge.To);
        return true;
    }

    /// <summary>The hint's hand, when the battle screen shows one over the board.</summary>
    public static BattleTutorial? Hint()
    {
        var panel = UIManager.Instance?.GetScreen<BattlePanel>(ScreenName.BATTLE);
        if (panel == null || !panel.IsActiveAndEnabled) return null;
        var hint = panel.battleTutorial;
        return hint.GameObject.ActiveInHierarchy && Screen.IsVisible(hint.hand.GameObject) ? hint : null;
    }

    /// <summary>
    /// Does what a hint's hand shows, as a person reads its arrow: the sideways arrow lies between the two figures to
    /// merge, the upward one between a figure and the free square to carry it to. False when there is no hint.
    /// </summary>
    public bool FollowHint(Board board)
    {
        if (Hint() is not { } hint) return false;
        if (Screen.IsVisible(hint.arrowR.GameObject) && Plan.MergeNear(board, Middle(hint.arrowR)) is { } merge)
        {
            Carry(merge.From, merge.To);
            return true;
        }
        // The upward arrow, or a pair that will not merge: a figure carried onto a free square ends the hints.
        var figures = board.Occupied.Where(s => s.Reachable).ToList();
        var free = board.Free.Where(s => s.Reachable).ToList();
        if (figures.Count == 0 || free.Count == 0) return false;
        var arrow = new[] { hint.arrowT, hint.arrowR }.FirstOrDefault(a => Screen.IsVisible(a.GameObject));
        var moves = figures.SelectMany(f => free.Select(s => (From: f, To: s)));
        var move = arrow != null
            ? moves.MinBy(m => Vector2.Distance((m.From.Point!.Value + m.To.Point!.Value) / 2, Middle(arrow)))
            // No arrow to read: the strongest figure steps to the nearest free square.
            : moves.OrderByDescending(m => m.From.Figure!.Value.Level).ThenBy(m => Vector3.Distance(m.From.Place, m.To.Place)).First();
        Carry(move.From, move.To);
        return true;
    }

    void Carry(Square from, Square to)
    {
        drag.Start(from.Point!.Value, to.Point!.Value);
        steady = 0;
    }

    static Vector2 Middle(RectTransform rect) => rect.ToCanvas(new Vector2(rect.Width / 2, rect.Height / 2));
}
