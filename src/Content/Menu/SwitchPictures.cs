/*
 * Paints the on and off pictures of a switch in code with Skia, each on the first read of its Lazy
 * value and then kept, so all readers share one image and must not dispose it.
 */
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Content.Screens;

namespace Zerlith.Content.Menu;

/// <summary>The two faces of a settings switch: a green pill with its knob to the right, and a grey one with it to the left.</summary>
public static class SwitchPictures
{
    public const int Width = 200, Height = 110;

    public static readonly Lazy<SKImage> On = new(() => Paint(true));
    public static readonly Lazy<SKImage> Off = new(() => Paint(false));

    static SKImage Paint(bool on)
    {
        // Drawing below is in 200 by 110 units; the canvas scale makes the bitmap 400 by 220
        // pixels.
        const int k = 2;
        using var surface = SKSurface.Create(new SKImageInfo(Width * k, Height * k, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Scale(k);
        var pill = new SKRoundRect(new SKRect(6, 6, Width - 6, Height - 6), (Height - 12) / 2f);
        var colour = on ? Palette.Green : Palette.Unlit;
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 6), new SKPoint(0, Height - 6),
            [colour.Shade(-0.25f).ToSK(), colour.ToSK()], SKShaderTileMode.Clamp);
        c.DrawRoundRect(pill, fill);
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Palette.Ink.ToSK() };
        c.DrawRoundRect(pill, ink);
        // The knob keeps 7 units inside the pill, which is itself inset by 6: r = 49 - 7 = 42, so
        // cx is 145 when on and 55 when off.
        float r = (Height - 12) / 2f - 7, cx = on ? Width - 6 - 7 - r : 6 + 7 + r, cy = Height / 2f;
        using var shadow = new SKPaint { IsAntialias = true, Color = SKColors.Black.WithAlpha(60) };
        c.DrawCircle(cx, cy + 4, r, shadow);
        using var knob = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawCircle(cx, cy, r, knob);
        c.DrawCircle(cx, cy, r, ink);
        return surface.Snapshot();
    }
}
