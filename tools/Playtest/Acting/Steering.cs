using System.Numerics;
using Zerlith.Engine;
using Zerlith.Playtest.Seeing;

namespace Zerlith.Playtest.Acting;

/// <summary>
/// Steers the crowd toward a place across the road the way a thumb does: it touches the open middle of the screen,
/// drags sideways by the distance still to go (45 pixels a road unit), waits for the crowd to follow, and lifts
/// once the crowd is there or the thumb reaches the screen's edge.
/// </summary>
public sealed class Steering(Screen screen, Finger finger)
{
    public const float PixelsPerUnit = 45;
    /// <summary>How far a thumb travels in one frame of a brisk drag.</summary>
    const float MaxPixelsPerFrame = 40;
    const float Near = 0.35f, Far = 0.7f;
    const float GripY = 640, ThumbMargin = 60;
    const int SettleFrames = 6, StallFrames = 12;

    float sent;            // road units dragged since the touch
    float startAcross;     // where the crowd stood at the touch
    float lastAcross;
    int still, stall;
    float lastStep;

    /// <summary>Drags toward <paramref name="target"/> across the road; call once a frame while the road runs.</summary>
    public void Toward(Road road, float target)
    {
        float across = road.Middle;
        float error = target - across;

        if (!finger.IsDown)
        {
            if (MathF.Abs(error) < Far) return;
            Grip(across);
        }

        float travelled = across - startAcross;
        float owed = sent - travelled;
        // The crowd stops at the road's edge and drops what is owed; so does a drag that turns back.
        stall = MathF.Abs(across - lastAcross) < 0.01f && MathF.Abs(owed) > 0.05f ? stall + 1 : 0;
        if (stall > StallFrames) { sent = travelled; owed = 0; stall = 0; }
        lastAcross = across;

        float step = Math.Clamp((error - owed) * PixelsPerUnit, -MaxPixelsPerFrame, MaxPixelsPerFrame);
        if (MathF.Abs(step) >= 1)
        {
            if (lastStep != 0 && MathF.Sign(step) != MathF.Sign(lastStep)) sent = travelled;
            var to = finger.Position + new Vector2(step, 0);
            if (to.X < ThumbMargin || to.X > Pointer.Width - ThumbMargin) { Release(); return; }
            finger.MoveTo(to);
            sent += step / PixelsPerUnit;
            lastStep = step;
            still = 0;
        }
        else if (MathF.Abs(error) < Near && MathF.Abs(owed) < 0.1f && ++still > SettleFrames) Release();
    }

    /// <summary>Lifts the thumb, as a person does between moves.</summary>
    public void Release()
    {
        finger.Up();
        still = 0;
        lastStep = 0;
    }

    void Grip(float across)
    {
        // The thumb comes down in the open middle of the screen, with room to drag either way.
        var at = new Vector2(Pointer.Width / 2, GripY);
        if (screen.IsOverInterface(at)) at.Y += 200;
        finger.Down(at);
        sent = 0;
        startAcross = lastAcross = across;
        stall = 0;
    }
}
