/*
 * Drives the normal, high-floor, rectangle and collapsible banners of the AdMob adapter through an
 * AdmobWorld. The checks look at the commands the plug-in received, written as text, the AD_State
 * values given to callbacks, and a few public fields of the adapter and its helper. A test builds
 * its configuration first, because that fills the groups that Loaded marks; it then scripts the
 * plug-in's answers or marks units by hand, calls the adapter and runs frames. Loads and their
 * answers are checked after those frames, not straight after the call.
 */
using Zerlith.Engine;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Queue;

namespace Zerlith.Tests.Sdk.Ads.AdmobPlugin;

public class AdsAdmobMyBannerTests
{
    const string A1 = "ca-app-pub-1/11", A2 = "ca-app-pub-1/12", B1 = "ca-app-pub-1/21";
    const int Bottom = (int)AD_BANNER_POS.BOTTOM, Top = (int)AD_BANNER_POS.TOP;

    /// <summary>Loads every unit of the normal banner's groups, as loads made at <paramref name="secondsAgo"/> while the banner was wanted.</summary>
    static void Loaded(AdmobWorld w, long secondsAgo, params int[] groups)
    {
        // Whole seconds of the world's own clock, so an age of 10 is stored as now minus 10 and
        // grows as frames advance that clock.
        long now = w.P.World.Time.UnixMilliseconds / 1000;
        foreach (var g in groups)
        {
            // Just the first unit of a group is marked, so in a group configured as A1;A2 only A1
            // counts as loaded.
            var unit = w.Adapter.listBannerGroup.list[g].list[0];
            unit.isLoaded = true;
            // A negative age stores 0 instead of a time in the future; with 0 the unit's turn is
            // long over, which is what the reload cases need.
            unit.timeShow = secondsAgo < 0 ? 0 : now - secondsAgo;
        }
    }

    /// <summary>
    /// There is one group, so its share of the rotation is the full 30 s: a load 10 s old stays,
    /// while the -1 case stores 0 and is reloaded behind the banner already shown.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(-1, true)]
    public void A_loaded_banner_shows_at_once_and_reloads_only_when_its_share_of_the_rotation_is_up(long loadedSecondsAgo, bool reloads)
    {
        using var w = new AdmobWorld();
        w.Build(c => { c.stepFloorGrECPMBanner = A1; c.timeReloadBanner = 30; });
        Loaded(w, loadedSecondsAgo, 0);
        var states = new List<AD_State>();

        Assert.True(w.Adapter.showBanner(Bottom, 320, states.Add, 0, false));
        w.Run(0.5f);

        Assert.Equal([AD_State.AD_SHOW], states);
        // The position travels as the enum's number: BOTTOM arrives as 1, and TOP arrives as 0 in
        // the reload test below.
        Assert.Equal([$"showBanner({A1}, 1, 320, 0, false, 0f)"], w.Plugin.Named("showBanner"));
        Assert.Equal(reloads ? [$"loadBanner({A1})"] : [], w.Plugin.Named("loadBanner"));
    }

    [Fact]
    public void Two_loaded_groups_put_one_banner_on_screen_and_take_turns()
    {
        using var w = new AdmobWorld();
        // The 30 s are split between two groups, 15 s each, so an age of 20 has run out and an age
        // of 5 has not.
        w.Build(c => { c.stepFloorGrECPMBanner = $"{A1}#{B1}"; c.timeReloadBanner = 30; });
        Loaded(w, 20, 0);
        Loaded(w, 5, 1);

        Assert.True(w.Adapter.showBanner(Bottom, 320, null, 0, false));

        // Group 0 had its 15 s; group 1's banner takes its turn and is fresh enough to stay.
        Assert.Equal([$"showBanner({B1}, 1, 320, 0, false, 0f)"], w.Plugin.Named("showBanner"));
        Assert.Equal(1, w.Adapter.listBannerGroup.idxList);
        // These frames give a reload time to be sent; without them the empty check would pass even
        // if one was pending.
        w.Run(0.5f);
        Assert.Empty(w.Plugin.Named("loadBanner"));
    }

    [Fact]
    public void A_show_during_a_reload_re_shows_what_is_loaded_and_leaves_the_answer_to_the_load()
    {
        using var w = new AdmobWorld();
        w.Build(c => { c.stepFloorGrECPMBanner = $"{A1};{A2}"; c.timeReloadBanner = 30; });
        // The expired mark makes the first show start a reload, and that reload is still
        // unanswered when the second show comes.
        Loaded(w, -1, 0);
        w.Adapter.showBanner(Bottom, 320, null, 0, false);
        var states = new List<AD_State>();

        // False here means only that the outcome is still open: the command with the new place and
        // size goes out all the same, and the callback stays silent until the load is answered.
        Assert.False(w.Adapter.showBanner(Top, 300, states.Add, 5, false));
        Assert.Equal($"showBanner({A1}, 0, 300, 0, false, 5f)", w.Plugin.Named("showBanner").Last());
        Assert.Empty(states);

        // The answer is scripted after both shows with no frame run between, and the pending load
        // still receives it.
        w.Answer("loadBanner", _ => "onBannerLoaded");
        w.Run(0.5f);
        Assert.Equal([AD_State.AD_LOAD_OK], states);
    }

    [Fact]
    public void With_nothing_loaded_a_show_places_the_empty_view_and_walks_the_waterfall_to_its_end()
    {
        using var w = new AdmobWorld();
        w.Build(c => c.stepFloorGrECPMBanner = A1);
        w.Answer("loadBanner", _ => "onBannerLoadFail");
        var states = new List<AD_State>();

        Assert.False(w.Adapter.showBanner(Bottom, 320, states.Add, 0, false));
        w.Step(3);

        // The empty first argument is the view placed without an ad. The default id is asked for
        // after A1 because it closes the first group, and its failure ends the walk with a single
        // AD_LOAD_FAIL.
        Assert.Equal(["showBanner(, 1, 320, 0, false, 0f)", $"loadBanner({A1})", $"loadBanner({AdmobWorld.DefaultBanner})"], w.Plugin.Commands);
        Assert.Equal([AD_State.AD_LOAD_FAIL], states);
        Assert.Equal(-1, w.Helper.statusLoadBanner);
    }

    [Fact]
    public void A_high_floor_request_stops_where_the_high_floor_ends_without_telling_the_orchestrator()
    {
        using var w = new AdmobWorld();
        // Index 0 is the last high-floor position, so A1 may be requested but A2 and the default
        // id behind it may not.
        w.Build(c => { c.stepFloorGrECPMBanner = $"{A1};{A2}"; c.idxHighPriorityBanner = 0; });
        w.Answer("loadBanner", _ => "onBannerLoadFail");
        var states = new List<AD_State>();
        // Taken before the request because the check is that the status does not change, whatever
        // it starts as; the ordinary walk above sets it to -1 on failure.
        int statusBefore = w.Helper.statusLoadBanner;

        w.Adapter.showBannerHighPriority(Bottom, 320, states.Add, 0);
        w.Step(3);

        Assert.Equal([$"loadBanner({A1})"], w.Plugin.Named("loadBanner"));
        Assert.Equal([AD_State.AD_LOAD_FAIL], states);
        // The position stays on the last high-floor unit instead of moving on to A2.
        Assert.Equal(0, w.Adapter.listBannerGroup.list[0].idxCurrEcpm);
        Assert.Equal(statusBefore, w.Helper.statusLoadBanner);
    }

    /// <summary>
    /// The flag needs both conditions. Row two loads A2 at index 1, past the high floor at 0; row
    /// three loads A1 but has the logic switched off.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    public void A_high_floor_banner_keeps_other_networks_banners_hidden_only_under_the_login_logic(int statusLogicIron, int loadedAt, bool high)
    {
        using var w = new AdmobWorld();
        w.Build(c => { c.stepFloorGrECPMBanner = $"{A1};{A2}"; c.idxHighPriorityBanner = 0; });
        w.Helper.statusLogicIron = statusLogicIron;
        w.Answer("loadBanner", id => id == (loadedAt == 0 ? A1 : A2) ? "onBannerLoaded" : "onBannerLoadFail");

        w.Adapter.loadBanner(null);
        w.Step(3);

        Assert.True(w.Adapter.bannerInfo.isBNloaded);
        Assert.Equal(high, w.Helper.isShowBNAdsMobHigh);
    }

    [Fact]
    public void A_waterfall_end_left_in_the_queue_never_fails_the_walk_that_started_after_it()
    {
        using var w = new AdmobWorld();
        // Rectangle groups get no default id added, so with A1 alone a single failure is already
        // the end of the walk.
        w.Build(c => c.stepFloorGrECPMBannerRect = A1);
        var first = new List<AD_State>();
        var second = new List<AD_State>();

        w.Adapter.loadRectBanner(first.Add);
        // The failure ends the walk; a new request comes in the same pass, before the walk's end is told.
        w.Plugin.Now("onBannerRectLoadFail", "no fill");
        // Queued behind the failure, so the new request starts in the same pass of the queue that
        // handles it.
        AdsProcessCB.Instance().Enqueue(() => w.Adapter.loadRectBanner(second.Add));
        w.Step(2);

        Assert.Empty(first);
        // No answer is scripted for the second load, so its callback must still be waiting; an
        // AD_LOAD_FAIL here would be the first walk's end reaching the wrong request.
        Assert.Empty(second);
        Assert.Equal(2, w.Plugin.Named("loadBannerRect").Count());
    }

    [Fact]
    public void Without_rectangle_groups_a_rectangle_show_fails_at_once_and_no_group_walk_divides_by_zero()
    {
        using var w = new AdmobWorld();
        // An empty setting gives zero groups, and a nonzero reload time would then be divided by
        // that zero if the group walk were entered.
        w.Build(c => { c.stepFloorGrECPMBannerRect = ""; c.timeReloadBanner = 30; });
        var states = new List<AD_State>();

        Assert.False(w.Adapter.showRectBanner(Bottom, 1.2f, 0, 0, states.Add));
        w.Adapter.loadRectBanner(states.Add);
        w.Step(2);

        // One failure comes from the show and one from the load, both into the same list.
        Assert.Equal([AD_State.AD_LOAD_FAIL, AD_State.AD_LOAD_FAIL], states);
        Assert.Empty(w.Plugin.Commands);
    }

    /// <summary>
    /// A setting of 4 gives no reload within 5.3 s of play although 5 gives one, so a smaller value
    /// does not simply mean an earlier reload.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void A_banner_on_screen_reloads_after_its_configured_time_of_play_and_not_while_paused(int timeAutoReloadBanner, int reloads)
    {
        using var w = new AdmobWorld();
        w.Build(c => { c.stepFloorGrECPMBanner = A1; c.timeAutoReloadBanner = timeAutoReloadBanner; c.timeReloadBanner = 30; });
        w.Answer("loadBanner", _ => "onBannerLoaded");
        w.Adapter.showBanner(Bottom, 320, null, 0, false);
        w.Step(2);
        // Drops the first load, so the later counts hold reloads alone.
        w.Plugin.Commands.Clear();

        w.P.World.Time.TimeScale = 0;
        // Ten seconds of frames with the scale at 0 are twice the configured 5 s, so a timer that
        // ignored the pause would fire here.
        w.Run(10);
        Assert.Empty(w.Plugin.Named("loadBanner"));

        w.P.World.Time.TimeScale = 1;
        w.Run(5.3f);
        Assert.Equal(reloads, w.Plugin.Named("loadBanner").Count());
    }

    /// <summary>
    /// CENTER has no counterpart for the normal banner, which takes over at BOTTOM.
    /// </summary>
    [Theory]
    [InlineData(Bottom, AD_BANNER_POS.BOTTOM)]
    [InlineData(Top, AD_BANNER_POS.TOP)]
    [InlineData((int)AD_BANNER_POS.CENTER, AD_BANNER_POS.BOTTOM)]
    public void A_collapsible_banner_placed_for_hand_over_gives_way_to_the_normal_banner_after_its_time(int pos, AD_BANNER_POS normalAt)
    {
        using var w = new AdmobWorld();
        w.Build(c => { c.timeChangeCl2Banner = 20; c.timeReloadBanner = 30; });
        // Called before the show for its effect on the placement, not for its result; this
        // placement uses 2 and the reload test uses 1.
        w.Helper.getCfCollapsePlacement("HandOver", 2);
        w.Answer("loadBannerCl", _ => "onBannerClLoaded");
        w.Adapter.showCollapseBanner("HandOver", pos, 320, 0, null);
        w.Step(2);

        // Stops just short of the 20 s hand-over, and the further second crosses it.
        w.Run(19.5f);
        Assert.False(w.Helper.isShowBanner);
        w.Run(1);

        Assert.Contains("hideBannerCl()", w.Plugin.Commands);
        Assert.True(w.Helper.isShowBanner);
        Assert.Equal(normalAt, w.Helper.bnLocation);
    }

    [Fact]
    public void A_collapsible_reload_waits_until_every_expanded_view_has_closed()
    {
        using var w = new AdmobWorld();
        w.Build(c => { c.typeAutoReloadBannerCl = 0; c.timeAutoReloadBannerCl = 30; });
        w.Helper.getCfCollapsePlacement("ReloadAfterClose", 1);
        w.Answer("loadBannerCl", _ => "onBannerClLoaded");
        w.Adapter.showCollapseBanner("ReloadAfterClose", Bottom, 320, 0, null);
        w.Step(2);

        w.Plugin.Soon("onBannerClOpen");
        w.Plugin.Soon("onBannerClOpen");
        w.Plugin.Soon("onBannerClClose");
        w.Step();
        // Two opens and one close leave a count of 1, and the timer stays at -1, not running,
        // until the count is back at 0.
        Assert.Equal((1, -1f), (w.Adapter.StatusClViewShow, w.Adapter.tShowBannerCl));

        w.Plugin.Soon("onBannerClClose");
        w.Step();
        Assert.Equal(0, w.Adapter.StatusClViewShow);
        Assert.True(w.Adapter.tShowBannerCl >= 0);
    }

    /// <summary>
    /// The number is the cf_close_bncl preference: 1 destroys the collapsible banner and 0 hides
    /// it. The normal and rectangle destroy calls send a hide command, so their views are not
    /// destroyed.
    /// </summary>
    public static TheoryData<int, Action<Zerlith.Sdk.Ads.AdmobPlugin.AdsAdmobMy>, string> Hides => new()
    {
        { 1, a => a.hideCollapseBanner(), "destroyBannerCl()" },
        { 0, a => a.hideCollapseBanner(), "hideBannerCl()" },
        { 0, a => a.destroyBanner(), "hideBanner()" },
        { 0, a => a.destroyRectBanner(), "hideBannerRect()" },
    };

    [Theory]
    [MemberData(nameof(Hides))]
    public void Hiding_and_destroying_send_the_plug_in_the_command_the_configuration_chooses(int closeCollapse, Action<Zerlith.Sdk.Ads.AdmobPlugin.AdsAdmobMy> call, string command)
    {
        using var w = new AdmobWorld();
        w.Build(c => { });
        Prefs.SetInt("cf_close_bncl", closeCollapse);
        call(w.Adapter);
        Assert.Equal([command], w.Plugin.Commands);
    }

    [Fact]
    public void A_high_priority_show_without_a_high_floor_does_nothing()
    {
        using var w = new AdmobWorld();
        // With -1 there is no high-floor unit to ask for, so not even a failure is reported to the
        // callback.
        w.Build(c => c.idxHighPriorityBanner = -1);
        int called = 0;
        w.Adapter.showBannerHighPriority(Bottom, 320, _ => called++, 0);
        w.Step();
        Assert.Equal(0, called);
        Assert.Empty(w.Plugin.Commands);
    }
}
