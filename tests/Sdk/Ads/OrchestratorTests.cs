/*
 * Checks AdsHelper, which chooses the ad networks for each format, starts them, keeps daily and
 * total counters and switches to a special schedule for certain sessions. AdsStage builds a helper
 * with recorded networks under the given numbers; its first argument, when given, stores
 * preferences that the helper reads at its start. Tests then change a network, the session or the
 * configuration and call the method that must react to it, since such a change does not rebuild
 * the lists by itself. Results are read from the lists, the call counts, the log and the
 * preferences.
 */
using Zerlith.Engine;
using Zerlith.Platform.Analytics;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Adapters;
using Zerlith.Sdk.Ads.Config;
using Zerlith.Sdk.Ads.Queue;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Ads;

public class OrchestratorTests
{
    /// <summary>
    /// Reduces a list to network numbers and keeps the order, because the order is part of the
    /// schedule.
    /// </summary>
    static List<int> Keys(List<AdsBase> list) => list.Select(a => a.adsType).ToList();

    [Fact]
    public void Lists_take_the_live_networks_the_schedule_names_and_fall_back_to_every_live_one()
    {
        // Network 8 is named but will be off, and 10 and 5 are named but not on the stage, so each
        // list shows either filtering or the fallback.
        using var stage = new AdsStage(() =>
        {
            AdsStage.Store(AdsCfKeys.StepFull, "cir:8#re:0,10");
            AdsStage.Store(AdsCfKeys.StepGift, "cir:3,8#re:0,5");
            AdsStage.Store(AdsCfKeys.StepBanner, "cir:8#re:3");
        }, 0, 3, 8);
        stage[8].isEnable = false;
        // The lists were built at the start with 8 still live, so they have to be built again
        // after it is switched off.
        stage.Helper.reinit();

        var h = stage.Helper;
        // The circle names only 8, which is off, so every live network takes its place: 0 and 3.
        // The gift circle 3,8 still has a live member and is only filtered to 3.
        Assert.Equal([0, 3], Keys(h.listStepShowFullCircle));
        Assert.Equal([0], Keys(h.listStepShowFullRe));
        Assert.Equal([3], Keys(h.listStepShowGiftCircle));
        Assert.Equal([0], Keys(h.listStepShowGiftRe));
        Assert.Equal([0, 3], Keys(h.listStepShowBNCircle));
        Assert.Equal([3], Keys(h.listStepShowBNRe));
        // No native schedule was stored, so the built-in 0, 10 applies and only 0 is on the stage.
        Assert.Equal([0], Keys(h.listStepShowNative));
        Assert.Contains(stage.Lines, l => l == "mysdk: ads helper listfull=0,3,_0");
    }

    [Fact]
    public void With_no_live_network_banners_still_go_to_the_named_ones_and_full_screen_lists_stay_empty()
    {
        using var stage = new AdsStage(() => AdsStage.Store(AdsCfKeys.StepBanner, "cir:8,3#re:0"), 3, 8);
        foreach (var ads in stage.Networks.Values) ads.isEnable = false;
        stage.Helper.reinit();

        // With nothing live to fall back to, the banner circle takes the named networks that are
        // present, in the named order 8, 3. Its second list names 0, which is not on the stage,
        // and stays empty.
        Assert.Equal([8, 3], Keys(stage.Helper.listStepShowBNCircle));
        Assert.Empty(stage.Helper.listStepShowBNRe);
        Assert.Empty(stage.Helper.listStepShowFullCircle);
        Assert.Empty(stage.Helper.listStepShowGiftCircle);
        Assert.Empty(stage.Helper.listStepShowNative);
    }

    /// <summary>
    /// Both stored values must match: login 1 with source 6 turns the logic on, and changing either
    /// one leaves it at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 0)]
    [InlineData(1, 6, 1)]
    [InlineData(0, 6, 0)]
    public void The_high_priority_logic_runs_only_for_installs_from_its_campaign(int login, int mediaSource, int expected)
    {
        using var stage = new AdsStage(() =>
        {
            AdsStage.Store(AdsHelper.KeyLoginIron, login);
            AdsStage.Store(AdsHelper.KeyMediaType, mediaSource);
        }, 3);
        Assert.Equal(expected, stage.Helper.statusLogicIron);
    }

    [Fact]
    public void The_networks_start_once_and_count_as_up_after_seven_seconds_even_without_the_utility_bridge()
    {
        using var stage = new AdsStage(3, 8);
        Assert.Same(stage.Helper, AdsHelper.Instance);
        Assert.False(stage.Helper.isAdsShowing);
        Assert.Equal(1, stage[3].Count("InitAds"));
        Assert.Equal(1, stage[8].Count("InitAds"));
        // The stage has already started the networks, so this second call may only log and must
        // not reach them again.
        stage.Helper.initAds();
        Assert.Equal(1, stage[3].Count("InitAds"));
        Assert.Contains(stage.Lines, l => l == "mysdk: ads helper re call init ads");

        // Stops just short of seven seconds and then goes just past it, 6.9 and 7.1, to pin the
        // moment down from both sides.
        stage.Run(6.9f);
        Assert.False(stage.Helper.isInitSuc);
        stage.Run(0.2f);
        Assert.True(stage.Helper.isInitSuc);
    }

    [Fact]
    public void A_second_orchestrator_is_ignored()
    {
        using var stage = new AdsStage(3);
        var second = new GameObject("AdsHelper2").Add<AdsHelper>();
        // Gives the second component a frame to start, since it could take over Instance only once
        // its own code has run.
        stage.Frame();
        Assert.Same(stage.Helper, AdsHelper.Instance);
        Assert.NotSame(second, AdsHelper.Instance);
    }

    /// <summary>
    /// On the same day the stored 0 and 2 are kept, so a counter that has reached 0 is not taken
    /// for a missing one. On a new day each is set to its daily total, 12 and 7, and not to zero.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 12, 7)]
    public void The_day_counters_are_kept_between_starts_and_restored_on_a_new_day(bool newDay, int full, int gift)
    {
        using var t = new TestWorld();
        Prefs.SetInt(AdsCfKeys.FullTotalOfDay, 12);
        Prefs.SetInt(AdsCfKeys.GiftTotalOfDay, 7);
        Prefs.SetInt(AdsHelper.KeyCountShowFull, 0);
        Prefs.SetInt(AdsHelper.KeyCountShowGift, 2);
        var sdk = new GameObject("SDKManager").Add<SDKManager>();
        // Has to be set before the helper starts, because the helper decides about the reset in
        // its first step.
        sdk.flagNewDay = newDay;
        new GameObject("AdsProcessCB").Add<AdsProcessCB>();
        var helper = new GameObject("AdsHelper").Add<AdsHelper>();
        t.Step();

        Assert.Equal(full, helper.countFullShowOfDay);
        Assert.Equal(gift, helper.countGiftShowOfDay);
        Assert.Equal(full, Prefs.GetInt(AdsHelper.KeyCountShowFull));
        Assert.Equal(newDay, t.Lines.Contains("mysdk: ads helper reset TotalShowGift"));
    }

    [Fact]
    public void Show_milestones_reach_attribution_and_the_value_event_is_logged_once_per_step()
    {
        using var stage = new AdsStage(3);
        var attribution = new AttributionRecorder();
        stage.World.Services.Add<IAttributionSdk>(attribution);
        // Thirty shows pass the milestones 3, 5, 10, 15, 20 and 30. The number is written with
        // three digits, as in show_ads_total_003, and 25 is not a milestone.
        for (int i = 0; i < 30; i++) stage.Helper.logCountTotal();
        Assert.Equal(30, Prefs.GetInt(AdsHelper.KeyCountToShow));
        Assert.Equal(1, stage.Events("show_ads_total_003"));
        Assert.Equal(1, stage.Events("show_ads_total_030"));
        Assert.Equal([3, 5, 10, 15, 20, 30], attribution.events.Select(e => int.Parse(e["show_ads_total_".Length..])));

        Prefs.SetInt(AdsHelper.KeyCountFullPoint, 5);
        Prefs.SetInt(AdsHelper.KeyCountGiftPoint, 4);
        stage.Helper.checkLogVipAds();
        // One more point stays within the step already logged, so the second check adds no event
        // and the remembered step stays at 20.
        Prefs.SetInt(AdsHelper.KeyCountFullPoint, 6);
        stage.Helper.checkLogVipAds();
        Assert.Equal(1, stage.Events("SR_020"));
        Assert.Equal(20, Prefs.GetInt(AdsHelper.KeyPointLastLogVip));
    }

    /// <summary>
    /// The start is inclusive and the end exclusive: a condition from 3 to 5 holds in sessions 3
    /// and 4 only.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void A_special_condition_on_sessions_applies_from_its_start_up_to_its_end(int session, bool applies)
    {
        using var stage = new AdsStage(() =>
        {
            // Startup counts this session on top of the stored number, so one less is stored. The
            // helper then sees the session under test.
            Prefs.SetInt("mem_gl_count_play", session - 1);
            AdsStage.Store(AdsCfKeys.StepGift, "cir:3#re:0");
            AdsStage.Store(AdsCfKeys.SpecialData, """[{"start":3,"end":5,"delta":10000,"gift":"cir:8#re:3"}]""");
        }, 3, 8);
        Assert.Equal(applies, stage.Helper.isApplySpec);
        Assert.Equal(applies ? [8] : [3], Keys(stage.Helper.listStepShowGiftCircle));
        // The condition also brings its own interval of 10,000; outside it the common 30,000
        // applies.
        Assert.Equal(applies ? 10000 : 30000, stage.Helper.fullDeltalTimeCurr);
    }

    [Fact]
    public void When_the_session_leaves_the_condition_the_common_schedule_and_lists_come_back()
    {
        using var stage = new AdsStage(() =>
        {
            // A stored 3 makes this the fourth session, which lies inside the condition.
            Prefs.SetInt("mem_gl_count_play", 3);
            AdsStage.Store(AdsCfKeys.StepGift, "cir:3#re:0");
            AdsStage.Store(AdsCfKeys.SpecialData, """[{"start":3,"end":5,"gift":"cir:8#re:3"}]""");
        }, 3, 8);
        Assert.Equal([8], Keys(stage.Helper.listStepShowGiftCircle));

        // Session 5 is the exclusive end. The number alone changes nothing until
        // checkChangeSpecialCon compares it and rebuilds the lists.
        stage.Sdk.counSessionGame = 5;
        stage.Helper.checkChangeSpecialCon();
        Assert.False(stage.Helper.isApplySpec);
        Assert.Equal([3], Keys(stage.Helper.listStepShowGiftCircle));
        Assert.Contains(stage.Lines, l => l == "mysdk: ads helper change to common cf from spec type=0");
    }

    [Fact]
    public void A_banner_switched_off_remotely_goes_even_while_the_open_ad_settings_are_left_alone()
    {
        using var stage = new AdsStage(3);
        // Goes past the seven seconds after which the networks count as up, so that the banner
        // request can be served.
        stage.Run(7.1f);
        stage.Helper.showBanner(AD_BANNER_POS.BOTTOM, App_Open_ad_Orien.Orien_Portraid, 0, 0);
        Assert.True(stage.Helper.isShowBanner);

        stage.Helper.currConfig.OpenAdShowat = -1;
        // Clears the banner bit only and leaves the other formats on, so the hidden banner can be
        // traced to that bit.
        stage.Helper.currConfig.maskAdsStatus = ObjectAdsCf.MaskAll & ~ObjectAdsCf.MaskBanner;
        stage.Helper.configWithRegion(true);

        Assert.False(stage.Helper.isShowBanner);
        Assert.Equal(1, stage[3].Count("hideBanner"));
    }

    /// <summary>
    /// Keeps the event names in the order they arrive. The other calls do nothing, so the helper
    /// can use the service without a real attribution library.
    /// </summary>
    sealed class AttributionRecorder : IAttributionSdk
    {
        public readonly List<string> events = new();
        public void LogEvent(string name, IReadOnlyDictionary<string, string> values) => events.Add(name);
        public void SetHost(string host) { }
        public void StartAdRevenue(bool debug) { }
        public void Init(string devKey, string appId, Action<IReadOnlyDictionary<string, object?>>? conversionData) { }
        public void SetDebug(bool debug) { }
        public void Start() { }
        public void LogAdRevenue(string networkName, string mediationNetwork, double revenue, string currency, IReadOnlyDictionary<string, string> extra) { }
        public void LogCrossPromotionImpression(string appId, string campaign, IReadOnlyDictionary<string, string> parameters) { }
        public void LogCrossPromotionClick(string appId, string campaign, IReadOnlyDictionary<string, string> parameters) { }
    }
}
