/*
 * Paints the chest as vector shapes and hands them out as shared images, each painted when its
 * property is first read. Every painter runs through one helper that sets up a clear, scaled
 * canvas, so the shapes are laid out in the public sizes, with y growing downward. The open chest
 * is composed from the open lid's and the box's own painters, so a change to either shows there
 * too. Colours, bands and paints are shared, and whoever asks a helper for a paint or path
 * disposes of it.
 */
using SkiaSharp;

namespace Zerlith.Content.Chests;

/// <summary>
/// The chest's pictures, painted once per process: a wooden, iron-banded chest with gold trim and a lock plate,
/// its domed lid closed, the lid's inside as it stands open, and the open chest heaped with gold.
/// </summary>
public static class ChestArt
{
    /// <summary>
    /// Layout units, not pixels; the figure sizes its nodes by them. OpenHeight is BodyHeight +
    /// OpenLidHeight (130 + 100), which puts the open lid's foot at the box's top edge; change them
    /// together.
    /// </summary>
    public const int Width = 240, BodyHeight = 130, LidHeight = 96, OpenLidHeight = 100, OpenHeight = 230;
    const int Scale = 2;

    static SKColor C(string hex) => SKColor.Parse(hex);
    static readonly SKColor Ink = C("1d2350"), WoodLight = C("c77d3c"), WoodDark = C("8a4a1e"), Plank = C("6e3816");
    static readonly SKColor Gold = C("ffc531"), GoldDark = C("d99a12"), GoldLight = C("fff0a0"), Iron = C("5a5f8c");
    static readonly SKColor Inside = C("4a2410"), InsideLight = C("6b3819");

    /// <summary>
    /// Each image is kept and shared by every reader, so a caller must not dispose of it.
    /// </summary>
    static readonly Lazy<SKImage> body = new(() => Paint(Width, BodyHeight, Body));
    static readonly Lazy<SKImage> lid = new(() => Paint(Width, LidHeight, Lid));
    static readonly Lazy<SKImage> openLid = new(() => Paint(Width, OpenLidHeight, OpenLid));
    static readonly Lazy<SKImage> open = new(() => Paint(Width, OpenHeight, Open));

    public static SKImage BodyPicture => body.Value;
    public static SKImage LidPicture => lid.Value;
    public static SKImage OpenLidPicture => openLid.Value;
    public static SKImage OpenPicture => open.Value;

    static SKImage Paint(int w, int h, Action<SKCanvas, float, float> draw)
    {
        // The surface has Scale times the units each way, so the box's 240 by 130 becomes 480 by
        // 260 pixels, while the painter still receives the unscaled size.
        using var surface = SKSurface.Create(new SKImageInfo(w * Scale, h * Scale, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.Scale(Scale);
        draw(c, w, h);
        return surface.Snapshot();
    }

    static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true };

    /// <summary>
    /// Top and bottom are canvas heights, not fractions of the shape; beyond them the end colours
    /// carry on.
    /// </summary>
    static SKPaint Gradient(float top, float bottom, SKColor a, SKColor b) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [a, b], SKShaderTileMode.Clamp),
    };

    static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>The box: planks between two iron bands, gold corners along its rim, and the lock plate at the top.</summary>
    static void Body(SKCanvas c, float w, float h)
    {
        // The inset of 6 leaves room for the outline, which reaches 2.5 outside the shape.
        var box = new SKRoundRect(new SKRect(6, 4, w - 6, h - 6), 16);
        using (var wood = Gradient(4, h, WoodLight, WoodDark)) c.DrawRoundRect(box, wood);
        c.Save();
        // The clip trims the square-ended planks, rim and foot to the rounded corners. It is
        // lifted before the outline, whose outer half it would otherwise cut away.
        c.ClipRoundRect(box, antialias: true);
        // For a height of 130 the planks' seams fall at 36, 66 and 96.
        using (var plank = Stroke(Plank.WithAlpha(170), 3))
            for (float y = 36; y < h - 10; y += 30) c.DrawLine(6, y, w - 6, y, plank);
        Bands(c, w, 4, h - 6);
        using (var rim = Gradient(4, 22, GoldLight, Gold)) c.DrawRect(6, 4, w - 12, 16, rim);
        using (var foot = Fill(GoldDark)) c.DrawRect(6, h - 20, w - 12, 14, foot);
        c.Restore();
        using (var outline = Stroke(Ink, 5)) c.DrawRoundRect(box, outline);
        LockPlate(c, w / 2, 30);
    }

    /// <summary>The domed lid seen closed: the same planks and bands, and a gold edge where it meets the box.</summary>
    static void Lid(SKCanvas c, float w, float h)
    {
        // The foot lies 2 below the picture, so the outline along it falls almost wholly outside
        // and the gold edge ends the lid.
        using var dome = Dome(6, 6, w - 6, h + 2, 46);
        using (var wood = Gradient(6, h, C("d98c48"), WoodLight)) c.DrawPath(dome, wood);
        c.Save();
        c.ClipPath(dome, antialias: true);
        using (var plank = Stroke(Plank.WithAlpha(150), 3))
            for (float y = 34; y < h; y += 28) c.DrawLine(6, y, w - 6, y, plank);
        Bands(c, w, 0, h);
        using (var shine = Fill(SKColors.White.WithAlpha(60))) c.DrawOval(new SKRect(30, 12, w - 30, 36), shine);
        using (var edge = Gradient(h - 16, h, Gold, GoldDark)) c.DrawRect(0, h - 16, w, 16, edge);
        c.Restore();
        using (var outline = Stroke(Ink, 5)) c.DrawPath(dome, outline);
    }

    /// <summary>The lid's dark inside as it stands open behind the box, rimmed in gold.</summary>
    static void OpenLid(SKCanvas c, float w, float h)
    {
        using var dome = Dome(14, 6, w - 14, h + 2, 40);
        using (var wood = Gradient(6, h, InsideLight, Inside)) c.DrawPath(dome, wood);
        c.Save();
        c.ClipPath(dome, antialias: true);
        using (var plank = Stroke(C("2e1508").WithAlpha(160), 3))
            for (float y = 30; y < h; y += 26) c.DrawLine(14, y, w - 14, y, plank);
        c.Restore();
        // Both strokes follow the same path: the ink, 4 wide, runs down the middle of the 9 wide
        // gold and leaves 2.5 of gold on either side.
        using (var rim = Stroke(Gold, 9)) c.DrawPath(dome, rim);
        using (var outline = Stroke(Ink, 4)) c.DrawPath(dome, outline);
    }

    /// <summary>The open chest: its lid up behind, gold heaped above the rim with a glint, the box in front.</summary>
    static void Open(SKCanvas c, float w, float h)
    {
        c.Save();
        c.Translate(0, 0);
        OpenLid(c, w, OpenLidHeight);
        c.Restore();
        // The box's top edge, 230 - 130 = 100; the glow, heap, coins and glints are placed from
        // it.
        float rim = h - BodyHeight;
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // Fades to nothing at 110, the circle's own radius, so the glow shows no hard edge.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, rim), 110, [GoldLight.WithAlpha(230), GoldLight.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawCircle(w / 2, rim, 110, glow);
        }
        using (var heap = Gradient(rim - 40, rim + 10, GoldLight, Gold)) c.DrawOval(new SKRect(22, rim - 38, w - 22, rim + 22), heap);
        using (var coinEdge = Stroke(GoldDark, 3))
        using (var coin = Fill(Gold))
            foreach (var (x, y) in new[] { (70f, rim - 26), (120f, rim - 38), (168f, rim - 24), (96f, rim - 14), (146f, rim - 12) })
            {
                c.DrawOval(new SKRect(x - 20, y - 9, x + 20, y + 9), coin);
                c.DrawOval(new SKRect(x - 20, y - 9, x + 20, y + 9), coinEdge);
            }
        // Drawn after the coins, so the heap's line crosses those that stick out over it.
        using (var outline = Stroke(Ink, 4)) c.DrawOval(new SKRect(22, rim - 38, w - 22, rim + 22), outline);
        Glint(c, 86, rim - 44, 10);
        Glint(c, 170, rim - 34, 7);
        c.Save();
        // The box comes last to hide the lid's foot and the heap's lower part: the heap runs from
        // 62 to 122, and the box covers it from 104 down.
        c.Translate(0, rim);
        Body(c, w, BodyHeight);
        c.Restore();
    }

    static void Bands(SKCanvas c, float w, float top, float bottom)
    {
        // The gradient varies with height alone, so one paint serves both bands.
        using var band = Gradient(top, bottom, C("7a80b0"), Iron);
        using var rivet = Fill(C("c9cde6"));
        foreach (float x in new[] { w * 0.24f, w * 0.76f })
        {
            c.DrawRect(x - 11, top, 22, bottom - top, band);
            // Rivets stop short of the foot: from 4 to 124 they sit at 20, 46, 72 and 98.
            for (float y = top + 16; y < bottom - 8; y += 26) c.DrawCircle(x, y, 3, rivet);
        }
    }

    static void LockPlate(SKCanvas c, float x, float y)
    {
        var plate = new SKRoundRect(new SKRect(x - 24, y - 24, x + 24, y + 26), 10);
        using (var gold = Gradient(y - 24, y + 26, GoldLight, GoldDark)) c.DrawRoundRect(plate, gold);
        using (var outline = Stroke(Ink, 4)) c.DrawRoundRect(plate, outline);
        using var hole = Fill(Ink);
        // The slot starts inside the circle, so the two join into one keyhole.
        c.DrawCircle(x, y - 2, 6, hole);
        c.DrawRect(x - 3, y, 6, 14, hole);
    }

    static void Glint(SKCanvas c, float x, float y, float r)
    {
        using var white = Fill(SKColors.White);
        using var star = new SKPathBuilder();
        star.MoveTo(x, y - r * 1.8f);
        // Each curve's control point is the centre, which pulls the sides inward into four thin
        // points; the tips reach 1.8 times r, so 18 for an r of 10.
        star.QuadTo(x, y, x + r * 1.8f, y);
        star.QuadTo(x, y, x, y + r * 1.8f);
        star.QuadTo(x, y, x - r * 1.8f, y);
        star.QuadTo(x, y, x, y - r * 1.8f);
        star.Close();
        using var path = star.Detach();
        c.DrawPath(path, white);
    }

    /// <summary>A box with its top corners rounded into a dome and a flat foot.</summary>
    static SKPath Dome(float left, float top, float right, float bottom, float round)
    {
        // The corners take 1.4 times round from each side of the top, so the width must exceed 2.8
        // times round or the top line would run backward; the closed lid has 228 against 128.8.
        using var b = new SKPathBuilder();
        b.MoveTo(left, bottom);
        b.LineTo(left, top + round);
        b.CubicTo(left, top + round * 0.2f, left + round * 0.6f, top, left + round * 1.4f, top);
        b.LineTo(right - round * 1.4f, top);
        b.CubicTo(right - round * 0.6f, top, right, top + round * 0.2f, right, top + round);
        b.LineTo(right, bottom);
        b.Close();
        return b.Detach();
    }
}
