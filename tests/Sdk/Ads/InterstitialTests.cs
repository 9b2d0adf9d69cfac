/*
 * Checks when AdsHelper lets an interstitial show, which network serves it and what the game's
 * callback hears. Each test stores its limits while the AdsStage is built, marks networks as
 * loaded and asks through Ask, whose result says whether a show began. The network's part is then
 * played by hand with Full, followed by a frame so that the helper can pass the answer on. Wait
 * moves the time that the gaps and start gates are measured by, and Run plays frames of game time,
 * which the watchdog counts.
 */
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Config;
using Zerlith.Tests.Support;
using static Zerlith.Sdk.Ads.AD_State;

namespace Zerlith.Tests.Sdk.Ads;

public class InterstitialTests
{
    /// <summary>
    /// Fixes the arguments that the tests do not vary. showFull is static, so the call acts on the
    /// stage that is currently set up.
    /// </summary>
    static bool Ask(AdCallBack? cb = null, int level = 5, bool playing = false, bool splash = false) =>
        AdsHelper.showFull(splash, level, playing, false, "endgame", false, true, cb, true);

    /// <summary>Closes whatever interstitial the networks have on screen.</summary>
    static void CloseAll(AdsStage stage)
    {
        foreach (var ads in stage.Networks.Values)
        {
            ads.Full(AD_CLOSE);
            // Drops the finished show's callback, so that the next round cannot close it a second
            // time.
            ads.fullShow = null;
        }
        stage.Frame();
    }

    /// <summary>
    /// With 3 as the interval the first request shows, two are refused and the fourth shows.
    /// "1,10,3" sets 3 for levels 1 to 10, so level 10 still follows it, while level 11 falls back
    /// to the default of 1 and shows each time.
    /// </summary>
    [Theory]
    [InlineData(3, "", 5, "TFFT")]
    [InlineData(1, "1,10,3", 10, "TFFT")]
    [InlineData(1, "1,10,3", 11, "TTTT")]
    public void Every_nth_request_shows_and_the_first_after_a_start_always_does(int defaultNumover, string intervals, int level, string expected)
    {
        using var stage = new AdsStage(() =>
        {
            AdsStage.Store(AdsCfKeys.FullDefaultNumover, defaultNumover);
            AdsStage.Store(AdsCfKeys.FullNumover, intervals);
            // No time gap, so the count alone decides.
            AdsStage.Store(AdsCfKeys.FullDeltatime, 0);
        }, 3);
        var answers = "";
        for (int i = 0; i < expected.Length; i++)
        {
            // Marked as loaded again for each round, so that a refusal cannot come from a missing
            // ad.
            stage[3].isFullLoaded = true;
            answers += Ask(level: level) ? "T" : "F";
            CloseAll(stage);
        }
        Assert.Equal(expected, answers);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_gap_counts_from_the_close_and_a_special_condition_can_shorten_it(bool special, bool shows)
    {
        using var stage = new AdsStage(() =>
        {
            AdsStage.Store(AdsCfKeys.FullDeltatime, 30_000);
            if (special) AdsStage.Store(AdsCfKeys.SpecialData, """[{"start":1,"end":9,"delta":10000}]""");
        }, 3);
        var ads = stage[3];
        ads.isFullLoaded = true;
        Assert.True(Ask());
        stage.Wait(5000);
        CloseAll(stage);

        // 20 s after the close is short of the stored 30 s gap but past the 10 s of the special
        // entry.
        stage.Wait(20_000);
        ads.isFullLoaded = true;
        int loads = ads.Count("loadFull");
        Assert.Equal(shows, Ask());
        // A request refused for the gap asks the network for a load, while one that shows does
        // not.
        Assert.Equal(shows ? loads : loads + 1, ads.Count("loadFull"));
    }

    [Fact]
    public void Splash_mode_passes_every_start_gate_and_needs_only_five_seconds_since_the_last_interstitial()
    {
        // Level 5 is below the start level of 10, so the plain request is refused although an ad
        // is loaded; the splash request passes all three gates.
        using var stage = new AdsStage(() =>
        {
            AdsStage.Store(AdsCfKeys.FullLevelStart, 10);
            AdsStage.Store(AdsCfKeys.FullSessionStart, 4);
            AdsStage.Store(AdsCfKeys.FullTimeStart, 600);
        }, 3);
        var ads = stage[3];
        ads.isFullLoaded = true;
        Assert.False(Ask());
        Assert.True(Ask(splash: true));
        CloseAll(stage);

        ads.isFullLoaded = true;
        // Exactly 5000 ms is not yet enough; the gap has to be exceeded, so 5001 ms passes.
        stage.Wait(5000);
        Assert.False(Ask(splash: true));
        stage.Wait(1);
        Assert.True(Ask(splash: true));
    }

    [Fact]
    public void Preloading_starts_at_half_the_open_time_gate_and_showing_at_all_of_it()
    {
        // With a 60 s gate, loading is refused at 29 s and allowed at 30 s; showing is refused at
        // 59 s and allowed at 60 s. Both limits are inclusive.
        using var stage = new AdsStage(() => AdsStage.Store(AdsCfKeys.FullTimeStart, 60), 3);
        var ads = stage[3];
        stage.Wait(29_000);
        stage.Helper.loadFull4ThisTurn(false, 5, false, null);
        Assert.Equal(0, ads.Count("loadFull"));
        stage.Wait(1000);
        stage.Helper.loadFull4ThisTurn(false, 5, false, null);
        Assert.Equal(1, ads.Count("loadFull"));

        ads.isFullLoaded = true;
        stage.Wait(29_000);
        Assert.False(Ask());
        stage.Wait(1000);
        Assert.True(Ask());
    }

    /// <summary>
    /// Network 3 is excluded during play. With showing in play off, nothing serves (-1); with it
    /// on, the rotation passes over 3 and takes 0; in the last row 3 is also the fallback and
    /// serves from there.
    /// </summary>
    [Theory]
    [InlineData(0, "cir:3,0#re:", -1)]
    [InlineData(1, "cir:3,0#re:", 0)]
    [InlineData(1, "cir:3#re:3", 3)]
    public void During_play_an_excluded_network_is_skipped_in_the_rotation_but_may_still_serve_from_the_fallback(int showPlaying, string step, int shown)
    {
        using var stage = new AdsStage(() =>
        {
            AdsStage.Store(AdsCfKeys.FullShowPlaying, showPlaying);
            AdsStage.Store(AdsCfKeys.StepFull, step);
            AdsStage.Store(AdsCfKeys.FullExcluseRun, "3");
        }, 0, 3);
        stage[0].isFullLoaded = stage[3].isFullLoaded = true;

        Assert.Equal(shown >= 0, Ask(playing: true));
        // A shown value of -1 matches no key, so that row requires every network to be without a
        // show.
        foreach (var (key, ads) in stage.Networks)
            Assert.Equal(key == shown, ads.fullShow != null);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(1, false)]
    public void A_chained_second_interstitial_hands_the_game_the_first_show_and_the_second_close(int level, bool chained)
    {
        // The second show starts at level 2, so level 5 gets one from network 8 and level 1 does
        // not.
        using var stage = new AdsStage(() =>
        {
            AdsStage.Store(AdsCfKeys.Full2LevelStart, 2);
            AdsStage.Store(AdsCfKeys.StepFull2, "8");
            AdsStage.Store(AdsCfKeys.Full2Numover, 1);
            AdsStage.Store(AdsCfKeys.Full2Deltatime, 0);
        }, 3, 8);
        stage[3].isFullLoaded = stage[8].isFullLoaded = true;
        var (cb, heard) = AdsStage.Listener();

        Assert.True(Ask(cb, level));
        stage[3].Full(AD_SHOW, AD_CLOSE);
        stage.Frame();
        // When a second show follows, the first close is held back from the game, which would
        // otherwise carry on under the next ad.
        Assert.Equal(chained ? [AD_SHOW] : [AD_SHOW, AD_CLOSE], heard);
        Assert.Equal(chained, stage[8].fullShow != null);
        if (!chained) return;

        Assert.True(stage.Helper.isAdsShowing);
        stage[8].Full(AD_SHOW, AD_CLOSE);
        stage.Frame();
        Assert.Equal([AD_SHOW, AD_CLOSE], heard);
        Assert.False(stage.Helper.isAdsShowing);
        Assert.Equal(1, stage.Events("show_ads_full2"));
        // Both shows count against the day's allowance: 200 - 2 = 198.
        Assert.Equal(198, stage.Helper.countFullShowOfDay);
    }

    [Fact]
    public void A_show_the_network_refuses_counts_for_nothing_and_preloads()
    {
        using var stage = new AdsStage(3);
        var ads = stage[3];
        ads.isFullLoaded = true;
        ads.refuseShows = true;
        var (cb, heard) = AdsStage.Listener();

        Assert.False(Ask(cb));
        Assert.False(stage.Helper.isAdsShowing);
        Assert.Equal(1, ads.Count("loadFull"));
        // Runs past the watchdog's time to show that a refused show leaves no watchdog behind that
        // would answer later.
        stage.Run(AdsHelper.WatchdogSeconds + 0.1f);
        // A refusal is answered by its result alone: the game's callback hears nothing.
        Assert.Empty(heard);
        Assert.Equal(200, stage.Helper.countFullShowOfDay);
        Assert.Equal(0, Prefs.GetInt(AdsHelper.KeyCountFullPoint));
        Assert.Equal(0, stage.Events("show_ads_full"));
        Assert.NotEqual(0, stage.Helper.deltaloverCountFull);
    }

    [Fact]
    public void A_missing_close_is_answered_after_three_seconds_of_game_time_and_the_late_close_still_follows()
    {
        using var stage = new AdsStage(3);
        stage[3].isFullLoaded = true;
        var (cb, heard) = AdsStage.Listener();
        Assert.True(Ask(cb));
        // With the time scale at 0 game time stands still, so 5 s of frames must not set off the
        // watchdog; it does so once the scale is back at 1.
        stage.World.Time.TimeScale = 0;
        stage.Run(5);
        Assert.Empty(heard);
        stage.World.Time.TimeScale = 1;
        stage.Run(AdsHelper.WatchdogSeconds + 0.1f);
        Assert.Equal([AD_SHOW_MISS_CB], heard);
        // The late close is still passed on after the miss was reported, so a callback has to cope
        // with both.
        stage[3].Full(AD_CLOSE);
        stage.Frame();
        Assert.Equal([AD_SHOW_MISS_CB, AD_CLOSE], heard);
        Assert.False(stage.Helper.isAdsShowing);
    }

    [Fact]
    public void Interstitials_switched_off_by_the_stored_schedule_never_load_or_show()
    {
        using var stage = new AdsStage(() => AdsStage.Store(AdsCfKeys.MaskAdsStatus, ObjectAdsCf.MaskAll & ~ObjectAdsCf.MaskFull), 3);
        var ads = stage[3];
        ads.isFullLoaded = true;
        var (cb, heard) = AdsStage.Listener();
        // Asked without a callback, so the single AD_LOAD_FAIL in the list comes from the load
        // request, which is answered at once and without reaching the network.
        Assert.False(Ask());
        stage.Helper.loadFull4ThisTurn(false, 5, false, cb);
        Assert.Equal([AD_LOAD_FAIL], heard);
        Assert.DoesNotContain(ads.calls, c => c is "loadFull" or "showFull");
    }
}
