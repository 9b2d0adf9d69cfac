namespace Zerlith.Engine;

/// <summary>Steps every running tween once a frame, after the timed routines.</summary>
public sealed class TweenRunner : IFrameSystem
{
    readonly List<Tween> tweens = new();

    public FramePhase Phase => FramePhase.Tweens;
    public int Count => tweens.Count;

    internal void Add(Tween tween) => tweens.Add(tween);

    public void Step(World world)
    {
        float scaled = world.Time.DeltaTime, unscaled = world.Time.UnscaledDeltaTime;
        // Tweens started by a callback in this pass take their first step in the next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.InSequence) continue;
            try { t.Step(scaled, unscaled); }
            catch (Exception e)
            {
                world.Log.Exception(e, "tween");
                t.Kill();
            }
        }
        tweens.RemoveAll(static t => !t.IsActive || t.InSequence);
    }

    /// <summary>Kills every tween of a target; returns how many.</summary>
    public int Kill(object target, bool complete)
    {
        int n = 0;
        // Completing one tween may start another of the same target: only the ones running now are killed.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (!t.IsActive || t.InSequence || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (t.IsActive && !t.InSequence && ReferenceEquals(t.Target, target)) return true;
        return false;
    }
}
