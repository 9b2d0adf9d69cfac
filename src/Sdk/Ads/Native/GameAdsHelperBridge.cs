using System.Text;
using Zerlith.Engine;
using Zerlith.Sdk.Ads.Queue;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Sdk.Ads.Native;

/// <summary>
/// Receives the game-utility plug-in's messages: app-open show requests when the application comes back, the
/// app-open ad's events and revenue, the tracking-permission answer, activation notices and the consent results,
/// which it raises as <see cref="CBRequestGDPR"/> for the networks.
/// </summary>
public sealed partial class GameAdsHelperBridge : Component
{
    public const string ObjectName = "GameAdsHelperBridge";
    public const string KeyUserAllowTrackAds = "user_allow_track_ads";
    public const string KeyShowCmp = "mem_show_CMP";

    sealed class State
    {
        public Action<int, string>? requestGdpr;
        public bool isFirst = true;
    }

    static State S => World.Current.Slot<State>();

    public static GameAdsHelperBridge? Instance => PerWorld<GameAdsHelperBridge>.Value.Alive();

    /// <summary>Consent report: state 0 the form was shown or will not be (text "0"); state 1 the flow ended with its result.</summary>
    public static event Action<int, string> CBRequestGDPR
    {
        add => S.requestGdpr += value;
        remove => S.requestGdpr -= value;
    }

    /// <summary>No app-open request has been served yet in this run.</summary>
    public static bool isFirst { get => S.isFirst; set => S.isFirst = value; }

    static void Log(string line) => World.Current.Log.Info(line);

    protected override void OnCreate()
    {
        if (Instance != null) return;
        PerWorld<GameAdsHelperBridge>.Value = this;
        GameObject.Name = ObjectName;
    }

    protected override void OnDestroyed()
    {
        if (PerWorld<GameAdsHelperBridge>.Value == this) PerWorld<GameAdsHelperBridge>.Value = null;
    }

    static void Queue(Action work)
    {
        if (AdsProcessCB.Exists()) AdsProcessCB.Instance().Enqueue(work);
        else work();
    }

    public void showOpenAd(string description) => Queue(() => _showOpenAds(description));

    public void showOpenAdsRe(string description) => Queue(() => _showOpenAdsRe(description));

    public void onShowOpenNative(string description) => Queue(() => _onShowOpenNative(description));

    public void onOpenAdPaidEvent(string description) => Queue(() => OpenAdPaid(description));

    public void requestIDFACallBack(string description)
    {
        Log("mysdk: GameAdsHelperBridge requestIDFACallBack=" + description);
        if (description != null)
            PlayerPrefsBase.Instance().setInt(KeyUserAllowTrackAds, description.Contains('3', StringComparison.Ordinal) ? 1 : -1);
        AdsHelper.Instance?.initAds();
    }

    public void gameIsBecomeActive(string description) => Log("GameAdsHelperBridge gameIsBecomeActive");

    public void gameIsResignActive(string description) => Log("GameAdsHelperBridge gameIsResignActive");

    public void AndroidCBOnShowCMP(string description) => ConsentShown("mysdk: GameAdsHelperBridge AndroidCBOnShowCMP", description);

    public void AndroidCBCMP(string description) => ConsentEnded("mysdk: GameAdsHelperBridge AndroidCBCMP=", description);

    public void iOSCBOnShowCMP(string description) => ConsentShown("mysdk: GameAdsHelperBridge iOSCBOnShowCMP", description);

    public void iOSCBCMP(string description) => ConsentEnded("mysdk: GameAdsHelperBridge iOSCBCMP=", description);

    void ConsentShown(string line, string description)
    {
        Log(line);
        onshowCmp();
        S.requestGdpr?.Invoke(0, description);
    }

    static void ConsentEnded(string line, string description)
    {
        // The platform hands the text over in its default encoding; the consent string itself is UTF-8.
        string text = string.IsNullOrEmpty(description) ? description ?? "" : Encoding.UTF8.GetString(Encoding.Default.GetBytes(description));
        Log(line + text);
        S.requestGdpr?.Invoke(1, text);
    }

    /// <summary>The consent form was shown: start-up asks for it no more.</summary>
    public void onshowCmp() => PlayerPrefsBase.Instance().setInt(KeyShowCmp, 1);

    /// <summary>The consent form will not be shown in this process.</summary>
    public static void NotifyConsentNotShown()
    {
        Log("mysdk: GameAdsHelperBridge NotifyConsentNotShown");
        S.requestGdpr?.Invoke(0, "0");
    }
}
