/*
 * Checks how the ad sections of the remote configuration end up in the ad settings, the static
 * revenue fields and the preferences. Each test writes a JSON document through ConfigStart.Fresh
 * and lets Settle run the frames in which it is fetched and parsed. The results are then read
 * through ConfigStart.Ads and ConfigStart.Prefs. Whatever the parse is to depend on, such as the
 * install's media source, must be set before Settle.
 */
using Zerlith.Sdk.Ads.Networks;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Tests.Sdk.Services.RemoteConfig;

/// <summary>The five ad values of the parse, each read from remote-config.json on a device in a given country.</summary>
public class AdKeysTests
{
    /// <summary>
    /// The argument must be a whole JSON object with its own braces, since only the outer object
    /// and the key are added around it.
    /// </summary>
    static string Region(string members) => """{"ads_region_android": """ + members + "}";

    /// <summary>
    /// Matching regions are laid over each other in the order written, and seconds become
    /// milliseconds. With "us" first, the later default turns 60000 back into 30000, yet the
    /// country code stays "us". A key may list several countries, and the code kept is then the
    /// device's own, "ca" for "us,ca".
    /// </summary>
    [Theory]
    [InlineData("""{"default":{"fullDeltatime":30},"us":{"fullDeltatime":60}}""", "us", 60000, "us")]
    [InlineData("""{"default":{"fullDeltatime":30},"us":{"fullDeltatime":60}}""", "de", 30000, "default")]
    [InlineData("""{"us":{"fullDeltatime":60},"default":{"fullDeltatime":30}}""", "us", 30000, "us")]
    [InlineData("""{"default":{"fullDeltatime":30},"us,ca":{"fullDeltatime":60}}""", "ca", 60000, "ca")]
    // A country that is not known yet takes the default schedule, not every region's at once.
    [InlineData("""{"default":{"fullDeltatime":30},"us":{"fullDeltatime":60},"ru":{"fullDeltatime":90}}""", "", 30000, "default")]
    [InlineData("""{"default":{"fullDeltatime":30},"us":{"fullDeltatime":60}}""", "default", 30000, "default")]
    public void Regions_apply_in_document_order_when_they_name_the_device_country(string regions, string country, int deltatime, string code)
    {
        using var start = ConfigStart.Fresh(Region(regions), country: country).Settle();
        var cf = ConfigStart.Ads.currConfig;
        Assert.Equal((deltatime, code), (cf.fullDeltatime, cf.countrycode));
    }

    [Fact]
    public void Seconds_past_the_stored_range_are_held_at_its_ends_rather_than_wrapping()
    {
        // 3000000 seconds would be 3000000000 milliseconds, above the int limit of 2147483647, so
        // the value stops there; the negative one stops at the lower end, and 5 becomes 5000 as
        // usual.
        using var start = ConfigStart.Fresh(Region("""{"default":{"fullDeltatime":3000000,"giftDeltatime":-3000000,"fullTimeStart":5}}""")).Settle();
        var cf = ConfigStart.Ads.currConfig;
        Assert.Equal((int.MaxValue, int.MinValue, 5000), (cf.fullDeltatime, cf.giftDeltatime, cf.fullTimeStart));
    }

    [Theory]
    [InlineData(MediaSourceType.UnKnown, 0)]
    [InlineData(MediaSourceType.ironsource_int, 1)]
    public void The_ironsource_login_logic_is_kept_only_for_installs_from_its_campaign(MediaSourceType media, int stored)
    {
        using var start = ConfigStart.Fresh(Region("""{"default":{"cf_logic_iron":1}}"""));
        // Set between the start and Settle, because the parse happens during Settle and looks at
        // the media source then. The configured value is 1 in both rows.
        SDKManager.Instance!.mediaType = media;
        start.Settle();
        // The -1 fallback tells a stored 0 from a key that was never written.
        Assert.Equal((stored, stored), (ConfigStart.Prefs.getInt("mem_cf_login_iron", -1), ConfigStart.Ads.statusLogicIron));
    }

    [Theory]
    [InlineData(500, 500)]
    [InlineData(0, FIRhelper.DefaultAdmobRevenewDivide)]
    [InlineData(-7, FIRhelper.DefaultAdmobRevenewDivide)]
    public void A_revenue_divisor_of_zero_or_less_is_ignored(int configured, long inForce)
    {
        using var start = ConfigStart.Fresh(Region("""{"default":{"is_log_admob_va2af":0,"ad_va_divide":""" + configured + "}}")).Settle();
        // The logging flag beside the divisor must be 0 in every row, so a refused divisor does
        // not stop its neighbour from being applied.
        Assert.Equal((inForce, 0), (FIRhelper.AdmobRevenewDivide, FIRhelper.isLogAdmobRevenueAppsFlyer));
        Assert.Equal(configured > 0, ConfigStart.Prefs.HasKey("ad_va_divide"));
    }

    [Fact]
    public void A_region_that_is_not_the_device_one_leaves_the_revenue_settings_alone()
    {
        // The device is in "us" and the region names "us", yet 500 is not taken. The test above
        // gives its divisor under "default", and there it is.
        using var start = ConfigStart.Fresh(Region("""{"us":{"ad_va_divide":500}}"""), country: "us").Settle();
        Assert.Equal(FIRhelper.DefaultAdmobRevenewDivide, FIRhelper.AdmobRevenewDivide);
    }

    [Fact]
    public void Default_ids_go_by_the_first_text_their_name_contains()
    {
        const string Publisher = "ca-app-pub-4718204937551320/";
        // With two dollar signs a pair of closing braces would end an interpolation, so the three
        // that close the document are added as an ordinary string.
        using var start = ConfigStart.Fresh($$"""
            {"admob_defaultid_android": {"admob": {
              "cf_full_img_x": "{{Publisher}}1", "cf_full_1": "{{Publisher}}2", "cf_gift": "{{Publisher}}3", "cf_open_a": "{{Publisher}}4", "other": "x"
            """ + "}}}").Settle();
        var admob = ConfigStart.Ads.adsAdmobMy!;
        Assert.Equal((Publisher + "2", Publisher + "3"), (admob.getFullId(), admob.getGiftId()));
        // "cf_full_img_x" also contains "cf_full", but it must land in the image id and leave the
        // full-screen id to "cf_full_1". The unmatched name "other" is passed over without failing
        // the parse.
        Assert.Equal((Publisher + "1", Publisher + "4"), (ConfigStart.Prefs.getString("mem_df_full_img_id", ""), ConfigStart.Prefs.getString("mem_df0_open_id", "")));
        Assert.Equal(1, start.Parses);
    }

    [Fact]
    public void Floor_lists_join_their_numbered_groups_until_the_numbering_breaks()
    {
        // For the banner, list and list1 join with "#" into "A;B#C"; list2 is missing, so the D in
        // list3 is never reached. The gift floor of the second section is plain text rather than
        // an object with a list.
        using var start = ConfigStart.Fresh("""
            {"admob_floor_cpm_new_android": {"default": {
               "cf_banner": {"list": "A;B", "list1": "C", "list3": "D", "idx_high_priority": 2},
               "cf_native": {"list": "N1;N2"},
               "cf_full": {"list": "F"}}},
             "mytarget_floor_cpm_android": {"default": {"cf_gift": "7;8"}}}
            """).Settle();
        var cf = ConfigStart.Ads.currConfig;
        Assert.Equal(("A;B#C", 2, "F", "7;8"), (cf.stepFloorGrECPMBanner, cf.idxHighPriorityBanner, cf.stepFloorECPMFull, cf.mytargetStepFloorECPMGift));
        // The native floor is kept in a static field of AdsAdmob, not in the current configuration
        // like the others.
        Assert.Equal("N1;N2", AdsAdmob.stepFloorECPMNative);
        Assert.Equal("A;B#C", ConfigStart.Prefs.getString(Zerlith.Sdk.Ads.Config.AdsCfKeys.BannerFloor, ""));
    }
}
