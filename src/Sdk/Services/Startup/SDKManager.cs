using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Sdk.Services.Startup;

/// <summary>
/// The services' start-up component: it counts the sessions, moves an old level key, raises
/// <see cref="CBFinishloadDing"/> and answers the connectivity check. With no splash and no ad network it
/// finishes loading as soon as it starts.
/// </summary>
public sealed class SDKManager : Component
{
    public const string KeyCountPlay = "mem_gl_count_play";
    public const string KeyCountOpenCheckCon = "cf_count_open_checkcon";
    public const string KeyLevelCheckCon = "cf_lv_checkcon";

    public const string KeyMediaType = "mem_mediatype";
    public const string KeyMediaCampain = "mem_mediacampain";

    /// <summary>The install's attribution, as the attribution service last reported it.</summary>
    public MediaSourceType mediaType = MediaSourceType.UnKnown;
    public string mediaCampain = "";

    sealed class State { public Action? finish; }
    static State S => World.Current.Slot<State>();

    public static SDKManager? Instance => PerWorld<SDKManager>.Value.Alive();

    /// <summary>Raised once when loading has finished and the game may go on.</summary>
    public static event Action CBFinishloadDing
    {
        add => S.finish += value;
        remove => S.finish -= value;
    }

    public const string KeyVersionInstalled = "mem_ver_app_ins";
    public const int VersionCode = 11;

    /// <summary>The number of this usage session, 1 for the first run.</summary>
    public int counSessionGame;

    /// <summary>This start is the first of a new day. The day check comes with the splash; until then no start is one.</summary>
    public bool flagNewDay;

    /// <summary>Seconds played since install. The play-time count comes with the splash; until then it stays 0.</summary>
    public long totalTimePlayGame;

    protected override void OnCreate()
    {
        var claimed = PerWorld<SDKManager>.Value;
        if (claimed.Exists() && claimed != this)
        {
            GameObject.Destroy();
            return;
        }
        PerWorld<SDKManager>.Value = this;
        counSessionGame = Prefs.GetInt(KeyCountPlay, 0) + 1;
        Prefs.SetInt(KeyCountPlay, counSessionGame);
        if (counSessionGame == 1) Prefs.SetInt(KeyVersionInstalled, VersionCode);
        World.Log.Info("mysdk: ver app install=" + Prefs.GetInt(KeyVersionInstalled, -1));
        mediaType = (MediaSourceType)Prefs.GetInt(KeyMediaType, (int)MediaSourceType.UnKnown);
        mediaCampain = Prefs.GetString(KeyMediaCampain, "");
        GameRes.transLevelOld2New();
    }

    protected override void OnStart() => onSplashFinishLoding();

    public void onSplashFinishLoding() => S.finish?.Invoke();

    /// <summary>Told true when a first open ad pauses the game and false when it ends.</summary>
    public Action<bool>? CBPauseGame;

    /// <summary>0 while the services hold no pause; from 1 on, the frames counted since they set the time scale to 0 for an ad.</summary>
    public int flagTimeScale;

    public bool isAllowShowFirstOpen = true;
    public bool isAdsShowFirsted = true;
    public float tcheckFirstShow;

    /// <summary>The plug-in's own app-open ad has been shown: no more waiting for a first open ad.</summary>
    public void onFirstAdShow() { }

    /// <summary>Pauses the game for a full-screen ad that the services started.</summary>
    public void PauseForAd() { }

    /// <summary>Ends the pause that <see cref="PauseForAd"/> began.</summary>
    public void ResumeFromAd() { }

    /// <summary>Takes the ad-wait overlay down, whichever variant is up.</summary>
    public void HideAdWait() { }

    /// <summary>Shows the ad-wait overlay without its interstitial element and without a timer.</summary>
    public void showWaitCommon() { }

    /// <summary>Raises the ad-wait overlay before an interstitial. The overlay comes with the splash; until then there is none to raise.</summary>
    public void showWait4ShowFull() { }

    /// <summary>Takes the ad-wait overlay down when an interstitial closes or fails; with none raised, nothing changes.</summary>
    public void closeWaitShowFull() { }

    /// <summary>True lets a level start: always with network, and without it only before the configured session or level.</summary>
    public bool checkConnection(string title, string msg)
    {
        var device = World.Services.TryGet<Device>();
        if (device != null && device.Reachability != Reachability.NotReachable) return true;
        int sessions = Prefs.GetInt(KeyCountPlay, 0);
        if (sessions >= Prefs.GetInt(KeyCountOpenCheckCon, 10) || GameRes.LevelCommon() >= Prefs.GetInt(KeyLevelCheckCon, 50))
        {
            World.Log.Info("mysdk: no connection; the level cannot start");
            return false;
        }
        return true;
    }

    public const string KeyLevelsShowRate = "mem_lv_showrate";
    public const string DefaultLevelsShowRate = ",6,10,30,35,40,";

    /// <summary>Whether the configured levels at which the store rating is asked for include this one.</summary>
    public bool isShowRate(int level)
    {
        var list = Prefs.GetString(KeyLevelsShowRate, DefaultLevelsShowRate);
        if (list.Length == 0) return false;
        if (!list.StartsWith(',')) list = "," + list;
        if (!list.EndsWith(',')) list += ",";
        return list.Contains("," + level + ",", StringComparison.Ordinal);
    }

    /// <summary>Asks for the store rating; this device has no store to rate in, so the prompt is never shown.</summary>
    public bool showRate()
    {
        World.Log.Info("mysdk: showRate: no store to rate in");
        return false;
    }

    protected override void OnDestroyed()
    {
        if (PerWorld<SDKManager>.Value == this) PerWorld<SDKManager>.Value = null;
    }
}
