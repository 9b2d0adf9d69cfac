/*
 * Draws a fixed 720 by 1280 advertising picture in code and encodes it as PNG. Png calls Paint,
 * which makes one raster surface and runs the scene helpers from back to front, so each covers
 * what was drawn before it. The helpers share one fill paint and one stroke paint: they set the
 * stroke width before they stroke, and they expect the stroke colour to be Ink when they start.
 * HouseAdStandIn calls Png through a Lazy, so the picture is drawn when the poster is first asked
 * for.
 */
using SkiaSharp;
using Zerlith.Engine;

namespace Zerlith.StandIns.HouseAds;

/// <summary>
/// The poster of "Hop Hop Isles", a sample game of the maker's: a round chick leaping between floating grass isles
/// under a bright sky, its coins on the way, the title on a ribbon and a play button, in the game's inked look.
/// </summary>
public static class HouseAdPoster
{
    /// <summary>
    /// The sky, the centre of the rays, the ribbon and the right edge of the button follow these
    /// numbers; isles, clouds, arc, coins and chick stand at fixed pixels and would stay put if the
    /// size changed.
    /// </summary>
    public const int Width = 720, Height = 1280;
    public const string Title = "HOP HOP ISLES";

    /// <summary>
    /// Six hex digits parse as fully opaque; where a tone must let the picture through, WithAlpha
    /// is applied at the point of use.
    /// </summary>
    static readonly SKColor Ink = SKColor.Parse("1d2350"), SkyTop = SKColor.Parse("3fa9ff"), SkyLow = SKColor.Parse("b8f0ff"),
        Grass = SKColor.Parse("4fd05c"), GrassDark = SKColor.Parse("2f9d44"), Soil = SKColor.Parse("b8733f"), SoilDark = SKColor.Parse("8a5230"),
        Gold = SKColor.Parse("ffc531"), GoldDark = SKColor.Parse("e59a12"), Chick = SKColor.Parse("ffe04a"), Beak = SKColor.Parse("ff8a2a"),
        Pink = SKColor.Parse("ff5f8f"), Cloud = SKColors.White;

    /// <summary>The poster as PNG bytes.</summary>
    public static byte[] Png()
    {
        using var image = Paint();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // ToArray copies the bytes out before the encoded data and the image are disposed on
        // return.
        return data.ToArray();
    }

    /// <summary>
    /// The snapshot outlives the surface disposed here, and the caller must dispose it, as Png
    /// does.
    /// </summary>
    public static SKImage Paint()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round, Color = Ink };
        Sky(c, fill);
        Isle(c, fill, line, 40, 1010, 330, 1.0f);
        Isle(c, fill, line, 430, 760, 250, 0.8f);
        Isle(c, fill, line, 60, 560, 190, 0.6f);
        // The arc goes under the coins and the chick: it ends at (470, 600), inside the body of
        // radius 86 drawn around (470, 560), so its end is hidden.
        Arc(c, line);
        // Half a sine wave lifts the coins into a bow: x runs 300, 348, 396, 444 while y runs 690,
        // 612, 612, 690.
        for (int i = 0; i < 4; i++) Coin(c, fill, line, 300 + i * 48, 690 - MathF.Sin(i / 3f * MathF.PI) * 90, 22);
        ChickFigure(c, fill, line, 470, 560);
        TitleRibbon(c, fill, line);
        PlayButton(c, fill, line);
        return surface.Snapshot();
    }

    static void Sky(SKCanvas c, SKPaint fill)
    {
        using (var shade = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height), [SkyTop, SkyLow], SKShaderTileMode.Clamp))
        {
            // The paint still has its default opaque colour here; its alpha would scale the
            // gradient too, so this must come before the faint ray colour is set.
            fill.Shader = shade;
            c.DrawRect(0, 0, Width, Height, fill);
            // A shader overrides the paint's colour, so every later fill would show the gradient
            // if it stayed set.
            fill.Shader = null;
        }
        // Sun rays behind the title.
        fill.Color = SKColors.White.WithAlpha(36);
        // Twelve wedges, 30 degrees apart and 0.13 radians (about 7 degrees) wide, spread from
        // (360, 300). The length of 1400 passes the farthest corner, about 1044 away, so no wedge
        // ends inside the picture.
        for (int i = 0; i < 12; i++)
        {
            using var rayB = new SKPathBuilder();
            float a = i * MathF.Tau / 12, b = a + 0.13f;
            rayB.MoveTo(Width / 2f, 300);
            rayB.LineTo(Width / 2f + MathF.Cos(a) * 1400, 300 + MathF.Sin(a) * 1400);
            rayB.LineTo(Width / 2f + MathF.Cos(b) * 1400, 300 + MathF.Sin(b) * 1400);
            rayB.Close();
            using var ray = rayB.Detach();
            c.DrawPath(ray, fill);
        }
        fill.Color = Cloud.WithAlpha(230);
        // Each cloud is its centre and a scale k that sizes its three puffs and flat base
        // together.
        foreach (var (x, y, k) in new[] { (120f, 420f, 1f), (600f, 470f, 0.8f), (560f, 900f, 0.7f), (150f, 820f, 0.6f) })
        {
            c.DrawCircle(x, y, 44 * k, fill);
            c.DrawCircle(x + 50 * k, y + 8 * k, 36 * k, fill);
            c.DrawCircle(x - 50 * k, y + 12 * k, 30 * k, fill);
            c.DrawRoundRect(x - 80 * k, y + 6 * k, 170 * k, 40 * k, 20 * k, 20 * k, fill);
        }
    }

    // A floating isle: a grass cap over a tapering clod of earth.
    static void Isle(SKCanvas c, SKPaint fill, SKPaint line, float x, float y, float w, float k)
    {
        // (x, y) is the left end of the clod's top edge and w its width; k scales the heights and
        // the small details but not the width. The first isle, at (40, 1010) with w 330 and k 1,
        // has its tip at (205, 1220).
        using var clodB = new SKPathBuilder();
        clodB.MoveTo(x, y);
        clodB.LineTo(x + w, y);
        clodB.LineTo(x + w * 0.72f, y + 150 * k);
        clodB.LineTo(x + w * 0.5f, y + 210 * k);
        clodB.LineTo(x + w * 0.3f, y + 140 * k);
        clodB.Close();
        using var clod = clodB.Detach();
        fill.Color = Soil;
        c.DrawPath(clod, fill);
        fill.Color = SoilDark;
        c.DrawCircle(x + w * 0.45f, y + 80 * k, 14 * k, fill);
        c.DrawCircle(x + w * 0.62f, y + 50 * k, 10 * k, fill);
        line.StrokeWidth = 7;
        c.DrawPath(clod, line);
        // The cap is drawn after the clod's outline so that it hides the straight top edge, and it
        // overhangs by 14 on both sides whatever the scale.
        var cap = new SKRect(x - 14, y - 44 * k, x + w + 14, y + 28 * k);
        fill.Color = Grass;
        c.DrawRoundRect(cap, 36 * k, 36 * k, fill);
        fill.Color = GrassDark;
        // The shaded lower band goes in before the cap's outline, which then stays unbroken on top
        // of it.
        c.DrawRoundRect(new SKRect(cap.Left + 6, cap.MidY + 6 * k, cap.Right - 6, cap.Bottom - 4), 20 * k, 20 * k, fill);
        c.DrawRoundRect(cap, 36 * k, 36 * k, line);
        fill.Color = Pink;
        c.DrawCircle(x + w * 0.2f, y - 40 * k, 12 * k, fill);
        fill.Color = Gold;
        c.DrawCircle(x + w * 0.2f, y - 40 * k, 5 * k, fill);
    }

    static void Arc(SKCanvas c, SKPaint line)
    {
        using var pathB = new SKPathBuilder();
        pathB.MoveTo(230, 960);
        // The curve is pulled towards (330, 520) without reaching it, which makes the leap steep
        // at the start and flat near the chick.
        pathB.QuadTo(330, 520, 470, 600);
        using var path = pathB.Detach();
        line.Color = SKColors.White.WithAlpha(210);
        line.StrokeWidth = 12;
        // Round caps add 6 at both ends of a 4 long dash, so the trail shows as blobs 16 long with
        // gaps of 18.
        line.PathEffect = SKPathEffect.CreateDash([4, 30], 0);
        c.DrawPath(path, line);
        // Coins, chick, ribbon and button stroke with this same paint; without the two resets
        // their outlines would come out dashed and white.
        line.PathEffect = null;
        line.Color = Ink;
    }

    static void Coin(SKCanvas c, SKPaint fill, SKPaint line, float x, float y, float r)
    {
        fill.Color = Gold;
        c.DrawCircle(x, y, r, fill);
        fill.Color = GoldDark;
        c.DrawCircle(x, y, r * 0.55f, fill);
        line.StrokeWidth = 5;
        c.DrawCircle(x, y, r, line);
    }

    /// <summary>
    /// (x, y) is the centre of the round body. The legs come first, as their upper ends lie inside
    /// the body and must be covered by it.
    /// </summary>
    static void ChickFigure(SKCanvas c, SKPaint fill, SKPaint line, float x, float y)
    {
        line.StrokeWidth = 8;
        fill.Color = Beak;
        c.DrawLine(x - 30, y + 70, x - 44, y + 112, line);
        c.DrawLine(x + 26, y + 72, x + 38, y + 112, line);
        fill.Color = Chick;
        c.DrawCircle(x, y, 86, fill);
        c.DrawCircle(x, y, 86, line);
        fill.Color = SKColor.Parse("ffcf2a");
        c.DrawOval(new SKRect(x - 110, y - 10, x - 40, y + 40), fill);
        c.DrawOval(new SKRect(x - 110, y - 10, x - 40, y + 40), line);
        fill.Color = SKColors.White;
        c.DrawCircle(x + 26, y - 24, 24, fill);
        fill.Color = Ink;
        c.DrawCircle(x + 32, y - 22, 12, fill);
        fill.Color = SKColors.White;
        c.DrawCircle(x + 36, y - 27, 4, fill);
        fill.Color = Pink.WithAlpha(170);
        c.DrawCircle(x + 52, y + 12, 12, fill);
        using var beakB = new SKPathBuilder();
        // The base of the beak lies inside the body's edge, so the beak overlaps the body and no
        // gap shows.
        beakB.MoveTo(x + 76, y - 6);
        beakB.LineTo(x + 124, y + 8);
        beakB.LineTo(x + 76, y + 24);
        beakB.Close();
        using var beak = beakB.Detach();
        fill.Color = Beak;
        c.DrawPath(beak, fill);
        line.StrokeWidth = 6;
        c.DrawPath(beak, line);
        fill.Color = Pink;
        c.DrawOval(new SKRect(x - 16, y - 112, x + 16, y - 74), fill);
        c.DrawOval(new SKRect(x - 16, y - 112, x + 16, y - 74), line);
    }

    static void TitleRibbon(SKCanvas c, SKPaint fill, SKPaint line)
    {
        var band = new SKRect(36, 150, Width - 36, 330);
        fill.Color = SKColor.Parse("c23a6b");
        // A darker copy 18 lower gives the ribbon its thickness; only its lower rim stays visible
        // under the band.
        c.DrawRoundRect(new SKRect(band.Left, band.Top + 18, band.Right, band.Bottom + 18), 40, 40, fill);
        fill.Color = Pink;
        c.DrawRoundRect(band, 40, 40, fill);
        fill.Color = SKColors.White.WithAlpha(70);
        c.DrawRoundRect(new SKRect(band.Left + 20, band.Top + 14, band.Right - 20, band.Top + 56), 20, 20, fill);
        line.StrokeWidth = 9;
        c.DrawRoundRect(band, 40, 40, line);
        Text(c, fill, line, Title, Width / 2f, band.MidY + 28, 78, SKColors.White);
        Text(c, fill, line, "Leap, land, collect!", Width / 2f, 420, 46, SKColors.White);
    }

    static void PlayButton(SKCanvas c, SKPaint fill, SKPaint line)
    {
        // The corner radius of 60 is half the height of 120, which makes the ends full half
        // circles.
        var face = new SKRect(150, 1110, Width - 150, 1230);
        fill.Color = GoldDark;
        c.DrawRoundRect(new SKRect(face.Left, face.Top + 14, face.Right, face.Bottom + 14), 60, 60, fill);
        fill.Color = Gold;
        c.DrawRoundRect(face, 60, 60, fill);
        line.StrokeWidth = 8;
        // The outline reaches 14 below the face so that it encloses the darker edge as well.
        c.DrawRoundRect(new SKRect(face.Left, face.Top, face.Right, face.Bottom + 14), 60, 60, line);
        Text(c, fill, line, "PLAY FREE", face.MidX, face.MidY + 24, 68, SKColors.White);
    }

    /// <summary>
    /// Draws the letters twice, stroke first: the fill then covers the inner half of the stroke,
    /// leaving a rim of 0.09 times the size, about 7 for the title at 78. The y given is the
    /// baseline, so callers add an offset to the middle of their box. The stroke paint is left with
    /// the text's width, and callers must set their own again.
    /// </summary>
    static void Text(SKCanvas c, SKPaint fill, SKPaint line, string text, float x, float baseline, float size, SKColor color)
    {
        using var font = new SKFont(UIFonts.ExtraBold, size);
        line.StrokeWidth = size * 0.18f;
        line.Color = Ink;
        c.DrawText(text, x, baseline, SKTextAlign.Center, font, line);
        fill.Color = color;
        c.DrawText(text, x, baseline, SKTextAlign.Center, font, fill);
    }
}
