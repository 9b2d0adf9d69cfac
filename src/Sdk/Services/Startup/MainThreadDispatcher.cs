using System.Collections;
using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Startup;

/// <summary>Runs work posted from any thread on the main thread, in posting order, in the next frame.</summary>
public sealed class MainThreadDispatcher : Component
{
    sealed class State
    {
        public readonly Queue<Action> _executionQueue = new();
        public MainThreadDispatcher? _instance;
    }

    // Worker threads reach the queue through the world captured when they were started.
    static State S => World.Current.Slot<State>();

    public static MainThreadDispatcher Instance() =>
        S._instance is { IsAlive: true } d ? d
            : throw new InvalidOperationException("The MainThreadDispatcher object could not be found. Add it to the scene.");

    public static bool Exists() => S._instance is { IsAlive: true };

    public void Enqueue(IEnumerator routine)
    {
        var q = S._executionQueue;
        lock (q) q.Enqueue(() => StartRoutine(routine));
    }

    public void Enqueue(Action action) => Enqueue(ActionWrapper(action));

    static IEnumerator ActionWrapper(Action a)
    {
        a();
        yield return null;
    }

    protected override void OnCreate()
    {
        if (!Exists()) S._instance = this;
    }

    /// <summary>
    /// Runs everything queued, one piece at a time: each is taken under the lock and run outside it, so a worker
    /// thread that posts meanwhile never waits for the work, and what the work posts runs in this same pass.
    /// </summary>
    protected override void OnUpdate()
    {
        var q = S._executionQueue;
        while (true)
        {
            Action next;
            lock (q)
            {
                if (!q.TryDequeue(out var taken)) return;
                next = taken;
            }
            try { next(); }
            catch (Exception e) { World.Log.Exception(e, "MainThreadDispatcher"); }
        }
    }
}
