using Zerlith.Engine;
using Zerlith.Platform.Analytics;

namespace Zerlith.StandIns.Analytics;

/// <summary>
/// The analytics SDK and the engine's analytics on a desktop: its dependencies are always available, and
/// whatever it receives goes to analytics.jsonl. An event sent before the dependency check answered is refused
/// with a warning, as the real SDK drops it.
/// </summary>
public sealed class AnalyticsSdkStandIn(AnalyticsFile file, Log log) : IAnalyticsSdk
{
    public const string Service = "analytics", EngineService = "engine_analytics";

    volatile bool initialised;

    public void CheckDependencies(Action<AnalyticsDependencyStatus> done)
    {
        initialised = true;
        done(AnalyticsDependencyStatus.Available);
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParam> parameters)
    {
        if (!Initialised(name)) return;
        file.Append(Service, name, parameters.Select(p => new KeyValuePair<string, object?>(p.Name, p.Value)));
    }

    public void SetUserProperty(string name, string value)
    {
        if (!Initialised("user property " + name)) return;
        file.Append(Service, "set_user_property", [new("name", name), new("value", value)]);
    }

    public void EngineCustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters) =>
        file.Append(EngineService, name, parameters ?? new Dictionary<string, object?>());

    bool Initialised(string what)
    {
        if (!initialised) log.Warn("analytics stand-in: " + what + " sent before the SDK was initialised; dropped");
        return initialised;
    }
}
