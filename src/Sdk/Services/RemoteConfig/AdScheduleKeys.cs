/*
 * Applies two region-keyed JSON values to the orchestrator's live configuration record through
 * tables that pair a member name with a setter. Parse visits the main schedule first, then the
 * second interstitial's rules, and ApplyAll runs a table against one region's members. Most
 * setters write the record, but two reach stored preferences or the orchestrator itself. AdKeys
 * runs this before the unit ids and floors, and later has the orchestrator take up the result if a
 * region applied.
 */
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Config;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Startup;
using static Zerlith.Sdk.Services.RemoteConfig.AdJson;

namespace Zerlith.Sdk.Services.RemoteConfig;

/// <summary>
/// The ad schedule per region ("ads_region_android") and the second interstitial's rules ("ads_region2_android"):
/// each member of an applying region sets its field of the ad configuration record, in the table's order.
/// </summary>
public static class AdScheduleKeys
{
    public const string KeyRegion = "ads_region_android", KeyRegion2 = "ads_region2_android";
    public const string KeyLevelKtro = "cf_lv_ktro";

    /// <summary>
    /// The value is the raw decoded JSON, so each table row picks its own conversion and a value of
    /// the wrong kind throws from there.
    /// </summary>
    delegate void Apply(ObjectAdsCf cf, object? value);

    /// <summary>
    /// Rows using Milliseconds take seconds: 30 becomes 30000, and 3,000,000 is held at 2147483647.
    /// Rows with a nested assignment keep the raw text in the record and hand the same text to its
    /// parser, so the two stay in step. A JSON null is not skipped: it reads as 0 or as an empty
    /// text.
    /// </summary>
    static readonly (string member, Apply apply)[] Schedule =
    [
        ("maskAdsStatus", (c, v) => c.maskAdsStatus = Int(v)),
        ("bnReload", (c, v) => c.timeReloadBanner = Int(v)),
        ("bnChangeCl", (c, v) => c.timeChangeCl2Banner = Int(v)),
        ("bnAutoReload", (c, v) => c.timeAutoReloadBanner = Int(v)),
        ("fullTotalOfday", (c, v) => c.fullTotalOfday = Int(v)),
        ("fullLevelStart", (c, v) => c.fullLevelStart = Int(v)),
        ("fullSessionStart", (c, v) => c.fullSessionStart = Int(v)),
        ("fullTimeStart", (c, v) => c.fullTimeStart = Milliseconds(v)),
        ("defaultFullNumover", (c, v) => c.fullDefaultNumover = Int(v)),
        ("fullShowPlaying", (c, v) => c.fullShowPlaying = Int(v)),
        ("fullExcluseRun", (c, v) => c.parSerExcluseFull(c.excluseFullrunning = Text(v))),
        ("fullDeltatime", (c, v) => c.fullDeltatime = Milliseconds(v)),
        ("loadMaxLow", (c, v) => c.isLoadMaxLow = Int(v)),
        ("giftTotalOfday", (c, v) => c.giftTotalOfday = Int(v)),
        ("giftDeltatime", (c, v) => c.giftDeltatime = Milliseconds(v)),
        ("Sdk_version_show_banner", (c, v) => c.verShowBanner = Int(v)),
        ("interval_showfull", (c, v) => c.parserIntervalnumoverfull(c.intervalnumoverfull = Text(v))),
        ("step_show_banner", (c, v) => c.parSerStepBN(c.stepShowBanner = Text(v))),
        ("step_show_native", (c, v) => c.parSerStepNative(Text(v))),
        ("step_show_full", (c, v) => c.parSerStepFull(c.stepShowFull = Text(v))),
        ("step_show_gift", (c, v) => c.parSerStepGift(c.stepShowGift = Text(v))),
        ("special_con", (c, v) => c.parSerSpecial(Object("special_con", v))),
        ("cf_open_ad_typen", (c, v) => c.OpenAdShowtype = Int(v)),
        ("cf_open_ad_showat", (c, v) => c.OpenAdShowat = Int(v)),
        ("cf_open_ad_show_firstopen", (c, v) => c.OpenAdIsShowFirstOpen = Int(v)),
        ("cf_open_ad_deltime", (c, v) => c.OpenAdDelTimeOpen = Int(v)),
        ("cf_open_ad_level_show", (c, v) => c.OpenadLvshow = Int(v)),
        ("cf_open_ad_wait_first", (c, v) => c.OpenAdTimeWaitShowFirst = Int(v)),
        ("cf_type_myopenad", (c, v) => c.typeMyopenAd = Int(v)),
        ("cf_lv_ktro", (_, v) => Prefs.setInt(KeyLevelKtro, Int(v))),
        ("cf_logic_iron", (_, v) => SetLogicIron(Int(v))),
    ];

    /// <summary>
    /// These fields are separate from the first interstitial's, so a region may tune one without
    /// touching the other.
    /// </summary>
    static readonly (string member, Apply apply)[] Second =
    [
        ("full2LevelStart", (c, v) => c.full2LevelStart = Int(v)),
        ("full2Deltatime", (c, v) => c.full2Deltatime = Milliseconds(v)),
        ("full2Numover", (c, v) => c.full2Numover = Int(v)),
        ("step_show_full2", (c, v) => c.parSerStepFull2(c.stepShowFull2 = Text(v))),
    ];

    static PlayerPrefsBase Prefs => PlayerPrefsBase.Instance();

    /// <param name="defaultsOnly">Hears the "default" member once its schedule is applied: it also carries the revenue settings.</param>
    public static void Parse(RemoteValues values, RegionSelection regions, AdsHelper ads, Action<IReadOnlyDictionary<string, object?>> defaultsOnly)
    {
        // This is the live record, not a working copy, so members set before a later one throws
        // remain in effect.
        var cf = ads.currConfig;
        regions.Visit(KeyRegion, values.Text(KeyRegion), "parserConfig ads country=", cf, (region, members) =>
        {
            // The callback comes after the table, so a bad schedule value in the default region
            // throws before the revenue settings are heard.
            ApplyAll(Schedule, cf, members);
            if (region == RegionSelection.DefaultRegion) defaultsOnly(members);
        });
        regions.Visit(KeyRegion2, values.Text(KeyRegion2), "parserfull2 country=", cf, (_, members) => ApplyAll(Second, cf, members));
    }

    /// <summary>
    /// Walking the table instead of the JSON makes the order of members in the configuration
    /// irrelevant and ignores unknown names. An absent member keeps the value its field already
    /// had.
    /// </summary>
    static void ApplyAll((string member, Apply apply)[] table, ObjectAdsCf cf, IReadOnlyDictionary<string, object?> members)
    {
        foreach (var (member, apply) in table)
            if (members.TryGetValue(member, out var value)) apply(cf, value);
    }

    /// <summary>The IronSource login logic belongs to installs from the IronSource campaign alone; any other install stores it off.</summary>
    static void SetLogicIron(int value)
    {
        // Checked before anything is written, so a missing orchestrator leaves the stored value
        // unchanged too.
        var ads = AdsHelper.Instance ?? throw new InvalidOperationException("no ad orchestrator");
        // A missing SDKManager compares as unequal and gives 0. A configured 1 thus stays 1 only
        // when the media type is ironsource_int.
        int status = SDKManager.Instance?.mediaType == MediaSourceType.ironsource_int ? value : 0;
        // Stored and live values are set together so that both hold the same status.
        Prefs.setInt(AdsHelper.KeyLoginIron, status);
        ads.statusLogicIron = status;
    }
}
