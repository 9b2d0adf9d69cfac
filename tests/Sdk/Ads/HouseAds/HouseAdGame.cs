using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens.Debug;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Ads.HouseAds;

/// <summary>A debug run of the shipped game with the stand-ins, whose makers' column opens the house ads.</summary>
public static class HouseAdGame
{
    public static TestGame Start(string? remoteConfig = null)
    {
        var game = TestGame.Fresh(d =>
        {
            Directory.CreateDirectory(d.Path);
            if (remoteConfig != null) File.WriteAllText(d.RemoteConfig, remoteConfig);
            File.WriteAllText(d.Settings, """{"hosts": {"store_web": "https://store.test"}}""");
        }, standIns: true, debug: true);
        // The remote configuration is fetched and put in force as the wall clock moves on.
        for (int i = 0; i < 3 * World.FramesPerSecond; i++)
        {
            game.Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / World.FramesPerSecond));
            game.Step();
        }
        return game;
    }

    public static TestPanel Column(this TestGame game) => game.World.Find<TestPanel>()!;

    /// <summary>
    /// Steps frames until the condition holds; the poster comes from a worker thread, so each frame waits a little
    /// real time too, and a busy machine is given up to 20 s of it.
    /// </summary>
    public static bool StepUntil(this TestGame game, Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            if (condition()) return true;
            game.Step();
            SpinWait.SpinUntil(() => false, 2);
        }
        return condition();
    }

    public static bool IsUnder(this Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    public static bool Shows(this Component? c) => c != null && c.IsAlive && c.GameObject.ActiveInHierarchy;
}
