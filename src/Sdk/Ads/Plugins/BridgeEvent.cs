using Zerlith.Engine;
using Zerlith.Sdk.Ads.Queue;

namespace Zerlith.Sdk.Ads.Plugins;

/// <summary>
/// One static event of a plug-in bridge. The plug-in's threads post raises; a raise is queued on the ad callback
/// queue only while the event has a subscriber, and runs its subscribers on the main thread in the order they came.
/// </summary>
public abstract class BridgeEventBase<THandler> where THandler : Delegate
{
    THandler[] handlers = [];
    readonly CallbackFailures failures = CallbackFailures.OfWorld();

    /// <summary>Read on the plug-in's thread: a list is only ever replaced whole, never changed in place.</summary>
    public bool HasSubscribers => Volatile.Read(ref handlers).Length > 0;

    protected THandler[] Handlers => Volatile.Read(ref handlers);

    public void Add(THandler? handler)
    {
        if (handler is null) return;
        THandler[] seen, next;
        do
        {
            seen = Volatile.Read(ref handlers);
            next = [.. seen, handler];
        } while (Interlocked.CompareExchange(ref handlers, next, seen) != seen);
    }

    public void Remove(THandler? handler)
    {
        if (handler is null) return;
        THandler[] seen, next;
        do
        {
            seen = Volatile.Read(ref handlers);
            int at = Array.LastIndexOf(seen, handler);
            if (at < 0) return;
            next = [.. seen[..at], .. seen[(at + 1)..]];
        } while (Interlocked.CompareExchange(ref handlers, next, seen) != seen);
    }

    /// <summary>Queues <paramref name="raise"/> for the main thread. Never throws back into the plug-in's thread.</summary>
    protected void Queue(Action raise)
    {
        try { AdsProcessCB.Instance().Enqueue(raise); }
        catch (Exception e) { failures.Add(e); }
    }

    /// <summary>Calls each subscriber; one that fails is logged and the others still hear of the event.</summary>
    protected void Each(Action<THandler> call)
    {
        foreach (var h in Handlers)
        {
            try { call(h); }
            catch (Exception e) { Failed(h, e); }
        }
    }

    protected static void Failed(Delegate handler, Exception e) => World.Current.Log.Exception(e, "plug-in event " + handler.Method.Name);
}

/// <summary>A bridge event without arguments; its queued raise is made once and reused.</summary>
public sealed class BridgeEvent : BridgeEventBase<Action>
{
    readonly Action raise;

    public BridgeEvent() => raise = Raise;

    public void Post()
    {
        if (HasSubscribers) Queue(raise);
    }

    // Walked here rather than through Each, so that a raise without arguments allocates nothing.
    public void Raise()
    {
        foreach (var h in Handlers)
        {
            try { h(); }
            catch (Exception e) { Failed(h, e); }
        }
    }
}

/// <summary>A bridge event with one argument (a load or show failure's text).</summary>
public sealed class BridgeEvent<T> : BridgeEventBase<Action<T>>
{
    public void Post(T arg)
    {
        if (HasSubscribers) Queue(() => Raise(arg));
    }

    public void Raise(T arg) => Each(h => h(arg));
}

/// <summary>A bridge event with three arguments (a paid event's precision type, currency and value).</summary>
public sealed class BridgeEvent<T1, T2, T3> : BridgeEventBase<Action<T1, T2, T3>>
{
    public void Post(T1 a, T2 b, T3 c)
    {
        if (HasSubscribers) Queue(() => Raise(a, b, c));
    }

    public void Raise(T1 a, T2 b, T3 c) => Each(h => h(a, b, c));
}
