using System.Collections.Concurrent;
using Zerlith.Engine;

namespace Zerlith.Sdk.Ads.Plugins;

/// <summary>
/// Failures met on a plug-in's thread while it called back. The plug-in never sees them: they wait here and a
/// bridge logs them on the main thread.
/// </summary>
public sealed class CallbackFailures
{
    readonly ConcurrentQueue<Exception> pending = new();

    /// <summary>The world's list; taken on the main thread when the events are made.</summary>
    public static CallbackFailures OfWorld() => World.Current.Slot<CallbackFailures>();

    public void Add(Exception e) => pending.Enqueue(e);

    public void LogTo(Log log)
    {
        while (pending.TryDequeue(out var e)) log.Exception(e, "plug-in callback");
    }
}
