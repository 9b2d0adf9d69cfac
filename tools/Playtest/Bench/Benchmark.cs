using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zerlith.Content.Gates;
using Zerlith.Content.Hazards;
using Zerlith.Content.Scenes;
using Zerlith.Content.Units;
using Zerlith.Desktop.Rendering;
using Zerlith.Desktop.Window;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Gates;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Obstacles;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Playtest.Acting;
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Seeing;

namespace Zerlith.Playtest.Bench;

/// <summary>The benchmark's last line.</summary>
public sealed record BenchReport
{
    [JsonPropertyName("step_ms")] public Dictionary<string, double> StepMs { get; init; } = new();
    [JsonPropertyName("step_ms_p99")] public Dictionary<string, double> StepMsP99 { get; init; } = new();
    /// <summary>The median step's cost shared out over the runners, in microseconds: flat when the step scales well.</summary>
    [JsonPropertyName("step_us_per_runner")] public Dictionary<string, double> StepUsPerRunner { get; init; } = new();
    [JsonPropertyName("alloc_bytes_per_frame")] public long AllocBytesPerFrame { get; init; }
    /// <summary>The backward road by crowd: the crowd shooting, imps coming after it all the while.</summary>
    [JsonPropertyName("backward_step_ms")] public Dictionary<string, double> BackwardStepMs { get; init; } = new();
    [JsonPropertyName("backward_step_us_per_runner")] public Dictionary<string, double> BackwardStepUsPerRunner { get; init; } = new();
    [JsonPropertyName("backward_chasers")] public Dictionary<string, double> BackwardChasers { get; init; } = new();
    [JsonPropertyName("backward_alloc_bytes_per_frame")] public long BackwardAllocBytesPerFrame { get; init; }
    [JsonPropertyName("level_build_ms")] public double LevelBuildMs { get; init; }
    /// <summary>The menu's step while the event log sends to a server that never answers, beside a run with no server.</summary>
    [JsonPropertyName("event_log_step_ms")] public Dictionary<string, double> EventLogStepMs { get; init; } = new();
    [JsonPropertyName("event_log_step_ms_p99")] public Dictionary<string, double> EventLogStepMsP99 { get; init; } = new();
    [JsonPropertyName("triangles"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? Triangles { get; init; }
    [JsonPropertyName("draw_calls"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? DrawCalls { get; init; }
    [JsonPropertyName("shadow_triangles"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? ShadowTriangles { get; init; }
    [JsonPropertyName("shadow_draw_calls"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? ShadowDrawCalls { get; init; }
    /// <summary>Pictures a second of the road with 60 runners, drawing only: the game's steps are not in it.</summary>
    [JsonPropertyName("fps"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? Fps { get; init; }
    [JsonPropertyName("fps_300"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? Fps300 { get; init; }
    [JsonPropertyName("board_fps"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? BoardFps { get; init; }
    /// <summary>The road picture's time by pass, each pass waited for on its own, in milliseconds.</summary>
    [JsonPropertyName("pass_ms"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public Dictionary<string, double>? PassMs { get; init; }
    [JsonPropertyName("board_pass_ms"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public Dictionary<string, double>? BoardPassMs { get; init; }
    [JsonPropertyName("first_frame_ms"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? FirstFrameMs { get; init; }
    [JsonPropertyName("peak_mb"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public double? PeakMb { get; init; }
    [JsonPropertyName("errors")] public int Errors { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this);
}

/// <summary>
/// Fixed scenes, measured as the shipped game runs: a crowd of 30, 127 and 300 running the first road while a thumb
/// sweeps it from side to side, the garbage one frame of it leaves, the building of a level, and, in a window, the
/// drawing of the road with 60 and 300 runners and of the board, pass by pass.
/// </summary>
public static class Benchmark
{
    public static readonly int[] Crowds = [30, 127, 300];
    /// <summary>The crowds take turns in short runs, so that the machine's moods fall on all of them alike.</summary>
    const int WarmFrames = 90, Rounds = 8, FramesPerRound = 60, Builds = 5;
    const int Pictures = 120, TimedPictures = 30;

    static string Key(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static BenchReport Run(bool window, TextWriter log)
    {
        int errors = 0;
        // The window comes first, so that its first picture pays for compiling the game as a player's does.
        var drawn = window ? Drawing(() => errors++, log) : null;

        var steps = new Dictionary<string, double>();
        var p99 = new Dictionary<string, double>();
        var perRunner = new Dictionary<string, double>();
        var scenes = Crowds.Select(size => new CrowdScene(size, () => errors++)).ToList();
        var times = scenes.Select(_ => new List<double>(Rounds * FramesPerRound)).ToList();
        var bytes = new long[scenes.Count];
        try
        {
            // A first round that is not counted, so that no crowd pays for compiling the game's steps.
            foreach (var scene in scenes) scene.Measure(FramesPerRound, out _);
            for (int round = 0; round < Rounds; round++)
                for (int i = 0; i < scenes.Count; i++)
                {
                    times[i].AddRange(scenes[i].Measure(FramesPerRound, out long b));
                    bytes[i] += b;
                }
            for (int i = 0; i < scenes.Count; i++)
            {
                string key = Key(Crowds[i]);
                steps[key] = Math.Round(Percentile(times[i], 0.5), 3);
                p99[key] = Math.Round(Percentile(times[i], 0.99), 3);
                perRunner[key] = Math.Round(1000 * steps[key] / Math.Max(1, scenes[i].Runners), 2);
                log.WriteLine($"crowd {Crowds[i]} ({scenes[i].Runners} runners): median {steps[key]} ms, {bytes[i] / times[i].Count} B a frame");
            }
        }
        finally
        {
            foreach (var scene in scenes) scene.Dispose();
        }

        var backward = MeasureBackward(() => errors++, log);

        var eventLog = EventLogBench.Measure(() => errors++, log);

        double build;
        using (var scene = new CrowdScene(1, () => errors++, startRun: false)) build = scene.BuildLevel(Builds);

        var report = new BenchReport
        {
            StepMs = steps, StepMsP99 = p99, StepUsPerRunner = perRunner,
            AllocBytesPerFrame = bytes[Array.IndexOf(Crowds, 127)] / times[Array.IndexOf(Crowds, 127)].Count,
            LevelBuildMs = Math.Round(build, 2),
            BackwardStepMs = backward.Steps, BackwardStepUsPerRunner = backward.PerRunner, BackwardChasers = backward.Chasers,
            BackwardAllocBytesPerFrame = backward.Bytes,
            EventLogStepMs = eventLog.Median, EventLogStepMsP99 = eventLog.P99,
        };
        if (drawn != null) report = drawn(report);
        return report with { Errors = errors };
    }

    /// <summary>
    /// The same crowds on the first backward road, with a steady stream of imps sent after them, three every half
    /// second, and the crowd's arrows in the air: the median step, per runner, the imps alive on average, and the
    /// bytes a frame of the middle crowd.
    /// </summary>
    static (Dictionary<string, double> Steps, Dictionary<string, double> PerRunner, Dictionary<string, double> Chasers, long Bytes) MeasureBackward(Action error, TextWriter log)
    {
        var steps = new Dictionary<string, double>();
        var perRunner = new Dictionary<string, double>();
        var chasers = new Dictionary<string, double>();
        var scenes = Crowds.Select(size => new CrowdScene(size, error, backward: true)).ToList();
        var times = scenes.Select(_ => new List<double>(Rounds * FramesPerRound)).ToList();
        var alive = new double[scenes.Count];
        var bytes = new long[scenes.Count];
        try
        {
            // Warmed well past an arrow's lifetime, so that the pools have grown to what each crowd keeps in the air and
            // the bytes measured are a steady frame's rather than the pools filling.
            foreach (var scene in scenes) scene.Measure(FramesPerRound * 8, out _);
            for (int round = 0; round < Rounds; round++)
                for (int i = 0; i < scenes.Count; i++)
                {
                    times[i].AddRange(scenes[i].Measure(FramesPerRound, out long b));
                    bytes[i] += b;
                    alive[i] += scenes[i].Chasers;
                }
            for (int i = 0; i < scenes.Count; i++)
            {
                string key = Key(Crowds[i]);
                steps[key] = Math.Round(Percentile(times[i], 0.5), 3);
                perRunner[key] = Math.Round(1000 * steps[key] / Math.Max(1, scenes[i].Runners), 2);
                chasers[key] = Math.Round(alive[i] / Rounds, 1);
                log.WriteLine($"backward crowd {Crowds[i]} ({scenes[i].Runners} runners, {chasers[key]} imps): median {steps[key]} ms, {bytes[i] / times[i].Count} B a frame");
            }
        }
        finally
        {
            foreach (var scene in scenes) scene.Dispose();
        }
        int middle = Array.IndexOf(Crowds, 127);
        return (steps, perRunner, chasers, bytes[middle] / times[middle].Count);
    }

    internal static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    /// <summary>The road with 60 and with 300 runners and the board after it, drawn in a 540 × 960 window.</summary>
    static Func<BenchReport, BenchReport> Drawing(Action error, TextWriter log)
    {
        var clock = Stopwatch.StartNew();
        using var window = GlWindow.Open("Zerlith bench", 540, 960);
        using var renderer = new SceneRenderer(window.Gl);
        using var overlay = new UiOverlay(window.Samples);
        var timer = new PassTimer(window.Gl);
        var shown = new WindowPicture(renderer, overlay);

        void Picture(World world, bool timed)
        {
            world.Enter();
            if (timed) timer.Begin();
            renderer.Timer = timed ? timer : null;
            var (w, h) = window.PixelSize;
            var target = new RenderTarget(0, Letterbox.Fit(w, h));
            shown.Draw(world, target);
            window.Swap();
            if (timed) timer.Mark(RenderPass.Present);
        }

        // Steps run between pictures, as in the game, but only the drawing is timed.
        (double Fps, Dictionary<string, double> Passes) Measure(CrowdScene scene)
        {
            for (int i = 0; i < 10; i++) { scene.Step(); Picture(scene.World, false); }
            double drawing = 0;
            for (int i = 0; i < Pictures; i++)
            {
                scene.Step();
                window.Gl.Finish();
                long start = Stopwatch.GetTimestamp();
                Picture(scene.World, false);
                window.Gl.Finish();
                drawing += Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            timer.Clear();
            for (int i = 0; i < TimedPictures; i++) { scene.Step(); Picture(scene.World, true); }
            log.WriteLine($"the interface was drawn {overlay.Redraws} times in all");
            var passes = Enum.GetValues<RenderPass>().ToDictionary(p => p.ToString().ToLowerInvariant(), p => Math.Round(timer.Milliseconds(p), 2));
            return (Math.Round(Pictures * 1000 / drawing, 1), passes);
        }

        double first;
        (double Fps, Dictionary<string, double> Passes) road, large, board;
        RenderStats stats;
        using (var scene = new CrowdScene(60, error))
        {
            Picture(scene.World, false);
            window.Gl.Finish();
            first = clock.Elapsed.TotalMilliseconds;
            road = Measure(scene);
            var s = RenderStats.Of(scene.World);
            stats = new RenderStats { Triangles = s.Triangles, DrawCalls = s.DrawCalls, ShadowTriangles = s.ShadowTriangles, ShadowDrawCalls = s.ShadowDrawCalls };
            log.WriteLine($"road, 60 runners: {road.Fps} pictures a second");
        }
        using (var scene = new CrowdScene(300, error)) large = Measure(scene);
        log.WriteLine($"road, 300 runners: {large.Fps} pictures a second");
        using (var scene = new CrowdScene(60, error))
        {
            scene.RunToBoard();
            board = Measure(scene);
        }
        log.WriteLine($"board: {board.Fps} pictures a second");

        return report => report with
        {
            Triangles = stats.Triangles,
            DrawCalls = stats.DrawCalls,
            ShadowTriangles = stats.ShadowTriangles,
            ShadowDrawCalls = stats.ShadowDrawCalls,
            Fps = road.Fps,
            Fps300 = large.Fps,
            BoardFps = board.Fps,
            PassMs = road.Passes,
            BoardPassMs = board.Passes,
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
        const int SplashFramesAtMost = 20 * World.FramesPerSecond;
        readonly string data = Path.Combine(Path.GetTempPath(), "zerlith-bench-" + Path.GetRandomFileName());
        readonly FrameClock clock = new();
        readonly Steering steering;
        float side = 4;

        public CrowdScene(int size, Action error, bool startRun = true, bool backward = false)
        {
            World = GameBoot.Start(new BootOptions(data) { Clock = clock, AlsoLog = l => { if (l.StartsWith("error", StringComparison.Ordinal)) { error(); Console.Error.WriteLine(l); } } });
            var screen = new Screen(World);
            var finger = new Finger(screen);
            steering = new Steering(screen, finger);
            // The game opens behind its splash; the scene is measured from the menu on.
            // The splash is made in the first frame.
            World.Step();
            for (int i = 0; i < SplashFramesAtMost && World.Find<SplashLoadingCtr>() != null; i++) World.Step();
            World.Run(0.2f);
            if (backward)
            {
                Progression.NextMode = GAMEMODE.BACKWARD;
                GameManager.Instance!.CreateLevel();
                World.Run(0.2f);
            }
            if (!startRun) return;

            if (!finger.Tap(UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!.startButton)) throw new InvalidOperationException("play cannot be pressed");
            for (int i = 0; i < Finger.TapFrames + 2; i++) { finger.Tick(); Step(); }
            if (GameManager.GameState != GameState.INGAME) throw new InvalidOperationException("the level did not start");

            var crowd = CrowdController.Instance!;
            var pair = GateKit.Pair(LevelController.Instance!.GameObject, new Vector3(0, -50, 0), 0, Gate.Add(size - crowd.crowd.Count), Gate.Add(0),
                [UnitCatalogue.Ally(ChessType.MELEE, 1), UnitCatalogue.Ally(ChessType.RANGER, 1)]);
            var gate = pair.GetComponentsInChildren<GateItem>()[0];
            gate.disableGate = gate.otherGate.disableGate = true;
            gate.Spawn(crowd);
            pair.Destroy();
            // The crowd keeps its size while it is measured: the road's own gates, recruits and pickups go.
            foreach (var other in World.FindAll<GateItem>()) (other.Transform.Parent ?? other.Transform).GameObject.Destroy();
            foreach (var waiting in World.FindAll<AllyRunner>().Where(r => !r.collected)) waiting.GameObject.Destroy();
            foreach (var key in World.FindAll<ItemGift>()) key.GameObject.Destroy();
            foreach (var weapon in World.FindAll<GroundWeapon>()) weapon.GameObject.Destroy();
            if (backward) EnemyFactory.Instance!.PrepareLevel([], [new Wave { spawnCount = int.MaxValue, spawnTime = 0.5f, waveInfos = [new EnemyInWave(3, 1)] }]);
            else StandHazardsBeside(crowd.Transform.Position.Z);
            for (int i = 0; i < WarmFrames; i++) Step();
        }

        /// <summary>
        /// The road's own hazards would thin the crowd being measured; in their place every hazard there is stands
        /// along the road just past its kerbs, working as it does on a road, so that their cost is in every frame.
        /// </summary>
        void StandHazardsBeside(float from)
        {
            foreach (var module in World.FindAll<ItemMapModel>())
                foreach (var piece in module.Transform.Children.Select(c => c.GameObject).ToList())
                    if (HazardCatalogue.IsHazard(piece))
                        piece.Destroy();
            var level = LevelController.Instance!.GameObject;
            for (int i = 0; i < HazardCatalogue.Count; i++)
                HazardCatalogue.Build(i, level, new Vector3(i % 2 == 0 ? -HazardSide : HazardSide, 0, from + 20 + i * 9));
        }

        const float HazardSide = 26;

        public World World { get; }
        public int Chasers
        {
            get { World.Enter(); return EnemyFactory.Instance?.chasers.Count ?? 0; }
        }
        public int Runners
        {
            get { World.Enter(); return CrowdController.Instance?.crowd.Count ?? 0; }
        }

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

        /// <summary>Runs on to the end of the road and waits there until the board stands still before the camera.</summary>
        public void RunToBoard()
        {
            var screen = new Screen(World);
            Vector3? eye = null;
            int still = 0;
            for (int i = 0; i < 60 * 120; i++)
            {
                Step();
                var board = GameManager.BattleState == BattleState.PREPARE ? Board.Look(World, screen) : null;
                still = board != null && board.Eye == eye ? still + 1 : 0;
                eye = board?.Eye;
                if (still >= 30) return;
            }
            throw new InvalidOperationException("the board never came");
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
