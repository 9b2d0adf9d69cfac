using SkiaSharp;

namespace Zerlith.Engine;

/// <summary>Something drawn in a UI element's box; it takes the finger when it is a ray-cast target.</summary>
public abstract class UIGraphic : Component
{
    public Color Color { get; set; } = Color.White;
    /// <summary>Whether the finger finds this element (and is stopped by it).</summary>
    public bool RaycastTarget { get; set; } = true;

    RectTransform? rect;
    public RectTransform Rect => rect.Alive() ?? (rect = GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{Name} has no RectTransform"));

    /// <summary>Draws in the element's own box: origin top left, y down, <paramref name="w"/> by <paramref name="h"/>.</summary>
    internal abstract void Paint(UIPainter p, float w, float h);

    /// <summary>Adds everything that <see cref="Paint"/> reads, so that an unchanged hash means an unchanged picture.</summary>
    internal abstract void AddLook(ref HashCode look);

    /// <summary>How far past its box, in its own units, the element may paint: outlines, shadows, type that cannot shrink further.</summary>
    internal virtual float Reach => 4;
}

/// <summary>The canvas and the reusable paints of one draw pass.</summary>
internal sealed class UIPainter : IDisposable
{
    public SKCanvas Canvas = null!;
    public readonly SKPaint Fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    public readonly SKPaint Stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    public readonly SKPaint Layer = new();
    public readonly SKFont Font = new(UIFonts.ExtraBold, 40) { Subpixel = true, Edging = SKFontEdging.Antialias };

    public SKPaint FillOf(Color c)
    {
        Fill.Shader = null;
        Fill.Color = c.ToSK();
        return Fill;
    }

    public SKPaint StrokeOf(Color c, float width)
    {
        Stroke.Shader = null;
        Stroke.Color = c.ToSK();
        Stroke.StrokeWidth = width;
        return Stroke;
    }

    public void Dispose()
    {
        Fill.Dispose();
        Stroke.Dispose();
        Layer.Dispose();
        Font.Dispose();
    }
}

/// <summary>Conversions between the engine's colours and Skia's.</summary>
public static class SkiaColors
{
    public static SKColor ToSK(this Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255 + 0.5f), 0, 255));
}
