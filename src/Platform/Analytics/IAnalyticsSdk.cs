namespace Zerlith.Platform.Analytics;

/// <summary>Whether the analytics SDK can run on this device.</summary>
public enum AnalyticsDependencyStatus { Available = 0, UnavailableMissing = 1, UnavailableOther = 2 }

/// <summary>One parameter of an analytics event: a text, a whole number or a number with a point.</summary>
public readonly record struct AnalyticsParam(string Name, object Value);

/// <summary>
/// The analytics SDK as the services reach it, together with the engine's own analytics. Registered as a world
/// service by the stand-ins; a world without it is a device without the SDK.
/// </summary>
public interface IAnalyticsSdk
{
    /// <summary>Checks the SDK's dependencies; <paramref name="done"/> may be called on any thread.</summary>
    void CheckDependencies(Action<AnalyticsDependencyStatus> done);

    /// <summary>Sends an event; valid only once the dependency check answered Available.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParam> parameters);

    void SetUserProperty(string name, string value);

    /// <summary>The engine's own analytics, which needs no start-up.</summary>
    void EngineCustomEvent(string name, IReadOnlyDictionary<string, object?>? parameters);
}
