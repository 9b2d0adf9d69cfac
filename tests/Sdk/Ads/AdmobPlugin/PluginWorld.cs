using Microsoft.Extensions.Time.Testing;
using Zerlith.Engine;
using Zerlith.Platform.Java;
using Zerlith.Sdk.Ads.AdmobPlugin;
using Zerlith.Sdk.Ads.Queue;

namespace Zerlith.Tests.Sdk.Ads.AdmobPlugin;

/// <summary>
/// A world with the Java bridge, the ad callback queue and the AdMob bridge, over a scripted plug-in unless the
/// story leaves it out, and whatever else the story puts in its scene. Frames move the wall clock with them. Disposing it fails the test on any logged exception
/// that the story did not declare.
/// </summary>
public sealed class PluginWorld : IDisposable
{
    int expectedExceptions;

    public PluginWorld(bool withPlugin = true, bool withQueue = true, Action? scene = null)
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 9, 0, 0, TimeSpan.Zero));
        World = new World(new WorldOptions { Seed = 1, Clock = Clock, LogSink = line => { lock (Lines) Lines.Add(line); } });
        World.Enter();
        Java = new JavaBridge(World);
        World.Services.Add(Java);
        World.AddSystem(Java);
        EnginePlayer.Register(Java);
        if (withPlugin) Plugin = ScriptedAdmob.Register(Java);
        using (World.Construct())
        {
            if (withQueue) new GameObject("AdsProcessCB").Add<AdsProcessCB>();
            Bridge = new GameObject("Bridge").Add<AdsAdmobMyBridge>();
            scene?.Invoke();
        }
    }

    public World World { get; }
    public FakeTimeProvider Clock { get; }
    public JavaBridge Java { get; }
    public ScriptedAdmob? Plugin { get; }
    public AdsAdmobMyBridge Bridge { get; }
    public List<string> Lines { get; } = new();

    public void Step(int frames = 1)
    {
        World.Enter();
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(World.FrameTime));
            World.Step();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds * World.FramesPerSecond - 0.0001f));

    public void ExpectExceptions(int count) => expectedExceptions = count;

    public void Dispose()
    {
        int exceptions = World.Log.Exceptions;
        World.Dispose();
        if (exceptions != expectedExceptions)
            throw new Xunit.Sdk.XunitException($"The world logged {exceptions} exceptions, not {expectedExceptions}:\n" + string.Join("\n", Lines));
    }
}
