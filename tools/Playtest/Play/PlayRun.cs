using System.Globalization;
using Silk.NET.OpenGL;
using Zerlith.Content.Scenes;
using Zerlith.Desktop.Launch;
using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.StandIns;
using Zerlith.Playtest.Pictures;

namespace Zerlith.Playtest.Play;

/// <summary>Runs a play session: headless over a fresh data folder as fast as the machine goes, or in the real window.</summary>
public static class PlayRun
{
    /// <returns>The run's report, or null when the data folder could not be had, which is said on <paramref name="error"/>.</returns>
    public static PlayReport? Headless(PlayOptions options, TextWriter error)
    {
        string data = options.DataPath ?? Path.Combine(Path.GetTempPath(), "zerlith-play-" + Path.GetRandomFileName());
        // The same lock as the window game's, so that the two never play over one folder at once.
        using var folderLock = InstanceLock.TryTake(data, out var refusal);
        if (folderLock == null)
        {
            error.WriteLine($"playtest: {refusal}");
            return null;
        }
        var session = Session(options);
        var clock = new FrameClock();
        var world = GameBoot.Start(new BootOptions(data) { Scene = options.Scene, InstallStandIns = StandInKit.Install, Seed = options.Seed, Clock = clock, AlsoLog = session.Log });
        Photographer? camera = null;
        try
        {
            session.Attach(world);
            if (options.ShotsPath != null) camera = new Photographer(540, 960);
            while (session.BeforeStep())
            {
                clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / World.FramesPerSecond));
                Phone.Step(world);
                session.AfterStep();
                if (camera != null && ShotDue(session)) camera.Save(world, ShotPath(options.ShotsPath!, session));
            }
            return session.Report();
        }
        finally
        {
            camera?.Dispose();
            world.Dispose();
            if (options.DataPath == null)
                try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <returns>The run's report, or null when the game refused to start, which it has said itself.</returns>
    public static PlayReport? Windowed(PlayOptions options)
    {
        string data = options.DataPath ?? Path.Combine(Path.GetTempPath(), "zerlith-play-" + Path.GetRandomFileName());
        var driver = new WindowDriver(Session(options));
        int code = DesktopApp.Run(new LaunchOptions(data, options.Seed, options.Scene, Debug: false), driver);
        if (code != 0) return null;
        return driver.Report ?? throw new InvalidOperationException("the game never ran a frame");
    }

    /// <summary>The treasure hunt is a scene of its own, with a player of its own.</summary>
    static Session Session(PlayOptions options) =>
        options.Scene == SceneName.TreasureHunt ? new HuntSession(options) : new PlaySession(options);

    static bool ShotDue(Session s) => s.StateChanged || s.Frames % s.Options.ShotEvery == 0;

    static string ShotPath(string folder, Session s) =>
        Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"frame-{s.Frames:000000}.png"));

    /// <summary>The session inside the window's loop; it reports when the run is over or the window closes.</summary>
    sealed class WindowDriver(Session session) : ILoopDriver
    {
        bool attached, shotOwed;

        public PlayReport? Report { get; private set; }

        public void Log(string line) => session.Log(line);

        public bool BeforeStep(World world)
        {
            if (!attached) { session.Attach(world); attached = true; }
            else
            {
                session.AfterStep();
                shotOwed |= session.Options.ShotsPath != null && ShotDue(session);
            }
            return session.BeforeStep();
        }

        public void Closed(World world)
        {
            if (!attached) return;
            session.Close();
            Report = session.Report();
        }

        public void AfterPicture(World world, GL gl, int width, int height)
        {
            if (!shotOwed) return;
            shotOwed = false;
            Photographer.WritePng(ReadBack(gl, width, height), width, height, ShotPath(session.Options.ShotsPath!, session));
        }

        static unsafe byte[] ReadBack(GL gl, int width, int height)
        {
            var bottomUp = new byte[width * height * 4];
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
            gl.ReadBuffer(ReadBufferMode.Back);
            gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
            fixed (byte* p = bottomUp) gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
            var topDown = new byte[bottomUp.Length];
            int row = width * 4;
            for (int y = 0; y < height; y++) Array.Copy(bottomUp, (height - 1 - y) * row, topDown, y * row, row);
            return topDown;
        }
    }
}
