namespace Zerlith.Engine;

/// <summary>
/// Tweens played one after another (or side by side when joined), as one tween: it can loop, be delayed, killed
/// and completed. Each member reads its start value when its turn comes.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> items = new();
    float lastStart;

    internal Sequence(object? target) : base(target, 0) => SetEaseCore(Ease.Linear);

    /// <summary>Plays the tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Plays the tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendInterval(float seconds) => Append(new Interval(null, seconds));

    public Sequence AppendCallback(Action action)
    {
        var call = new Interval(null, 0);
        call.AddOnComplete(action);
        return Append(call);
    }

    /// <summary>Plays the tween from a given second of the sequence.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        tween.InSequence = true;
        items.Add((at, tween));
        lastStart = at;
        Duration = MathF.Max(Duration, at + Length(tween));
        return this;
    }

    static float Length(Tween t) => t.Delay + t.Duration * Math.Max(1, t.Loops);

    protected override void Begin() { }

    protected override void Apply(float t)
    {
        float time = t * Duration;
        foreach (var (start, tween) in items)
        {
            float local = time - start - tween.Delay;
            if (local < 0 && !tween.HasBegun) continue;
            tween.Goto(local);
        }
    }

    protected override void OnNewCycle()
    {
        foreach (var (_, tween) in items) tween.Rearm();
    }
}
