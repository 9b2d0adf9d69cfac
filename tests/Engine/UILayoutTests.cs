/*
 * Checks where the UI's layout puts elements on a canvas of 1080 by 1920 units with y pointing up.
 * A test builds nodes under the fixture's canvas, calls Layout on the UICanvas system, and only
 * then reads positions through ToCanvas, which turns a point measured from an element's own
 * bottom-left corner into canvas coordinates. The scaler test needs no layout and asks the
 * component directly.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine;

public class UILayoutTests
{
    static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.05f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Hands the world over to the caller, which has to dispose of it; the tests do so through a
    /// using on the discarded name.
    /// </summary>
    static (TestWorld World, Canvas Canvas) Fixture()
    {
        var w = new TestWorld();
        return (w, UI.Canvas(new GameObject("Root")));
    }

    [Theory]
    // anchor x, anchor y, pivot x, pivot y, offset x, offset y, width, height -> bottom-left corner on the canvas (y up)
    [InlineData(1, 1, 1, 1, -36, -40, 370, 112, 674, 1768)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 440, 910)]
    [InlineData(0, 0, 0, 0, 10, 20, 50, 50, 10, 20)]
    [InlineData(0.5f, 0, 0.5f, 1, 0, 300, 600, 220, 240, 80)]
    public void Anchors_pivot_size_and_offset_place_an_element(float ax, float ay, float px, float py, float ox, float oy, float w, float h, float left, float bottom)
    {
        var (world, canvas) = Fixture();
        using var _ = world;
        // The anchor picks a point on the parent, the offset moves it, and the pivot is the part
        // of the element that lands there. First row: 1080 - 36 - 370 = 674 and 1920 - 40 - 112 =
        // 1768.
        var rt = UI.Node(canvas.GameObject, "e").At(ax, ay, ox, oy).Pivoted(px, py).Sized(w, h);
        world.World.System<UICanvas>().Layout();
        Near(new Vector2(left, bottom), rt.ToCanvas(Vector2.Zero));
        Near(new Vector2(left + w, bottom + h), rt.ToCanvas(new Vector2(w, h)));
    }

    [Fact]
    public void Stretched_children_follow_their_parent_and_scale_and_turn_about_their_pivot()
    {
        var (world, canvas) = Fixture();
        using var _ = world;
        var panel = UI.Node(canvas.GameObject, "panel").Stretch(left: 100, bottom: 200, right: 100, top: 200);
        var inner = UI.Node(panel.GameObject, "inner").Sized(100, 50);
        inner.Transform.LocalScale = new Vector3(2, 2, 1);
        // Seen from the pivot, the bottom-left corner is (-50, -25); doubled it is (-100, -50),
        // and the quarter turn makes it (50, -100).
        inner.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        world.World.System<UICanvas>().Layout();
        Assert.Equal(880, panel.Width);
        Assert.Equal(1520, panel.Height);
        // Doubled and turned a quarter counter-clockwise about the centre of the canvas.
        Near(new Vector2(540 + 50, 960 - 100), inner.ToCanvas(Vector2.Zero));
        // Upright, the element reaches 100 up and down but just 50 sideways, so 90 above the
        // centre is inside and 90 to the right is outside.
        Assert.True(inner.Contains(new Vector2(540, 960 + 90)));
        Assert.False(inner.Contains(new Vector2(540 + 90, 960)));
    }

    [Theory]
    [InlineData(1080, 1920, 0, 1f)]
    [InlineData(1536, 2048, 0, 1.4222f)]
    [InlineData(1536, 2048, 1, 1.0667f)]
    [InlineData(1536, 2048, 0.5f, 1.2317f)]
    public void The_scaler_matches_width_height_or_a_blend(float w, float h, float match, float expected)
    {
        var scaler = new GameObject(new World(), "s").Add<CanvasScaler>(s => s.MatchWidthOrHeight = match);
        // The blend is geometric: 1536 / 1080 = 1.4222 and 2048 / 1920 = 1.0667, whose product has
        // the root 1.2317, where a plain average would give 1.2444.
        Assert.Equal(expected, scaler.ScaleFactor(new Vector2(w, h)), 3);
    }

    [Fact]
    public void Layout_groups_place_their_active_children_in_rows_columns_and_grids()
    {
        var (world, canvas) = Fixture();
        using var _ = world;
        var row = UI.Node(canvas.GameObject, "row").Sized(400, 100);
        row.GameObject.Add<LayoutGroup>(l => l.Spacing = 10);
        var items = Enumerable.Range(0, 4).Select(i => UI.Node(row.GameObject, "i" + i).Sized(100, 60)).ToArray();
        // An inactive child must take no room. Three items and two gaps fill 320 of 400, so the
        // row starts at 40; counting the fourth would move it to -15.
        items[3].GameObject.SetActive(false);
        var grid = UI.Node(canvas.GameObject, "grid").Sized(300, 300);
        // Two columns of 100 with a gap of 20 make a block of 220, centred in the grid, hence the
        // 110 to each side below. The third cell starts the second row at the left.
        grid.GameObject.Add<LayoutGroup>(l => { l.Direction = LayoutDirection.Grid; l.Columns = 2; l.CellSize = new(100, 100); l.Spacing = 20; });
        var cells = Enumerable.Range(0, 3).Select(i => UI.Node(grid.GameObject, "c" + i)).ToArray();
        world.World.System<UICanvas>().Layout();

        float rowLeft = 540 - 200, rowBottom = 960 - 50;
        Assert.Equal([40f, 150f, 260f], items.Take(3).Select(i => MathF.Round(i.ToCanvas(Vector2.Zero).X - rowLeft)));
        Assert.All(items.Take(3), i => Assert.Equal(20, i.ToCanvas(Vector2.Zero).Y - rowBottom, 2));
        Near(new Vector2(540 - 110, 960 + 10), cells[0].ToCanvas(Vector2.Zero));
        Near(new Vector2(540 + 10, 960 + 10), cells[1].ToCanvas(Vector2.Zero));
        Near(new Vector2(540 - 110, 960 - 110), cells[2].ToCanvas(Vector2.Zero));
    }

    [Theory]
    [InlineData(false, 150, 1920)]
    [InlineData(true, 150, 1500)]
    public void The_safe_area_leaves_the_banner_bands_free(bool rectangleBanner, float bottom, float top)
    {
        var (world, canvas) = Fixture();
        using var _ = world;
        var safe = UI.Node(canvas.GameObject, "safe");
        safe.GameObject.Add<SafeArea>(s => s.ReserveTopBanner = rectangleBanner);
        world.World.System<UICanvas>().Layout();
        Near(new Vector2(0, bottom), safe.ToCanvas(Vector2.Zero));
        Near(new Vector2(1080, top), safe.ToCanvas(safe.RectSize));
    }
}
