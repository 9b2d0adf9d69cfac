namespace Zerlith.Engine;

/// <summary>
/// What one layer plays: its current state, the state fading out under it, the cross-fade between them, and the
/// events of the current state's clip as play passes them.
/// </summary>
internal sealed class LayerPlayback(AnimatorLayer layer, int index)
{
    public AnimatorLayer Layer { get; } = layer;
    public int Index { get; } = index;
    public float Weight = layer.Weight;
    public AnimatorState? Current;
    public float Time;
    public AnimatorState? Fading;
    public float FadingTime;
    public float FadeElapsed, FadeDuration;

    public bool InTransition => Fading != null;
    public float Fade => Fading == null || FadeDuration <= 0 ? 1 : Math.Clamp(FadeElapsed / FadeDuration, 0, 1);

    public float NormalizedTime => Current?.Clip is { } clip ? Time / clip.Length : 0;

    /// <summary>Starts <paramref name="state"/> at <paramref name="time"/> seconds; a fade of 0 plays it at once.</summary>
    public void Enter(Animator animator, AnimatorState state, float time, float fade)
    {
        var old = Current;
        if (old != null && fade > 0) { Fading = old; FadingTime = Time; }
        else Fading = null;
        FadeElapsed = 0;
        FadeDuration = fade;
        Current = state;
        Time = time;
        if (old != null)
            foreach (var b in old.Behaviours) animator.Guard(() => b.OnStateExit(animator, Index));
        // Events at the very start of the clip fire on entry; a start further in skips what lies before it.
        if (time <= 0) animator.FireEvents(state.Clip, -1e-6f, 0);
        foreach (var b in state.Behaviours) animator.Guard(() => b.OnStateEnter(animator, Index));
    }

    public void Advance(Animator animator, float dt)
    {
        if (Current == null) return;
        float step = dt * Current.Speed;
        float before = Time;
        Time += step;
        if (Current.Clip is { Loop: false } once) Time = MathF.Min(Time, once.Length);
        if (Fading != null)
        {
            FadingTime += dt * Fading.Speed;
            FadeElapsed += dt;
            if (FadeElapsed >= FadeDuration) Fading = null;
        }
        var playing = Current;
        animator.FireEvents(playing.Clip, before, Time);
        if (Current == playing) Follow(animator);
    }

    void Follow(Animator animator)
    {
        var state = Current!;
        foreach (var t in state.Transitions)
            if ((t.ExitTime is not { } exit || NormalizedTime >= exit - 1e-5f) && (t.When == null || t.When(animator)))
            {
                animator.CrossFadeInFixedTime(t.Target, t.Duration, Index);
                return;
            }
        foreach (var t in Layer.FromAnyState)
            if (t.Target != state.Name && t.When!(animator))
            {
                animator.CrossFadeInFixedTime(t.Target, t.Duration, Index);
                return;
            }
    }

    /// <summary>Where in its clip a state plays at a time of play, looping or holding its last pose.</summary>
    public static float ClipTime(AnimatorState? state, float time) =>
        state?.Clip is not { } clip ? 0 : clip.Loop ? time - MathF.Floor(time / clip.Length) * clip.Length : MathF.Min(time, clip.Length);
}
