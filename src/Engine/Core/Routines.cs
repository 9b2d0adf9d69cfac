/*
 * Runs iterator methods as timed routines, along with delayed calls, on the world's clock. Start
 * runs a body at once up to its first wait; after that, each Step resumes the routines whose wait
 * is over, then makes the delayed calls that are due. Advance drives a routine's stack of
 * iterators and stores what it yielded as a Wait, an inner routine or a frame to resume at.
 * Stopping and cancelling only set flags, and Step removes the flagged entries after its loops, so
 * callbacks may stop or start others while the lists are walked.
 */
using System.Collections;

namespace Zerlith.Engine;

/// <summary>What a timed routine yields to wait. Yielding null waits one frame.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, scaled: true);
    /// <summary>Waits in unscaled seconds, through a time scale of 0.</summary>
    public static Wait Realtime(float seconds) => new WaitSeconds(seconds, scaled: false);
    public static Wait Frames(int frames) => new WaitFrames(frames);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    /// <summary>
    /// The mark belongs to the routine and is NaN until the first call, when a timed wait stores
    /// its starting point there. The wait itself keeps no progress.
    /// </summary>
    internal abstract bool Ready(World world, ref double mark);

    sealed class WaitSeconds(float seconds, bool scaled) : Wait
    {
        internal override bool Ready(World world, ref double mark)
        {
            double now = scaled ? world.Time.Time : world.Time.UnscaledTime;
            if (double.IsNaN(mark)) mark = now;
            return now - mark >= seconds - 1e-6;
        }
    }

    sealed class WaitFrames(int frames) : Wait
    {
        internal override bool Ready(World world, ref double mark)
        {
            if (double.IsNaN(mark)) mark = world.Time.FrameCount;
            // A count of 0 or less still waits one frame. Frames(3) yielded in frame 10 is ready
            // in frame 13.
            return world.Time.FrameCount - mark >= Math.Max(1, frames);
        }
    }

    sealed class WaitUntil(Func<bool> condition) : Wait
    {
        internal override bool Ready(World world, ref double mark) => condition();
    }
}

/// <summary>A running timed routine.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Wait? Waiting;
    internal Routine? Inner;
    internal double Mark = double.NaN;
    internal long ResumeFrame;

    internal Routine(Component? owner) => Owner = owner;

    public Component? Owner { get; }
    public bool Done { get; internal set; }
    /// <summary>
    /// Only raises the flag: code already running continues to its next yield, and a routine
    /// waiting on this one resumes as if it had finished.
    /// </summary>
    public void Stop() => Done = true;
}

/// <summary>Runs the world's timed routines and delayed calls, in the order they were started.</summary>
internal sealed class RoutineRunner(World world)
{
    readonly List<Routine> routines = new();
    readonly List<Delayed> delayed = new();

    sealed class Delayed
    {
        public required Component? Owner;
        public required Action Call;
        public required double Due;
        public bool Cancelled;
    }

    public Routine Start(Component? owner, IEnumerator body)
    {
        var r = new Routine(owner);
        r.Stack.Push(body);
        // With an inactive owner the body never runs; the caller gets a routine that is already
        // done.
        if (owner != null && !owner.IsActiveAndEnabledForRoutines())
        {
            r.Done = true;
            return r;
        }
        if (owner != null) owner.HasRoutines = true;
        // Listed before its first run, so that a body which stops its owner's routines also stops
        // itself.
        routines.Add(r);
        Advance(r);
        return r;
    }

    // Every component that sleeps asks for its routines to stop; most never started one, and a pooled shot sleeps
    // many times a second, so only a component that did pays for the walk over the running routines.
    public void StopRoutines(Component owner)
    {
        if (!owner.HasRoutines) return;
        owner.HasRoutines = false;
        foreach (var r in routines)
            if (r.Owner == owner) r.Done = true;
    }

    public void Forget(Component owner)
    {
        // Delayed calls are cancelled only here and in Cancel, which is why they outlast a sleep
        // that calls StopRoutines alone.
        StopRoutines(owner);
        foreach (var d in delayed)
            if (d.Owner == owner) d.Cancelled = true;
    }

    public void Later(Component? owner, Action call, float delay) =>
        delayed.Add(new Delayed { Owner = owner, Call = call, Due = world.Time.Time + Math.Max(0, delay) });

    public void Cancel(Component owner, string? name)
    {
        foreach (var d in delayed)
            if (d.Owner == owner && (name == null || d.Call.Method.Name == name)) d.Cancelled = true;
    }

    public void Step()
    {
        // The count is taken once: a routine started during this loop has already run to its first
        // wait and is next looked at in the following Step.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.Done) continue;
            if (r.Owner != null && !r.Owner.IsAlive) { r.Done = true; continue; }
            if (r.ResumeFrame > world.Time.FrameCount) continue;
            if (r.Inner != null)
            {
                // An inner routine later in the list finishes after this check, so the outer one
                // then resumes a Step later.
                if (!r.Inner.Done) continue;
                r.Inner = null;
            }
            else if (r.Waiting != null && !r.Waiting.Ready(world, ref r.Mark)) continue;
            r.Waiting = null;
            Advance(r);
        }
        routines.RemoveAll(r => r.Done);

        double now = world.Time.Time;
        count = delayed.Count;
        for (int i = 0; i < count; i++)
        {
            var d = delayed[i];
            if (d.Cancelled || d.Due > now + 1e-6) continue;
            if (d.Owner != null && !d.Owner.IsAlive) { d.Cancelled = true; continue; }
            // Marked before the call, so the entry runs once and is dropped below whatever the
            // call does.
            d.Cancelled = true;
            if (d.Owner != null) world.Guard(d.Owner, d.Call);
            else world.Guard(d.Call, "delayed call");
        }
        delayed.RemoveAll(d => d.Cancelled);
    }

    void Advance(Routine r)
    {
        try
        {
            // A nested iterator starts in the same frame it is yielded, and when it ends its
            // parent continues without a wait.
            while (r.Stack.Count > 0 && !r.Done)
            {
                var top = r.Stack.Peek();
                if (!top.MoveNext()) { r.Stack.Pop(); continue; }
                switch (top.Current)
                {
                    case null:
                        r.ResumeFrame = world.Time.FrameCount + 1;
                        return;
                    case Wait w:
                        r.Waiting = w;
                        r.Mark = double.NaN;
                        // Called for its side effect of setting the mark now; otherwise the wait
                        // would count from the next check. Seconds(0.5) yielded at time 2.0 is
                        // over in the first later frame at about 2.5. A condition is also
                        // evaluated here, but its result is not used.
                        w.Ready(world, ref r.Mark);
                        r.ResumeFrame = world.Time.FrameCount + 1;
                        return;
                    case Routine inner:
                        r.Inner = inner;
                        r.ResumeFrame = world.Time.FrameCount + 1;
                        return;
                    case IEnumerator nested:
                        r.Stack.Push(nested);
                        break;
                    default:
                        r.ResumeFrame = world.Time.FrameCount + 1;
                        return;
                }
            }
            r.Done = true;
        }
        catch (Exception e)
        {
            r.Done = true;
            world.Log.Exception(e, r.Owner != null ? $"routine of {r.Owner}" : "routine");
        }
    }
}

internal static class RoutineOwnership
{
    /// <summary>
    /// Despite the name, Enabled is not checked: a disabled component on an active object can start
    /// routines.
    /// </summary>
    public static bool IsActiveAndEnabledForRoutines(this Component c) => c.IsAlive && c.GameObject.ActiveInHierarchy;
}

/// <summary>Routines and delayed calls that belong to the world rather than to one component.</summary>
public static class WorldRoutines
{
    public static Routine StartRoutine(this World world, IEnumerator body) => world.Routines.Start(null, body);
    public static void Invoke(this World world, Action call, float delay) => world.Routines.Later(null, call, delay);
}
