using Zerlith.Engine;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Ads.Queue;

/// <summary>
/// Carries ad callbacks from the plug-ins' threads to the main thread, and runs ad work after a delay on the
/// wall clock. Every frame it runs, in the order queued, each entry that is due and keeps the rest.
/// </summary>
public sealed class AdsProcessCB : Component
{
    sealed class State
    {
        public readonly object queueLock = new();
        public readonly List<AdsCBPro> _executionQueue = new();
        public AdsProcessCB? _instance;
    }

    // Plug-in threads reach the queue through the world they were started from.
    static State S => World.Current.Slot<State>();

    /// <summary>The time stamp of the current pass, read once when the pass starts.</summary>
    public long tcurr;

    public static AdsProcessCB Instance() =>
        S._instance is { IsAlive: true } q ? q
            : throw new InvalidOperationException(
                "AdsProcessCB could not find the AdsProcessCB object. Add the main-thread executor object to the scene.");

    public static bool Exists() => S._instance is { IsAlive: true };

    /// <summary>Queues <paramref name="action"/> to run on the main thread once <paramref name="time"/> seconds have passed.</summary>
    public void Enqueue(Action? action, float time) => Add(new AdsCBPro(action, (long)(time * 1000f), SdkUtil.CurrentTimeMilis()));

    /// <summary>Queues <paramref name="action"/> for the next pass.</summary>
    public void Enqueue(Action? action) => Add(new AdsCBPro(action, 0, SdkUtil.CurrentTimeMilis()));

    static void Add(AdsCBPro entry)
    {
        var s = S;
        lock (s.queueLock) s._executionQueue.Add(entry);
    }

    protected override void OnCreate()
    {
        if (!Exists()) S._instance = this;
    }

    protected override void OnUpdate()
    {
        if (S._instance != this) return;
        RunDue();
    }

    void RunDue()
    {
        var s = S;
        var queue = s._executionQueue;
        lock (s.queueLock)
            if (queue.Count == 0) return;
        tcurr = SdkUtil.CurrentTimeMilis();
        int i = 0;
        while (true)
        {
            AdsCBPro entry;
            // The count is read again at every step, so work queued by a running action is reached in this pass.
            lock (s.queueLock)
            {
                if (i >= queue.Count) return;
                entry = queue[i];
                if (!entry.IsDue(tcurr))
                {
                    i++;
                    continue;
                }
                // Removed before it runs, so an action that throws is never run a second time.
                queue.RemoveAt(i);
            }
            entry.cb?.Invoke();
        }
    }
}
