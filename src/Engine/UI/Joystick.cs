using System.Numerics;
using SkiaSharp;

namespace Zerlith.Engine;

/// <summary>
/// An on-screen stick that appears where the finger goes down inside its box; its direction is the knob's
/// offset over its reach, 0 to 1 in length, and returns to 0 when the finger lifts.
/// </summary>
public sealed class Joystick : UIGraphic, IPointerHandler
{
    public float Radius { get; set; } = 150;
    public float KnobRadius { get; set; } = 70;
    public Color RingColor { get; set; } = new(1, 1, 1, 0.35f);
    public Color KnobColor { get; set; } = Color.White;

    Vector2 center, knob;

    public Vector2 Direction { get; private set; }
    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;
    public bool IsHeld { get; private set; }
    public bool AcceptsPointer => true;

    public Joystick() => Color = new Color(1, 1, 1, 0.01f);

    public void OnPointerDown(PointerData e)
    {
        IsHeld = true;
        center = Rect.ToLocal(e.Position);
        knob = center;
        Direction = Vector2.Zero;
    }

    public void OnDrag(PointerData e)
    {
        var offset = Rect.ToLocal(e.Position) - center;
        if (offset.Length() > Radius) offset = Vector2.Normalize(offset) * Radius;
        knob = center + offset;
        Direction = offset / Radius;
    }

    public void OnPointerUp(PointerData e, bool inside)
    {
        IsHeld = false;
        Direction = Vector2.Zero;
    }

    protected override void OnDisabled() => OnPointerUp(default, false);

    internal override void AddLook(ref HashCode look)
    {
        look.Add(Color); look.Add(Radius); look.Add(KnobRadius); look.Add(RingColor); look.Add(KnobColor); look.Add(IsHeld);
        look.Add(center); look.Add(knob);
    }

    // The stick is drawn around the finger, which may go down at the very edge of the box.
    internal override float Reach => Radius + KnobRadius + 8;

    internal override void Paint(UIPainter p, float w, float h)
    {
        // At rest the stick waits in the lower middle of its box, faintly.
        var c = IsHeld ? center : new Vector2(w / 2, Radius + 40);
        var k = IsHeld ? knob : c;
        float fade = IsHeld ? 1 : 0.5f;
        p.Canvas.DrawCircle(c.X, h - c.Y, Radius, p.FillOf(RingColor.WithAlpha(RingColor.A * fade * 0.5f)));
        p.Canvas.DrawCircle(c.X, h - c.Y, Radius, p.StrokeOf(RingColor.WithAlpha(RingColor.A * fade * 2), 8));
        p.Canvas.DrawCircle(k.X, h - k.Y, KnobRadius, p.FillOf(KnobColor.WithAlpha(KnobColor.A * fade)));
        p.Canvas.DrawCircle(k.X, h - k.Y + KnobRadius * 0.1f, KnobRadius * 0.8f, p.StrokeOf(new Color(0, 0, 0, 0.12f * fade), 6));
    }
}
