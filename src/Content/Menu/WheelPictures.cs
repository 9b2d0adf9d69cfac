using SkiaSharp;
using Zerlith.Content.Screens;
using Zerlith.Engine;

namespace Zerlith.Content.Menu;

/// <summary>The lucky wheel's painted parts: the disc of coloured segments and the gold rim around it.</summary>
public static class WheelPictures
{
    public const int Size = 900;
    /// <summary>The segments' radius and the rim's, in the picture's pixels.</summary>
    public const float DiscRadius = 400, RimRadius = 446;

    static readonly SKColor Ink = SKColor.Parse("1d2350");

    /// <summary>The disc: one wedge a segment, segment i centred i segments clockwise of the top, each lit toward the hub.</summary>
    public static SKImage Disc(IReadOnlyList<Color> colours, float pieceAngle)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        float mid = Size / 2f;
        var box = new SKRect(mid - DiscRadius, mid - DiscRadius, mid + DiscRadius, mid + DiscRadius);
        using var fill = new SKPaint { IsAntialias = true };
        for (int i = 0; i < colours.Count; i++)
        {
            var colour = colours[i];
            using var builder = new SKPathBuilder();
            builder.MoveTo(mid, mid);
            builder.ArcTo(box, -90 + pieceAngle * i - pieceAngle / 2, pieceAngle, false);
            builder.Close();
            using var wedge = builder.Detach();
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(mid, mid), DiscRadius,
                [colour.Shade(0.35f).ToSK(), colour.ToSK(), colour.Shade(-0.12f).ToSK()], [0, 0.7f, 1], SKShaderTileMode.Clamp);
            c.DrawPath(wedge, fill);
            fill.Shader.Dispose();
            fill.Shader = null;
        }
        using var rimShade = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, Color = SKColors.Black.WithAlpha(40) };
        c.DrawCircle(mid, mid, DiscRadius - 7, rimShade);
        return surface.Snapshot();
    }

    /// <summary>The rim: a thick gold ring with a darker inner lip and an ink outline, open in the middle.</summary>
    public static SKImage Rim()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        float mid = Size / 2f, width = RimRadius - DiscRadius;
        float ring = (RimRadius + DiscRadius) / 2;
        using var ink = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width + 16, Color = Ink };
        c.DrawCircle(mid, mid, ring, ink);
        using var gold = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width };
        gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Size),
            [Palette.Gold.Shade(0.3f).ToSK(), Palette.Gold.ToSK(), Palette.Gold.Shade(-0.3f).ToSK()], SKShaderTileMode.Clamp);
        c.DrawCircle(mid, mid, ring, gold);
        using var lip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, Color = Palette.Gold.Shade(-0.45f).ToSK() };
        c.DrawCircle(mid, mid, DiscRadius + 4, lip);
        using var shine = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Color = SKColors.White.WithAlpha(150) };
        c.DrawArc(new SKRect(mid - RimRadius + 10, mid - RimRadius + 10, mid + RimRadius - 10, mid + RimRadius - 10), 200, 60, false, shine);
        return surface.Snapshot();
    }
}
