using Zerlith.Sdk.Services.Analytics;
using Zerlith.StandIns.RemoteConfig;

namespace Zerlith.Tests.Sdk.Services.RemoteConfig;

public class RemoteConfigStartTests
{
    /// <summary>
    /// Given as the settings file, this makes the fetch fail, so the game has only built-in or
    /// previously stored values to run on.
    /// </summary>
    const string Failing = """{"stand_ins":{"remote_config":{"fetch":"failure"}}}""";

    /// <summary>
    /// The "us,ca" region names only one of the two pacing values, so a device there must take the
    /// other from the default region.
    /// </summary>
    const string Regional = """
    {
      "ads_region_android": {"default": {"fullDeltatime": 30, "giftDeltatime": 8}, "us,ca": {"fullDeltatime": 60}},
      "LvShowRate": ",2,4,",
      "cf_flag_mylog": 1,
      "cf_url_mylog": "https://events.example/log"
    }
    """;

    [Fact]
    public void A_configuration_in_the_file_is_stored_on_the_first_start_and_in_force_on_the_second()
    {
        using var start = ConfigStart.Fresh(Regional, country: "us").Settle();
        Assert.Equal(1, start.Parses);
        // 60 seconds comes from the "us,ca" region and 8 from the default one, both held in
        // milliseconds.
        Assert.Equal((60000, 8000, "us"), (ConfigStart.Ads.currConfig.fullDeltatime, ConfigStart.Ads.currConfig.giftDeltatime, ConfigStart.Ads.currConfig.countrycode));
        Assert.Equal(MessagingSdkStandIn.Token, FIRhelper.Instance!.gcm_id);

        // The second start cannot fetch: what the first one stored is what it runs on.
        start.Restart(settings: Failing, country: "de").Settle();
        Assert.Equal(0, start.Parses);
        var cf = ConfigStart.Ads.currConfig;
        Assert.Equal((60000, 8000), (cf.fullDeltatime, cf.giftDeltatime));
        Assert.Equal(",2,4,", ConfigStart.Prefs.getString("mem_lv_showrate", ""));
        Assert.Equal((1, "https://events.example/log"), (ConfigStart.Prefs.getInt("mem_flag_log", -1), ConfigStart.Prefs.getString("mem_url_log", "")));
        Assert.Equal(MessagingSdkStandIn.Token, FIRhelper.Instance!.gcm_id);
    }

    [Theory]
    [InlineData("failure")]
    [InlineData("pending")]
    [InlineData("throttled")]
    public void A_fetch_that_does_not_succeed_parses_nothing_and_the_stored_settings_stay(string fetch)
    {
        using var start = ConfigStart.Fresh(Regional, country: "us").Settle();
        // The new file differs in both values checked below, so a parse that slipped through would
        // show. The 100 millisecond delay is well inside the two seconds that Settle runs.
        start.Restart("""{"LvShowRate": ",9,", "ads_region_android": {"default": {"fullDeltatime": 5}}}""",
            "{\"stand_ins\":{\"remote_config\":{\"fetch\":\"" + fetch + "\",\"delay_ms\":100}}}", country: "us").Settle();

        Assert.Equal(0, start.Parses);
        Assert.Equal(",2,4,", ConfigStart.Prefs.getString("mem_lv_showrate", ""));
        Assert.Equal(60000, ConfigStart.Ads.currConfig.fullDeltatime);
        Assert.Empty(start.Warnings);
    }

    /// <summary>
    /// A missing file is normal and gives no warning. Cut-off JSON, an array at the root and a
    /// repeated key give one each, and in all four cases the shipped configuration is parsed
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("""{"LvShowRate": ",1,2""", 1)]
    [InlineData("""[",1,2,"]""", 1)]
    [InlineData("""{"LvShowRate": ",1,", "LvShowRate": ",2,"}""", 1)]
    public void Without_a_readable_file_the_shipped_configuration_keeps_everything_on_the_machine(string? file, int warnings)
    {
        using var start = ConfigStart.Fresh(file).Settle();

        Assert.Equal(warnings, start.Warnings.Count(l => l.Contains("remote-config.json", StringComparison.Ordinal)));
        Assert.Equal(1, start.Parses);
        var p = ConfigStart.Prefs;
        Assert.Equal(0, p.getInt("mem_flag_log", -1));
        // Both connection limits must be stored at a million or more; the fallback of 0 makes a
        // missing key fail.
        Assert.True(p.getInt("cf_count_open_checkcon", 0) >= 1_000_000 && p.getInt("cf_lv_checkcon", 0) >= 1_000_000);
        Assert.Equal(",6,10,30,35,40,", p.getString("mem_lv_showrate", ""));
        var cf = ConfigStart.Ads.currConfig;
        Assert.Equal((0, 2, 3, 1), (cf.OpenAdShowtype, cf.OpenAdShowat, cf.OpenadLvshow, cf.OpenAdIsShowFirstOpen));
        Assert.False(p.HasKey("update_status"));
    }

    [Fact]
    public void The_shipped_configuration_keeps_the_built_in_ad_pacing()
    {
        using var stored = ConfigStart.Fresh(settings: Failing).Settle();
        // Taken as text before the second start, because ConfigStart.Ads reads whichever AdsHelper
        // is current. The first start fails its fetch and so shows the built-in pacing.
        var before = Pacing(ConfigStart.Ads.currConfig);
        using var fetched = ConfigStart.Fresh().Settle();
        Assert.Equal(before, Pacing(ConfigStart.Ads.currConfig));
    }

    /// <summary>
    /// Only the values listed here are compared, so a new pacing setting goes unchecked until it is
    /// added.
    /// </summary>
    static string Pacing(Zerlith.Sdk.Ads.Config.ObjectAdsCf c) => string.Join(",",
        c.maskAdsStatus, c.fullTotalOfday, c.fullLevelStart, c.fullSessionStart, c.fullTimeStart, c.fullDeltatime, c.giftTotalOfday,
        c.giftDeltatime, c.stepShowFull, c.stepShowGift, c.stepShowBanner, c.fullDefaultNumover, c.full2Deltatime, c.stepFloorECPMFull);

    /// <summary>
    /// Each row is a whole object with its own braces, placed as the value of remote_config. A bad
    /// value costs one warning and does not stop the fetch from completing.
    /// </summary>
    [Theory]
    [InlineData("""{"fetch": "sometimes"}""")]
    [InlineData("""{"delay_ms": -5}""")]
    [InlineData("""{"delay_ms": "soon"}""")]
    public void A_wrong_stand_in_setting_is_one_warning_and_the_fetch_still_succeeds(string script)
    {
        using var start = ConfigStart.Fresh(settings: $$$"""{"stand_ins":{"remote_config":{{{script}}}}}""").Settle();
        Assert.Single(start.Warnings);
        Assert.Equal(1, start.Parses);
    }
}
