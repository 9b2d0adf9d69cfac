using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.GameUtil;

/// <summary>The shipped game with the stand-ins, started over the given settings.json and prefs.json, and run as the desktop loop runs it.</summary>
public static class DeviceGame
{
    public static TestGame Start(string settings = "{}", string prefs = "{}") => TestGame.Fresh(d =>
    {
        Directory.CreateDirectory(d.Path);
        File.WriteAllText(d.Settings, settings);
        File.WriteAllText(d.Prefs, prefs);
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
