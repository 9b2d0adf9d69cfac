using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.GameUtil;

/// <summary>
/// The shipped game with the stand-ins, started over the given settings.json, prefs.json and (when given)
/// remote-config.json, and run as the desktop loop runs it.
/// </summary>
public static class DeviceGame
{
    public static TestGame Start(string settings = "{}", string prefs = "{}", string? remoteConfig = null) => TestGame.Fresh(d =>
    {
        Directory.CreateDirectory(d.Path);
        File.WriteAllText(d.Settings, settings);
        File.WriteAllText(d.Prefs, prefs);
        if (remoteConfig != null) File.WriteAllText(d.RemoteConfig, remoteConfig);
    }, standIns: true);

    /// <summary>Wall time and frames pass together; while an ad pauses the game, the Java side's answers still arrive.</summary>
    public static void Wait(this TestGame game, double seconds)
    {
        game.World.Enter();
        for (int i = 0; i < Math.Round(seconds * World.FramesPerSecond); i++)
        {
            game.Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / World.FramesPerSecond));
            Phone.Step(game.World);
        }
    }

    public static int Count(this TestGame game, string line) => game.Lines.Count(l => l == line);
}
