/*
 * Checks the drawing of text labels by looking at the pixels that come out. Scene builds a world
 * with a green wall, a label and a camera looking straight at it; Draw renders it once on the
 * shared OpenGL thread and copies the pixels and figures into a Picture. The tests then project
 * the label's position to a pixel with Spot and use Find to count letter, outline or blended
 * pixels around it. The last test keeps one renderer across many pictures, because it is about
 * what the renderer holds on to.
 */
using System.Numerics;
using Zerlith.Desktop.Rendering;
using Zerlith.Engine;
using Zerlith.Tests.Support;
using Color = Zerlith.Engine.Color;

namespace Zerlith.Tests.Desktop;

/// <summary>A gate's label in front of a green wall, drawn offscreen and read back.</summary>
[Collection(GlCollection.Name)]
public class LabelTests(GlThread gl)
{
    static readonly Vector3 LabelAt = new(0, 3, 6);
    const float CapHeight = 1.6f;

    /// <summary>
    /// Holds nothing that belongs to OpenGL, so a test may read it on its own thread after the
    /// renderer and target are gone.
    /// </summary>
    sealed record Picture(byte[] Rgba, int Width, int Height, Camera Camera, RenderStats Stats, int Textures)
    {
        public (int X, int Y) Spot(Vector3 world)
        {
            var s = Camera.WorldToScreen(world) ?? throw new InvalidOperationException("behind the camera");
            // Game pixels have y up and picture rows run down, hence the flip: in a 540 by 960
            // picture, game point (540, 480) of 1080 by 1920 lands on (270, 720).
            return ((int)(s.X / Pointer.Width * Width), (int)((1 - s.Y / Pointer.Height) * Height));
        }

        public Vector3 Pixel(int x, int y)
        {
            // Four bytes a pixel, rows from the top. Nothing is clamped here: x must lie within
            // the row, or the colour comes from a neighbouring one.
            int i = (y * Width + x) * 4;
            return new Vector3(Rgba[i], Rgba[i + 1], Rgba[i + 2]) / 255f;
        }

        /// <summary>The pixels within a square around a point that pass a test, with the box they fill.</summary>
        public (int Count, int Left, int Top, int Right, int Bottom) Find(int cx, int cy, int half, Func<Vector3, bool> test) =>
            Find(cx - half, cy - half, cx + half, cy + half, test);

        public (int Count, int Left, int Top, int Right, int Bottom) Find(int x0, int y0, int x1, int y1, Func<Vector3, bool> test)
        {
            // The limits x1 and y1 are exclusive, but the returned box is inclusive. When nothing
            // passes, the box stays inside out, with Left at int.MaxValue and Right at
            // int.MinValue, so look at Count first.
            int count = 0, left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
            for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
                for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
                    if (test(Pixel(x, y)))
                    {
                        count++;
                        left = Math.Min(left, x); right = Math.Max(right, x);
                        top = Math.Min(top, y); bottom = Math.Max(bottom, y);
                    }
            return (count, left, top, right, bottom);
        }
    }

    static bool Letter(Vector3 c) => c.X > 0.9f && c.Y > 0.9f && c.Z > 0.9f;
    static bool Ink(Vector3 c) => c.X < 0.2f && c.Y < 0.22f && c.Z > 0.2f && c.Z < 0.42f;
    /// <summary>
    /// The wall's 35c04a is about (0.21, 0.75, 0.29), with blue below green, so it fails; halfway
    /// from white to a dark blue of (0.1, 0.1, 0.3) is (0.55, 0.55, 0.65) and passes.
    /// </summary>
    static bool Between(Vector3 c) => !Letter(c) && !Ink(c) && c.Z > c.Y + 0.05f;   // the blend of letter into outline, not the wall

    static TestWorld Scene(string text, bool onTop = false, bool boxInFront = false, float yaw = 0)
    {
        var t = new TestWorld();
        var w = t.World;
        w.Render.Shadows = false;
        var wall = new MeshBuilder().Box(Vector3.Zero, new Vector3(30, 12, 1), Color.Hex("35c04a")).Build("wall");
        new GameObject("Wall").Add<MeshRenderer>(r => r.Mesh = wall).Transform.Position = new Vector3(0, 3, 9);
        if (boxInFront)
        {
            var box = new MeshBuilder().Box(Vector3.Zero, new Vector3(8, 5, 1), Color.Hex("2f8cff")).Build("box");
            new GameObject("Box").Add<MeshRenderer>(r => r.Mesh = box).Transform.Position = new Vector3(0, 3, 3);
        }
        var label = new GameObject("Label");
        label.Transform.Position = LabelAt;
        label.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        label.Add<TextMesh>(m => { m.Value = text; m.Height = CapHeight; m.AlwaysOnTop = onTop; });
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 3, -6);
        camera.Add<Camera>();
        return t;
    }

    Picture Draw(TestWorld t, int width = 540, int height = 960) => gl.Run(window =>
    {
        // The world is entered on the OpenGL thread, because the test thread built it and the
        // renderer works here.
        t.World.Enter();
        using var renderer = new SceneRenderer(window.Gl);
        using var target = new OffscreenTarget(window.Gl, width, height);
        renderer.Render(t.World, target.Target);
        return new Picture(target.ReadPixels(), width, height, t.World.Find<Camera>()!, RenderStats.Of(t.World), renderer.LabelTextureCount);
    });

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void A_label_stands_where_its_object_is_in_white_letters_with_a_dark_smooth_outline(int width, int height)
    {
        using var t = Scene("-8");
        var p = Draw(t, width, height);
        var (cx, cy) = p.Spot(LabelAt);
        // Capital height in pixels, bottom minus top because rows run down. The limits below are
        // built on it, so they suit both picture sizes; for cap = 40 they ask for more than 400
        // letter, 160 outline and 40 blended pixels.
        int cap = p.Spot(LabelAt - new Vector3(0, CapHeight / 2, 0)).Y - p.Spot(LabelAt + new Vector3(0, CapHeight / 2, 0)).Y;
        int half = cap * 2;

        var letters = p.Find(cx, cy, half, Letter);
        var ink = p.Find(cx, cy, half, Ink);
        var blend = p.Find(cx, cy, half, Between);
        Assert.True(letters.Count > cap * cap / 4, $"{letters.Count} letter pixels for capitals {cap} px tall");
        Assert.True(ink.Count > cap * cap / 10, $"{ink.Count} outline pixels");
        Assert.True(blend.Count > cap, $"{blend.Count} pixels where letters blend into their outline: the edges are hard");

        // The capitals stand their height tall and centred on the object; the outline rings them.
        Assert.InRange(letters.Bottom - letters.Top, cap * 0.9, cap * 1.1);
        Assert.InRange((letters.Top + letters.Bottom) / 2.0, cy - cap * 0.1, cy + cap * 0.1);
        Assert.InRange((letters.Left + letters.Right) / 2.0, cx - cap * 0.1, cx + cap * 0.1);
        Assert.True(ink.Left < letters.Left && ink.Right > letters.Right && ink.Top < letters.Top && ink.Bottom > letters.Bottom);

        // It reads the right way round: the minus, short, on the left, the eight, full height, on the right.
        int wide = letters.Right - letters.Left;
        var minus = p.Find(letters.Left, letters.Top, letters.Left + wide / 5, letters.Bottom + 1, Letter);
        // Mirrored text would put the eight on the left and fail both checks. The + 1 takes in the
        // last column and row, as Find's limits are exclusive.
        var eight = p.Find(letters.Right - wide / 3, letters.Top, letters.Right + 1, letters.Bottom + 1, Letter);
        Assert.True(minus.Bottom - minus.Top < cap * 0.4, $"the left glyph spans {minus.Bottom - minus.Top} px: not a minus");
        Assert.True(eight.Bottom - eight.Top > cap * 0.9, $"the right glyph spans {eight.Bottom - eight.Top} px: not an eight");

        Assert.Equal(1, p.Textures);
        Assert.True(p.Stats.DrawCalls >= 2);   // the wall and the label
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_box_in_front_hides_a_label_unless_it_stays_on_top(bool onTop, int expectVisible)
    {
        using var t = Scene("X3", onTop, boxInFront: true);
        var p = Draw(t);
        var (cx, cy) = p.Spot(LabelAt);
        var letters = p.Find(cx, cy, 80, Letter);
        Assert.Equal(expectVisible, Math.Sign(letters.Count));
        // Outside the square searched above. The box must be seen here in both cases, so a label
        // that shows was drawn over it and not in the absence of a box.
        var behind = p.Pixel(cx + 100, cy);
        Assert.True(behind.Z > behind.X + 0.3f && behind.Z > behind.Y + 0.2f, $"the blue box should cover the spot beside the label, not {behind}");
    }

    [Fact]
    public void A_label_turned_away_is_not_drawn()
    {
        using var t = Scene("+15", yaw: 180);
        var p = Draw(t);
        var (cx, cy) = p.Spot(LabelAt);
        Assert.Equal(0, p.Find(cx, cy, 80, Letter).Count);
        Assert.Equal(0, p.Find(cx, cy, 80, Ink).Count);
        // The wall is in view, so the one culled object is the label: it was left out, not drawn
        // blank.
        Assert.Equal(1, p.Stats.Culled);
    }

    [Fact]
    public void A_label_too_long_for_one_picture_still_shows_in_finer_type()
    {
        // Sixty times seven characters makes 420; the text is centred, so its middle part is what
        // shows around the label's position.
        using var t = Scene(string.Concat(Enumerable.Repeat("+15 X3 ", 60)));
        var p = Draw(t);
        var (cx, cy) = p.Spot(LabelAt);
        Assert.True(p.Find(cx, cy, 200, Letter).Count > 100);
        Assert.True(p.Find(cx, cy, 200, Ink).Count > 100);
    }

    [Fact]
    public void A_count_that_changes_every_picture_keeps_a_bounded_number_of_pictures()
    {
        using var t = Scene("0");
        var label = t.World.FindObject("Label")!.GetComponent<TextMesh>()!;
        var (textures, letters) = gl.Run(window =>
        {
            t.World.Enter();
            using var renderer = new SceneRenderer(window.Gl);
            using var target = new OffscreenTarget(window.Gl, 270, 480);
            // Each n is a new text, 40 more than the limit, so a renderer that kept a texture for
            // each would end above MaxTextures.
            for (int n = 0; n < LabelTextures.MaxTextures + 40; n++)
            {
                label.Value = n.ToString();
                renderer.Render(t.World, target.Target);
            }
            var px = new Picture(target.ReadPixels(), 270, 480, t.World.Find<Camera>()!, RenderStats.Of(t.World), renderer.LabelTextureCount);
            var (cx, cy) = px.Spot(LabelAt);
            return (renderer.LabelTextureCount, px.Find(cx, cy, 60, Letter).Count);
        });
        Assert.InRange(textures, 1, LabelTextures.MaxTextures);
        Assert.True(letters > 0, "the last count should still show");
    }
}
