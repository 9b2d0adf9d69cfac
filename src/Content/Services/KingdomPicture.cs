/*
 * Paints the scene with SkiaSharp onto an off-screen surface and returns it as an image. Paint
 * runs the layers from back to front, each covering parts of the one before, so the order of its
 * calls is the depth of the picture. Coordinates are pixels with y growing downwards. The small
 * colour and paint helpers serve all layers, and each layer disposes of the paints it makes.
 */
using SkiaSharp;

namespace Zerlith.Content.Services;

/// <summary>The splash's backdrop: the toy kingdom on its isle under a sunny sky, painted once in code.</summary>
public static class KingdomPicture
{
    /// <summary>
    /// Many coordinates below are plain numbers chosen for this size, so changing it means moving
    /// the scenery too.
    /// </summary>
    public const int Width = 540, Height = 960;

    /// <summary>
    /// Takes six hex digits without alpha, which gives an opaque colour; malformed text throws.
    /// </summary>
    static SKColor C(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// The snapshot stays valid after the surface is disposed of, and belongs to the caller.
    /// </summary>
    public static SKImage Paint()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        Sky(c);
        Sea(c);
        Hills(c);
        Castle(c, 270, 600);
        Road(c);
        Trees(c);
        return surface.Snapshot();
    }

    /// <summary>
    /// Returns a new paint on each call, which the caller must dispose of.
    /// </summary>
    static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    /// <summary>
    /// The outline is slightly see-through, 200 of 255, and its round joins keep the roof tips from
    /// growing spikes.
    /// </summary>
    static SKPaint Ink(float width) => new() { Color = C("1d2350").WithAlpha(200), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round };

    static void Sky(SKCanvas c)
    {
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 560), [C("4fb2ff"), C("cdf1ff")], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Width, Height, sky);
        using var glow = new SKPaint { IsAntialias = true };
        // The glow fades to the same colour at zero alpha exactly at the circle's radius of 160,
        // so no edge shows.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(420, 150), 160, [C("fff6c8"), C("fff6c8").WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawCircle(420, 150, 160, glow);
        using var sun = Fill(C("ffe27a"));
        c.DrawCircle(420, 150, 58, sun);
        // Clouds shrink as they near the horizon, from scale 1 at y 120 to 0.7 at y 330, which
        // makes them look farther away.
        foreach (var (x, y, s) in new[] { (90f, 120f, 1f), (250f, 230f, 0.8f), (470f, 330f, 0.7f) }) Cloud(c, x, y, s);
    }

    /// <summary>
    /// The point (x, y) is the centre of the largest puff. All three puffs end 34 to 36 units below
    /// it, scaled by s, and the rounded bar fills the gaps between them into a flat base.
    /// </summary>
    static void Cloud(SKCanvas c, float x, float y, float s)
    {
        using var white = Fill(SKColors.White.WithAlpha(235));
        c.DrawCircle(x, y, 34 * s, white);
        c.DrawCircle(x + 40 * s, y + 8 * s, 28 * s, white);
        c.DrawCircle(x - 38 * s, y + 10 * s, 24 * s, white);
        c.DrawRoundRect(x - 60 * s, y + 4 * s, 126 * s, 32 * s, 16 * s, 16 * s, white);
    }

    /// <summary>
    /// The horizon is at 540. The sky's gradient runs on to 560, so its last rows are hidden
    /// beneath the water.
    /// </summary>
    static void Sea(SKCanvas c)
    {
        using var sea = new SKPaint();
        sea.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 540), new SKPoint(0, 760), [C("7fdcf2"), C("2cc5e8")], SKShaderTileMode.Clamp);
        c.DrawRect(0, 540, Width, Height - 540, sea);
        using var sparkle = Fill(SKColors.White.WithAlpha(150));
        foreach (var (x, y) in new[] { (60f, 600f), (180f, 575f), (480f, 610f), (390f, 570f), (30f, 700f), (505f, 720f) })
            c.DrawRoundRect(x, y, 34, 5, 3, 3, sparkle);
    }

    static void Hills(SKCanvas c)
    {
        using var far = Fill(C("7fd36b"));
        using var near = Fill(C("4cbf4f"));
        using var sand = Fill(C("ffe7b0"));
        // The sand's top is at 900 - 240 = 660 and its sides lie outside the picture; the far and
        // then the near ridge cover parts of it.
        c.DrawOval(270, 900, 360, 240, sand);
        Hill(c, far, 700, (80, 560, 200, 600, 270, 620), (360, 580, 470, 560, 560, 690));
        Hill(c, near, 800, (120, 720, 220, 760, 300, 770), (400, 740, 480, 730, 560, 790));
    }

    /// <summary>A green ridge from the left edge over two curves to the right edge, filled down to the foot of the picture.</summary>
    static void Hill(SKCanvas c, SKPaint paint, float leftY,
        (float, float, float, float, float, float) first, (float, float, float, float, float, float) second)
    {
        // The path starts and ends 20 pixels outside the picture, which keeps its softened side
        // edges out of sight. The second curve begins where the first one ends: the far ridge goes
        // from (-20, 700) through (270, 620) to (560, 690).
        using var builder = new SKPathBuilder();
        builder.MoveTo(-20, leftY);
        foreach (var (x1, y1, x2, y2, x3, y3) in new[] { first, second }) builder.CubicTo(x1, y1, x2, y2, x3, y3);
        builder.LineTo(560, 960);
        builder.LineTo(-20, 960);
        builder.Close();
        using var path = builder.Detach();
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// Here x is the castle's middle and baseY its ground line; the walls reach 20 below it.
    /// </summary>
    static void Castle(SKCanvas c, float x, float baseY)
    {
        using var wall = Fill(C("e8e4f4"));
        using var shade = Fill(C("c4bfdc"));
        using var roof = Fill(C("2f8cff"));
        using var roofDark = Fill(C("1f6fd6"));
        using var door = Fill(C("9b6a3c"));
        using var ink = Ink(3);
        c.DrawRoundRect(x - 120, baseY - 90, 240, 110, 10, 10, wall);
        c.DrawRoundRect(x - 120, baseY - 90, 240, 110, 10, 10, ink);
        // Six battlements, 22 wide and 42 apart, run from x - 116 to x + 116, so they are centred;
        // they dip 2 pixels into the wall to leave no seam.
        for (int i = 0; i < 6; i++) c.DrawRect(x - 116 + i * 42, baseY - 108, 22, 20, wall);
        Tower(c, x - 130, baseY, 44, 150, roof, wall, shade, ink);
        Tower(c, x + 130, baseY, 44, 150, roof, wall, shade, ink);
        // The middle tower comes after the side ones and before the door, which would otherwise be
        // partly hidden by it.
        Tower(c, x, baseY - 40, 64, 210, roofDark, wall, shade, ink);
        c.DrawRoundRect(x - 26, baseY - 52, 52, 72, 26, 26, door);
        c.DrawRoundRect(x - 26, baseY - 52, 52, 72, 26, 26, ink);
        using var flag = Fill(C("ffc531"));
        using var pole = Ink(3);
        float top = baseY - 40 - 210 - 92;
        c.DrawLine(x, top, x, top + 40, pole);
        using var pennantB = new SKPathBuilder();
        pennantB.MoveTo(x, top);
        pennantB.LineTo(x + 38, top + 10);
        pennantB.LineTo(x, top + 22);
        pennantB.Close();
        using var pennant = pennantB.Detach();
        c.DrawPath(pennant, flag);
    }

    /// <summary>
    /// The parameter half is half the tower's width. The paints belong to the caller and are not
    /// disposed of here.
    /// </summary>
    static void Tower(SKCanvas c, float x, float baseY, float half, float height, SKPaint roof, SKPaint wall, SKPaint shade, SKPaint ink)
    {
        var body = new SKRect(x - half, baseY - height, x + half, baseY + 20);
        c.DrawRoundRect(body, 8, 8, wall);
        // The shaded strip starts 0.35 of half right of the middle and is 0.65 of it wide, so it
        // ends exactly at the wall's edge; the outline then goes over it.
        c.DrawRect(x + half * 0.35f, baseY - height, half * 0.65f, height + 20, shade);
        c.DrawRoundRect(body, 8, 8, ink);
        using var window = Fill(C("1d2350"));
        c.DrawRoundRect(x - 9, baseY - height + 40, 18, 28, 9, 9, window);
        using var coneB = new SKPathBuilder();
        // The roof overhangs 12 on both sides and starts 4 below the wall's top, covering the
        // rounded corners there. Its height grows with the width: half 44 gives 83.6.
        coneB.MoveTo(x - half - 12, baseY - height + 4);
        coneB.LineTo(x, baseY - height - half * 1.9f);
        coneB.LineTo(x + half + 12, baseY - height + 4);
        coneB.Close();
        using var cone = coneB.Detach();
        c.DrawPath(cone, roof);
        c.DrawPath(cone, ink);
    }

    static void Road(SKCanvas c)
    {
        using var road = new SKPaint { Color = C("fff4e0"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 46, StrokeCap = SKStrokeCap.Round };
        using var kerb = new SKPaint { Color = C("d9c6a4"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 56, StrokeCap = SKStrokeCap.Round };
        using var pathB = new SKPathBuilder();
        pathB.MoveTo(270, 630);
        pathB.CubicTo(200, 700, 380, 780, 280, 980);
        using var path = pathB.Detach();
        // One path stroked twice: the 56 wide kerb goes first, and the 46 wide road on top leaves
        // 5 of it showing on each side.
        c.DrawPath(path, kerb);
        c.DrawPath(path, road);
    }

    static void Trees(SKCanvas c)
    {
        using var trunk = Fill(C("9b6a3c"));
        using var leaves = Fill(C("2f9e44"));
        using var light = Fill(C("5fd068"));
        // The trunk is drawn first and the leaves cover its top: at scale 1 they reach 20 below y
        // and the trunk 26, leaving 6 visible. The light spot sits up and to the left, on the
        // sun's far side.
        foreach (var (x, y, s) in new[] { (60f, 800f, 1.1f), (130f, 840f, 0.9f), (440f, 810f, 1f), (500f, 860f, 1.2f), (390f, 880f, 0.8f), (40f, 900f, 1.3f) })
        {
            c.DrawRect(x - 5 * s, y, 10 * s, 26 * s, trunk);
            c.DrawCircle(x, y - 8 * s, 28 * s, leaves);
            c.DrawCircle(x - 8 * s, y - 16 * s, 12 * s, light);
        }
    }
}
