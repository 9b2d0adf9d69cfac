using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.Platform.Http;
using Zerlith.Platform.Java;
using Zerlith.Platform.Preferences;

namespace Zerlith.Platform.Host;

/// <summary>
/// Puts the phone under a world: its data folder, settings, device and preference store. A new world over the
/// same folder is a restart of the application.
/// </summary>
public static class Phone
{
    public const long GameLogMaxBytes = 1 << 20;

    /// <summary>Options for a world whose log also goes to game.log in <paramref name="data"/>.</summary>
    public static WorldOptions Options(DataFolder data, int seed, bool debug, TimeProvider? clock = null, Action<string>? alsoLog = null)
    {
        string path = data.GameLog;
        return new WorldOptions
        {
            Seed = seed,
            Debug = debug,
            Clock = clock,
            LogSink = line =>
            {
                alsoLog?.Invoke(line);
                try { SafeFile.AppendBounded(path, line, GameLogMaxBytes); }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            },
        };
    }

    /// <summary>
    /// One turn of the phone's loop: a frame of the game, or, while the application is paused (a full-screen ad
    /// covers it), no frame but the Java side's callbacks and messages, which go on.
    /// </summary>
    public static void Step(World world)
    {
        world.Step();
        if (world.Paused) JavaBridge.Of(world).Pump();
    }

    /// <summary>Registers the platform's services in <paramref name="world"/>.</summary>
    public static void Install(World world, DataFolder data, JsonObject shippedSettings)
    {
        var settings = Settings.Load(shippedSettings, data.Settings, world.Log);
        world.Services.Add(data);
        world.Services.Add(settings);
        world.Services.Add(new Device(settings));
        world.Services.Add(new HttpService());
        var store = new PreferenceStore(data.Prefs, world.Log);
        world.Services.Add(store);
        world.AddSystem(store);
        var java = new JavaBridge(world);
        world.Services.Add(java);
        world.AddSystem(java);
        EnginePlayer.Register(java);
        world.Services.Add(new AppLifecycle());
        world.Services.Add(new LinkOpener(world.Log));
    }
}
