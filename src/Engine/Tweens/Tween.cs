namespace Zerlith.Engine;

/// <summary>How a looping tween starts each new cycle.</summary>
public enum LoopType { Restart, Yoyo }

/// <summary>
/// One running change of a value over time. It reads its start value when its delay ends, keeps running while
/// its target is inactive, and dies silently (no callbacks) when the target is destroyed.
/// </summary>
public abstract class Tween
{
    const float Epsilon = 1e-4f;
    Action? onComplete, onKill, onUpdate, onStart;
    float delayLeft;
    float elapsed;
    int lastCycle;

    protected Tween(object? target, float duration)
    {
        Target = target;
        Owner = OwnerOf(target);
        Duration = MathF.Max(0, duration);
    }

    /// <summary>What the tween changes; killing by target matches this reference.</summary>
    public object? Target { get; private set; }
    GameObject? Owner { get; set; }
    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    /// <summary>Cycles to run; -1 runs for ever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    /// <summary>Runs on the unscaled frame time, through a pause of the time scale.</summary>
    public bool Unscaled { get; private set; }
    public bool IsActive { get; private set; } = true;
    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }
    /// <summary>Whether the delay has ended and the start value was read.</summary>
    public bool HasBegun { get; private set; }
    /// <summary>Seconds run since the delay ended, over all cycles.</summary>
    public float Elapsed => elapsed;
    /// <summary>How far past its end the tween's last step carried it: the time a tween that follows it is owed.</summary>
    public float Overshoot { get; private set; }
    internal bool InSequence { get; set; }

    static GameObject? OwnerOf(object? target) => target switch
    {
        GameObject go => go,
        Component c => c.IsAlive ? c.GameObject : null,
        Transform t => t.GameObject,
        _ => null,
    };

    bool TargetAlive => Owner == null || Owner.IsAlive && (Target is not Component c || c.IsAlive);

    internal void SetEaseCore(Ease ease) => Ease = ease;
    internal void SetDelayCore(float seconds) { Delay = MathF.Max(0, seconds); delayLeft = Delay; }
    internal void SetLoopsCore(int loops, LoopType type) { Loops = loops == 0 ? 1 : loops; LoopType = type; }
    internal void SetUnscaledCore(bool unscaled) => Unscaled = unscaled;
    internal void SetTargetCore(object target) { Target = target; Owner = OwnerOf(target); }
    internal void AddOnComplete(Action action) => onComplete += action;
    internal void AddOnKill(Action action) => onKill += action;
    internal void AddOnUpdate(Action action) => onUpdate += action;
    internal void AddOnStart(Action action) => onStart += action;

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Stops the tween where it stands; with <paramref name="complete"/> its end value is written first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { Complete(); return; }
        IsActive = false;
        onKill?.Invoke();
    }

    /// <summary>Jumps to the end value, fires the completion and ends the tween.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (!TargetAlive) { IsActive = false; return; }
        EnsureBegun();
        int last = Loops < 0 ? lastCycle : Loops - 1;
        ApplyCycle(last, 1);
        Finish();
    }

    /// <summary>Runs the tween again from its start value (and its delay).</summary>
    public void Restart()
    {
        if (!IsActive) return;
        if (HasBegun) ApplyCycle(0, 0);
        elapsed = 0;
        lastCycle = 0;
        delayLeft = Delay;
        IsPaused = false;
        OnNewCycle();
    }

    /// <summary>
    /// Runs the tween forward by some seconds at once, delay first, as a frame would. A tween started from another's
    /// completion takes its first step only in the next frame; advancing it by the other's overshoot keeps a chain of
    /// tweens on time.
    /// </summary>
    public void Advance(float seconds)
    {
        if (seconds > 0) Step(seconds, seconds);
    }

    /// <summary>
    /// Plays a finished tween once more, delay and callbacks included, reading its start value anew; a tween that
    /// comes round again and again is then built only once. A tween still running, or one inside a sequence, is left alone.
    /// </summary>
    public void Replay()
    {
        if (IsActive || InSequence || !TargetAlive) return;
        Rearm();
        OnNewCycle();
        Overshoot = 0;
        delayLeft = Delay;
        IsPaused = false;
        Tweens.Start(this);
    }

    /// <summary>Steps the tween by a frame; false once it is over.</summary>
    internal bool Step(float scaled, float unscaled)
    {
        if (!IsActive) return false;
        if (!TargetAlive) { IsActive = false; return false; }
        if (IsPaused) return true;
        float dt = Unscaled ? unscaled : scaled;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return true;
            dt = -delayLeft;
            delayLeft = 0;
        }
        Goto(elapsed + dt);
        return IsActive;
    }

    /// <summary>Places the tween at a time since its delay ended; sequences drive their children through it.</summary>
    internal void Goto(float time)
    {
        if (!IsActive || !TargetAlive) return;
        EnsureBegun();
        elapsed = MathF.Max(0, time);
        // Sixty frame times add up to a hair under a second: a tween of one second still ends on its 60th frame.
        if (Loops > 0 && (Duration <= 0 || elapsed + Epsilon >= Duration * Loops))
        {
            Overshoot = MathF.Max(0, elapsed - Duration * Loops);
            ApplyCycle(Loops - 1, 1);
            onUpdate?.Invoke();
            Finish();
            return;
        }
        if (Duration <= 0) { ApplyCycle(0, 1); onUpdate?.Invoke(); return; }
        int cycle = (int)((elapsed + Epsilon) / Duration);
        if (cycle != lastCycle)
        {
            // A cycle that ended inside this frame still shows its end before the next one begins.
            ApplyCycle(lastCycle, 1);
            lastCycle = cycle;
            OnNewCycle();
        }
        ApplyCycle(cycle, MathF.Max(0, elapsed - cycle * Duration) / Duration);
        onUpdate?.Invoke();
    }

    void EnsureBegun()
    {
        if (HasBegun) return;
        HasBegun = true;
        delayLeft = 0;
        Begin();
        onStart?.Invoke();
    }

    void ApplyCycle(int cycle, float progress)
    {
        if (LoopType == LoopType.Yoyo && (cycle & 1) == 1) progress = 1 - progress;
        Apply(Easing.Evaluate(Ease, progress));
    }

    void Finish()
    {
        IsComplete = true;
        IsActive = false;
        onComplete?.Invoke();
        onKill?.Invoke();
    }

    /// <summary>Makes a member of a looping sequence ready to run again, reading its start value anew.</summary>
    internal void Rearm()
    {
        IsActive = true;
        IsComplete = false;
        HasBegun = false;
        elapsed = 0;
        lastCycle = 0;
    }

    /// <summary>Reads the start value; called once, when the delay ends.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at an eased progress (0 start, 1 end; beyond for overshooting eases).</summary>
    protected abstract void Apply(float t);

    /// <summary>Called when a looping tween enters a new cycle.</summary>
    protected virtual void OnNewCycle() { }
}
