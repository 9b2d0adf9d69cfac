/*
 * Runs the whole game through ServicesGame and checks what happens around launch: the splash, the
 * play count, the first open ad, the wait overlay, ad pauses, screenshots and memory warnings.
 * Tests step the game by frames or seconds and then read SDKManager, Prefs, the log or the
 * analytics file. Many of them stop just before and just after a time limit, so a changed duration
 * in the game means changed numbers here.
 */
using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Startup;

public class StartupTests
{
    /// <summary>
    /// The log line by which tries of the first open ad are counted.
    /// </summary>
    const string Tried = "mysdk: doShowFirst isSetAllowShowFirst";

    [Fact]
    public void The_first_run_counts_itself_and_skips_the_first_open_ad_and_the_second_tries_it_once_when_the_splash_ends()
    {
        var game = ServicesGame.Start(splash: true);
        game.Step();
        Assert.Equal(1, Prefs.GetInt(SDKManager.KeyCountPlay));
        Assert.Equal(SDKManager.VersionCode, Prefs.GetInt(SDKManager.KeyVersionInstalled));
        game.Run(4.2f);
        Assert.Null(game.World.Find<SplashLoadingCtr>());
        Assert.Equal(0, game.Said(Tried));

        // Restart goes on with the same stored preferences, which is why the play count below
        // reaches 2.
        using var second = game.Restart();
        int heard = 0;
        // The second world is entered before the static callback is subscribed to, so the handler
        // is attached with that world current.
        second.World.Enter();
        SDKManager.CBFinishloadDing += () => heard++;
        // 3.9 and then 4.1 seconds bracket the end of a four-second splash; the menu is already
        // there behind it.
        second.Run(3.9f);
        Assert.Equal(0, heard);
        Assert.NotNull(second.World.Find<SplashLoadingCtr>());
        Assert.True(GameManager.GameState == GameState.MENU);
        second.Run(0.2f);
        Assert.Equal(1, heard);
        Assert.Null(second.World.Find<SplashLoadingCtr>());
        Assert.Equal(1, second.Said(Tried));
        Assert.Equal(2, Prefs.GetInt(SDKManager.KeyCountPlay));
        Assert.Equal(SDKManager.VersionCode, Prefs.GetInt(SDKManager.KeyVersionInstalled));
        // Five more seconds would reveal a callback raised twice.
        second.Run(5);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_one_second_splash_lasts_two_filling_nine_tenths_in_its_first_three_quarters_and_keeps_the_finger_off_the_menu()
    {
        using var game = ServicesGame.Start(new JsonObject { [SDKManager.KeyTimeSplash] = 1 }, splash: true);
        game.Step();
        var splash = game.World.Find<SplashLoadingCtr>()!;
        // The stored 1 is raised to 2, so two seconds is the shortest splash this setting gives
        // here.
        Assert.Equal(2, splash.toTimeWait);
        while (splash.timeRun < 1.5f) game.Step();
        // 1.5 of 2 seconds is three quarters of the wait, and the fill is then 0.9, compared to
        // three decimals.
        Assert.Equal(0.9f, splash.FillAt(1.5f), 3);
        Assert.Equal("90%", splash.txtFill!.Value);

        // The splash still covers the button, so this press must leave the state at MENU.
        game.PressPlay();
        Assert.Equal(GameState.MENU, GameManager.GameState);
        // Lifts the finger before the splash ends, so that no press is still held when the button
        // is pressed again.
        game.World.Pointer.Post(PointerEventKind.Up, 540, 960);
        // Carries the splash from 1.5 to about 2.1 seconds, just past its end.
        game.Run(0.6f);
        Assert.Null(game.World.Find<SplashLoadingCtr>());
        game.PressPlay();
        Assert.Equal(GameState.INGAME, GameManager.GameState);
    }

    /// <summary>
    /// A stored date later than today does not count as a new day, so turning the clock back gains
    /// nothing. Forty days back always falls in another month, where the day number alone can be
    /// higher than today's, so month and year must take part in the comparison.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(-40, true)]
    public void A_day_is_new_only_after_the_stored_one(int storedDaysFromToday, bool isNew)
    {
        using var t = new TestWorld();
        var stored = t.Clock.GetLocalNow().AddDays(storedDaysFromToday);
        Prefs.SetInt(NewDay.KeyDay, stored.Day);
        Prefs.SetInt(NewDay.KeyMonth, stored.Month);
        Prefs.SetInt(NewDay.KeyYear, stored.Year);
        Assert.Equal(isNew, NewDay.Check(t.World));
        // A check that finds a new day also stores it, so asking again on the same day answers
        // false.
        Assert.False(NewDay.Check(t.World));
    }

    [Fact]
    public void The_wait_overlay_before_an_interstitial_hides_by_its_timer_or_when_closed_and_the_plain_one_waits_to_be_hidden()
    {
        using var game = ServicesGame.Start();
        game.Step();
        var sdk = SDKManager.Instance!;
        var overlay = sdk.PopupShowFirstAds!;

        sdk.showWaitCommon();
        // The second child tells the two overlays apart: it is active only in the one shown before
        // an interstitial.
        Assert.False(overlay.Children[1].GameObject.ActiveSelf);
        // Neither this close call nor 200 frames hides the plain overlay; it stays until
        // HideAdWait.
        sdk.closeWaitShowFull();
        game.Step(200);
        Assert.True(sdk.IsAdWaitShown);
        sdk.HideAdWait();

        sdk.showWait4ShowFull();
        Assert.True(overlay.Children[1].GameObject.ActiveSelf);
        sdk.closeWaitShowFull();
        Assert.False(sdk.IsAdWaitShown);

        sdk.showWait4ShowFull();
        // Stops one frame short of the timer, so the single step after it must be the one that
        // hides the overlay.
        game.Step(SDKManager.WaitShowFullFrames - 1);
        Assert.True(sdk.IsAdWaitShown);
        game.Step();
        Assert.False(sdk.IsAdWaitShown);
    }

    [Fact]
    public void A_pause_whose_ad_never_reports_back_ends_at_a_touch_only_after_two_hundred_paused_frames()
    {
        using var game = ServicesGame.Start();
        game.Step();
        var sdk = SDKManager.Instance!;
        var told = new List<bool>();
        // Plain assignment, so this list is the callback's only handler; it receives true on a
        // pause and false on a resume.
        sdk.CBPauseGame = told.Add;
        sdk.PauseForAd();
        Assert.Equal([true], told);
        game.World.Pointer.Post(PointerEventKind.Down, 540, 1200);
        // The finger stays down throughout. 150 frames are too few and 210 are enough, and the
        // limit is counted in frames because game time stands still while paused.
        game.Step(150);
        Assert.Equal(0, game.World.Time.TimeScale);
        game.Step(60);
        Assert.Equal(1, game.World.Time.TimeScale);
        Assert.Equal(0, sdk.flagTimeScale);
        game.World.Pointer.Post(PointerEventKind.Up, 540, 1200);

        sdk.PauseForAd();
        sdk.ResumeFromAd();
        // The two true values come from the two pauses and the false from ResumeFromAd. The pause
        // ended by touch added no entry.
        Assert.Equal([true, true, false], told);
        Assert.Equal(1, game.World.Time.TimeScale);
    }
}

public class ScreenshotTests
{
    [Fact]
    public void A_screenshot_is_handed_the_drawn_frame_once_and_without_a_screen_hears_null_a_frame_later()
    {
        using var game = ServicesGame.Start();
        game.Step();
        var sdk = SDKManager.Instance!;
        var heard = new List<SkiaSharp.SKImage?>();
        sdk.Screenshot(heard.Add);
        Assert.Empty(heard);
        // No ScreenCapture is registered yet, so the request is answered with null within these
        // steps, and not inside the call itself.
        game.Step(2);
        Assert.Equal([null], heard);

        var capture = new Zerlith.Platform.Host.ScreenCapture();
        game.World.Services.Add(capture);
        using var picture = SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(4, 4));
        int reads = 0;
        // Both requests wait for the next delivery and share its single read, so each hears the
        // same picture. The second Deliver finds nobody waiting and does not call its reader,
        // which keeps reads at 1.
        sdk.Screenshot(heard.Add);
        sdk.Screenshot(heard.Add);
        capture.Deliver(() => { reads++; return picture; });
        capture.Deliver(() => { reads++; return picture; });
        Assert.Equal(1, reads);
        Assert.Equal([null, picture, picture], heard);
    }
}

public class LowMemoryTests
{
    [Fact]
    public void A_low_memory_warning_from_the_system_is_counted_once_each_time()
    {
        using var game = ServicesGame.Start();
        game.Step();
        var life = Zerlith.Platform.Host.AppLifecycle.Of(game.World)!;
        life.WarnLowMemory();
        life.WarnLowMemory();
        game.Step(3);
        // Two warnings in the same frame must give two events, so they are counted in the
        // analytics file and not by a flag.
        var lines = File.ReadAllLines(game.Data.Analytics).Count(l => l.Contains("\"service\":\"analytics\"") && l.Contains("\"event\":\"app_low_mem\""));
        Assert.Equal(2, lines);
    }
}
