using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Platform.Java;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Localisation;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Services.GameUtil;

/// <summary>
/// The services' device facade over the maker's game-utility plug-in: device id, country, language, advertising
/// id, store pages and links, review, vibration, the wall clock, and the app-open ad and consent form. The plug-in
/// answers its slow questions with messages to this component's object, "GameHelper".
/// </summary>
public sealed partial class GameHelper : Component
{
    public const string ObjectName = "GameHelper";
    public const string CountryDefault = "default";
    public const string KeyConfigVibrate = "key_config_vibrate";
    public const string KeyCountryCode = "mem_countryCode";
    public const string KeyLanguageCode = "mem_languageCode";
    public const string KeyAdsIdentify = "key_ads_identify";
    public const string KeyShowRequestIdfa = "lv_show_request_idfa";
    public const string KeyShowCmp = "mem_show_CMP";

    /// <summary>What a device with ad tracking limited reports in place of an advertising id.</summary>
    public const string NoAdsIdentifyPrefix = "00000000-0000";

    public static GameHelper? Instance => PerWorld<GameHelper>.Value.Alive();

    /// <summary>The device's unique identifier.</summary>
    public string deviceid = "";

    /// <summary>Lower-case country code; "" or "default" means unknown.</summary>
    public string countryCode = "";

    public string languageCode = CountryDefault;

    /// <summary>The advertising identifier; "" when none is known.</summary>
    public string AdsIdentify = "";

    /// <summary>Whether the first open ad may be shown by this bridge.</summary>
    public bool isAlowShowOpen = true;

    sealed class State { public bool isShowCMP; }
    static State S => World.Current.Slot<State>();

    /// <summary>The consent form was requested in this process.</summary>
    public static bool isShowCMP { get => S.isShowCMP; set => S.isShowCMP = value; }

    static PlayerPrefsBase Prefs => PlayerPrefsBase.Instance();

    static void Log(string line) => World.Current.Log.Info("mysdk: " + line);

    protected override void OnCreate()
    {
        if (Instance != null) return;
        PerWorld<GameHelper>.Value = this;
        deviceid = World.Services.TryGet<Device>()?.DeviceId ?? "";
        countryCode = Prefs.getString(KeyCountryCode, "");
        languageCode = Prefs.getString(KeyLanguageCode, CountryDefault);
        AdsIdentify = WithoutZeroId(Prefs.getString(KeyAdsIdentify, ""));
        isAlowShowOpen = true;
        getLanguageCode();
        if (string.IsNullOrEmpty(languageCode)) languageCode = CountryDefault;
        MutilLanguage.Instance().initRes();
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        AdsHelper.Instance?.configWithRegion(false);
        if (countryCode.Length == 0 || countryCode == CountryDefault) getCountryCode();
        if (AdsIdentify.Length <= 1) getAdsIdentify();
    }

    protected override void OnDestroyed()
    {
        if (PerWorld<GameHelper>.Value == this) PerWorld<GameHelper>.Value = null;
    }

    static string WithoutZeroId(string? id) =>
        id == null || id.StartsWith(NoAdsIdentifyPrefix, StringComparison.Ordinal) ? "" : id;

    public void getLanguageCode()
    {
        if (!Plugin("getLanguageCode", () => GameHelperAndroid.getLanguageCode(), out var code) || code == null) return;
        languageCode = code.ToLowerInvariant();
        Log("getLanguageCode=" + languageCode);
        Prefs.setString(KeyLanguageCode, languageCode);
    }

    public void getCountryCode() => Plugin("getCountryCode", () => GameHelperAndroid.getCountryCode(false), out _);

    public void getAdsIdentify()
    {
        Log("call getAdsIdentify");
        Plugin("getAdsIdentify", GameHelperAndroid.getAdsIdentify);
    }

    /// <summary>The plug-in's answer to <see cref="getCountryCode"/>.</summary>
    public void HandleGetCountryCode(string description)
    {
        string before = countryCode;
        countryCode = (description ?? "").ToLowerInvariant();
        string code = countryCode;
        OnMainThread(() =>
        {
            Log("countryCode=" + code);
            Prefs.setString(KeyCountryCode, code);
            if (!string.Equals(before, code, StringComparison.Ordinal)) AdsHelper.Instance?.configWithRegion(false);
            FIRhelper.Instance?.checkcounty();
        });
    }

    /// <summary>
    /// The plug-in's answer to <see cref="getAdsIdentify"/>. A device with ad tracking limited answers zeros,
    /// which every such device shares: that is no id, and it is neither kept nor stored as one.
    /// </summary>
    public void HandleGetAdsIdentify(string description)
    {
        AdsIdentify = WithoutZeroId(description);
        string id = AdsIdentify;
        Log("AdsIdentify=" + (description ?? ""));
        OnMainThread(() => Prefs.setString(KeyAdsIdentify, id));
    }

    static void OnMainThread(Action work)
    {
        if (MainThreadDispatcher.Exists()) MainThreadDispatcher.Instance().Enqueue(work);
        else work();
    }

    /// <summary>
    /// One call into the plug-in; false when the device has no plug-in or the call failed inside it, which is
    /// logged. Nothing the plug-in does wrong stops the game.
    /// </summary>
    static bool Plugin(string what, Action call) => Plugin<object?>(what, () => { call(); return null; }, out _);

    static bool Plugin<T>(string what, Func<T> call, out T? result)
    {
        result = default;
        if (!GameHelperAndroid.IsPresent) return false;
        try
        {
            result = call();
            return true;
        }
        catch (JavaException e)
        {
            Log($"GameHelper {what} ex={e.Message}");
            return false;
        }
    }
}
