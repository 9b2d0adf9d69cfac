using SkiaSharp;

namespace Zerlith.Engine;

/// <summary>How a bar image is cut by its fill amount.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>
/// A panel, a button face, an icon or a sprite: a rounded shape with an optional vertical gradient, outline,
/// drop shadow, lip (the darker edge below a button face) and shine, cut to a fill amount for bars.
/// </summary>
public sealed class Image : UIGraphic
{
    /// <summary>Corner radius; half the height or more makes a pill.</summary>
    public float Corner { get; set; }
    public bool Circle { get; set; }
    /// <summary>When set, the colour at the bottom of a top-to-bottom gradient.</summary>
    public Color? GradientBottom { get; set; }
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }
    /// <summary>Height of the darker band under the face; a pressed button sinks onto it.</summary>
    public float Lip { get; set; }
    public Color? LipColor { get; set; }
    public bool Shine { get; set; }
    public float ShadowOffset { get; set; }
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.25f);
    /// <summary>A drawn icon in place of a shape, in <see cref="UIGraphic.Color"/>.</summary>
    public Icon Icon { get; set; }
    public SKImage? Sprite { get; set; }
    public bool PreserveAspect { get; set; } = true;
    public FillMethod Fill { get; set; }
    public float FillAmount { get; set; } = 1;
    /// <summary>How far the face is pushed onto its lip (0 up, 1 down); buttons set it while held.</summary>
    public float Pressed { get; set; }

    internal override void Paint(UIPainter p, float w, float h)
    {
        var c = p.Canvas;
        bool clipped = Fill != FillMethod.None && FillAmount < 1;
        if (clipped)
        {
            if (FillAmount <= 0) return;
            c.Save();
            ClipFill(c, w, h);
        }
        if (Sprite != null) PaintSprite(c, p, w, h);
        else if (Icon != Icon.None) Icons.Draw(p, Icon, w, h, Color);
        else PaintShape(p, w, h);
        if (clipped) c.Restore();
    }

    internal override void AddLook(ref HashCode look)
    {
        look.Add(Color); look.Add(Corner); look.Add(Circle); look.Add(GradientBottom); look.Add(OutlineColor); look.Add(OutlineWidth);
        look.Add(Lip); look.Add(LipColor); look.Add(Shine); look.Add(ShadowOffset); look.Add(ShadowColor); look.Add(Icon);
        look.Add(Sprite); look.Add(PreserveAspect); look.Add(Fill); look.Add(FillAmount); look.Add(Pressed);
    }

    internal override float Reach => 4 + OutlineWidth + MathF.Abs(ShadowOffset);

    void ClipFill(SKCanvas c, float w, float h)
    {
        float f = Math.Clamp(FillAmount, 0, 1);
        if (Fill == FillMethod.Horizontal) c.ClipRect(new SKRect(0, 0, w * f, h));
        else if (Fill == FillMethod.Vertical) c.ClipRect(new SKRect(0, h * (1 - f), w, h));
        else
        {
            using var pie = Icons.Build(b =>
            {
                b.MoveTo(w / 2, h / 2);
                b.ArcTo(new SKRect(-w, -h, 2 * w, 2 * h), -90, 360 * f, false);
                b.Close();
            });
            c.ClipPath(pie, antialias: true);
        }
    }

    void PaintSprite(SKCanvas c, UIPainter p, float w, float h)
    {
        var dest = new SKRect(0, 0, w, h);
        if (PreserveAspect && Sprite!.Height > 0)
        {
            float k = MathF.Min(w / Sprite.Width, h / Sprite.Height);
            float sw = Sprite.Width * k, sh = Sprite.Height * k;
            dest = SKRect.Create((w - sw) / 2, (h - sh) / 2, sw, sh);
        }
        p.Fill.Shader = null;
        p.Fill.Color = Color.ToSK();
        c.DrawImage(Sprite, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), p.Fill);
    }

    SKRoundRect Shape(float x, float y, float w, float h)
    {
        float r = Circle ? MathF.Min(w, h) / 2 : MathF.Min(Corner, MathF.Min(w, h) / 2);
        return new SKRoundRect(SKRect.Create(x, y, w, h), r);
    }

    void PaintShape(UIPainter p, float w, float h)
    {
        var c = p.Canvas;
        float lip = Lip;
        float sink = lip * Math.Clamp(Pressed, 0, 1);
        float faceH = h - lip;
        if (ShadowOffset > 0 && ShadowColor.A > 0)
            c.DrawRoundRect(Shape(0, ShadowOffset, w, h), p.FillOf(ShadowColor));
        if (lip > 0)
            c.DrawRoundRect(Shape(0, 0, w, h), p.FillOf(LipColor ?? Color.Shade(-0.35f)));
        var face = Shape(0, sink, w, faceH);
        var paint = p.FillOf(Color);
        if (GradientBottom is { } bottom)
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, sink), new SKPoint(0, sink + faceH),
                [Color.ToSK(), bottom.ToSK()], SKShaderTileMode.Clamp);
        c.DrawRoundRect(face, paint);
        paint.Shader?.Dispose();
        paint.Shader = null;
        if (Shine)
        {
            float inset = MathF.Max(8, faceH * 0.08f);
            var gloss = Shape(inset, sink + inset * 0.6f, w - 2 * inset, faceH * 0.42f);
            c.DrawRoundRect(gloss, p.FillOf(Color.White.WithAlpha(0.28f * Color.A)));
        }
        if (OutlineWidth > 0 && OutlineColor.A > 0)
        {
            float o = OutlineWidth / 2;
            c.DrawRoundRect(Shape(o, o, w - 2 * o, h - 2 * o), p.StrokeOf(OutlineColor, OutlineWidth));
        }
    }
}
