using System.Numerics;

namespace Zerlith.Playtest.Acting;

/// <summary>
/// Carries something across the glass the way a finger does: it comes down on it, rests a moment so the game takes
/// hold, slides to the target in several steps, rests over the target, and lifts there.
/// </summary>
public sealed class Drag(Finger finger)
{
    public const int Steps = 8;
    const int GripFrames = 2, RestFrames = 3;

    readonly Queue<Vector2?> moves = new();

    /// <summary>A drag is under way and owns the finger.</summary>
    public bool Busy => moves.Count > 0;
    public int Count { get; private set; }

    public void Start(Vector2 from, Vector2 to)
    {
        moves.Clear();
        finger.Down(from);
        for (int i = 1; i < GripFrames; i++) moves.Enqueue(null);
        for (int i = 1; i <= Steps; i++) moves.Enqueue(Vector2.Lerp(from, to, i / (float)Steps));
        for (int i = 0; i < RestFrames; i++) moves.Enqueue(null);
        Count++;
    }

    /// <summary>Takes the drag one frame on; the last frame lifts the finger.</summary>
    public void Tick()
    {
        if (moves.Count == 0) return;
        var next = moves.Dequeue();
        if (next is { } to) finger.MoveTo(to);
        if (moves.Count == 0) finger.Up();
    }

    /// <summary>Lifts the finger wherever it is and forgets the rest of the drag.</summary>
    public void Abandon()
    {
        moves.Clear();
        finger.Up();
    }
}
