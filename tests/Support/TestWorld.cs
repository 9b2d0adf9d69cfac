/*
 * Pairs an engine world with a fake clock that starts at a fixed instant and a list that collects
 * its log; the constructor enters the world once, and Step and Run rely on that.
 */
using Microsoft.Extensions.Time.Testing;
using Zerlith.Engine;

namespace Zerlith.Tests.Support;

/// <summary>A bare world for the engine's own tests. Disposing it fails the test if anything logged an exception.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(int seed = 1)
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 9, 0, 0, TimeSpan.Zero));
        // Lines already exists here, because property initialisers run before the constructor
        // body.
        World = new World(new WorldOptions { Seed = seed, Clock = Clock, LogSink = Lines.Add });
        World.Enter();
    }

    public World World { get; }
    public FakeTimeProvider Clock { get; }
    public List<string> Lines { get; } = new();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step();
    }

    public void Run(float seconds) => World.Run(seconds);

    public void Dispose()
    {
        int exceptions = World.Log.Exceptions;
        World.Dispose();
        // The count taken before disposal decides the failure; Lines only supplies the message,
        // through a case-sensitive match.
        if (exceptions > 0)
            throw new Xunit.Sdk.XunitException("The world logged exceptions:\n" + string.Join("\n", Lines.Where(l => l.Contains("exception"))));
    }
}
