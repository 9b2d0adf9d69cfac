using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Platform.Analytics;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Startup;
using Zerlith.StandIns.Analytics;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Analytics;

/// <summary>The analytics services of the scene over the stand-ins, reading back what the stand-ins received.</summary>
sealed class AnalyticsWorld : IDisposable
{
    public readonly TestWorld T;
    public readonly AnalyticsFile File;
    /// <summary>
    /// Set only when this object created the TestWorld; a world passed in stays the caller's to
    /// dispose.
    /// </summary>
    readonly bool ownsWorld;

    public AnalyticsWorld(bool withSdk = true) : this(new TestWorld(), withSdk) => ownsWorld = true;

    public AnalyticsWorld(TestWorld world, bool withSdk = true)
    {
        T = world;
        if (withSdk) AnalyticsStandIns.Install(T.World);
        // Falls back to a new AnalyticsFile when none is registered, so the readers below also
        // work without the SDK.
        File = T.World.Services.TryGet<AnalyticsFile>() ?? new AnalyticsFile(null, T.World.Log);
        new GameObject("SDKManager").Add<SDKManager>();
        new GameObject("MainThreadDispatcher").Add<MainThreadDispatcher>();
        new GameObject("FIRhelper").Add<FIRhelper>();
        new GameObject("AppsFlyerHelperScript").Add<AppsFlyerHelperScript>();
    }

    /// <summary>Lets the start-up callbacks run and the SDK's answer come back to the main thread.</summary>
    public void Start() => T.Step(3);

    public IEnumerable<JsonObject> Received(string service) =>
        File.Lines.Select(l => JsonNode.Parse(l)!.AsObject()).Where(o => (string?)o["service"] == service);

    public IEnumerable<string> Events(string service = AnalyticsSdkStandIn.Service) => Received(service).Select(o => (string)o["event"]!);

    /// <summary>
    /// The newest matching event wins; Last throws when there is none.
    /// </summary>
    public JsonObject Last(string @event) => Received(AnalyticsSdkStandIn.Service).Last(o => (string?)o["event"] == @event)["params"]!.AsObject();

    public void Dispose()
    {
        // Disposing is also a check: a test fails here if anything logged a warning.
        Assert.Equal(0, T.World.Log.Warnings);
        if (ownsWorld) T.Dispose();
    }
}
