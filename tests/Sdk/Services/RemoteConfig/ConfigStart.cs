using System.Text.Json.Nodes;
using Zerlith.Platform.Files;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.RemoteConfig;

/// <summary>
/// The shipped game over the stand-ins, with a remote-config.json and a settings.json of the story's choosing,
/// on a device in a given country; it counts the completed parses.
/// </summary>
sealed class ConfigStart : IDisposable
{
    public TestGame Game { get; private set; }
    public int Parses { get; private set; }

    ConfigStart(TestGame game, string country)
    {
        Game = game;
        Attach(country);
    }

    public static ConfigStart Fresh(string? remoteConfig = null, string? settings = null, string country = "") =>
        new(TestGame.Fresh(data => Write(data, remoteConfig, settings, country), standIns: true), country);

    /// <summary>The device's country goes in the settings too, for a game-utility plug-in that tells it.</summary>
    static void Write(DataFolder data, string? remoteConfig, string? settings, string country)
    {
        if (remoteConfig != null) File.WriteAllText(data.RemoteConfig, remoteConfig);
        var root = JsonNode.Parse(settings ?? "{}")!.AsObject();
        root["device"] = new JsonObject { ["country"] = country };
        File.WriteAllText(data.Settings, root.ToJsonString());
    }

    void Attach(string country)
    {
        Game.World.Enter();
        GameHelper.Instance!.countryCode = country;
        FIRhelper.CBGetconfig += () => Parses++;
    }

    /// <summary>Starts the application again over the same folder, with new files where given.</summary>
    public ConfigStart Restart(string? remoteConfig = null, string? settings = null, string country = "")
    {
        Write(Game.Data, remoteConfig, settings, country);
        Game = Game.Restart();
        Parses = 0;
        Attach(country);
        return this;
    }

    /// <summary>Two seconds of frames with the wall clock moving along: the fetch and its activation come back.</summary>
    public ConfigStart Settle()
    {
        for (int i = 0; i < 120; i++)
        {
            Game.Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
            Game.Step();
        }
        return this;
    }

    public static PlayerPrefsBase Prefs => PlayerPrefsBase.Instance();

    public static AdsHelper Ads => AdsHelper.Instance!;

    public IEnumerable<string> Warnings => Game.Lines.Where(l => l.StartsWith("warning", StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
