/*
 * Drives the banner side of AdsHelper against the scripted networks of an AdsStage and checks
 * which network is asked, with what arguments and when. Settings are stored by the action handed
 * to the stage, the request goes through stage.Helper, and each network writes the calls it gets
 * as text, such as "showBanner BOTTOM 320". Tests that need the networks up go through Started;
 * those about requests parked before that point build the stage themselves and let the time pass
 * later. Network answers are played back by hand, with a frame after them where the helper has to
 * move on.
 */
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Config;
using Zerlith.Tests.Support;
using static Zerlith.Sdk.Ads.AD_State;

namespace Zerlith.Tests.Sdk.Ads;

public class BannerTests
{
    const App_Open_ad_Orien Portrait = App_Open_ad_Orien.Orien_Portraid;
    /// <summary>
    /// Long enough for the helper to take the networks as up although none has reported, which the
    /// first test relies on when adapterReports is false.
    /// </summary>
    const float InitSeconds = 7.1f;

    static AdsStage Started(Action? store, params int[] keys)
    {
        var stage = new AdsStage(store, keys);
        stage.Run(InitSeconds);
        return stage;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_request_before_the_networks_are_up_is_shown_when_they_are_with_its_last_position_and_width(bool adapterReports)
    {
        // The second request replaces the first while both wait, so one call with BOTTOM and 320
        // comes out and TOP with 100 is lost.
        using var stage = new AdsStage(3);
        stage.Helper.showBanner(AD_BANNER_POS.TOP, Portrait, 100, 0);
        stage.Helper.showBanner(AD_BANNER_POS.BOTTOM, Portrait, 320, 0);
        Assert.DoesNotContain(stage[3].calls, c => c.StartsWith("showBanner"));
        Assert.True(stage.Helper.isWaitShowBanner);

        if (adapterReports) stage.Helper.onAdsInitSuc();
        else stage.Run(InitSeconds);

        Assert.Equal(["showBanner BOTTOM 320"], stage[3].calls.Where(c => c.StartsWith("showBanner")));
        Assert.False(stage.Helper.isWaitShowBanner);
    }

    [Fact]
    public void Every_network_failing_steps_through_the_rotation_then_the_fallback_then_logs_the_error()
    {
        // The part after "cir:" is the rotation, 3 then 8, and the part after "re:" is the
        // fallback, 0; hence the expected order 3, 8, 0.
        using var stage = Started(() => AdsStage.Store(AdsCfKeys.StepBanner, "cir:3,8#re:0"), 0, 3, 8);
        stage.Helper.showBanner(AD_BANNER_POS.BOTTOM, Portrait, 0, 0);
        var order = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            var asked = stage.Networks.Values.Single(a => a.banner != null);
            order.Add(asked.adsType);
            asked.Banner(AD_LOAD_FAIL);
            // Single needs exactly one network holding a banner callback, so the one that failed
            // is cleared before the next round looks for its successor.
            asked.banner = null;
            stage.Frame();
        }
        Assert.Equal([3, 8, 0], order);
        Assert.False(stage.Helper.isBannerLoading);
        Assert.Equal(1, stage.Events("ErrShowBanner"));
    }

    [Fact]
    public void A_collapsible_request_for_a_placement_without_one_shows_the_normal_banner_in_its_place()
    {
        // A stored flag of 0 turns the placement off: the call returns false and hides the
        // collapsible banner on network 0, while the normal banner goes to network 3 with the same
        // position and width.
        using var stage = Started(() => AdsStage.Store(AdsHelper.KeyCollapsePlacements, """{"StartPlay":0}"""), 0, 3);
        bool shown = stage.Helper.showBannerCollapse("StartPlay", AD_BANNER_POS.BOTTOM, Portrait, -1, 0, true);

        Assert.False(shown);
        Assert.Equal(1, stage[0].Count("hideCollapseBanner"));
        Assert.DoesNotContain(stage[0].calls, c => c.StartsWith("showCollapseBanner"));
        Assert.Contains("showBanner BOTTOM -1", stage[3].calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Parked_collapsible_and_rectangle_banners_come_back_for_their_own_placement_unless_their_screen_went_first(bool screenGone)
    {
        // The networks are not up yet, so true here means that the request was accepted, not that
        // a banner is on screen. Hiding before the start drops the parked request.
        using var stage = new AdsStage(0);
        Assert.True(stage.Helper.showBannerCollapse("StartPlay", AD_BANNER_POS.BOTTOM, Portrait, -1, 12, true));
        stage.Helper.showBannerRect("endgame", AD_BANNER_POS.TOP, 1.2f, 0, 0, true);
        if (screenGone)
        {
            stage.Helper.hideBannerCollapse();
            stage.Helper.hideBannerRect();
        }
        stage.Run(InitSeconds);

        Assert.Equal(!screenGone, stage[0].calls.Contains("showCollapseBanner StartPlay BOTTOM 12"));
        Assert.Equal(!screenGone, stage[0].calls.Contains("showRectBanner TOP"));
    }

    /// <summary>
    /// "shop" has no stored flag. A default of 1 shows the banner and is kept in listCfCollapse,
    /// while -1 shows nothing and leaves no flag of 1 behind.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(-1, false)]
    public void An_unknown_placement_takes_its_default_flag_unless_the_default_is_negative(int dfFlag, bool shown)
    {
        using var stage = Started(null, 0);
        stage.Helper.showBannerRect("shop", AD_BANNER_POS.TOP, 1.2f, 0, 0, dfFlag);
        Assert.Equal(shown, stage[0].calls.Contains("showRectBanner TOP"));
        Assert.Equal(shown, stage.Helper.listCfCollapse.TryGetValue("shop", out int flag) && flag == 1);
    }

    [Fact]
    public void Bad_placement_text_keeps_the_flags_read_before_the_fault()
    {
        using var stage = Started(null, 0);
        // Emptied first so that only flags from the text below can be found. "x" is no number and
        // stops the reading, so "newcard" is not taken although its own value is good.
        stage.Helper.listCfCollapse.Clear();
        stage.Helper.parserConfigCollapse("""{"setting":2,"endgame":"x","newcard":0}""");
        Assert.Equal(new Dictionary<string, int> { ["setting"] = 2 }, stage.Helper.listCfCollapse);
        stage.Helper.parserConfigCollapse("{not json");
        Assert.Single(stage.Helper.listCfCollapse);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(21, false)]
    public void On_a_device_below_the_banner_api_level_no_request_reaches_a_network(int lowestApi, bool reaches)
    {
        using var stage = Started(() => AdsStage.Store(AdsHelper.KeyBannerApiLevel, lowestApi), 3);
        stage.Helper.showBanner(AD_BANNER_POS.BOTTOM, Portrait, 0, 0);
        Assert.Equal(reaches, stage[3].calls.Any(c => c.StartsWith("showBanner")));
    }

    [Fact]
    public void Banners_switched_off_by_the_stored_schedule_are_never_asked_for()
    {
        // Clears the banner bit alone and leaves the other kinds of ads on. The final check looks
        // for calls starting with "show", which covers normal, collapsible and rectangle banners
        // at once; hide calls may still occur.
        using var stage = Started(() => AdsStage.Store(AdsCfKeys.MaskAdsStatus, ObjectAdsCf.MaskAll & ~ObjectAdsCf.MaskBanner), 0, 3);
        stage.Helper.showBanner(AD_BANNER_POS.BOTTOM, Portrait, 0, 0);
        Assert.False(stage.Helper.showBannerCollapse("StartPlay", AD_BANNER_POS.BOTTOM, Portrait, -1, 0, true));
        stage.Helper.showBannerRect("endgame", AD_BANNER_POS.TOP, 1.2f, 0, 0, true);
        Assert.DoesNotContain(stage.Networks.Values.SelectMany(a => a.calls), c => c.StartsWith("show"));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void While_no_banner_has_loaded_in_this_run_the_watch_asks_again_every_twenty_seconds(bool oneLoaded, int requests)
    {
        // With no fallback after "re:", the failure has no other network to turn to, and a second
        // request can come only from the watch.
        using var stage = Started(() => AdsStage.Store(AdsCfKeys.StepBanner, "cir:3#re:"), 3);
        stage.Helper.showBanner(AD_BANNER_POS.BOTTOM, Portrait, 0, 0);
        if (oneLoaded) stage.Helper.onBannerLoadOk(3);
        stage.Helper.onBannerLoadFail(3);
        stage.Wait(20_000);
        stage.Run(20);
        Assert.Equal(requests, stage[3].calls.Count(c => c.StartsWith("showBanner")));
        // The watch destroys the failed banner before it asks again: two requests go with one
        // destroy, and a single request with none.
        Assert.Equal(requests - 1, stage[3].Count("destroyBanner"));
    }
}
