/*
 * Draws each icon as vector shapes in a 100 x 100 design box, so one set of coordinates serves any
 * size. Draw fits that box to the target and hands over to the icon's own method, which paints
 * back to front, with later shapes covering parts of earlier ones. The shapes come from Build,
 * Polygon or StarPath, and whoever receives a path disposes of it. Canvas changes sit between Save
 * and Restore, so that none reaches the next drawing.
 */
using SkiaSharp;

namespace Zerlith.Engine;

/// <summary>The icons of the kit, drawn as paths (no letter ever stands in for one).</summary>
public enum Icon { None, Coin, Key, Play, Gear, Lock, AdBadge, Star, Close, Check, Swipe, Sword, CoinStack, Heart, BrokenHeart, Hand, Arrow, Speaker, Vibration, Wheel, Pointer }

/// <summary>Draws an icon centred in a box, in its main colour with shading derived from it.</summary>
internal static class Icons
{
    static readonly Color Ink = Color.Hex("1d2350");

    public static void Draw(UIPainter p, Icon icon, float w, float h, Color color)
    {
        // The shorter side sets the scale and the rest is split evenly: a 200 x 120 box gives s =
        // 120, a shift of (40, 0) and a scale of 1.2.
        float s = MathF.Min(w, h);
        var c = p.Canvas;
        c.Save();
        c.Translate((w - s) / 2, (h - s) / 2);
        c.Scale(s / 100f);
        // Icon.None has no case and draws nothing; a new icon needs its case here or it stays
        // blank too.
        switch (icon)
        {
            case Icon.Coin: Coin(p, color); break;
            case Icon.Key: Key(p, color); break;
            case Icon.Play: Play(p, color); break;
            case Icon.Gear: Gear(p, color); break;
            case Icon.Lock: Lock(p, color); break;
            case Icon.AdBadge: AdBadge(p, color); break;
            case Icon.Star: Star(p, color); break;
            case Icon.Close: Cross(p, color); break;
            case Icon.Check: Check(p, color); break;
            case Icon.Swipe: Swipe(p, color); break;
            case Icon.Sword: Sword(p, color); break;
            case Icon.CoinStack: CoinStack(p, color); break;
            case Icon.Heart: Heart(p, color); break;
            case Icon.BrokenHeart: BrokenHeart(p, color); break;
            case Icon.Hand: Hand(p, color); break;
            case Icon.Arrow: Arrow(p, color); break;
            case Icon.Speaker: Speaker(p, color); break;
            case Icon.Vibration: Vibration(p, color); break;
            case Icon.Wheel: Wheel(p, color); break;
            case Icon.Pointer: Pointer(p, color); break;
        }
        c.Restore();
    }

    /// <summary>
    /// The dark disc sits 5 units below the face disc of the same radius, so a crescent of it shows
    /// at the bottom as the coin's thickness.
    /// </summary>
    static void Coin(UIPainter p, Color gold)
    {
        var c = p.Canvas;
        c.DrawCircle(50, 51, 48, p.StrokeOf(Ink.WithAlpha(0.8f * gold.A), 4));
        c.DrawCircle(50, 53, 47, p.FillOf(gold.Shade(-0.35f)));
        c.DrawCircle(50, 48, 47, p.FillOf(gold.Shade(-0.12f)));
        c.DrawCircle(50, 48, 37, p.FillOf(gold));
        c.DrawCircle(50, 48, 37, p.StrokeOf(gold.Shade(-0.25f), 4));
        using (var star = StarPath(50, 49, 24, 10)) c.DrawPath(star, p.FillOf(gold.Shade(0.55f)));
        // Angles run clockwise from the right, so 200 to 270 degrees puts the glint on the coin's
        // upper left.
        using var shine = Build(b => b.AddArc(new SKRect(18, 16, 82, 80), 200, 70));
        c.DrawPath(shine, p.StrokeOf(Color.White.WithAlpha(0.65f), 6));
    }

    static void Key(UIPainter p, Color gold)
    {
        var c = p.Canvas;
        using var path = Build(b =>
        {
            b.AddCircle(30, 36, 24, SKPathDirection.Clockwise);
            b.AddRoundRect(new SKRoundRect(new SKRect(44, 29, 96, 44), 5), SKPathDirection.Clockwise);
            b.AddRect(new SKRect(70, 40, 80, 62), SKPathDirection.Clockwise);
            b.AddRect(new SKRect(84, 40, 94, 56), SKPathDirection.Clockwise);
        });
        using var hole = Build(b => b.AddCircle(30, 36, 10, SKPathDirection.Clockwise));
        // Subtracting the hole also merges the overlapping pieces, so the ink follows only the
        // key's outer edge and the hole's rim. If the operation gives null, an empty path is drawn
        // instead.
        using var key = path.Op(hole, SKPathOp.Difference) ?? new SKPath();
        c.Save();
        c.RotateDegrees(30, 50, 50);
        c.Translate(-2, 10);
        c.DrawPath(key, p.StrokeOf(Ink.WithAlpha(gold.A), 9));
        c.DrawPath(key, p.FillOf(gold));
        c.DrawCircle(22, 28, 5, p.FillOf(gold.Shade(0.6f)));
        c.Restore();
    }

    /// <summary>
    /// Strokes straddle the path: the 14-wide one grows the triangle by 7 units and the ink beneath
    /// reaches 13, leaving a 6-unit rim. Each pass covers the middle of the one before, so the
    /// order matters.
    /// </summary>
    static void Play(UIPainter p, Color color)
    {
        using var path = Polygon(true, (30, 16), (84, 50), (30, 84));
        p.Canvas.DrawPath(path, p.StrokeOf(Ink.WithAlpha(color.A), 26));
        p.Canvas.DrawPath(path, p.StrokeOf(color, 14));
        p.Canvas.DrawPath(path, p.FillOf(color));
    }

    static void Gear(UIPainter p, Color color)
    {
        using var path = Build(b =>
        {
            // Each tooth is the top one turned about the centre; its root at y = 30 lies inside
            // the disc, whose edge is at y = 16, so no gap opens between them.
            for (int i = 0; i < 8; i++)
            {
                var m = SKMatrix.CreateRotationDegrees(i * 45, 50, 50);
                b.AddPoly([m.MapPoint(41, 4), m.MapPoint(59, 4), m.MapPoint(61, 30), m.MapPoint(39, 30)], true);
            }
            b.AddCircle(50, 50, 34, SKPathDirection.Clockwise);
        });
        using var hole = Build(b => b.AddCircle(50, 50, 14, SKPathDirection.Clockwise));
        using var gear = path.Simplify() ?? new SKPath();
        using var cut = gear.Op(hole, SKPathOp.Difference) ?? new SKPath();
        p.Canvas.DrawPath(cut, p.FillOf(color));
    }

    static void Lock(UIPainter p, Color color)
    {
        var c = p.Canvas;
        using var shackle = Build(b =>
        {
            // The arc ends at (72, 32), where the right leg carries on; the left leg needs its own
            // MoveTo, as the pen is then on the right.
            b.AddArc(new SKRect(28, 8, 72, 56), 180, 180);
            b.LineTo(72, 46);
            b.MoveTo(28, 32);
            b.LineTo(28, 46);
        });
        c.DrawPath(shackle, p.StrokeOf(color.Shade(-0.2f), 11));
        // Drawn after the shackle, so that the body, starting at y = 42, hides the legs' ends at
        // 46.
        c.DrawRoundRect(new SKRoundRect(new SKRect(16, 42, 84, 94), 12), p.FillOf(color));
        c.DrawCircle(50, 62, 8, p.FillOf(Ink));
        c.DrawRect(new SKRect(46, 62, 54, 80), p.FillOf(Ink));
    }

    static void AdBadge(UIPainter p, Color color)
    {
        var c = p.Canvas;
        c.DrawRoundRect(new SKRoundRect(new SKRect(6, 18, 94, 82), 16), p.FillOf(Color.White));
        c.DrawRoundRect(new SKRoundRect(new SKRect(6, 18, 94, 82), 16), p.StrokeOf(Ink, 5));
        using var tri = Polygon(true, (40, 34), (66, 50), (40, 66));
        c.DrawPath(tri, p.StrokeOf(color, 8));
        c.DrawPath(tri, p.FillOf(color));
    }

    /// <summary>
    /// The fill hides the inner half of the 6-wide stroke, leaving a 3-unit darker rim.
    /// </summary>
    static void Star(UIPainter p, Color color)
    {
        using var star = StarPath(50, 52, 48, 21);
        p.Canvas.DrawPath(star, p.StrokeOf(color.Shade(-0.3f), 6));
        p.Canvas.DrawPath(star, p.FillOf(color));
    }

    static void Cross(UIPainter p, Color color)
    {
        var stroke = p.StrokeOf(color, 18);
        p.Canvas.DrawLine(22, 22, 78, 78, stroke);
        p.Canvas.DrawLine(78, 22, 22, 78, stroke);
    }

    static void Check(UIPainter p, Color color)
    {
        // Left open, or the stroke would also join the end of the tick back to its start.
        using var path = Polygon(false, (16, 52), (40, 76), (86, 26));
        p.Canvas.DrawPath(path, p.StrokeOf(color, 18));
    }

    static void Swipe(UIPainter p, Color color)
    {
        var c = p.Canvas;
        var stroke = p.StrokeOf(color, 8);
        c.DrawLine(8, 50, 92, 50, stroke);
        using var arrows = Build(b =>
        {
            b.MoveTo(22, 34); b.LineTo(6, 50); b.LineTo(22, 66);
            b.MoveTo(78, 34); b.LineTo(94, 50); b.LineTo(78, 66);
        });
        c.DrawPath(arrows, stroke);
        c.DrawCircle(50, 50, 16, p.FillOf(color));
        c.DrawCircle(50, 50, 16, p.StrokeOf(Ink.WithAlpha(0.5f), 4));
    }

    /// <summary>A broadsword leaning to the right: a steel blade in the main colour, a gold guard, a dark grip.</summary>
    static void Sword(UIPainter p, Color steel)
    {
        var c = p.Canvas;
        var gold = Color.Hex("ffc531");
        c.Save();
        c.RotateDegrees(40, 50, 50);
        using var blade = Polygon(true, (42, 64), (42, 20), (50, 4), (58, 20), (58, 64));
        using var guard = Build(b => b.AddRoundRect(new SKRoundRect(new SKRect(26, 62, 74, 73), 5), SKPathDirection.Clockwise));
        using var grip = Build(b => b.AddRoundRect(new SKRoundRect(new SKRect(45, 72, 55, 90), 3), SKPathDirection.Clockwise));
        // The outlines go down before any fill, so the fills cover the ink where parts meet and a
        // 4-unit rim around the whole sword is left.
        var ink = p.StrokeOf(Ink.WithAlpha(steel.A), 8);
        c.DrawPath(blade, ink);
        c.DrawPath(guard, ink);
        c.DrawPath(grip, ink);
        c.DrawCircle(50, 92, 7, ink);
        c.DrawPath(blade, p.FillOf(steel));
        using (var edge = Polygon(true, (50, 6), (58, 20), (58, 64), (50, 64))) c.DrawPath(edge, p.FillOf(steel.Shade(-0.22f)));
        c.DrawLine(46, 24, 46, 58, p.StrokeOf(Color.White.WithAlpha(0.7f * steel.A), 3));
        // Painted before the guard, which then covers the grip's top at y = 72. The fixed brown,
        // gold and red take the steel's alpha so that they fade with it.
        c.DrawPath(grip, p.FillOf(Color.Hex("7a4a2a").WithAlpha(steel.A)));
        c.DrawPath(guard, p.FillOf(gold.WithAlpha(steel.A)));
        c.DrawCircle(50, 92, 7, p.FillOf(gold.WithAlpha(steel.A)));
        c.DrawCircle(50, 67.5f, 3.5f, p.FillOf(Color.Hex("ff4d4d").WithAlpha(steel.A)));
        c.Restore();
    }

    /// <summary>Two stacks of coins, the front coin showing its star.</summary>
    static void CoinStack(UIPainter p, Color gold)
    {
        // Back to front: the right stack overlaps the left one from x = 39 to 63, and the
        // half-size star coin is then painted over them.
        Stack(p, gold, 36, 88, 4);
        Stack(p, gold, 66, 92, 2);
        var c = p.Canvas;
        c.Save();
        c.Translate(44, 8);
        c.Scale(0.5f);
        Coin(p, gold);
        c.Restore();
    }

    // A stack of flat coins seen from slightly above, the lowest coin's bottom edge at y.
    static void Stack(UIPainter p, Color gold, float cx, float y, int coins)
    {
        var c = p.Canvas;
        const float w = 27, h = 9, thick = 10;
        // Each coin adds 10 and the ellipse's height 18, so 4 coins standing at y = 88 start at 88
        // - 30 - 18 - 10 = 30.
        float top = y - thick * (coins - 1) - 2 * h - thick;
        c.DrawRoundRect(new SKRoundRect(new SKRect(cx - w, top, cx + w, y), w, h), p.StrokeOf(Ink.WithAlpha(gold.A), 6));
        // Runs from the lowest coin up, because each coin's lower ellipse lands exactly on the
        // face of the one beneath and hides it; only the top face stays gold.
        for (int i = 0; i < coins; i++)
        {
            float bottom = y - thick * i;
            var rim = p.FillOf(gold.Shade(-0.38f));
            c.DrawOval(new SKRect(cx - w, bottom - 2 * h, cx + w, bottom), rim);
            c.DrawRect(new SKRect(cx - w, bottom - h - thick, cx + w, bottom - h), rim);
            c.DrawOval(new SKRect(cx - w, bottom - 2 * h - thick, cx + w, bottom - thick), p.FillOf(gold));
            c.DrawLine(cx - w, bottom - h - 1, cx + w, bottom - h - 1, p.StrokeOf(gold.Shade(-0.55f), 1.5f));
        }
        float lid = top + h;
        c.DrawOval(new SKRect(cx - w * 0.6f, lid - h * 0.55f, cx + w * 0.6f, lid + h * 0.55f), p.StrokeOf(gold.Shade(0.5f), 3));
    }

    /// <summary>
    /// Runs from the bottom tip up the left lobe to the notch at (50, 21) and down the right,
    /// mirrored about x = 50. BrokenHeart's crack starts at that notch, so the two must move
    /// together.
    /// </summary>
    static SKPath HeartPath() => Build(b =>
    {
        b.MoveTo(50, 92);
        b.CubicTo(22, 72, 4, 54, 4, 34);
        b.CubicTo(4, 17, 16, 7, 30, 7);
        b.CubicTo(40, 7, 47, 13, 50, 21);
        b.CubicTo(53, 13, 60, 7, 70, 7);
        b.CubicTo(84, 7, 96, 17, 96, 34);
        b.CubicTo(96, 54, 78, 72, 50, 92);
        b.Close();
    });

    /// <summary>A plump heart with a glossy highlight.</summary>
    static void Heart(UIPainter p, Color color)
    {
        using var heart = HeartPath();
        PaintHeart(p, heart, color);
    }

    /// <summary>
    /// Serves a whole heart and either half of a broken one. The dark fill stays visible where the
    /// lighter circle, set up and to the left, does not reach: the right edge and the lower tip.
    /// </summary>
    static void PaintHeart(UIPainter p, SKPath heart, Color color)
    {
        var c = p.Canvas;
        c.DrawPath(heart, p.StrokeOf(Ink.WithAlpha(color.A), 8));
        c.DrawPath(heart, p.FillOf(color.Shade(-0.25f)));
        c.Save();
        // Keeps the circle and the gloss inside the shape until Restore lifts the clip. On a right
        // half the gloss, at x 16 to 36, is cut away entirely.
        c.ClipPath(heart, antialias: true);
        c.DrawCircle(44, 40, 44, p.FillOf(color));
        c.DrawOval(new SKRect(16, 16, 36, 32), p.FillOf(Color.White.WithAlpha(0.6f * color.A)));
        c.Restore();
    }

    /// <summary>A heart split in two along a jagged crack, its halves tipped apart.</summary>
    static void BrokenHeart(UIPainter p, Color color)
    {
        using var heart = HeartPath();
        // Both sides share the same zigzag from (50, 21) to (50, 100), so the halves fit without
        // gap or overlap; a crack point must change in both.
        using var leftSide = Polygon(true, (0, 0), (50, 0), (50, 21), (41, 40), (56, 54), (44, 70), (50, 100), (0, 100));
        using var rightSide = Polygon(true, (100, 0), (50, 0), (50, 21), (41, 40), (56, 54), (44, 70), (50, 100), (100, 100));
        using var left = heart.Op(leftSide, SKPathOp.Intersect) ?? new SKPath();
        using var right = heart.Op(rightSide, SKPathOp.Intersect) ?? new SKPath();
        var c = p.Canvas;
        c.Save();
        // Each half turns 9 degrees outwards about a point near its foot, so the crack opens wider
        // at the top. Separate Save and Restore pairs keep the left half's transform off the right
        // one.
        c.RotateDegrees(-9, 30, 90);
        c.Translate(-5, 0);
        PaintHeart(p, left, color);
        c.Restore();
        c.Save();
        c.RotateDegrees(9, 70, 90);
        c.Translate(5, 0);
        PaintHeart(p, right, color);
        c.Restore();
    }

    /// <summary>A pointing hand, its finger tip at the top left, as a tutorial presses with it.</summary>
    static void Hand(UIPainter p, Color color)
    {
        var c = p.Canvas;
        using var hand = Build(b =>
        {
            // The index finger up from a rounded fist; the tip sits near (30, 6).
            b.AddRoundRect(new SKRoundRect(new SKRect(22, 4, 40, 60), 9), SKPathDirection.Clockwise);
            b.AddRoundRect(new SKRoundRect(new SKRect(38, 34, 54, 62), 8), SKPathDirection.Clockwise);
            b.AddRoundRect(new SKRoundRect(new SKRect(52, 38, 68, 64), 8), SKPathDirection.Clockwise);
            b.AddRoundRect(new SKRoundRect(new SKRect(66, 42, 82, 68), 8), SKPathDirection.Clockwise);
            b.AddRoundRect(new SKRoundRect(new SKRect(22, 50, 82, 94), 20), SKPathDirection.Clockwise);
            b.AddPoly([new SKPoint(24, 66), new SKPoint(8, 50), new SKPoint(4, 58), new SKPoint(20, 84)], true);
        });
        // Stroking the raw pieces would ink their edges inside the fist as well, so the overlaps
        // are resolved first.
        using var merged = hand.Simplify() ?? new SKPath();
        c.DrawPath(merged, p.StrokeOf(Ink.WithAlpha(color.A), 9));
        c.DrawPath(merged, p.FillOf(color));
        c.DrawLine(44, 46, 44, 56, p.StrokeOf(color.Shade(-0.25f), 3));
        c.DrawLine(59, 48, 59, 58, p.StrokeOf(color.Shade(-0.25f), 3));
        c.DrawLine(73, 52, 73, 62, p.StrokeOf(color.Shade(-0.25f), 3));
        c.DrawRoundRect(new SKRoundRect(new SKRect(26, 8, 36, 20), 4), p.FillOf(Color.White.WithAlpha(0.55f * color.A)));
    }

    /// <summary>A fat arrow pointing right, outlined in ink.</summary>
    static void Arrow(UIPainter p, Color color)
    {
        using var arrow = Polygon(true, (8, 38), (56, 38), (56, 16), (94, 50), (56, 84), (56, 62), (8, 62));
        p.Canvas.DrawPath(arrow, p.StrokeOf(Ink.WithAlpha(color.A), 10));
        p.Canvas.DrawPath(arrow, p.FillOf(color));
        // The highlight's lower edge at y = 48 stays just above the arrow's middle at 50, so only
        // the upper half is lit.
        using var top = Polygon(true, (12, 42), (60, 42), (60, 26), (84, 48), (12, 48));
        p.Canvas.DrawPath(top, p.FillOf(Color.White.WithAlpha(0.35f * color.A)));
    }

    /// <summary>A loudspeaker with two waves of sound coming from it.</summary>
    static void Speaker(UIPainter p, Color color)
    {
        var c = p.Canvas;
        using var body = Polygon(true, (10, 36), (30, 36), (54, 14), (54, 86), (30, 64), (10, 64));
        c.DrawPath(body, p.StrokeOf(Ink.WithAlpha(color.A), 10));
        c.DrawPath(body, p.FillOf(color));
        using var waves = Build(b =>
        {
            // Both arcs are centred on the rightward direction (-50 to 50 and -52 to 52 degrees),
            // and AddArc starts a new contour for each, so no line joins them.
            b.AddArc(new SKRect(46, 30, 78, 70), -50, 100);
            b.AddArc(new SKRect(44, 14, 96, 86), -52, 104);
        });
        c.DrawPath(waves, p.StrokeOf(Ink.WithAlpha(color.A), 16));
        c.DrawPath(waves, p.StrokeOf(color, 8));
    }

    /// <summary>A phone buzzing: the handset upright with shakes on both sides.</summary>
    static void Vibration(UIPainter p, Color color)
    {
        var c = p.Canvas;
        var phone = new SKRoundRect(new SKRect(32, 10, 68, 90), 9);
        c.DrawRoundRect(phone, p.StrokeOf(Ink.WithAlpha(color.A), 10));
        c.DrawRoundRect(phone, p.FillOf(color));
        c.DrawRoundRect(new SKRoundRect(new SKRect(38, 18, 62, 72), 4), p.FillOf(color.Shade(-0.3f)));
        c.DrawCircle(50, 81, 4, p.FillOf(color.Shade(-0.3f)));
        // The right zigzag mirrors the left about x = 50 (22 and 78, 12 and 88), so a change to
        // one needs its counterpart.
        using var shakes = Polygon(false, (22, 26), (12, 36), (22, 46), (12, 56), (22, 66));
        using var right = Polygon(false, (78, 26), (88, 36), (78, 46), (88, 56), (78, 66));
        foreach (var path in new[] { shakes, right })
        {
            c.DrawPath(path, p.StrokeOf(Ink.WithAlpha(color.A), 14));
            c.DrawPath(path, p.StrokeOf(color, 6));
        }
    }

    /// <summary>A prize wheel: eight segments in turn light and dark around a hub, with the pointer on top.</summary>
    static void Wheel(UIPainter p, Color color)
    {
        var c = p.Canvas;
        c.DrawCircle(50, 54, 42, p.StrokeOf(Ink.WithAlpha(color.A), 10));
        // Starting at -112.5 centres the first wedge on the top, at -90, under the pin. The even
        // count keeps the colours alternating where the last wedge meets the first.
        for (int i = 0; i < 8; i++)
        {
            using var wedge = Build(b =>
            {
                b.MoveTo(50, 54);
                b.ArcTo(new SKRect(8, 12, 92, 96), -112.5f + 45 * i, 45, false);
                b.Close();
            });
            c.DrawPath(wedge, p.FillOf(i % 2 == 0 ? color : Color.White.WithAlpha(color.A)));
        }
        c.DrawCircle(50, 54, 11, p.FillOf(Ink.WithAlpha(color.A)));
        c.DrawCircle(50, 54, 6, p.FillOf(color.Shade(0.4f)));
        // At scale 0.34 the pin's tip comes to y = 2 + 96 * 0.34, about 35, just above the hub's
        // edge at 43.
        Pin(p, color.Shade(-0.2f), 50, 2, 0.34f);
    }

    /// <summary>The wheel's pointer: a plump pin with its tip down.</summary>
    static void Pointer(UIPainter p, Color color) => Pin(p, color, 50, 4, 1);

    /// <summary>
    /// x is the pin's centre line and y the top of its design box. Taking off 50 * scale keeps the
    /// middle on x: for x = 50 at scale 0.34 the box starts at 33.
    /// </summary>
    static void Pin(UIPainter p, Color color, float x, float y, float scale)
    {
        var c = p.Canvas;
        c.Save();
        c.Translate(x - 50 * scale, y);
        c.Scale(scale);
        using var pin = Build(b =>
        {
            b.MoveTo(50, 96);
            b.CubicTo(34, 70, 16, 52, 16, 34);
            b.CubicTo(16, 14, 32, 2, 50, 2);
            b.CubicTo(68, 2, 84, 14, 84, 34);
            b.CubicTo(84, 52, 66, 70, 50, 96);
            b.Close();
        });
        c.DrawPath(pin, p.StrokeOf(Ink.WithAlpha(color.A), 9));
        c.DrawPath(pin, p.FillOf(color));
        c.DrawCircle(50, 33, 13, p.FillOf(Color.White.WithAlpha(0.9f * color.A)));
        c.DrawOval(new SKRect(28, 12, 42, 24), p.FillOf(Color.White.WithAlpha(0.45f * color.A)));
        c.Restore();
    }

    /// <summary>
    /// Ten points 36 degrees apart, starting straight up, alternate between the outer and inner
    /// radius. Coin's star of 24 and 10 about (50, 49) thus begins at (50, 25). The caller must
    /// dispose of the path.
    /// </summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner)
    {
        var points = new SKPoint[10];
        for (int i = 0; i < 10; i++)
        {
            float r = (i & 1) == 0 ? outer : inner;
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Build(b => b.AddPoly(points, true));
    }

    /// <summary>
    /// Detaches the finished path from the builder, so the builder can be disposed of at once while
    /// the path lives on for the caller to dispose of. Image cuts its radial fill with it too.
    /// </summary>
    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    /// <summary>
    /// A closed polygon joins its last point to the first, for filled shapes; an open one serves
    /// strokes such as the tick and the shakes.
    /// </summary>
    static SKPath Polygon(bool closed, params (float X, float Y)[] points) =>
        Build(b => b.AddPoly(points.Select(p => new SKPoint(p.X, p.Y)).ToArray(), closed));
}
