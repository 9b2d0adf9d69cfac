using System.Globalization;
using System.Text.Json.Nodes;
using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Platform.Host;
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Players;
using Zerlith.Sdk.Services.Resources;
using Zerlith.StandIns.Ads;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Playtest;

/// <summary>The shipped game with its ad layer and the desktop's stand-ins, played from a fresh install.</summary>
public class AdPlayTests
{
    static List<string> EventsOf(string dataPath) =>
        File.ReadLines(Path.Combine(dataPath, "analytics.jsonl"))
            .Select(line => JsonNode.Parse(line)!)
            .Where(e => (string?)e["service"] == "analytics")
            .Select(e => (string)e["event"]!)
            .ToList();

    static (PlayReport Report, List<string> Events) Play(int levels, Action<string>? prepare = null)
    {
        string data = Path.Combine(Path.GetTempPath(), "zerlith-adplay-" + Path.GetRandomFileName());
        try
        {
            Directory.CreateDirectory(data);
            prepare?.Invoke(data);
            var report = PlayRun.Headless(new PlayOptions { Levels = levels, Seed = 1, Ads = AdChoice.Watch, DataPath = data }, TextWriter.Null)!;
            return (report, EventsOf(data));
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void Three_levels_watched_from_a_fresh_install_log_the_levels_the_ads_and_their_revenue()
    {
        var (report, events) = Play(3);

        Assert.Equal((3, 0, false), (report.LevelsWon, report.Errors, report.Stuck));
        foreach (var name in new[] { "level_001_play", "level_002_win", "show_ads_reward_call", "show_ads_reward", "show_ads_total_001", "ad_impression", "show_ads_full" })
            Assert.Contains(name, events);
        // Each rewarded show that the game asked for was handed to the network once.
        Assert.Equal(events.Count(e => e == "show_ads_reward_call"), events.Count(e => e == "show_ads_reward"));
    }

    [Theory]
    [InlineData(15 & ~4, "show_ads_reward")]
    [InlineData(15 & ~2, "show_ads_full")]
    [InlineData(15 & ~1, "show_ads_banner")]
    public void A_format_switched_off_by_the_stored_schedule_is_never_shown(int mask, string showEvent)
    {
        var (report, events) = Play(2, data => File.WriteAllText(Path.Combine(data, "prefs.json"),
            string.Create(CultureInfo.InvariantCulture, $$"""{"cf_mask_ads_status": {{mask}}}""")));

        Assert.Equal(2, report.LevelsWon);
        Assert.DoesNotContain(showEvent, events);
        // The other formats still show.
        Assert.Contains("ad_impression", events);
    }

    /// <summary>A launch five hours after the last one, on level 4: the offline panel offers 3,600 coins, or twice that for an ad.</summary>
    static TestGame OfflineOffer() => TestGame.Fresh(d => File.WriteAllText(d.Prefs, """
        {"game_res_lv_normal": 4, "game_res_gold": 10, "time_logged": "2026-03-14T04:00:00.0000000+00:00"}
        """), standIns: true);

    /// <summary>Runs the phone as the window does: the wall clock moves, and only the plug-ins' side turns while an ad covers the game.</summary>
    static void Run(TestGame game, double seconds)
    {
        game.World.Enter();
        for (int i = 0; i < Math.Round(seconds * 60); i++)
        {
            game.Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
            Phone.Step(game.World);
        }
    }

    static void Tap(World world, SKRect box)
    {
        AdTouch.Post(world, PointerEventKind.Down, box.MidX, Pointer.Height - box.MidY);
        AdTouch.Post(world, PointerEventKind.Up, box.MidX, Pointer.Height - box.MidY);
    }

    public static TheoryData<AdQuirks, double, int> Views => new()
    {
        { AdQuirks.None, 1.5, 10 },
        { AdQuirks.None, 3.5, 10 + 2 * 3600 },
        { AdQuirks.RewardAfterClose, 1.5, 10 },
        { AdQuirks.RewardAfterClose, 3.5, 10 + 2 * 3600 },
        { AdQuirks.RaiseTwice, 1.5, 10 },
        { AdQuirks.RaiseTwice, 3.5, 10 + 2 * 3600 },
        { AdQuirks.NoClose, 1.5, 10 },
        { AdQuirks.NoClose, 3.5, 10 + 2 * 3600 },
        { AdQuirks.FromWorkerMidFrame, 1.5, 10 },
        { AdQuirks.FromWorkerMidFrame, 3.5, 10 + 2 * 3600 },
    };

    /// <remarks>Whatever the network reports, a view watched to its reward pays once, an abandoned one never, and the game goes on.</remarks>
    [Theory]
    [MemberData(nameof(Views))]
    public void The_doubled_offline_coins_are_paid_only_for_an_ad_watched_to_its_reward(AdQuirks quirks, double watched, int gold)
    {
        using var game = OfflineOffer();
        AdScript.Of(game.World).Set("admob", AdFormat.Rewarded, quirks: quirks);
        Run(game, 8);
        var panel = UIManager.Instance!.GetScreen<MainMenu>(ScreenName.MENU)!.offlineEarning;
        Assert.True(panel.IsShown);

        panel.claimDoubleBtn.Click();
        Run(game, 0.1);
        var screen = SampleAdScreen.Of(game.World)!;
        var ad = screen.FullScreen ?? throw new Xunit.Sdk.XunitException("no sample ad covers the game");
        Assert.Equal(AdFormat.Rewarded, ad.Format);
        Assert.True(game.World.Paused);

        Run(game, watched);
        Tap(game.World, ad.CloseButton);
        Run(game, 4);

        Assert.Null(screen.FullScreen);
        Assert.False(game.World.Paused);
        Assert.Equal(gold, GameRes.getRes(RES_type.GOLD, 0));
        // An abandoned view leaves the offer open; a paid one closes it.
        Assert.Equal(gold == 10, panel.IsShown);
    }
}
