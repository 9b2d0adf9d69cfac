using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Zerlith.Content.Scenes;
using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.Platform.Host;
using Zerlith.Sdk.Services.Backend;
using Zerlith.Sdk.Services.Downloads;
using Zerlith.Sdk.Services.GameUtil;

namespace Zerlith.Tests.Support;

/// <summary>
/// The phone with only the services that talk to the network (the request client, the downloads and the device
/// facade), over a data folder of its own, on a fake wall clock. Restarting keeps the folder; disposing deletes it
/// and fails the test if anything logged an error or an exception.
/// </summary>
public sealed class NetStage : IDisposable
{
    readonly string path;
    bool keepFolder;

    NetStage(string path, FakeTimeProvider clock)
    {
        this.path = path;
        Clock = clock;
        var data = new DataFolder(path);
        World = new World(Phone.Options(data, 1, false, clock, Lines.Add));
        World.Enter();
        Phone.Install(World, data, ShippedSettings.Create());
        using (World.Construct())
        {
            var services = new GameObject("Services");
            new GameObject("GameHelper", services).Add<GameHelper>();
            new GameObject("ApiManager", services).Add<ApiManager>();
            new GameObject("ImageLoader", services).Add<ImageLoader>();
            new GameObject("DownLoadUtil", services).Add<DownLoadUtil>();
        }
        World.Step();
        // Set after the start, as the plug-in's answers would be.
        GameHelper.Instance!.countryCode = "VN";
        GameHelper.Instance.deviceid = "device-7";
    }

    /// <summary>A stage whose settings.json holds <paramref name="settings"/>; unless they say otherwise, the device reports a network.</summary>
    public static NetStage Start(JsonObject? settings = null)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zerlith-net-" + System.IO.Path.GetRandomFileName());
        var all = settings ?? new JsonObject();
        all["device"] ??= new JsonObject { ["reachability"] = "wifi" };
        Directory.CreateDirectory(path);
        File.WriteAllText(new DataFolder(path).Settings, all.ToJsonString());
        return new NetStage(path, new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 9, 0, 0, TimeSpan.Zero)));
    }

    /// <summary>The event log's settings pointing at <paramref name="baseUrl"/>.</summary>
    public static JsonObject EventLogAt(string baseUrl) => new() { ["hosts"] = new JsonObject { ["event_log"] = baseUrl } };

    public World World { get; }
    public FakeTimeProvider Clock { get; }
    public List<string> Lines { get; } = new();
    public DataFolder Data => new(path);

    public void Step(int frames = 1)
    {
        World.Enter();
        for (int i = 0; i < frames; i++) World.Step();
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, giving the network's threads a moment between frames. The
    /// bound is only there so that a broken story ends; no story depends on how fast anything is.
    /// </summary>
    public void StepUntil(Func<bool> done, string what)
    {
        World.Enter();
        var give = DateTime.UtcNow.AddSeconds(20);
        while (!done())
        {
            if (DateTime.UtcNow > give) throw new Xunit.Sdk.XunitException("waited in vain for " + what);
            World.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Ends this run and starts the application again over the same data folder, its clock going on.</summary>
    public NetStage Restart(TimeSpan? later = null)
    {
        keepFolder = true;
        Dispose();
        Clock.Advance(later ?? TimeSpan.FromMinutes(1));
        return new NetStage(path, Clock);
    }

    public void Dispose()
    {
        World.Dispose();
        if (!keepFolder)
            try { Directory.Delete(path, recursive: true); } catch (IOException) { }
        var errors = Lines.Where(l => l.StartsWith("error", StringComparison.Ordinal)).ToList();
        if (errors.Count > 0) throw new Xunit.Sdk.XunitException("The stage logged errors:\n" + string.Join("\n", errors));
    }
}
