using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zerlith.Engine;
using Zerlith.Platform.Analytics;
using Zerlith.Platform.Files;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.EventLog;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Sdk.Services.Analytics;

/// <summary>
/// Starts the attribution service and turns its conversion data into the install's media source and campaign,
/// which the start-up component keeps and the ad layer reads.
/// </summary>
public sealed class AppsFlyerHelperScript : Component
{
    public const string SettingDevKey = "keys.attribution_dev_key";
    public const string SettingAppId = "ids.attribution_app_id";
    public const string SettingHost = "hosts.attribution";

    static readonly (string Suffix, MediaSourceType Type)[] MediaSuffixes =
    [
        ("googleadwords_int", MediaSourceType.googleadwords_int),
        ("mintegral_int", MediaSourceType.mintegral_int),
        ("applovin_int", MediaSourceType.applovin_int),
        ("Facebook Ads", MediaSourceType.Facebook_Ads),
        ("unityads_int", MediaSourceType.unityads_int),
        ("af_cross_promotion", MediaSourceType.af_cross_promotion),
        ("ironsource_int", MediaSourceType.ironsource_int),
        ("bytedanceglobal_int", MediaSourceType.bytedanceglobal_int),
        ("restricted", MediaSourceType.restricted),
        ("Apple Search Ads", MediaSourceType.Apple_Search_Ads),
    ];

    // The conversion data keeps the shape it always had: one flat object of texts, escaped only as JSON needs.
    static readonly JsonWriterOptions ConversionShape = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static AppsFlyerHelperScript? Instance => PerWorld<AppsFlyerHelperScript>.Value.Alive();

    sealed class State { public Action<MediaSourceType>? mediaSourceReported; }

    /// <summary>
    /// Raised on the main thread once the conversion data has named the install's media source, so that the ad
    /// layer can switch off the logic that only IronSource installs use.
    /// </summary>
    public static event Action<MediaSourceType> MediaSourceReported
    {
        add => World.Current.Slot<State>().mediaSourceReported += value;
        remove => World.Current.Slot<State>().mediaSourceReported -= value;
    }

    public string devKey = "";
    public string appID = "";
    public string UWPAppID = "";
    public bool isDebug;
    public bool getConversionData = true;

    /// <summary>How many more times in this run the conversion data goes to the server event log.</summary>
    public int isLogCon = 1;

    protected override void OnCreate()
    {
        if (Instance == null) PerWorld<AppsFlyerHelperScript>.Value = this;
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        var sdk = World.Services.TryGet<IAttributionSdk>();
        if (sdk == null) return;
        var settings = World.Services.TryGet<Settings>();
        if (devKey.Length == 0) devKey = settings?.String(SettingDevKey) ?? "";
        if (appID.Length == 0) appID = settings?.String(SettingAppId) ?? "";
        sdk.SetHost(settings?.String(SettingHost) ?? "");
        sdk.StartAdRevenue(isDebug);
        var dispatcher = MainThreadDispatcher.Exists() ? MainThreadDispatcher.Instance() : null;
        Action<IReadOnlyDictionary<string, object?>>? receiver = null;
        // The SDK reports on a thread of its own; the attribution is taken up on the main thread.
        if (getConversionData && dispatcher != null) receiver = data => dispatcher.Enqueue(() => onConversionDataSuccess(data));
        sdk.Init(devKey, appID, receiver);
        sdk.SetDebug(isDebug);
        sdk.Start();
    }

    public static MediaSourceType MediaSourceOf(string value)
    {
        foreach (var (suffix, type) in MediaSuffixes)
            if (value.EndsWith(suffix, StringComparison.Ordinal)) return type;
        return MediaSourceType.UnKnown;
    }

    public void onConversionDataSuccess(IReadOnlyDictionary<string, object?> conversion)
    {
        var manager = SDKManager.Instance;
        MediaSourceType? reported = null;
        foreach (var (name, raw) in conversion)
        {
            string value = Text(raw);
            if (name == "media_source")
            {
                var type = MediaSourceOf(value);
                reported = type;
                if (manager != null) manager.mediaType = type;
                Prefs.SetInt(SDKManager.KeyMediaType, (int)type);
            }
            else if (name == "campaign")
            {
                if (manager != null) manager.mediaCampain = value;
                Prefs.SetString(SDKManager.KeyMediaCampain, value);
            }
            World.Log.Info(string.Format(CultureInfo.InvariantCulture, "mysdk: AF data conversion key={0}, value={1}", name, value));
        }
        var mediaType = reported ?? manager?.mediaType;
        if (mediaType != null) World.Slot<State>().mediaSourceReported?.Invoke(mediaType.Value);
        if (isLogCon >= 1)
        {
            LogEventApi.Instance().LogEvent(MyEventLog.AdsMaxConversionData, ConversionJson(conversion), true);
            isLogCon--;
        }
        World.Log.Info("mysdk: AF mediaType=" + (manager?.mediaType ?? MediaSourceType.UnKnown) + ", meiaCampain=" + manager?.mediaCampain);
    }

    static string Text(object? raw) => Convert.ToString(raw, CultureInfo.InvariantCulture) ?? "";

    /// <summary>The conversion data as one flat JSON object of texts, in the order received.</summary>
    public static string ConversionJson(IReadOnlyDictionary<string, object?> conversion)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, ConversionShape))
        {
            json.WriteStartObject();
            foreach (var (name, raw) in conversion) json.WriteString(name, Text(raw));
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void onConversionDataFail(string error) => World.Log.Info("mysdk: AF conversion data failed: " + error);
}
