using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Zerlith.Content.Scenes;
using Zerlith.Desktop.Input;
using Zerlith.Desktop.Rendering;
using Zerlith.Desktop.Sound;
using Zerlith.Desktop.Window;
using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Platform.Preferences;
using Zerlith.StandIns;
using Zerlith.StandIns.Ads;
using static SDL.SDL3;

namespace Zerlith.Desktop.Launch;

/// <summary>
/// The program's run: takes the data folder, opens the window, boots the game and drives it at a fixed 60 Hz,
/// drawing after the steps that are due, at most as often as it steps, until the window closes or the process is asked to stop.
/// </summary>
public sealed unsafe class DesktopApp : IDisposable
{
    readonly GlWindow window;
    readonly World world;
    readonly SceneRenderer renderer;
    readonly UiOverlay overlay;
    readonly WindowPicture picture;
    readonly SoundOutput sound;
    readonly PointerInput pointer;
    readonly ILoopDriver? driver;
    volatile bool quit;
    bool minimizedPause;
    /// <summary>The window's picture was lost or resized, so the next one is shown even if nothing in it changed.</summary>
    bool exposed = true;

    DesktopApp(GlWindow window, World world, ILoopDriver? driver)
    {
        this.window = window;
        this.world = world;
        this.driver = driver;
        renderer = new SceneRenderer(window.Gl);
        overlay = new UiOverlay(window.Samples);
        picture = new WindowPicture(renderer, overlay);
        sound = SoundOutput.Open(world.Log);
        pointer = new PointerInput(world);
        world.Services.Add(new ScreenCapture());
        if (!window.TryVsync()) world.Log.Info("window: vsync was refused; pictures are paced by the clock");
    }

    public static int Run(LaunchOptions options) => Run(options, null);

    /// <param name="driver">Something that plays along from inside the loop (a scripted player), or none.</param>
    public static int Run(LaunchOptions options, ILoopDriver? driver)
    {
        using var folderLock = InstanceLock.TryTake(options.DataPath, out var refusal);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"zerlith: {refusal}");
            return 1;
        }

        GlWindow window;
        try
        {
            GlWindow.InitVideo();
            var (w, h) = GlWindow.PhoneSizeForDisplay();
            window = GlWindow.Open("Zerlith", w, h);
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"zerlith: {e.Message}");
            return 1;
        }

        var world = GameBoot.Start(new BootOptions(options.DataPath)
        {
            Seed = options.Seed,
            Scene = options.Scene,
            Debug = options.Debug,
            InstallStandIns = StandInKit.Install,
            AlsoLog = driver != null ? driver.Log : options.Debug ? Console.Error.WriteLine : Terminal,
        });
        using var app = new DesktopApp(window, world, driver);
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, app.OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, app.OnSignal);
        app.Loop();
        driver?.Closed(world);
        return 0;
    }

    /// <summary>
    /// Without --debug the terminal hears only warnings and errors, one line each: game.log may be the very file
    /// that cannot be written, and a person who started the game from a terminal looks there first.
    /// </summary>
    static void Terminal(string line)
    {
        if (!line.StartsWith("warning: ", StringComparison.Ordinal) && !line.StartsWith("error: ", StringComparison.Ordinal)) return;
        int end = line.IndexOf('\n');
        Console.Error.WriteLine("zerlith: " + (end < 0 ? line : line[..end].TrimEnd()));
    }

    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        quit = true;
    }

    void Loop()
    {
        var clock = Stopwatch.StartNew();
        double last = clock.Elapsed.TotalSeconds, carry = 0;
        var mixer = world.System<AudioMixer>();
        // The game may end itself as well (World.Quit): the loop stops and the window closes.
        while (!quit && !world.QuitRequested)
        {
            PumpEvents();
            if (quit) break;
            sound.SetPaused(world.Paused);
            if (minimizedPause)
            {
                // Nothing runs while minimised; the clock restarts on return instead of catching up.
                SDL_WaitEventTimeout(null, 100);
                last = clock.Elapsed.TotalSeconds;
                carry = 0;
                continue;
            }

            double now = clock.Elapsed.TotalSeconds;
            (int steps, carry) = FrameSchedule.Advance(carry, now - last);
            last = now;
            if (steps == 0)
            {
                sound.Pump(mixer);
                Thread.Sleep(1);
                continue;
            }
            for (int i = 0; i < steps && !quit && !world.QuitRequested; i++)
            {
                if (driver != null && !driver.BeforeStep(world)) quit = true;
                // A full-screen ad pauses the game, not the phone: its callbacks and its picture go on.
                else Phone.Step(world);
            }
            sound.Pump(mixer);
            Draw();
        }
    }

    void Draw()
    {
        world.Enter();
        var (w, h) = window.PixelSize;
        var target = new RenderTarget(0, Letterbox.Fit(w, h));
        // A picture the same as the one shown is not shown again; a driver looks at every picture, so it gets them all.
        var capture = world.Services.TryGet<ScreenCapture>();
        if (!picture.Draw(world, target, always: exposed || driver != null || capture is { Wanted: true })) return;
        exposed = false;
        capture?.Deliver(() => ScreenReader.Read(window.Gl, target.View));
        driver?.AfterPicture(world, window.Gl, w, h);
        window.Swap();
    }

    void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    quit = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    exposed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    pointer.Cancel();
                    if (!world.Paused) { minimizedPause = true; world.SetPaused(true); }
                    AppLifecycle.Of(world)?.EnterBackground();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    // A full-screen ad that covered the game before the window went down still covers it.
                    if (minimizedPause) { minimizedPause = false; world.SetPaused(SampleAdScreen.Of(world)?.Covered ?? false); }
                    AppLifecycle.Of(world)?.EnterForeground();
                    break;
                case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                    AppLifecycle.Of(world)?.WarnLowMemory();
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                    var (dx, dy) = ToPixels(e.button.x, e.button.y);
                    pointer.Press(Box, dx, dy);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                    var (ux, uy) = ToPixels(e.button.x, e.button.y);
                    pointer.Release(Box, ux, uy);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    var (mx, my) = ToPixels(e.motion.x, e.motion.y);
                    pointer.Move(Box, mx, my);
                    break;
            }
        }
    }

    Letterbox Box { get { var (w, h) = window.PixelSize; return Letterbox.Fit(w, h); } }

    /// <summary>Mouse positions come in window points; the letterbox is in pixels.</summary>
    (float X, float Y) ToPixels(float x, float y)
    {
        var (pw, ph) = window.PixelSize;
        var (ww, wh) = window.Size;
        return (x * pw / Math.Max(1, ww), y * ph / Math.Max(1, wh));
    }

    public void Dispose()
    {
        world.Services.TryGet<PreferenceStore>()?.Flush();
        sound.Dispose();
        overlay.Dispose();
        renderer.Dispose();
        world.Dispose();
        window.Dispose();
        SDL_Quit();
    }
}
