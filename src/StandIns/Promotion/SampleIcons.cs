/*
 * Paints small animated icons frame by frame and encodes a frame as PNG. The public painters share
 * the signature that SampleGame.Paint holds; SampleGames ties each to its game, and Png prepares a
 * clipped surface, calls the game's painter and encodes the result. Painters draw back to front in
 * coordinates of the 200 square, with frames counted from 0, using the small helpers for paints,
 * backdrop, face and outlined shapes. They keep no state between calls, so frames can be painted
 * in any order or at the same time, as may happen under PromoHost's GetOrAdd.
 */
using SkiaSharp;

namespace Zerlith.StandIns.Promotion;

/// <summary>
/// The sample games' icons, painted in code on a 200 × 200 square: a bright backdrop, one chunky hero with a face,
/// and a pose that changes from frame to frame.
/// </summary>
public static class SampleIcons
{
    /// <summary>
    /// The painters write most positions as plain numbers for this size; a change here alone would
    /// move the backdrop, the clip and a few edges but not the figures.
    /// </summary>
    public const int Size = 200;
    const float Corner = 44;

    static SKColor C(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Returns a new paint that the caller must dispose; Ink does the same for strokes.
    /// </summary>
    static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    static SKPaint Ink(float width) => new() { Color = C("1d2350"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// Covers the whole square with opaque colour, so a painter must call it before anything else.
    /// </summary>
    static void Backdrop(SKCanvas c, string top, string bottom)
    {
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Size), [C(top), C(bottom)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, Size, Size, paint);
    }

    /// <summary>Two eyes with shines and a smile, centred at (x, y).</summary>
    static void Face(SKCanvas c, float x, float y, float scale = 1)
    {
        using var white = Fill(SKColors.White);
        using var ink = Fill(C("1d2350"));
        foreach (float side in new[] { -1f, 1f })
        {
            // (x, y) is the middle of the eye line, not of the whole face: the eyes sit 15 either
            // side and the smile hangs below, all times the scale.
            c.DrawOval(x + side * 15 * scale, y, 9 * scale, 11 * scale, ink);
            // The shift of 3 is not multiplied by the side, so both shines sit on the right of
            // their eye, as from one light.
            c.DrawCircle(x + side * 15 * scale + 3 * scale, y - 4 * scale, 3.5f * scale, white);
        }
        using var smile = Ink(4 * scale);
        using var path = new SKPathBuilder();
        path.MoveTo(x - 10 * scale, y + 15 * scale);
        path.QuadTo(x, y + 24 * scale, x + 10 * scale, y + 15 * scale);
        Draw(c, path, smile);
    }

    /// <summary>
    /// Detach takes the path out and leaves the builder empty, so a builder can be drawn once only.
    /// The stroke follows the fill and is centred on the edge, so half of its width lies outside
    /// the shape.
    /// </summary>
    static void Outlined(SKCanvas c, SKPathBuilder shape, SKColor color, float ink = 6)
    {
        using var fill = Fill(color);
        using var line = Ink(ink);
        using var path = shape.Detach();
        c.DrawPath(path, fill);
        c.DrawPath(path, line);
    }

    /// <summary>
    /// The paint decides between filling and stroking; Face passes a stroke for the smile, the
    /// other callers a fill.
    /// </summary>
    static void Draw(SKCanvas c, SKPathBuilder shape, SKPaint paint)
    {
        using var path = shape.Detach();
        c.DrawPath(path, paint);
    }

    public static void JellyJump(SKCanvas c, int frame)
    {
        Backdrop(c, "7fd8ff", "c9f3ff");
        using var cloud = Fill(SKColors.White);
        c.DrawRoundRect(20, 146, 160, 34, 17, 17, cloud);
        using var candy = Fill(C("ff8fc8"));
        for (int i = 0; i < 5; i++) c.DrawCircle(36 + i * 32, 162, 6, candy);
        // The last frame is the one the tile rests on between its plays: the jelly sat on its cloud.
        float lift = frame switch { 0 => 34, 1 => 62, _ => 0 };
        // Width is multiplied and height divided by the squash, which keeps the jelly's area the
        // same: landed at 1.18 it is about 61 by 46, rising at 0.9 about 47 by 60.
        float squash = frame == 2 ? 1.18f : frame == 0 ? 0.9f : 1f;
        float w = 52 * squash, h = 54 / squash, baseY = 146 - lift;
        using var body = new SKPathBuilder();
        body.MoveTo(100 - w, baseY);
        // A curve with both control points 2h above the base rises to three quarters of that,
        // 1.5h. At the top of the jump, with the base at 84 and h 54, the jelly's top is at 3,
        // just inside the icon.
        body.CubicTo(100 - w, baseY - h * 2, 100 + w, baseY - h * 2, 100 + w, baseY);
        body.Close();
        Outlined(c, body, C("ff4fa3"));
        using var shine = Fill(SKColors.White.WithAlpha(170));
        c.DrawOval(100 - w * 0.45f, baseY - h * 1.1f, 9, 14, shine);
        Face(c, 100, baseY - h * 0.75f);
    }

    public static void RocketPup(SKCanvas c, int frame)
    {
        Backdrop(c, "3b2a8f", "9b45e0");
        using var star = Fill(C("fff6c8"));
        // Each star drifts between 6 up and 6 down, and its own x goes into the remainder so that
        // they do not all move in step: the star at (30, 30) is drawn at y 30, 25 and 32 in frames
        // 0 to 2. The radius is 4 in odd frames and 3 in even ones.
        foreach (var (x, y) in new[] { (30f, 30f), (170f, 50f), (40f, 150f), (160f, 170f), (120f, 20f) })
            c.DrawCircle(x, y + (frame * 7 + x) % 12 - 6, 3 + frame % 2, star);
        c.Save();
        // The rocket is drawn upright and tilted as a whole about the icon's centre, by -30, -26
        // and -22 degrees, leaning left. The stars come before this so that they stay level.
        c.RotateDegrees(-30 + frame * 4, 100, 100);
        using var flame = new SKPathBuilder();
        float reach = 36 + frame * 10;
        // The curve gets half way to its control point, so the flame's tip is at 158, 163 and 168.
        // Its root at 140 is covered by the rocket, whose foot is at 142.
        flame.MoveTo(84, 140); flame.QuadTo(100, 140 + reach, 116, 140); flame.Close();
        Outlined(c, flame, C("ffc531"), 5);
        using var rocket = new SKPathBuilder();
        rocket.MoveTo(100, 28); rocket.CubicTo(140, 60, 132, 120, 124, 142); rocket.LineTo(76, 142); rocket.CubicTo(68, 120, 60, 60, 100, 28); rocket.Close();
        Outlined(c, rocket, C("ff4d4d"));
        using var window = Fill(C("cdf1ff"));
        using var line = Ink(5);
        c.DrawCircle(100, 86, 24, window);
        c.DrawCircle(100, 86, 24, line);
        using var fur = Fill(C("e0a060"));
        c.DrawCircle(100, 90, 16, fur);
        c.DrawOval(86, 78, 5, 10, fur);
        c.DrawOval(114, 78, 5, 10, fur);
        Face(c, 100, 88, 0.55f);
        // Ends the tilt begun after Save; the rounded clip set by Png was there before it and
        // stays.
        c.Restore();
    }

    public static void FruitTower(SKCanvas c, int frame)
    {
        Backdrop(c, "ffe27a", "ffb347");
        using var plate = Fill(C("fff4e0"));
        using var line = Ink(5);
        c.DrawRoundRect(30, 166, 140, 16, 8, 8, plate);
        c.DrawRoundRect(30, 166, 140, 16, 8, 8, line);
        // Uses the canvas and the outline paint of the enclosing method, and scales the shine with
        // the radius.
        void Fruit(float x, float y, float r, string color)
        {
            using var f = Fill(C(color));
            c.DrawCircle(x, y, r, f);
            c.DrawCircle(x, y, r, line);
            using var shine = Fill(SKColors.White.WithAlpha(150));
            c.DrawCircle(x - r * 0.4f, y - r * 0.4f, r * 0.2f, shine);
        }
        Fruit(100, 138, 30, "ff8a1e");
        Fruit(98, 88, 24, "35c04a");
        Face(c, 100, 134, 0.7f);
        // In the last frame the red fruit's lowest point is 50 + 17 = 67, just over the green
        // one's top at 64, so it has landed; in frame 1 a gap of 13 remains.
        float fall = frame switch { 0 => 10, 1 => 34, _ => 50 };
        Fruit(102, fall, 17, "ff4d4d");
        using var stem = Ink(4);
        c.DrawLine(102, fall - 17, 108, fall - 28, stem);
    }

    public static void HarborHop(SKCanvas c, int frame)
    {
        Backdrop(c, "9fe3ff", "2cc5e8");
        // Hull, cabin, funnel and face all add this drop, so the boat moves as one piece; the
        // smoke drifts by itself.
        float bob = frame == 0 ? 0 : 8;
        using var hull = new SKPathBuilder();
        hull.MoveTo(36, 112 + bob); hull.LineTo(164, 112 + bob); hull.LineTo(144, 150 + bob); hull.LineTo(56, 150 + bob); hull.Close();
        Outlined(c, hull, C("ff4d4d"));
        using var cabin = new SKPathBuilder();
        cabin.AddRoundRect(new SKRect(70, 66 + bob, 130, 114 + bob), 12, 12);
        Outlined(c, cabin, C("fff4e0"));
        using var funnel = new SKPathBuilder();
        funnel.AddRoundRect(new SKRect(112, 40 + bob, 132, 68 + bob), 5, 5);
        Outlined(c, funnel, C("ffc531"), 5);
        using var puff = Fill(SKColors.White.WithAlpha(220));
        c.DrawCircle(134 + frame * 10, 28 - frame * 6, 10 + frame * 3, puff);
        Face(c, 100, 88 + bob, 0.75f);
        using var wave = Fill(C("1d8fd0"));
        using var path = new SKPathBuilder();
        float shift = frame * 20;
        path.MoveTo(0, 150);
        // The crests start left of the icon and run beyond its right edge, so that the shift of 20
        // in frame 1 leaves no bare strip: the last one ends at 280, or 260 when shifted. Each
        // rises 7 above the line at 150.
        for (float x = -40; x <= Size + 40; x += 40) path.QuadTo(x + 20 - shift, 136, x + 40 - shift, 150);
        path.LineTo(Size, Size); path.LineTo(0, Size); path.Close();
        // The water is painted last so that it covers the bottom of the hull.
        Draw(c, path, wave);
    }

    public static void GemMine(SKCanvas c, int frame)
    {
        Backdrop(c, "6b4a8f", "2e2250");
        using var rock = Fill(C("8a6a4a"));
        c.DrawOval(100, 186, 110, 34, rock);
        using var gem = new SKPathBuilder();
        gem.MoveTo(100, 40); gem.LineTo(150, 80); gem.LineTo(100, 160); gem.LineTo(50, 80); gem.Close();
        Outlined(c, gem, C("19c2d8"));
        using var facet = Fill(C("8ff0ff"));
        using var top = new SKPathBuilder();
        top.MoveTo(100, 40); top.LineTo(124, 80); top.LineTo(76, 80); top.Close();
        Draw(c, top, facet);
        Face(c, 100, 104, 0.8f);
        using var sparkle = Fill(SKColors.White);
        // The sparkle's place is all that differs between the frames; the star below is built
        // around it, with tips 16 out and inner corners 4 out.
        var (sx, sy) = frame switch { 0 => (146f, 52f), 1 => (58f, 120f), _ => (132f, 136f) };
        using var star = new SKPathBuilder();
        star.MoveTo(sx, sy - 16); star.LineTo(sx + 4, sy - 4); star.LineTo(sx + 16, sy); star.LineTo(sx + 4, sy + 4);
        star.LineTo(sx, sy + 16); star.LineTo(sx - 4, sy + 4); star.LineTo(sx - 16, sy); star.LineTo(sx - 4, sy - 4); star.Close();
        Draw(c, star, sparkle);
    }

    public static void SnowRoll(SKCanvas c, int frame)
    {
        Backdrop(c, "b8e8ff", "eaf8ff");
        using var hill = new SKPathBuilder();
        hill.MoveTo(0, 120); hill.QuadTo(100, 140, Size, 190); hill.LineTo(Size, Size); hill.LineTo(0, Size); hill.Close();
        using var snow = Fill(SKColors.White);
        Draw(c, hill, snow);
        using var pine = Fill(C("35a060"));
        using var tree = new SKPathBuilder();
        tree.MoveTo(30, 60); tree.LineTo(50, 112); tree.LineTo(10, 112); tree.Close();
        Draw(c, tree, pine);
        // Subtracting r pins the ball's lowest point instead of its centre: it goes 128, 142, 156
        // down the slope while the radius grows 26, 35, 44.
        float r = 26 + frame * 9, x = 70 + frame * 34, y = 128 + frame * 14 - r;
        using var ball = new SKPathBuilder();
        ball.AddCircle(x, y, r);
        Outlined(c, ball, C("f4fbff"));
        using var shade = Fill(C("cfe6f5"));
        c.DrawCircle(x + r * 0.3f, y + r * 0.35f, r * 0.35f, shade);
        // The face grows with the ball, from a scale of 0.65 to 1.1.
        Face(c, x, y - r * 0.1f, r / 40);
    }

    /// <summary>One frame as PNG bytes.</summary>
    public static byte[] Png(SampleGame game, int frame)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The icon is a rounded square, as a store shows it; the tile's frame shows round it.
        surface.Canvas.ClipRoundRect(new SKRoundRect(new SKRect(0, 0, Size, Size), Corner), antialias: true);
        // The frame is passed on unchecked; callers keep it from 0 to below game.Frames, as
        // PromoHost's loop does. Pixels outside the clip are never painted and stay transparent in
        // the PNG.
        game.Paint(surface.Canvas, frame);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
