using SkiaSharp;

namespace Zerlith.Engine;

/// <summary>The icons of the kit, drawn as paths (no letter ever stands in for one).</summary>
public enum Icon { None, Coin, Key, Play, Gear, Lock, AdBadge, Star, Close, Check, Swipe }

/// <summary>Draws an icon centred in a box, in its main colour with shading derived from it.</summary>
internal static class Icons
{
    static readonly Color Ink = Color.Hex("1d2350");

    public static void Draw(UIPainter p, Icon icon, float w, float h, Color color)
    {
        float s = MathF.Min(w, h);
        var c = p.Canvas;
        c.Save();
        c.Translate((w - s) / 2, (h - s) / 2);
        c.Scale(s / 100f);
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
        }
        c.Restore();
    }

    static void Coin(UIPainter p, Color gold)
    {
        var c = p.Canvas;
        c.DrawCircle(50, 51, 48, p.StrokeOf(Ink.WithAlpha(0.8f * gold.A), 4));
        c.DrawCircle(50, 53, 47, p.FillOf(gold.Shade(-0.35f)));
        c.DrawCircle(50, 48, 47, p.FillOf(gold.Shade(-0.12f)));
        c.DrawCircle(50, 48, 37, p.FillOf(gold));
        c.DrawCircle(50, 48, 37, p.StrokeOf(gold.Shade(-0.25f), 4));
        using (var star = StarPath(50, 49, 24, 10)) c.DrawPath(star, p.FillOf(gold.Shade(0.55f)));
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
        using var key = path.Op(hole, SKPathOp.Difference) ?? new SKPath();
        c.Save();
        c.RotateDegrees(30, 50, 50);
        c.Translate(-2, 10);
        c.DrawPath(key, p.StrokeOf(Ink.WithAlpha(gold.A), 9));
        c.DrawPath(key, p.FillOf(gold));
        c.DrawCircle(22, 28, 5, p.FillOf(gold.Shade(0.6f)));
        c.Restore();
    }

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
            b.AddArc(new SKRect(28, 8, 72, 56), 180, 180);
            b.LineTo(72, 46);
            b.MoveTo(28, 32);
            b.LineTo(28, 46);
        });
        c.DrawPath(shackle, p.StrokeOf(color.Shade(-0.2f), 11));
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

    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        return builder.Detach();
    }

    static SKPath Polygon(bool closed, params (float X, float Y)[] points) =>
        Build(b => b.AddPoly(points.Select(p => new SKPoint(p.X, p.Y)).ToArray(), closed));
}
