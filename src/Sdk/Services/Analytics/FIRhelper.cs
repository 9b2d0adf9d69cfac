using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Analytics;

/// <summary>
/// Analytics as the game calls it. The analytics service is not started yet, so events wait in the queue that
/// it drains once it is ready.
/// </summary>
public static class FIRhelper
{
    public sealed record QueueLogFir(string name, IReadOnlyDictionary<string, string>? dicParams);

    sealed class State { public readonly List<QueueLogFir> listWaitLog = new(); }

    public static IReadOnlyList<QueueLogFir> listWaitLog => World.Current.Slot<State>().listWaitLog;

    public static void logEvent(string name) => logEvent(name, null);

    public static void logEvent(string name, IReadOnlyDictionary<string, string>? dicParams)
    {
        World.Current.Slot<State>().listWaitLog.Add(new QueueLogFir(name, dicParams));
        World.Current.Log.Info("mysdk: fir memlog=" + name);
    }
}
