using System.Numerics;

namespace Zerlith.Engine;

public enum PointerEventKind { Move, Down, Up }

/// <summary>One change of the finger, in the game's 1080 x 1920 pixels with y up.</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position);

/// <summary>
/// The finger. Events queue from the window; each frame takes at most one press or release, so that a
/// press and its release always reach the game in different frames and no press is lost.
/// </summary>
public sealed class Pointer
{
    public const float Width = 1080, Height = 1920;

    readonly Queue<PointerEvent> queue = new();
    readonly object gate = new();

    public Vector2 Position { get; private set; } = new(Width / 2, Height / 2);
    public bool IsDown { get; private set; }
    /// <summary>The finger went down in this frame.</summary>
    public bool WentDown { get; private set; }
    /// <summary>The finger went up in this frame.</summary>
    public bool WentUp { get; private set; }
    /// <summary>Where the finger went down last.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Queues an event; safe from any thread.</summary>
    public void Post(PointerEvent e)
    {
        lock (gate) queue.Enqueue(e);
    }

    public void Post(PointerEventKind kind, float x, float y) => Post(new PointerEvent(kind, new Vector2(x, y)));

    public int Queued { get { lock (gate) return queue.Count; } }

    /// <summary>Takes this frame's events: moves up to and including the first press or release.</summary>
    internal void BeginFrame()
    {
        WentDown = WentUp = false;
        lock (gate)
        {
            while (queue.Count > 0)
            {
                var e = queue.Peek();
                if (e.Kind == PointerEventKind.Move) { queue.Dequeue(); Position = e.Position; continue; }
                if (e.Kind == PointerEventKind.Down && IsDown || e.Kind == PointerEventKind.Up && !IsDown)
                {
                    queue.Dequeue();
                    continue;
                }
                queue.Dequeue();
                Position = e.Position;
                if (e.Kind == PointerEventKind.Down) { IsDown = true; WentDown = true; PressPosition = e.Position; }
                else { IsDown = false; WentUp = true; }
                break;
            }
        }
    }
}
