using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zerlith.Content.Gates;
using Zerlith.Content.Scenes;
using Zerlith.Content.Units;
using Zerlith.Desktop.Rendering;
using Zerlith.Desktop.Window;
using Zerlith.Engine;
using Zerlith.Gameplay.Game;
using Zerlith.Playtest.Acting;
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Seeing;

namespace Zerlith.Playtest.Bench;

/// <summary>The benchmark's last line.</summary>
public sealed record BenchReport
{
    [JsonPropertyName("step_ms")] public Dictionary<string, double> StepMs { get; init; } = new();
    [JsonPropertyName("step_ms_p99")] public Dictionary<string, double> StepMsP99 { get; init; } = new();
    [JsonPropertyName("alloc_bytes_per_frame")] public long AllocBytesPerFrame { get; init; }
    [JsonPropertyName("level_build_ms")] public double LevelBuildMs { get; init; }
    [JsonPropertyName("triangles"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? Triangles { get; init; }
    [JsonPropertyName("draw_calls"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? DrawCalls { get; init; }
    [JsonPropertyName("fps"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? Fps { get; init; }
    [JsonPropertyName("first_frame_ms"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? FirstFrameMs { get; init; }
    [JsonPropertyName("peak_mb"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? PeakMb { get; init; }
    [JsonPropertyName("errors")] public int Errors { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this);
}

/// <summary>
/// Fixed scenes, measured: a crowd of 30, 127 and 300 running the first road while a thumb sweeps it from side to
/// side, the garbage one frame of it leaves, the building of a level, and, in a window, the drawing of 60 runners.
/// </summary>
public static class Benchmark
{
    public static readonly int[] Crowds = [30, 127, 300];
    const int WarmFrames = 90, MeasuredFrames = 480, Builds = 5;

    public static BenchReport Run(bool window, TextWriter log)
    {
        int errors = 0;
        var steps = new Dictionary<string, double>();
        var p99 = new Dictionary<string, double>();
        long alloc = 0;
        // A first scene that is not counted, so that the first measured crowd does not pay for compiling the game.
        using (var warm = new CrowdScene(Crowds[0], () => errors++)) warm.Measure(MeasuredFrames / 2, out _);
        foreach (int size in Crowds)
        {
            using var scene = new CrowdScene(size, () => errors++);
            var times = scene.Measure(MeasuredFrames, out long bytes);
            steps[size.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Math.Round(Percentile(times, 0.5), 3);
            p99[size.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Math.Round(Percentile(times, 0.99), 3);
            if (size == 127) alloc = bytes / MeasuredFrames;
            log.WriteLine($"crowd {size} ({scene.Runners} runners): median {steps[size.ToString(System.Globalization.CultureInfo.InvariantCulture)]} ms");
        }

        double build;
        using (var scene = new CrowdScene(1, () => errors++, startRun: false)) build = scene.BuildLevel(Builds);

        var report = new BenchReport { StepMs = steps, StepMsP99 = p99, AllocBytesPerFrame = alloc, LevelBuildMs = Math.Round(build, 2) };
        if (window) report = Drawing(report, () => errors++);
        return report with { Errors = errors };
    }

    static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    /// <summary>60 runners drawn in a 540 × 960 window as fast as the machine draws them.</summary>
    static BenchReport Drawing(BenchReport report, Action error)
    {
        var clock = Stopwatch.StartNew();
        using var window = GlWindow.Open("Zerlith bench", 540, 960);
        using var scene = new CrowdScene(60, error);
        using var renderer = new SceneRenderer(window.Gl);
        using var overlay = new UiOverlay(window.Samples);
        void Picture()
        {
            scene.World.Enter();
            var (w, h) = window.PixelSize;
            var target = new RenderTarget(0, Letterbox.Fit(w, h));
            renderer.Render(scene.World, target);
            overlay.Draw(scene.World, target);
            window.Swap();
        }
        Picture();
        window.Gl.Finish();
        double first = clock.Elapsed.TotalMilliseconds;

        const int pictures = 240;
        var timer = Stopwatch.StartNew();
        for (int i = 0; i < pictures; i++)
        {
            scene.Step();
            Picture();
        }
        window.Gl.Finish();
        double fps = pictures / timer.Elapsed.TotalSeconds;
        var stats = RenderStats.Of(scene.World);
        return report with
        {
            Triangles = stats.Triangles,
            DrawCalls = stats.DrawCalls,
            Fps = Math.Round(fps, 1),
            FirstFrameMs = Math.Round(first, 1),
            PeakMb = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024), 1),
        };
    }

    /// <summary>
    /// The shipped game on its first road with the crowd grown to a size by one of the game's own gates, spent as a
    /// runner would spend it, and a thumb that keeps steering the crowd from one side of the road to the other.
    /// </summary>
    sealed class CrowdScene : IDisposable
    {
        readonly string data = Path.Combine(Path.GetTempPath(), "zerlith-bench-" + Path.GetRandomFileName());
        readonly FrameClock clock = new();
        readonly Steering steering;
        float side = 4;

        public CrowdScene(int size, Action error, bool startRun = true)
        {
            World = GameBoot.Start(new BootOptions(data) { Clock = clock, AlsoLog = l => { if (l.StartsWith("error", StringComparison.Ordinal)) { error(); Console.Error.WriteLine(l); } } });
            var screen = new Screen(World);
            var finger = new Finger(screen);
            steering = new Steering(screen, finger);
            World.Run(0.2f);
            if (!startRun) return;

            if (!finger.Tap(UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!.startButton)) throw new InvalidOperationException("play cannot be pressed");
            for (int i = 0; i < Finger.TapFrames + 2; i++) { finger.Tick(); Step(); }
            if (GameManager.GameState != GameState.INGAME) throw new InvalidOperationException("the level did not start");

            var crowd = CrowdController.Instance!;
            var pair = GateKit.Pair(LevelController.Instance!.GameObject, new Vector3(0, -50, 0), 0, Gate.Add(size - crowd.crowd.Count), Gate.Add(0),
                [UnitCatalogue.Ally(ChessType.MELEE, 1), UnitCatalogue.Ally(ChessType.RANGER, 1)]);
            var gate = pair.GetComponentsInChildren<GateItem>()[0];
            // The measured crowd is larger than a road's gates allow; the cap is a rule of the roads, not of the gate.
            gate.crowdCap = int.MaxValue;
            gate.disableGate = gate.otherGate.disableGate = true;
            gate.Spawn(crowd);
            pair.Destroy();
            // The crowd keeps its size while it is measured: the road's own gates, recruits and pickups go.
            foreach (var other in World.FindAll<GateItem>()) (other.Transform.Parent ?? other.Transform).GameObject.Destroy();
            foreach (var waiting in World.FindAll<AllyRunner>().Where(r => !r.collected)) waiting.GameObject.Destroy();
            foreach (var key in World.FindAll<ItemGift>()) key.GameObject.Destroy();
            foreach (var weapon in World.FindAll<GroundWeapon>()) weapon.GameObject.Destroy();
            for (int i = 0; i < WarmFrames; i++) Step();
        }

        public World World { get; }
        public int Runners => CrowdController.Instance?.crowd.Count ?? 0;

        public void Step()
        {
            Steer();
            World.Step();
        }

        // The thumb's own thinking is the player's, not the game's: it stays out of what is measured.
        void Steer()
        {
            World.Enter();
            if (GameManager.GameState == GameState.INGAME && Road.Look(World) is { } road)
            {
                if (MathF.Abs(road.Middle - side) < 0.5f) side = -side;
                steering.Toward(road, Math.Clamp(side, -MathF.Max(0, 6 - road.HalfSpan), MathF.Max(0, 6 - road.HalfSpan)));
            }
            clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / World.FramesPerSecond));
        }

        public List<double> Measure(int frames, out long allocated)
        {
            var times = new List<double>(frames);
            allocated = 0;
            for (int i = 0; i < frames; i++)
            {
                Steer();
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                World.Step();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            }
            return times;
        }

        /// <summary>The median time of building the level behind the menu, over several builds.</summary>
        public double BuildLevel(int builds)
        {
            var times = new List<double>();
            for (int i = 0; i < builds; i++)
            {
                World.Enter();
                long start = Stopwatch.GetTimestamp();
                GameManager.Instance!.CreateLevel();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                World.Run(0.1f);
            }
            return Percentile(times, 0.5);
        }

        public void Dispose()
        {
            World.Dispose();
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
