using System.Numerics;
using SkiaSharp;
using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>
/// A label's type drawn once, in the game's heavy face, as two coverage masks side by side in each texel: red for the
/// letters, green for the letters with their outline. Colours are left to the shader, so a label can change colour
/// or fade without being drawn again.
/// </summary>
static class LabelArt
{
    /// <summary>The coverage masks, <paramref name="width"/> x <paramref name="height"/> texels, top row first.</summary>
    public sealed record Masks(byte[] RedGreen, int Width, int Height, Vector2 SizeInCaps);

    /// <summary>No picture is wider than this; a longer text gets smaller capitals.</summary>
    public const int MaxWidth = 4096;

    /// <param name="capTexels">Height of the capitals in texels.</param>
    /// <param name="outline">Outline thickness as a fraction of the capitals' height.</param>
    public static Masks Draw(string text, float outline, int capTexels)
    {
        using var font = new SKFont(UIFonts.ExtraBold, 100) { Edging = SKFontEdging.Antialias, Subpixel = true };
        float perCap = 100 / font.Metrics.CapHeight;
        outline = Math.Clamp(outline, 0, 1);
        float cap = capTexels;
        var layout = Lay(text, font, perCap, cap, outline);
        while (layout.Width > MaxWidth && cap > 2)
        {
            cap = MathF.Max(2, MathF.Floor(cap * MaxWidth / layout.Width * 0.98f));
            layout = Lay(text, font, perCap, cap, outline);
        }
        // Thousands of letters in one label: nothing sensible to draw.
        if (layout.Width > MaxWidth) return new Masks(new byte[2], 1, 1, Vector2.Zero);
        var (width, height, x, baseline, rim) = layout;

        var letters = Coverage(width, height, canvas =>
        {
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.Black };
            canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, fill);
        });
        var outlined = Coverage(width, height, canvas =>
        {
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.Black };
            canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, fill);
            if (rim <= 0) return;
            using var stroke = new SKPaint
            {
                IsAntialias = true, Color = SKColors.Black, Style = SKPaintStyle.Stroke,
                StrokeWidth = 2 * rim, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
            };
            canvas.DrawText(text, x, baseline, SKTextAlign.Left, font, stroke);
        });

        var rg = new byte[width * height * 2];
        for (int i = 0; i < letters.Length; i++)
        {
            rg[2 * i] = letters[i];
            rg[2 * i + 1] = Math.Max(letters[i], outlined[i]);
        }
        return new Masks(rg, width, height, new Vector2(width, height) / cap);
    }

    /// <summary>The picture's size and where the text's baseline starts in it, for capitals <paramref name="cap"/> texels tall.</summary>
    static (int Width, int Height, float X, float Baseline, float Rim) Lay(string text, SKFont font, float perCap, float cap, float outline)
    {
        font.Size = perCap * cap;
        font.MeasureText(text, out var ink);
        float rim = outline * cap;
        float margin = MathF.Max(2, cap / 16);
        // The capitals' middle sits at the centre of the picture, so that labels line up whatever their letters.
        float above = MathF.Max(cap / 2, -ink.Top - cap / 2), below = MathF.Max(cap / 2, ink.Bottom + cap / 2);
        int width = (int)MathF.Ceiling(MathF.Max(ink.Width, 1) + 2 * (rim + margin));
        int height = (int)MathF.Ceiling(2 * (MathF.Max(above, below) + rim + margin));
        return (width, height, width / 2f - ink.MidX, height / 2f + cap / 2, rim);
    }

    static byte[] Coverage(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        var pixels = new byte[width * height];
        var rows = bitmap.GetPixelSpan();
        for (int y = 0; y < height; y++) rows.Slice(y * bitmap.RowBytes, width).CopyTo(pixels.AsSpan(y * width));
        return pixels;
    }
}
