/*
 * Checks the path from a window pixel to the game's pointer: Letterbox.Fit places the 9 by 16 game
 * screen in the window, ToGame maps a pixel into it, and PointerInput feeds the result to the
 * world's pointer. Presses and releases show up as the world steps, so the tests step before they
 * look.
 */
using System.Numerics;
using Zerlith.Desktop.Input;
using Zerlith.Desktop.Window;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Desktop;

public class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // exactly 9:16
    [InlineData(1000, 960, 230, 0, 540, 960)]   // too wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]   // too tall: bars above and below
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void The_game_screen_is_the_largest_centred_9_by_16(int w, int h, int x, int y, int vw, int vh)
    {
        // The tighter side decides: 1000 by 960 gives 960 * 9 / 16 = 540 wide and (1000 - 540) / 2
        // = 230 a side.
        var box = Letterbox.Fit(w, h);
        Assert.Equal((x, y, vw, vh), (box.X, box.Y, box.Width, box.Height));
    }

    [Theory]
    [InlineData(230, 0, 0, 1920, true)]          // top left of the screen is game y 1920
    [InlineData(770, 960, 1080, 0, true)]        // bottom right
    [InlineData(500, 480, 540, 960, true)]       // centre
    [InlineData(100, 480, 0, 960, false)]        // on the left bar: clamped to the edge
    [InlineData(900, 10, 1080, 1900, false)]     // on the right bar
    public void Window_pixels_map_to_game_pixels_with_y_up(float wx, float wy, float gx, float gy, bool onScreen)
    {
        // The screen starts at x = 230 at half size, so window (500, 480) is ((500 - 230) * 2,
        // (960 - 480) * 2) = (540, 960).
        var box = Letterbox.Fit(1000, 960);
        var (position, on) = box.ToGame(wx, wy);
        Assert.Equal(gx, position.X, 2);
        Assert.Equal(gy, position.Y, 2);
        Assert.Equal(onScreen, on);
    }

    [Fact]
    public void A_press_on_a_bar_is_no_touch_but_a_drag_onto_one_still_lets_go()
    {
        using var t = new TestWorld();
        var input = new PointerInput(t.World);
        var box = Letterbox.Fit(1000, 960);

        input.Press(box, 100, 480);
        input.Release(box, 100, 480);
        t.Step(2);
        Assert.False(t.World.Pointer.IsDown);
        // The stray release must leave nothing waiting either.
        Assert.Equal(0, t.World.Pointer.Queued);

        input.Press(box, 500, 480);
        input.Move(box, 990, 480);
        input.Release(box, 990, 480);
        t.Step();
        Assert.True(t.World.Pointer.WentDown);
        t.Step();
        Assert.True(t.World.Pointer.WentUp);
        // 990 is past the screen's right edge at 770, so x is clamped to 1080.
        Assert.Equal(new Vector2(1080, 960), t.World.Pointer.Position);
    }

    [Fact]
    public void A_click_faster_than_a_frame_is_still_a_press_and_a_release()
    {
        using var t = new TestWorld();
        var input = new PointerInput(t.World);
        var box = Letterbox.Fit(540, 960);
        for (int i = 0; i < 10; i++) { input.Press(box, 270, 480); input.Release(box, 270, 480); }

        int downs = 0, ups = 0;
        // Ten clicks are 20 changes, and at one a frame they need 20 frames; 25 leaves room.
        for (int f = 0; f < 25; f++)
        {
            t.Step();
            if (t.World.Pointer.WentDown) downs++;
            if (t.World.Pointer.WentUp) ups++;
        }
        Assert.Equal((10, 10), (downs, ups));
    }
}
