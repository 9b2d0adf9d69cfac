using System.Numerics;
using SkiaSharp;

namespace Zerlith.Engine;

/// <summary>
/// Where a UI element sits in its parent: anchors (fractions of the parent, y up), a pivot, a size added to the
/// anchored span, and an offset of the pivot from its anchor point. The object's scale and z rotation apply
/// about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    /// <summary>Added to the anchored span: the element's size when both anchors meet.</summary>
    public Vector2 Size { get; set; } = new(100, 100);
    /// <summary>The pivot's offset from its anchor point, y up.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The laid-out width and height, as of the last layout pass.</summary>
    public float Width { get; private set; }
    public float Height { get; private set; }
    public Vector2 RectSize => new(Width, Height);

    /// <summary>From the element's own box (origin top left, y down) to the canvas (y down).</summary>
    internal SKMatrix Matrix { get; private set; } = SKMatrix.Identity;
    internal bool LaidOut { get; private set; }

    /// <summary>Places the element in a parent box of the given size, under the parent's matrix.</summary>
    internal void Layout(SKMatrix parent, float parentWidth, float parentHeight)
    {
        var min = AnchorMin;
        var max = AnchorMax;
        Width = (max.X - min.X) * parentWidth + Size.X;
        Height = (max.Y - min.Y) * parentHeight + Size.Y;
        float px = parentWidth * (min.X + (max.X - min.X) * Pivot.X) + Offset.X;
        float pyUp = parentHeight * (min.Y + (max.Y - min.Y) * Pivot.Y) + Offset.Y;
        float py = parentHeight - pyUp;
        var scale = Transform.LocalScale;
        float angle = Transform.LocalEulerAngles.Z;
        // y up turns counter-clockwise; on the y-down canvas that is a negative angle.
        var local = SKMatrix.CreateTranslation(px, py)
            .PreConcat(SKMatrix.CreateRotationDegrees(-angle))
            .PreConcat(SKMatrix.CreateScale(scale.X, scale.Y))
            .PreConcat(SKMatrix.CreateTranslation(-Pivot.X * Width, -(1 - Pivot.Y) * Height));
        Matrix = parent.PreConcat(local);
        LaidOut = true;
    }

    /// <summary>A canvas point (y up) in the element's own box: x from its left, y up from its bottom.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint)
    {
        if (!Matrix.TryInvert(out var inverse)) return new Vector2(float.NaN);
        var p = inverse.MapPoint(canvasPoint.X, UICanvas.Height - canvasPoint.Y);
        return new Vector2(p.X, Height - p.Y);
    }

    /// <summary>A point of the element's own box (y up from its bottom) on the canvas (y up).</summary>
    public Vector2 ToCanvas(Vector2 localPoint)
    {
        var p = Matrix.MapPoint(localPoint.X, Height - localPoint.Y);
        return new Vector2(p.X, UICanvas.Height - p.Y);
    }

    /// <summary>The centre of the element on the canvas, y up.</summary>
    public Vector2 CanvasCenter => ToCanvas(new Vector2(Width / 2, Height / 2));

    public bool Contains(Vector2 canvasPoint)
    {
        var p = ToLocal(canvasPoint);
        return p.X >= 0 && p.Y >= 0 && p.X <= Width && p.Y <= Height;
    }

    // Fluent set-up for screens built in code.
    public RectTransform At(float anchorX, float anchorY, float offsetX = 0, float offsetY = 0)
    {
        AnchorMin = AnchorMax = new Vector2(anchorX, anchorY);
        Offset = new Vector2(offsetX, offsetY);
        return this;
    }

    public RectTransform Sized(float width, float height) { Size = new Vector2(width, height); return this; }
    public RectTransform Pivoted(float x, float y) { Pivot = new Vector2(x, y); return this; }

    /// <summary>Fills the parent, less the given margins.</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(-(left + right), -(bottom + top));
        Offset = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>Spans the parent's width at a height, its pivot at a fraction of the parent's height.</summary>
    public RectTransform Band(float anchorY, float height, float offsetY = 0, float margin = 0)
    {
        AnchorMin = new Vector2(0, anchorY);
        AnchorMax = new Vector2(1, anchorY);
        Size = new Vector2(-2 * margin, height);
        Offset = new Vector2(0, offsetY);
        return this;
    }
}
