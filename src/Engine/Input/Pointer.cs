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
    /// <summary>The finger is down, on the scene: a press that the interface keeps is not.</summary>
    public bool IsDown => RawIsDown && !Taken;
    /// <summary>The finger went down in this frame, on the scene.</summary>
    public bool WentDown => RawWentDown && !Taken;
    /// <summary>The finger went up in this frame, from a press on the scene.</summary>
    public bool WentUp => RawWentUp && !Taken;
    /// <summary>The interface keeps the current press (it began on a layer that shuts the scene out) until the finger next goes down.</summary>
    public bool Taken { get; private set; }

    // What the finger did, whoever keeps the press; the interface routes its own presses by these.
    internal bool RawIsDown { get; private set; }
    internal bool RawWentDown { get; private set; }
    internal bool RawWentUp { get; private set; }

    internal void Take() => Taken = true;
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
        RawWentDown = RawWentUp = false;
        lock (gate)
        {
            while (queue.Count > 0)
            {
                var e = queue.Peek();
                if (e.Kind == PointerEventKind.Move) { queue.Dequeue(); Position = e.Position; continue; }
                if (e.Kind == PointerEventKind.Down && RawIsDown || e.Kind == PointerEventKind.Up && !RawIsDown)
                {
                    queue.Dequeue();
                    continue;
                }
                queue.Dequeue();
                Position = e.Position;
                if (e.Kind == PointerEventKind.Down) { RawIsDown = true; RawWentDown = true; Taken = false; PressPosition = e.Position; }
                else { RawIsDown = false; RawWentUp = true; }
                break;
            }
        }
    }
}
