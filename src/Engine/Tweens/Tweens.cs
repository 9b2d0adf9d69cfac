using System.Numerics;

namespace Zerlith.Engine;

/// <summary>The door to the tweens of the current world: plain value tweens, waits, sequences and kills.</summary>
public static class Tweens
{
    static TweenRunner Runner => World.Current.System<TweenRunner>();

    /// <summary>Starts a tween that the world will step from this frame on.</summary>
    public static T Start<T>(T tween) where T : Tween
    {
        Runner.Add(tween);
        return tween;
    }

    public static ValueTween<float> Value(float from, float to, float duration, Action<float> setter) =>
        Start(new ValueTween<float>(null, null, from, to, duration, setter, Lerps.Float));

    public static ValueTween<int> Value(int from, int to, float duration, Action<int> setter) =>
        Start(new ValueTween<int>(null, null, from, to, duration, setter, Lerps.Int));

    public static ValueTween<Vector3> Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        Start(new ValueTween<Vector3>(null, null, from, to, duration, setter, Lerps.Vector3));

    public static ValueTween<Color> Value(Color from, Color to, float duration, Action<Color> setter) =>
        Start(new ValueTween<Color>(null, null, from, to, duration, setter, Lerps.Color));

    /// <summary>A tween from whatever the getter gives when the delay ends.</summary>
    public static ValueTween<float> To(object? target, Func<float> getter, Action<float> setter, float to, float duration) =>
        Start(new ValueTween<float>(target, getter, 0, to, duration, setter, Lerps.Float));

    public static ValueTween<Vector2> To(object? target, Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Start(new ValueTween<Vector2>(target, getter, default, to, duration, setter, Lerps.Vector2));

    public static ValueTween<Vector3> To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Start(new ValueTween<Vector3>(target, getter, default, to, duration, setter, Lerps.Vector3));

    public static ValueTween<Color> To(object? target, Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Start(new ValueTween<Color>(target, getter, default, to, duration, setter, Lerps.Color));

    /// <summary>A tween that changes nothing: a wait to hang a completion on.</summary>
    public static Tween Wait(float seconds, object? target = null) => Start(new Interval(target, seconds));

    public static Sequence Sequence(object? target = null) => Start(new Sequence(target));

    /// <summary>Kills every tween of a target; with <paramref name="complete"/> each writes its end value first.</summary>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    public static bool IsTweening(object target) => Runner.IsTweening(target);

    /// <summary>Kills every tween of this transform.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Kill(transform, complete);
}

/// <summary>A tween that only lets time pass.</summary>
sealed class Interval(object? target, float duration) : Tween(target, duration)
{
    protected override void Begin() { }
    protected override void Apply(float t) { }
}
