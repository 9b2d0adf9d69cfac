/*
 * Gives the persisted ad schedule one fixed name per setting, so that code saving a value and code
 * loading it at a later start meet on the same string. The class holds only compile-time constants
 * and no state. The strings are themselves stored data: changing one leaves values already saved
 * on a device under the old name, where a lookup by the new name doesn't find them.
 */
namespace Zerlith.Sdk.Ads.Config;

/// <summary>The preference keys under which the ad schedule is stored between starts.</summary>
public static class AdsCfKeys
{
    /// <summary>
    /// A set bit leaves a format on: 1 banner, 2 interstitial, 4 rewarded. So 5 allows banners and
    /// rewarded ads but switches interstitials off.
    /// </summary>
    public const string MaskAdsStatus = "cf_mask_ads_status";

    public const string OpenAdType = "cf_open_ad_type";
    /// <summary>
    /// At -1, configWithRegion skips configAppOpenAd and the plug-in keeps its current app-open
    /// settings.
    /// </summary>
    public const string OpenAdShowAt = "cf_open_ad_showat";
    public const string OpenAdShowFirstOpen = "cf_open_ad_show_firstopen";
    public const string OpenAdDelTime = "cf_open_ad_deltime";
    public const string OpenAdLevelShow = "cf_open_ad_level_show";
    public const string OpenAdWaitFirst = "cf_open_ad_wait_first";
    public const string TypeMyOpenAd = "cf_type_myopenad";

    public const string VerShowBanner = "android_build_ver_show_bn";
    /// <summary>
    /// Step text such as "cir:3#re:0" gives rotation 3 and fallback 0; leaving out one part keeps
    /// that list's earlier networks.
    /// </summary>
    public const string StepBanner = "cf_step_banner";
    public const string TimeReloadBanner = "cf_time_reload_banner";
    public const string TimeChangeBanner = "cf_time_change_banner";
    public const string TimeAutoReloadBanner = "cf_time_autoreload_banner";
    public const string TimeAutoReloadBannerCl = "cf_time_autoreload_bannercl";
    public const string TypeAutoReloadBannerCl = "cf_type_autoreload_bannercl";
    public const string StepNative = "cf_step_native";

    public const string FullTotalOfDay = "cf_fullTotalOfday";
    public const string FullLevelStart = "cf_fullLevelStart";
    public const string FullSessionStart = "cf_fullSessionStart";
    public const string Full2LevelStart = "cf_full2LevelStart";
    public const string FullTimeStart = "cf_fullTimeStart";
    public const string FullDefaultNumover = "cf_fulldefaultnumover";
    public const string Full2Numover = "cf_full2numover";
    public const string FullNumover = "cf_fullNumover";
    public const string FullDeltatime = "cf_fullDeltatime";
    public const string Full2Deltatime = "cf_full2Deltatime";
    public const string TypeFullStart = "cf_type_full_start";
    public const string FullShowPlaying = "cf_fullShowPlaying";
    public const string LoadMaxLow = "cf_load_maxlow";
    public const string StepFull = "cf_step_full";
    /// <summary>
    /// A plain comma list of network keys, unlike the step text above: "cir:3" is no integer, so it
    /// would be dropped and leave the list empty.
    /// </summary>
    public const string StepFull2 = "cf_step_full2";
    public const string FullExcluseRun = "cf_full_excluse_run";

    public const string GiftTotalOfDay = "cf_giftTotalOfday";
    public const string GiftDeltatime = "cf_giftDeltatime";
    public const string StepGift = "cf_step_gift";

    public const string BannerFloor = "conf_banner_floor_ecpm";
    public const string BannerClFloor = "conf_bannercl_floor_ecpm";
    public const string BannerRectFloor = "conf_bannerrect_floor_ecpm";
    public const string BannerHigh = "conf_banner_high_ecpm";
    public const string FullFloor = "conf_full_floor_ecpm";
    public const string FullHigh = "conf_full_high_ecpm";
    public const string GiftFloor = "conf_gift_floor_ecpm";
    public const string GiftHigh = "conf_gift_high_ecpm";
    public const string MyTargetBannerFloor = "mytarget_banner_floor_ecpm";
    public const string MyTargetFullFloor = "mytarget_full_floor_ecpm";
    public const string MyTargetGiftFloor = "mytarget_gift_floor_ecpm";
    public const string YandexBannerFloor = "yandex_banner_floor_ecpm";
    public const string YandexFullFloor = "yandex_full_floor_ecpm";
    public const string YandexGiftFloor = "yandex_gift_floor_ecpm";

    public const string SpecialType = "cf_special_type";
    /// <summary>
    /// JSON array text written by ConditionsJson and read back by parSerSpecialStep; empty text
    /// means no conditions.
    /// </summary>
    public const string SpecialData = "cf_special_data";
}
