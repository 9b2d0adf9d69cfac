/*
 * Checks the UI's drawing by its results: text fitted to a box, pixels painted by the canvas, and
 * the area that changes between two states. The drawing tests build a node tree, have the UICanvas
 * system draw it on a 1080 by 1920 Skia surface and read pixels back, flipping y because the UI
 * counts upwards and a bitmap downwards. The look tests draw nothing: they record one canvas
 * before and after a single change and compare the records.
 */
using System.Numerics;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Engine;

public class UIDrawTests
{
    [Theory]
    [InlineData("4820", 300, 100, 64, false)]
    [InlineData("A very long line of heavy type", 300, 100, 64, true)]
    [InlineData("Hold and drag to steer, then gather every runner you can", 400, 300, 80, true)]
    public void Text_shrinks_only_as_far_as_it_must_to_stay_in_its_box(string value, float w, float h, float size, bool shrinks)
    {
        using var world = new TestWorld();
        // Wrapping depends on length alone: the 56-character value wraps, while the 30-character
        // one has to shrink on a single line.
        var text = new GameObject("t").Add<Text>(t => { t.Value = value; t.FontSize = size; t.OutlineWidth = 4; t.Wrap = value.Length > 40; });
        var (fitted, lines) = text.Fit(w, h);
        using var font = new SKFont(UIFonts.ExtraBold, fitted);
        // The outline of 4 takes room on both sides, so a width of 300 leaves 292 for the glyphs;
        // the half pixel allows for rounding.
        Assert.All(lines, l => Assert.True(font.MeasureText(l) <= w - 8 + 0.5f, $"'{l}' is wider than its box"));
        // A line takes 1.15 times the font size: "4820" at 64 needs 73.6 of its 100, so it must
        // keep its size.
        Assert.True(lines.Count * fitted * 1.15f <= h + 0.5f);
        Assert.Equal(shrinks, fitted < size);
        if (text.Wrap) Assert.True(lines.Count > 1);
    }

    static SKColor Pixel(SKSurface surface, int x, int yUp)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        // The bottom canvas row, 0, is bitmap row 1919, so yUp has to lie between 0 and 1919.
        return bitmap.GetPixel(x, 1919 - yUp);
    }

    [Fact]
    public void The_canvas_draws_in_tree_order_with_y_up_fades_groups_and_skips_hidden_elements()
    {
        using var world = new TestWorld();
        var canvas = UI.Canvas(new GameObject("Root"));
        // A red panel low on the screen, a blue one over its right half, a hidden green one, a half-filled bar.
        UI.Node(canvas.GameObject, "Red").At(0, 0, 100, 100).Pivoted(0, 0).Sized(400, 200).GameObject.Add<Image>(i => i.Color = new Color(1, 0, 0));
        // Added after Red and covering the right half of it, so the probe at x 450 is blue only if
        // later siblings paint on top.
        UI.Node(canvas.GameObject, "Blue").At(0, 0, 300, 100).Pivoted(0, 0).Sized(200, 200).GameObject.Add<Image>(i => i.Color = new Color(0, 0, 1));
        // Covers the whole canvas, so drawing it by mistake would colour the probe at (150, 1000),
        // which has to stay black.
        UI.Node(canvas.GameObject, "Green", active: false).Stretch().GameObject.Add<Image>(i => i.Color = new Color(0, 1, 0));
        // Hangs from the top-left corner over y 1820 to 1920. Half of its 400 is filled, so x 100
        // is white and x 300 stays bare.
        UI.Node(canvas.GameObject, "Bar").At(0, 1, 0, 0).Pivoted(0, 1).Sized(400, 100).GameObject
            .Add<Image>(i => { i.Color = Color.White; i.Fill = FillMethod.Horizontal; i.FillAmount = 0.5f; });
        var faded = UI.Node(canvas.GameObject, "Faded").At(1, 0.5f).Pivoted(1, 0.5f).Sized(200, 200);
        faded.GameObject.Add<CanvasGroup>(g => g.Alpha = 0.5f);
        faded.GameObject.Add<Image>(i => i.Color = Color.White);

        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        surface.Canvas.Clear(SKColors.Black);
        world.World.System<UICanvas>().Draw(surface.Canvas);

        Assert.Equal(SKColors.Red, Pixel(surface, 150, 200));
        Assert.Equal(SKColors.Blue, Pixel(surface, 450, 200));
        Assert.Equal(SKColors.Black, Pixel(surface, 150, 1000));
        Assert.Equal(SKColors.White, Pixel(surface, 100, 1880));
        Assert.Equal(SKColors.Black, Pixel(surface, 300, 1880));
        // White at alpha 0.5 over black comes to about 128 of 255; the range leaves room for
        // rounding.
        Assert.InRange(Pixel(surface, 980, 960).Red, 120, 135);
    }

    [Fact]
    public void Every_icon_and_outlined_text_leaves_paint_in_its_box_and_none_outside()
    {
        using var world = new TestWorld();
        var canvas = UI.Canvas(new GameObject("Root"));
        var icons = Enum.GetValues<Icon>().Where(i => i != Icon.None).ToArray();
        // Five icons to a row with centres 200 apart; at 120 wide, the gaps of 80 keep their
        // sample areas separate.
        for (int i = 0; i < icons.Length; i++)
            UI.Node(canvas.GameObject, icons[i].ToString()).At(0, 0, 60 + (i % 5) * 200, 160 + (i / 5) * 200).Sized(120, 120)
                .GameObject.Add<Image>(im => { im.Icon = icons[i]; im.Color = Color.Hex("ffc531"); });
        UI.Node(canvas.GameObject, "Text").At(0.5f, 0.5f).Sized(600, 120).GameObject
            .Add<Text>(t => { t.Value = "VICTORY AND MORE VICTORY"; t.FontSize = 120; t.OutlineWidth = 10; t.ShadowOffset = 0; });

        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        surface.Canvas.Clear(SKColors.Transparent);
        world.World.System<UICanvas>().Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);

        // Counts painted pixels in a rectangle given by its bottom-left corner, y up. It samples
        // every second pixel both ways, so a 116 by 116 area yields at most 58 × 58 = 3364, and
        // the thresholds below are in samples.
        int Painted(int left, int bottomUp, int w, int h)
        {
            int n = 0;
            for (int x = left; x < left + w; x += 2)
                for (int y = bottomUp; y < bottomUp + h; y += 2)
                    if (bitmap.GetPixel(x, 1919 - y).Alpha > 0) n++;
            return n;
        }
        for (int i = 0; i < icons.Length; i++)
            Assert.True(Painted(60 + (i % 5) * 200 - 60 + 2, 160 + (i / 5) * 200 - 60 + 2, 116, 116) > 200, $"{icons[i]} drew nothing");
        Assert.True(Painted(240, 900, 600, 120) > 1000);
        // The text's box spans x 240 to 840 and y 900 to 1020. The strips start 2 pixels outside
        // it, so neither glyphs nor outline may spill over.
        Assert.Equal(0, Painted(240, 880, 600, 18) + Painted(240, 1022, 600, 18));
        Assert.Equal(0, Painted(200, 900, 38, 120) + Painted(842, 900, 38, 120));
    }

    [Fact]
    public void UI_properties_tween_like_any_other_value()
    {
        using var world = new TestWorld();
        var canvas = UI.Canvas(new GameObject("Root"));
        var rt = UI.Node(canvas.GameObject, "Bar");
        var bar = rt.GameObject.Add<Image>(i => i.FillAmount = 0);
        var group = rt.GameObject.Add<CanvasGroup>();
        bar.FillTo(1, 0.5f);
        group.FadeTo(0, 0.5f);
        rt.OffsetTo(new Vector2(100, 50), 0.5f);
        bar.ColorTo(new Color(1, 0, 0), 0.5f);
        // Runs for exactly the tweens' length; the plain equalities below need each one to land on
        // its end value, not merely near it.
        world.Run(0.5f);
        Assert.Equal(1, bar.FillAmount);
        Assert.Equal(0, group.Alpha);
        Assert.Equal(new Vector2(100, 50), rt.Offset);
        Assert.Equal(new Color(1, 0, 0), bar.Color);
    }
}

/// <summary>The canvas's look: where it differs between two pictures, which is where the picture would change.</summary>
public class UILookTests
{
    /// <summary>
    /// The strings double as the case labels of the switch in the test, so both must match letter
    /// for letter. A string without a case changes nothing, which is how "nothing" works.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "nothing", false },
        { "a hidden panel's colour", false },
        { "a text's value", true },
        { "a panel's colour", true },
        { "a panel's place", true },
        { "a bar's fill", true },
        { "a group's fade", true },
        { "a panel hidden", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_look_differs_exactly_where_the_picture_would(string change, bool changes)
    {
        using var world = new TestWorld();
        var canvas = UI.Canvas(new GameObject("Root"));
        var panel = UI.Node(canvas.GameObject, "Panel").At(0.5f, 0.5f).Sized(400, 200).GameObject.Add<Image>(i => i.Color = new Color(1, 0, 0));
        var hidden = UI.Node(canvas.GameObject, "Hidden", active: false).Stretch().GameObject.Add<Image>(i => i.Color = new Color(0, 1, 0));
        var bar = UI.Node(canvas.GameObject, "Bar").At(0, 1).Sized(400, 100).GameObject.Add<Image>(i => { i.Fill = FillMethod.Horizontal; i.FillAmount = 0.5f; });
        var text = UI.Node(canvas.GameObject, "Count").At(0.5f, 0.8f).Sized(300, 100).GameObject.Add<Text>(t => t.Value = "12");
        var group = panel.GameObject.Add<CanvasGroup>();
        var ui = world.World.System<UICanvas>();
        UILook before = new(), after = new();
        ui.Look(before);

        switch (change)
        {
            // The element is inactive, so its new colour reaches no pixel and the two looks must
            // stay equal.
            case "a hidden panel's colour": hidden.Color = new Color(0, 0, 1); break;
            case "a text's value": text.Value = "13"; break;
            case "a panel's colour": panel.Color = new Color(1, 0.5f, 0); break;
            case "a panel's place": panel.Rect.Offset += new Vector2(0, 1); break;
            case "a bar's fill": bar.FillAmount = 0.6f; break;
            case "a group's fade": group.Alpha = 0.5f; break;
            case "a panel hidden": panel.GameObject.SetActive(false); break;
        }

        ui.Look(after);
        // Gives null when nothing differs and otherwise the changed rectangle, so the expected
        // flag is compared with whether there is a value.
        var changed = UILook.Difference(before, after);
        Assert.Equal(changes, changed != null);
        // The number sits high on the screen (y down), clear of the panel in the middle.
        if (change == "a text's value") Assert.True(changed!.Value.Bottom < 960 - 100, $"{changed} reaches the panel");
    }
}
