using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.StandIns.Ads;

/// <summary>
/// The finger as the phone routes it with sample ads on screen: while a full-screen ad shows, every press goes to
/// it; a press inside a banner on show goes to the banner; all else goes to the game. A press keeps going where it
/// began until it lifts. The window and the code player both touch the glass through here.
/// </summary>
public static class AdTouch
{
    sealed class Held { public bool ByAd; }

    public static void Post(World world, PointerEventKind kind, float x, float y) => Post(world, new PointerEvent(kind, new Vector2(x, y)));

    /// <param name="e">In the game's pixels, y up.</param>
    public static void Post(World world, PointerEvent e)
    {
        var screen = SampleAdScreen.Of(world);
        var held = world.Slot<Held>();
        var onCanvas = new Vector2(e.Position.X, Pointer.Height - e.Position.Y);
        if (screen != null && e.Kind == PointerEventKind.Down) held.ByAd = screen.Press(onCanvas);
        if (screen != null && held.ByAd)
        {
            if (e.Kind == PointerEventKind.Up)
            {
                held.ByAd = false;
                screen.Release(onCanvas);
            }
            return;
        }
        world.Pointer.Post(e);
    }
}
