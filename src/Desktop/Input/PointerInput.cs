using Zerlith.Desktop.Window;
using Zerlith.Engine;
using Zerlith.StandIns.Ads;

namespace Zerlith.Desktop.Input;

/// <summary>
/// Turns the left mouse button into the finger. A press on a bar beside the game screen is no touch; once down, the
/// finger follows the mouse anywhere (held to the screen's edge) and its release is always delivered. A sample ad
/// on the screen takes the presses that land on it.
/// </summary>
public sealed class PointerInput(World world)
{
    bool down;

    /// <param name="x">Window pixels from the left.</param>
    /// <param name="y">Window pixels from the top.</param>
    public void Press(Letterbox box, float x, float y)
    {
        var (position, onScreen) = box.ToGame(x, y);
        if (!onScreen || down) return;
        down = true;
        AdTouch.Post(world, new PointerEvent(PointerEventKind.Down, position));
    }

    public void Move(Letterbox box, float x, float y)
    {
        var (position, onScreen) = box.ToGame(x, y);
        if (down || onScreen) AdTouch.Post(world, new PointerEvent(PointerEventKind.Move, position));
    }

    public void Release(Letterbox box, float x, float y)
    {
        if (!down) return;
        down = false;
        AdTouch.Post(world, new PointerEvent(PointerEventKind.Up, box.ToGame(x, y).Position));
    }

    /// <summary>The window lost the mouse mid-press (it was minimised, say): the finger lifts where it was.</summary>
    public void Cancel()
    {
        if (!down) return;
        down = false;
        AdTouch.Post(world, new PointerEvent(PointerEventKind.Up, world.Pointer.Position));
    }
}
