using System.Globalization;
using Zerlith.Engine;
using Zerlith.Platform.Analytics;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Sdk.Services.Analytics;

/// <summary>
/// The analytics service of the game: every analytics event goes through <see cref="logEvent(string)"/>, which
/// sends it once the analytics SDK is initialised and holds it in order until then. Also turns the ad networks'
/// revenue reports into impression events, attribution records and a running revenue total.
/// </summary>
public sealed partial class FIRhelper : Component
{
    public const int StatusReady = 1;
    public const string KeyGcmId = "get_gcm_id";
    const string LoginEvent = "Login", SdkLoginEvent = "login";

    sealed class State
    {
        public readonly List<QueueLogFir> listWaitLog = new();
        public int isLogAdmobRevenueAppsFlyer = 1;
        public int isLogAdmobRevenueAppsFlyerinMe;
        public long AdmobRevenewDivide = DefaultAdmobRevenewDivide;
        public float ValueDailyAdRevenew = DefaultValueDailyAdRevenew;
    }

    static State S => World.Current.Slot<State>();

    public static FIRhelper? Instance => PerWorld<FIRhelper>.Value.Alive();

    public static List<QueueLogFir> listWaitLog => S.listWaitLog;

    /// <summary>1 once the analytics SDK has been initialised on the main thread; events wait in the queue until then.</summary>
    public int statusInitFir;

    public AnalyticsDependencyStatus dependencyStatus = AnalyticsDependencyStatus.UnavailableOther;

    /// <summary>The messaging registration token, restored from the last run.</summary>
    public string gcm_id = "";

    static IAnalyticsSdk? Sdk => World.Current.Services.TryGet<IAnalyticsSdk>();

    static bool Ready => Instance is { statusInitFir: StatusReady };

    static void Log(string line) => World.Current.Log.Info("mysdk: " + line);

    protected override void OnCreate()
    {
        if (Instance != null) return;
        PerWorld<FIRhelper>.Value = this;
        gcm_id = Prefs.GetString(KeyGcmId, "");
        loadRevenueSettings();
        Sdk?.EngineCustomEvent(LoginEvent, new Dictionary<string, object?> { [LoginEvent] = 1 });
        checkOvertimePromoClick();
        // Whatever was logged before the service existed belongs to no session it can report.
        listWaitLog.Clear();
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        Log("fir Start 0");
        Invoke(checkCoty, CountryCheckDelaySeconds);
        checkUpdate();
        statusInitFir = 0;
        dependencyStatus = AnalyticsDependencyStatus.UnavailableOther;
        var sdk = Sdk;
        if (sdk == null || !MainThreadDispatcher.Exists())
        {
            OnDependencies(sdk == null ? AnalyticsDependencyStatus.UnavailableMissing : AnalyticsDependencyStatus.UnavailableOther);
            return;
        }
        // The SDK answers on a thread of its own; the answer is taken up on the main thread.
        var dispatcher = MainThreadDispatcher.Instance();
        sdk.CheckDependencies(status => dispatcher.Enqueue(() => OnDependencies(status)));
    }

    void OnDependencies(AnalyticsDependencyStatus status)
    {
        dependencyStatus = status;
        if (status != AnalyticsDependencyStatus.Available)
        {
            Log("Could not resolve all Firebase dependencies: " + status);
            return;
        }
        InitializeFirebase();
    }

    void InitializeFirebase()
    {
        if (!IsAlive) return;
        Log("firHelper InitializeFirebase");
        statusInitFir = StatusReady;
        startMessaging();
        fetchRemoteConfig();
        Send(SdkLoginEvent, null);
        flushWaitLog();
    }

    /// <summary>Sends every waiting event in the order it was logged, then forgets them.</summary>
    void flushWaitLog()
    {
        foreach (var e in listWaitLog)
        {
            Log((e.memdic is { Count: > 0 } ? "fir log21 event=" : "fir log11 event=") + e.nameevent);
            Send(e.nameevent, e.memdic);
        }
        listWaitLog.Clear();
    }

    public static void setUserProperty(string name, string property)
    {
        if (Ready) Sdk?.SetUserProperty(name, property);
    }

    public static void logEvent(string name)
    {
        if (SendOrQueue(name, null)) Log("fir log1 event=" + name);
        Sdk?.EngineCustomEvent(name, null);
    }

    /// <summary>Logs an event with parameters, each sent as the text of its value.</summary>
    public static void logEvent(string name, IReadOnlyDictionary<string, object?>? dicParams)
    {
        Dictionary<string, object>? texts = null;
        if (dicParams is { Count: > 0 })
        {
            texts = new Dictionary<string, object>(dicParams.Count);
            foreach (var (key, value) in dicParams) texts[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        }
        if (SendOrQueue(name, texts)) Log("fir log2 event=" + name);
        Sdk?.EngineCustomEvent(name, dicParams);
    }

    /// <summary>Sends at once when the service is ready, otherwise queues; true when it was sent.</summary>
    static bool SendOrQueue(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        if (Ready)
        {
            Send(name, parameters);
            return true;
        }
        listWaitLog.Add(new QueueLogFir(name, parameters));
        Log("fir memlog=" + name);
        return false;
    }

    static void Send(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        var list = new List<AnalyticsParam>(parameters?.Count ?? 0);
        if (parameters != null)
            foreach (var (key, value) in parameters) list.Add(new AnalyticsParam(key, value));
        Sdk?.LogEvent(name, list);
    }
}
