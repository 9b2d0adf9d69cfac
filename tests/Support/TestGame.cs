using Microsoft.Extensions.Time.Testing;
using Zerlith.Content.Scenes;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Platform.Files;
using Zerlith.Sdk.Services.Startup;
using Zerlith.StandIns;

namespace Zerlith.Tests.Support;

/// <summary>
/// The shipped game in a world of its own, over a data folder of its own, on a fake wall clock. Disposing it
/// deletes the folder and fails the test if anything logged an exception or an error.
/// </summary>
public sealed class TestGame : IDisposable
{
    bool keepFolder;

    readonly bool standIns;

    readonly bool splash;

    readonly bool debug;

    TestGame(string dataPath, int seed, bool standIns, bool splash, bool debug = false)
    {
        this.debug = debug;
        this.splash = splash;
        DataPath = dataPath;
        this.standIns = standIns;
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 9, 0, 0, TimeSpan.Zero));
        World = GameBoot.Start(new BootOptions(dataPath)
        {
            Seed = seed, Clock = Clock, AlsoLog = Lines.Add, InstallStandIns = standIns ? StandInKit.Install : null, Debug = debug,
        });
        // Stories of the game itself start where the splash has handed over; those of the splash ask for it.
        if (!splash && World.Find<SDKManager>() is { } sdk) sdk.flagShowSplashLoading = 0;
    }

    /// <summary>
    /// Starts the game over a new data folder; <paramref name="prepare"/> may put files in it first. With
    /// <paramref name="standIns"/> the desktop's stand-ins answer for the plug-ins, as in the program. Without
    /// <paramref name="splash"/> loading ends on the first frame, as though the splash had already run. A
    /// <paramref name="debug"/> run has the makers' tools in its scene.
    /// </summary>
    public static TestGame Fresh(Action<DataFolder>? prepare = null, int seed = 1, bool standIns = false, bool splash = false, bool debug = false)
    {
        var path = Path.Combine(Path.GetTempPath(), "zerlith-test-" + Path.GetRandomFileName());
        prepare?.Invoke(new DataFolder(path));
        return new TestGame(path, seed, standIns, splash, debug);
    }

    public World World { get; }
    public FakeTimeProvider Clock { get; }
    public string DataPath { get; }
    public DataFolder Data => new(DataPath);
    public List<string> Lines { get; } = new();

    public GameManager Manager => World.Find<GameManager>() ?? throw new InvalidOperationException("no GameManager");

    public void Step(int frames = 1)
    {
        World.Enter();
        for (int i = 0; i < frames; i++) World.Step();
    }

    public void Run(float seconds)
    {
        World.Enter();
        World.Run(seconds);
    }

    /// <summary>Ends this run and starts the application again over the same data folder.</summary>
    public TestGame Restart(int seed = 1)
    {
        keepFolder = true;
        Dispose();
        return new TestGame(DataPath, seed, standIns, splash, debug);
    }

    readonly HashSet<string> expected = new();

    /// <summary>Declares an error line that the story provokes on purpose.</summary>
    public void Expect(string errorLine) => expected.Add(errorLine);

    public void Dispose()
    {
        World.Dispose();
        if (!keepFolder)
            try { Directory.Delete(DataPath, recursive: true); } catch (IOException) { }
        var errors = Lines.Where(l => l.StartsWith("error", StringComparison.Ordinal) && !expected.Contains(l)).ToList();
        if (errors.Count > 0)
            throw new Xunit.Sdk.XunitException("The game logged errors:\n" + string.Join("\n", errors));
    }
}
