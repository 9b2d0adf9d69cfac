using System.Numerics;

namespace Zerlith.Engine;

/// <summary>A tween of a plain value written through a setter, from a fixed start or a getter read at its start.</summary>
public sealed class ValueTween<T> : Tween
{
    readonly Func<T>? getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    T from;
    readonly T to;

    internal ValueTween(object? target, Func<T>? getter, T from, T to, float duration, Action<T> setter, Func<T, T, float, T> lerp)
        : base(target, duration)
    {
        this.getter = getter;
        this.from = from;
        this.to = to;
        this.setter = setter;
        this.lerp = lerp;
    }

    public T From => from;
    public T To => to;

    protected override void Begin()
    {
        if (getter != null) from = getter();
    }

    protected override void Apply(float t) => setter(lerp(from, to, t));
}

/// <summary>How each kind of plain value is blended.</summary>
static class Lerps
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<int, int, float, int> Int = static (a, b, t) => (int)MathF.Round(a + (b - a) * t);
    public static readonly Func<Vector2, Vector2, float, Vector2> Vector2 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (a, b, t) => a + (b - a) * t;
    public static readonly Func<Color, Color, float, Color> Color = static (a, b, t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
