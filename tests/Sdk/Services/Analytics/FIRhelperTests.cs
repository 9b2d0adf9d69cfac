/*
 * Checks how FIRhelper queues events until analytics is ready and how it reports ad revenue. Each
 * test builds an AnalyticsWorld, calls Start when the service should become ready, and reads the
 * events and attribution records received. Revenue is posted after a 90 % share has been taken and
 * also added to a stored running total, which is sent as Daily_Ads_Revenue and reset once it
 * reaches a threshold.
 */
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.StandIns.Analytics;

namespace Zerlith.Tests.Sdk.Services.Analytics;

public class FIRhelperTests
{
    [Fact]
    public void Events_logged_before_the_service_is_ready_are_sent_once_in_order_when_it_is()
    {
        using var w = new AnalyticsWorld();
        FIRhelper.logEvent("level_001_play");
        FIRhelper.logEvent("upgrade_coin", new Dictionary<string, object?> { ["level"] = 3, ["from"] = "menu" });
        Assert.Empty(w.Events());
        // The engine's own service receives events at once, so they are there while the analytics
        // list is still empty. Its first event is "Login", whereas the other service later gets
        // "login".
        Assert.Equal(["Login", "level_001_play", "upgrade_coin"], w.Events(AnalyticsSdkStandIn.EngineService));

        w.Start();
        Assert.Equal(1, FIRhelper.Instance!.statusInitFir);
        Assert.Equal(["login", "level_001_play", "upgrade_coin"], w.Events());
        // The level was logged as the number 3 but arrives as text.
        Assert.Equal("3", (string?)w.Last("upgrade_coin")["level"]);
        Assert.Empty(FIRhelper.listWaitLog);
        Assert.Contains(w.T.Lines, l => l.EndsWith("mysdk: fir log21 event=upgrade_coin", StringComparison.Ordinal));

        FIRhelper.logEvent("level_001_win");
        // Start merely steps frames here; the comparison below shows that the queued events are
        // not sent a second time.
        w.Start();
        Assert.Equal(["login", "level_001_play", "upgrade_coin", "level_001_win"], w.Events());
    }

    [Fact]
    public void Without_the_analytics_sdk_events_wait_and_nothing_is_sent()
    {
        using var w = new AnalyticsWorld(withSdk: false);
        w.Start();
        FIRhelper.logEvent("level_001_play");
        // One revenue call queues two events: 5000 × 0.9 = 4500 passes the daily threshold of
        // 3000, so Daily_Ads_Revenue joins ad_impression.
        FIRhelper.logEventAdsPaidAdmob(1, "ca-app-pub-1/2", 0, "USD", 5000);
        Assert.Equal(0, FIRhelper.Instance!.statusInitFir);
        Assert.Equal(["level_001_play", "ad_impression", "Daily_Ads_Revenue"], FIRhelper.listWaitLog.Select(e => e.nameevent));
        Assert.Contains(w.T.Lines, l => l.EndsWith("mysdk: Could not resolve all Firebase dependencies: UnavailableMissing", StringComparison.Ordinal));
    }

    [Fact]
    public void Revenue_reported_before_the_service_is_ready_waits_for_it_with_its_numbers_intact()
    {
        using var w = new AnalyticsWorld();
        FIRhelper.logEventAdsPaidIron("app", "ironSource", "Rewarded", "rv", 0.01, "VN", "GetCoin");
        Assert.Empty(w.Events());
        w.Start();
        Assert.Equal(["login", "ad_impression", "Daily_Ads_Revenue"], w.Events());
        // 0.01 × 0.9 = 0.009: the amount is worked out when reported and must come through the
        // wait unchanged.
        Assert.Equal(0.009, (double)w.Last("Daily_Ads_Revenue")["value"]!, 9);
        Assert.Equal(0.009, (double)w.Last("ad_impression")["value"]!, 9);
    }

    [Fact]
    public void AdMob_revenue_in_millionths_adds_up_until_the_daily_threshold_and_then_starts_again()
    {
        using var w = new AnalyticsWorld();
        w.Start();
        FIRhelper.logEventAdsPaidAdmob(2, "ca-app-pub-1/2", 1, "USD", 12345);
        var impression = w.Last("ad_impression");
        Assert.Equal(["admob", "admob", "ca-app-pub-1/2", "reward_video", "USD"],
            new[] { "ad_platform", "ad_source", "ad_unit_name", "ad_format", "currency" }.Select(k => (string)impression[k]!));
        // 12345 × 0.9 = 11110.5, cut down to 11110 whole units before the division by a million.
        Assert.Equal(11110 / 1e6, (double)impression["value"]!, 12);
        Assert.Equal(11110 / 1e6, (double)w.Last("Daily_Ads_Revenue")["value"]!, 12);
        // The first report alone exceeds the threshold, so the total has been posted and cleared.
        Assert.Equal(0f, Prefs.GetFloat(FIRhelper.KeyPaidAdmobLtv));

        // 900 reported units after the posted share are 0.0009: three stay below the threshold, the fourth crosses it.
        for (int i = 0; i < 3; i++) FIRhelper.logEventAdsPaidAdmob(1, "u", 0, "USD", 1000);
        // 3 × 900 = 2700: the running total is kept in millionths, not in currency, and stays
        // below 3000.
        Assert.Equal(2700f, Prefs.GetFloat(FIRhelper.KeyPaidAdmobLtv));
        Assert.Single(w.Events(), e => e == "Daily_Ads_Revenue");
        FIRhelper.logEventAdsPaidAdmob(1, "u", 0, "USD", 1000);
        // The fourth report makes 3600, and the whole total is sent, not just the part above the
        // threshold.
        Assert.Equal(0.0036, (double)w.Last("Daily_Ads_Revenue")["value"]!, 9);
        Assert.Equal(0f, Prefs.GetFloat(FIRhelper.KeyPaidAdmobLtv));

        // 3334 millionths after the 90 % share are 3000: exactly the threshold, which counts as reached.
        FIRhelper.logEventAdsPaidAdmob(1, "u", 0, "USD", 3334);
        // The three posts so far are 11110, 3600 and 3000 units. 3334 × 0.9 = 3000.6 is cut down
        // to 3000, so reaching the threshold exactly is enough.
        Assert.Equal(3, w.Events().Count(e => e == "Daily_Ads_Revenue"));
        Assert.Equal(0.003, (double)w.Last("Daily_Ads_Revenue")["value"]!);

        var record = w.Received(AttributionSdkStandIn.Service).Last()["params"]!.AsObject();
        Assert.Equal(("googleadmob", "Google AdMob", "interstitial"), ((string)record["network"]!, (string)record["mediation"]!, (string)record["ad_type"]!));
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-5L)]
    public void A_divisor_of_zero_or_less_is_not_used(long divisor)
    {
        using var w = new AnalyticsWorld();
        w.Start();
        FIRhelper.AdmobRevenewDivide = divisor;
        FIRhelper.logEventAdsPaidAdmob(0, "u", 0, "USD", 1000);
        // 1000 × 0.9 = 900, still divided by a million: a divisor that is not positive gives way
        // to the default.
        Assert.Equal(900 / 1e6, (double)w.Last("ad_impression")["value"]!, 12);
        // A division by zero would store infinity, and every later sum would stay infinite.
        Assert.True(float.IsFinite(Prefs.GetFloat(FIRhelper.KeyPaidAdmobLtv)));
    }

    [Fact]
    public void An_unknown_format_is_named_empty_everywhere_and_a_failing_attribution_record_costs_nothing_else()
    {
        using var w = new AnalyticsWorld();
        w.Start();
        // Format 7 has no name, unlike 1 and 2 in the tests above, so both the impression and the
        // attribution record must carry an empty text.
        FIRhelper.logEventAdsPaidAdmob(7, "u", 0, "USD", 100);
        Assert.Equal("", (string?)w.Last("ad_impression")["ad_format"]);
        Assert.Equal("", (string?)w.Received(AttributionSdkStandIn.Service).Last()["params"]!["ad_type"]);

        // Zero switches the attribution record off; the count stays the same and a log line says
        // why.
        FIRhelper.isLogAdmobRevenueAppsFlyer = 0;
        int records = w.Received(AttributionSdkStandIn.Service).Count();
        FIRhelper.logEventAdsPaidAdmob(1, "u", 0, "USD", 100);
        Assert.Equal(records, w.Received(AttributionSdkStandIn.Service).Count());
        Assert.Contains(w.T.Lines, l => l.EndsWith("mysdk: firhelper logEventAdsPaidAdmob not post to AF", StringComparison.Ordinal));
    }

    [Fact]
    public void IronSource_revenue_from_an_AdMob_source_is_credited_to_both_networks()
    {
        using var w = new AnalyticsWorld();
        w.Start();
        FIRhelper.logEventAdsPaidIron("app", "AdMob", "Interstitial", "is", 0.001, "VN", "endgame");
        var records = w.Received(AttributionSdkStandIn.Service).Where(o => (string?)o["event"] == "ad_revenue").Select(o => o["params"]!).ToList();
        // A single report yields two records, first under the source's own name and then under
        // "googleadmob".
        Assert.Equal(["admob", "googleadmob"], records.Select(r => (string)r!["network"]!));
        Assert.Equal("endgame", (string?)records[0]!["placement"]);
        // This total is kept in currency, unlike the AdMob one: 0.001 × 0.9 = 0.0009, still
        // waiting to be posted.
        Assert.Equal(0.0009f, Prefs.GetFloat(FIRhelper.KeyPaidIronLtv), 6);
        Assert.Equal("ironSource", (string?)w.Last("ad_impression")["ad_platform"]);
    }
}
