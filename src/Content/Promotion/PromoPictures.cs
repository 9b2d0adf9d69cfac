/*
 * Paints a placeholder picture in memory when it is first asked for, then keeps that one image for
 * later reads.
 */
using SkiaSharp;

namespace Zerlith.Content.Promotion;

/// <summary>What a promotion tile shows before its game's icon has arrived: a pale square with three soft dots.</summary>
public static class PromoPictures
{
    public const int Size = 200;

    /// <summary>
    /// Readers share this image, so none of them may dispose it.
    /// </summary>
    public static readonly Lazy<SKImage> Waiting = new(PaintWaiting);

    static SKImage PaintWaiting()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        using var back = new SKPaint { IsAntialias = true };
        back.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Size), [SKColor.Parse("cdf1ff"), SKColor.Parse("8fd3f7")], SKShaderTileMode.Clamp);
        c.DrawRoundRect(0, 0, Size, Size, 40, 40, back);
        using var dot = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(230) };
        // Centres fall at x = 54, 100 and 146, which leaves 14 pixels between dots 32 wide.
        for (int i = -1; i <= 1; i++) c.DrawCircle(Size / 2f + i * 46, Size / 2f, 16, dot);
        return surface.Snapshot();
    }
}
