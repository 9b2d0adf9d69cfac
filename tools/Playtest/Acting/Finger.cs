using System.Numerics;
using Zerlith.Engine;
using Zerlith.Playtest.Seeing;
using Zerlith.StandIns.Ads;

namespace Zerlith.Playtest.Acting;

/// <summary>
/// The player's one finger on the glass. It can only touch, move and lift, in the game's pixels; a tap is a touch
/// held for a few frames and lifted where it went down. It refuses to tap a control that a person could not press.
/// </summary>
public sealed class Finger(Screen screen)
{
    /// <summary>How long a person's quick tap rests on the glass.</summary>
    public const int TapFrames = 5;

    int liftIn = -1;

    public bool IsDown { get; private set; }
    public Vector2 Position { get; private set; } = new(Pointer.Width / 2, Pointer.Height / 2);
    /// <summary>A tap is on the glass and will lift by itself.</summary>
    public bool Tapping => liftIn >= 0;
    public int Taps { get; private set; }

    public void Down(Vector2 at)
    {
        if (IsDown) Up();
        Position = Clamp(at);
        IsDown = true;
        AdTouch.Post(screen.World, PointerEventKind.Down, Position.X, Position.Y);
    }

    public void MoveTo(Vector2 to)
    {
        Position = Clamp(to);
        AdTouch.Post(screen.World, PointerEventKind.Move, Position.X, Position.Y);
    }

    public void Up()
    {
        if (!IsDown) return;
        IsDown = false;
        liftIn = -1;
        AdTouch.Post(screen.World, PointerEventKind.Up, Position.X, Position.Y);
    }

    /// <summary>Taps the control where it can be pressed; false, touching nothing, when it is hidden or covered.</summary>
    public bool Tap(Component control) => Tap(control.GameObject);

    public bool Tap(GameObject control)
    {
        if (screen.PressPoint(control) is not { } at) return false;
        TapAt(at);
        return true;
    }

    /// <summary>Taps a point of the glass, whatever lies there.</summary>
    public void TapAt(Vector2 at)
    {
        Down(at);
        liftIn = TapFrames;
        Taps++;
    }

    /// <summary>Lets a tap run its course; called once a frame.</summary>
    public void Tick()
    {
        if (liftIn < 0) return;
        if (liftIn-- == 0) Up();
    }

    static Vector2 Clamp(Vector2 p) => Vector2.Clamp(p, Vector2.Zero, new Vector2(Pointer.Width, Pointer.Height));
}
