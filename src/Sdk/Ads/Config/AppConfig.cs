using Zerlith.Engine;
using Zerlith.Platform.Files;

namespace Zerlith.Sdk.Ads.Config;

/// <summary>The application's built-in constants, which serve the ad schedule as defaults until configuration arrives.</summary>
public static class AppConfig
{
    public const int verapp = 11;
    public const string appid = "com.zerlith.app";
    public const string urlstore = "market://details?id={0}";
    public const string urlPolicy = "";

    public const string defaultStepBanner = "cir:3#re:0";
    public const string defaultStepFull = "cir:3#re:0,10";
    public const string defaultExcluseFull = "";
    public const string defaultStepGift = "cir:3#re:0";

    public const bool isOnlyDefault = false;
    public const bool isBannerIpad = false;
    public const bool isMytargetNewest = false;
    public const bool isFixBugBanner = false;

    public const int PerValuePostFir = 90;

    public const int AdmobIdxHighPBn = 1;
    public const int AdmobIdxHighPFull = 1;
    public const int AdmobIdxHighPGift = 1;

    const string Publisher = "ca-app-pub-4718204937551320/";
    public const string AdmobBnFloor = Publisher + "6104300011;" + Publisher + "6104300012;" + Publisher + "6104300013;" + Publisher + "6104300014";
    public const string AdmobBnClFloor = Publisher + "6104300021;" + Publisher + "6104300022;" + Publisher + "6104300023;" + Publisher + "6104300024";
    public const string AdmobBnRectFloor = Publisher + "6104300031;" + Publisher + "6104300032;" + Publisher + "6104300033;" + Publisher + "6104300034";
    public const string AdmobFullFloor = Publisher + "6104300041;" + Publisher + "6104300042;" + Publisher + "6104300043;" + Publisher + "6104300044";
    public const string AdmobGiftFloor = Publisher + "6104300051;" + Publisher + "6104300052;" + Publisher + "6104300053;" + Publisher + "6104300054";

    public const string TargetBnFloor = "1450071;1450072;1450073";
    public const string TargetFullFloor = "1450081;1450082;1450083";
    public const string TargetGiftFloor = "1450091;1450092;1450093";

    public const string YandexBnFloor = "";
    public const string YandexFullFloor = "";
    public const string YandexGiftFloor = "";

    /// <summary>Setting paths of the deployment's addresses and keys.</summary>
    public const string SettingStoreWebHost = "hosts.store_web";
    public const string SettingEventLogUrl = "hosts.event_log";
    public const string SettingEventLogGameId = "ids.event_log_game";
    public const string SettingAudioAdsKey = "keys.audio_ads";

    /// <summary>The store's web page of a package id, as a format with the id at {0}.</summary>
    public static string urlstorehttp => Setting(SettingStoreWebHost) + "/store/apps/details?id={0}";

    /// <summary>The event log's base address; empty when the deployment configures none.</summary>
    public static string urlLogEvent => Setting(SettingEventLogUrl);

    /// <summary>The game's id on the event-log server; this build's unless the settings name another.</summary>
    public static int gameID => World.Current.Services.TryGet<Settings>()?.Int(SettingEventLogGameId) ?? 1137;

    /// <summary>The audio-ad SDK's key, kept in the settings rather than in the code.</summary>
    public static string OdeeoApikey => Setting(SettingAudioAdsKey);

    static string Setting(string path) => World.Current.Services.TryGet<Settings>()?.String(path) ?? "";
}
