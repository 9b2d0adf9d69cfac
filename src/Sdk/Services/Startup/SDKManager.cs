using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.EventLog;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Sdk.Services.Startup;

/// <summary>
/// The services' start-up component: it counts the sessions, remembers the install's version, tells a new day,
/// shows the splash and raises <see cref="CBFinishloadDing"/> when it ends, then tries the first open ad and pauses
/// the game while one stands in. It hosts the ad-wait overlay, the notifications, the consent request and the
/// connectivity, rate and update prompts, each in a file of its own.
/// </summary>
public sealed partial class SDKManager : Component
{
    public const string KeyCountPlay = "mem_gl_count_play";
    public const string KeyVersionInstalled = "mem_ver_app_ins";
    public const string KeyMediaType = "mem_mediatype";
    public const string KeyMediaCampain = "mem_mediacampain";
    public const string KeyTimeSplash = "time_splash_scr";
    public const string KeyShowFirstOpen = "cf_show_first_open";
    public const string KeyUnloadWhenLowMem = "is_unload_when_lowmem";
    public const string SplashPath = "Popup/PopupSplashLoading";

    /// <summary>This build's version code.</summary>
    public const int VersionCode = 11;
    public const int DefaultSplashSeconds = 4;
    /// <summary><see cref="tcheckFirstShow"/> at this value means the wait for a first open ad is over.</summary>
    public const float WaitOver = 10000;

    sealed class State
    {
        public Action? finish;
        public bool isLogRetenrion;
    }
    static State S => World.Current.Slot<State>();

    public static SDKManager? Instance => PerWorld<SDKManager>.Value.Alive();

    /// <summary>Raised once when loading has finished and the game may go on.</summary>
    public static event Action CBFinishloadDing
    {
        add => S.finish += value;
        remove => S.finish -= value;
    }

    /// <summary>The retention event was sent in this run.</summary>
    public static bool isLogRetenrion { get => S.isLogRetenrion; set => S.isLogRetenrion = value; }

    /// <summary>0: no splash, loading ends at once; 1: the splash; other: another component calls <see cref="onSplashFinishLoding"/>.</summary>
    public int flagShowSplashLoading = 1;
    public bool isDisableLog;
    public bool isAdCanvasSandbox;

    /// <summary>Where the update prompt and the splash are created.</summary>
    public Transform? canvasUpdate, CanvasLoading;

    /// <summary>The ad-wait overlay; its child 1 shows only before an interstitial.</summary>
    public Transform? PopupShowFirstAds;

    public SplashLoadingCtr? splashLoadingCtr;

    /// <summary>The install's attribution, as the attribution service last reported it.</summary>
    public MediaSourceType mediaType = MediaSourceType.UnKnown;
    public string mediaCampain = "";

    /// <summary>The number of this usage session, 1 for the first run.</summary>
    public int counSessionGame;

    /// <summary>This session is the first of a new calendar day.</summary>
    public bool flagNewDay;

    /// <summary>Seconds played since install; no part of the services counts them yet.</summary>
    public long totalTimePlayGame;

    /// <summary>Server time and local time in minutes at the last read of the server clock; -1 unread.</summary>
    public int timeOnline = -1, timeWhenGetOnline = -1;

    protected override void OnCreate()
    {
        var claimed = PerWorld<SDKManager>.Value;
        if (claimed.Exists() && claimed != this)
        {
            GameObject.Destroy();
            return;
        }
        PerWorld<SDKManager>.Value = this;
        CountSession();
        mediaType = (MediaSourceType)Prefs.GetInt(KeyMediaType, (int)MediaSourceType.UnKnown);
        if (mediaType != MediaSourceType.ironsource_int && AdsHelper.Instance is { } ads) ads.statusLogicIron = 0;
        mediaCampain = Prefs.GetString(KeyMediaCampain, "");
        GameRes.transLevelOld2New();
        ResetRun();
        flagNewDay = NewDay.Check(World);
        if (AppLifecycle.Of(World) is { } life) life.LowMemory += OnLowMemory;
    }

    void CountSession()
    {
        counSessionGame = Prefs.GetInt(KeyCountPlay, 0) + 1;
        Prefs.SetInt(KeyCountPlay, counSessionGame);
        if (counSessionGame == 1) Prefs.SetInt(KeyVersionInstalled, VersionCode);
        World.Log.Info("mysdk: ver app install=" + Prefs.GetInt(KeyVersionInstalled, -1));
    }

    void ResetRun()
    {
        updateGameController = null;
        tpreCheck = 0;
        CBPauseGame = null;
        isShowWaitShowfull = 0;
        stateShowFirstAds = 0;
        isAllowShowFirstOpen = true;
        isAdsShowFirsted = true;
        timeOnline = timeWhenGetOnline = -1;
    }

    protected override void OnStart()
    {
        string id = World.Services.TryGet<Device>()?.DeviceId ?? "";
        World.Log.Info("mysdk: sdkmanager Start deviceUniqueIdentifier=" + id);
        if (AdsHelper.Instance is { } ads && ads.isShowOpenAds(true) is var open and (0 or 1))
        {
            World.Log.Info($"mysdk: sdkmanager isshowopen={open}");
            tcheckFirstShow = WaitOver;
        }
        StartSplash();
        StartRoutine(LoginLog());
        LogRetention();
        StartRoutine(NotificationRoutine());
        checkShowCMP();
    }

    void StartSplash()
    {
        switch (flagShowSplashLoading)
        {
            case 0:
                onSplashFinishLoding(false);
                break;
            case 1:
                var template = World.Resources.Load<Template>(SplashPath);
                splashLoadingCtr = template?.Instantiate(CanvasLoading?.GameObject).GetComponent<SplashLoadingCtr>();
                if (splashLoadingCtr == null)
                {
                    // A build without the splash still has to hand over to the game.
                    World.Log.Info("mysdk: sdkmanager no splash at " + SplashPath);
                    onSplashFinishLoding(false);
                    return;
                }
                splashLoadingCtr.showLoading(Prefs.GetInt(KeyTimeSplash, DefaultSplashSeconds), 0, 2.0f);
                break;
            default:
                World.Log.Info("mysdk: sdkmanager let call when finish loading onSplashFinishLoading!!!!!!!!!!!!!!!!!!!!");
                isAllowShowFirstOpen = false;
                GameHelper.Instance?.setAllowShowOpenAd(false);
                break;
        }
    }

    /// <summary>Ends loading: the game hears <see cref="CBFinishloadDing"/>, then a first open ad may be tried.</summary>
    public void onSplashFinishLoding(bool isSetAllowShowFirstOpen)
    {
        if (isSetAllowShowFirstOpen) isAllowShowFirstOpen = true;
        S.finish?.Invoke();
        GameHelper.Instance?.setAllowShowOpenAd(true);
        int firstOpen = Prefs.GetInt(KeyShowFirstOpen, 0);
        World.Log.Info($"mysdk: SdkManager doShowFirst onfn loading isfirst={firstOpen}, counSessionGame={counSessionGame}");
        if (counSessionGame > 1 || counSessionGame == 1 && firstOpen == 1) doShowFirst(false, false);
        if (AdsHelper.Instance is not { currConfig.OpenAdIsShowFirstOpen: 2 }) isAllowShowFirstOpen = false;
    }

    protected override void OnUpdate()
    {
        if (AdsHelper.Instance is not { } ads) return;
        WaitForFirstOpenAd(ads);
        PauseGuard();
        OverlayTimer();
    }

    protected override void OnApplicationPause(bool paused)
    {
        World.Log.Info("mysdk: sdkmanager OnApplicationPause=" + paused);
        closeWaitShowFull();
    }

    protected override void OnDestroyed()
    {
        if (PerWorld<SDKManager>.Value != this) return;
        PerWorld<SDKManager>.Value = null;
        if (AppLifecycle.Of(World) is { } life) life.LowMemory -= OnLowMemory;
    }
}
