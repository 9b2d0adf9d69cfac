namespace Zerlith.Engine;

/// <summary>The fluent settings of a tween; each returns the tween itself, keeping its type.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T t, Ease ease) where T : Tween { t.SetEaseCore(ease); return t; }
    /// <summary>Waits this many seconds before starting (and before reading the start value).</summary>
    public static T After<T>(this T t, float seconds) where T : Tween { t.SetDelayCore(seconds); return t; }
    /// <summary>Runs this many cycles; -1 runs for ever.</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween { t.SetLoopsCore(loops, type); return t; }
    public static T SetUnscaled<T>(this T t, bool unscaled = true) where T : Tween { t.SetUnscaledCore(unscaled); return t; }
    /// <summary>Ties the tween to an object: killing by target finds it, and it dies silently with that object.</summary>
    public static T SetTarget<T>(this T t, object target) where T : Tween { t.SetTargetCore(target); return t; }
    public static T OnComplete<T>(this T t, Action action) where T : Tween { t.AddOnComplete(action); return t; }
    public static T OnKill<T>(this T t, Action action) where T : Tween { t.AddOnKill(action); return t; }
    public static T OnUpdate<T>(this T t, Action action) where T : Tween { t.AddOnUpdate(action); return t; }
    public static T OnStart<T>(this T t, Action action) where T : Tween { t.AddOnStart(action); return t; }
}
