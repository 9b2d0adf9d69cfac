/*
 * Connects the ad orchestrator to the AdMob plug-in for three banner kinds, interstitials (full)
 * and rewarded ads (gift). InitAds fills the waterfalls once from the configuration and then sends
 * Initialize through the bridge. OnStart subscribes the handlers to the bridge's static events and
 * OnDestroyed takes them off again, so plug-in answers reach the adapter only between those two
 * calls. The waterfall lists, timers and flags are fields shared by the code that builds, loads
 * and shows each format.
 */
using Zerlith.Engine;
using Zerlith.Sdk.Ads.Adapters;
using Zerlith.Sdk.Ads.Config;
using Zerlith.Sdk.Ads.Waterfall;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Ads.AdmobPlugin;

/// <summary>
/// The AdMob adapter over the in-house Android plug-in. Each format keeps a waterfall of ad units, highest floor
/// first, and walks it unit by unit until one loads; banners rotate among their groups. Commands go through
/// <see cref="AdsAdmobMyBridge"/>, whose events bring the plug-in's answers back on the main thread.
/// </summary>
public sealed partial class AdsAdmobMy : AdsBase
{
    /// <summary>
    /// Refilled in place by BuildGroups, so the object stays the same while its groups change. For
    /// example "ca-app-1;ca-app-2#ca-app-3" gives group 0 the first two ids followed by the default
    /// id, and group 1 the third id alone.
    /// </summary>
    public ListAdsGroup listBannerGroup = new();
    public ListAdsGroup listBannerClGroup = new();
    /// <summary>
    /// Built without a default id, so an empty configuration leaves it with no groups at all; check
    /// the count before indexing it.
    /// </summary>
    public ListAdsGroup listBannerRectGroup = new();
    /// <summary>
    /// Once built, this list and the gift list end with the default id, so they hold at least one
    /// unit even when the configuration is empty.
    /// </summary>
    public ListAdsECPM listFullEcpm = new();
    public ListAdsECPM listGiftEcpm = new();
    public float bnDxCenter, bnClDxCenter, bnRectDxCenter;
    public float bnRectDyVertical;
    public bool isShowHighPriorityBanner;
    /// <summary>A normal banner has been asked for at a high-floor index; never cleared.</summary>
    public bool isBannerHigh;
    public bool isFullHigh, isGiftHigh;
    /// <summary>Seconds on screen towards each kind's automatic reload; <see cref="NotCounting"/> when stopped.</summary>
    public float tShowBannerNm = NotCounting, tShowBannerCl = NotCounting, tShowBannerRect = NotCounting;
    public float tChangeCl2Nm = NotCounting;
    public int flagChangecl2Nm;
    public bool isShowingCollapse;
    public int statusShowCl;
    public int StatusClViewShow;
    /// <summary>
    /// checkFloorInitRemote overwrites all five on each call, so a flag still set from an earlier
    /// rebuild is cleared when the next configuration names nothing new.
    /// </summary>
    public bool bnnmisnew = true, bnclisnew = true, bnrectisnew = true, fullisnew = true, giftisnew = true;
    /// <summary>
    /// True until the first InitAds. It keeps a repeated InitAds from clearing waterfalls that may
    /// be in the middle of a walk.
    /// </summary>
    public bool isdoinit = true;

    public const string ShortName = "adsmobMy";
    /// <summary>
    /// Negative, so that a stopped timer differs from one that has just started at zero.
    /// </summary>
    const float NotCounting = -1;

    /// <summary>
    /// Null while no bridge is registered; callers use ?. and the command is then dropped.
    /// </summary>
    static AdsAdmobMyBridge? Bridge => AdsAdmobMyBridge.Instance;
    /// <summary>
    /// Prefers the orchestrator assigned to this adapter over the global one, and can still be null
    /// early on, which is why Config and Orientation have fallbacks.
    /// </summary>
    AdsHelper? Orchestrator => advhelper ?? AdsHelper.Instance;
    // Before the orchestrator is wired, the adapter reads the configuration that a first start has.
    readonly ObjectAdsCf noConfig = new("default");
    /// <summary>
    /// Evaluated on each read, so a replaced configuration is seen at once. Code that needs several
    /// values from the same configuration should keep it in a local, as checkFloorInitRemote does.
    /// </summary>
    ObjectAdsCf Config => Orchestrator?.currConfig ?? noConfig;
    App_Open_ad_Orien Orientation => Orchestrator?.bnOrien ?? App_Open_ad_Orien.Orien_Portraid;

    static void Log(string line) => World.Current.Log.Info(line);

    /// <summary>
    /// Integer division drops the fraction: 1,999 ms gives 1.
    /// </summary>
    static long NowSeconds() => SdkUtil.CurrentTimeMilis() / 1000;

    public override string getname() => ShortName;

    public override void AdsAwake() => isEnable = true;

    /// <summary>
    /// May be called repeatedly: the waterfalls are built the first time only, while Initialize is
    /// sent on each call.
    /// </summary>
    public override void InitAds()
    {
        if (isdoinit)
        {
            isdoinit = false;
            // Each init method returns at once unless adsType is 0, so an adapter of another type
            // keeps empty waterfalls but is still enabled below.
            initBannerNm();
            initBannerCl();
            initBannerRect();
            initFull();
            initGift();
        }
        Bridge?.Initialize();
        isEnable = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Listen(true);
    }

    /// <summary>
    /// The bridge's events are static and would otherwise keep this adapter reachable and go on
    /// calling it after its destruction.
    /// </summary>
    protected override void OnDestroyed()
    {
        Listen(false);
        base.OnDestroyed();
    }

    /// <summary>
    /// The two branches must list the same pairs of event and handler. The events belong to the
    /// current world, so the removal has to run under the same world as the subscription.
    /// </summary>
    void Listen(bool on)
    {
        if (on)
        {
            AdsAdmobMyBridge.onBNLoaded += OnBannerAdLoadedEvent;
            AdsAdmobMyBridge.onBNLoadFail += OnBannerAdLoadFailedEvent;
            AdsAdmobMyBridge.onBNImpression += OnBannerImpression;
            AdsAdmobMyBridge.onBNPaid += OnBannerAdPaidEvent;
            AdsAdmobMyBridge.onBNClLoaded += OnBannerClAdLoadedEvent;
            AdsAdmobMyBridge.onBNClLoadFail += OnBannerClAdLoadFailedEvent;
            // Of the banner kinds, only this one listens for close, open and click; the bridge
            // offers those events for the other two as well.
            AdsAdmobMyBridge.onBNClClose += OnBannerClClose;
            AdsAdmobMyBridge.onBNClOpen += OnBannerClOpen;
            AdsAdmobMyBridge.onBNClClick += OnBannerClClick;
            AdsAdmobMyBridge.onBNClImpression += OnBannerClImpression;
            AdsAdmobMyBridge.onBNClPaid += OnBannerClAdPaidEvent;
            AdsAdmobMyBridge.onBNRectLoaded += OnBannerRectAdLoadedEvent;
            AdsAdmobMyBridge.onBNRectLoadFail += OnBannerRectAdLoadFailedEvent;
            AdsAdmobMyBridge.onBNRectImpression += OnBannerRectImpression;
            AdsAdmobMyBridge.onBNRectPaid += OnBannerRectAdPaidEvent;
            AdsAdmobMyBridge.onInterstitialLoaded += OnInterstitialLoadedEvent;
            AdsAdmobMyBridge.onInterstitialLoadFail += OnInterstitialFailedEvent;
            AdsAdmobMyBridge.onInterstitialFailedToShow += onInterstitialFailedToShow;
            AdsAdmobMyBridge.onInterstitialShowed += OnInterstitialDisplayedEvent;
            AdsAdmobMyBridge.onInterstitialDismissed += OnInterstitialDismissedEvent;
            AdsAdmobMyBridge.onInterstitialPaid += OnInterstitialAdPaidEvent;
            AdsAdmobMyBridge.onRewardLoaded += OnRewardedAdLoadedEvent;
            AdsAdmobMyBridge.onRewardLoadFail += OnRewardedAdFailedEvent;
            AdsAdmobMyBridge.onRewardFailedToShow += OnRewardedAdFailedToDisplayEvent;
            AdsAdmobMyBridge.onRewardShowed += OnRewardedAdDisplayedEvent;
            AdsAdmobMyBridge.onRewardDismissed += OnRewardedAdDismissedEvent;
            AdsAdmobMyBridge.onRewardReward += OnRewardedAdReceivedRewardEvent;
            AdsAdmobMyBridge.onRewardPaid += OnRewardedAdPaidEvent;
        }
        else
        {
            // Each method group makes a new delegate equal to the one added above, having the same
            // target and method; separate lambdas would not match.
            AdsAdmobMyBridge.onBNLoaded -= OnBannerAdLoadedEvent;
            AdsAdmobMyBridge.onBNLoadFail -= OnBannerAdLoadFailedEvent;
            AdsAdmobMyBridge.onBNImpression -= OnBannerImpression;
            AdsAdmobMyBridge.onBNPaid -= OnBannerAdPaidEvent;
            AdsAdmobMyBridge.onBNClLoaded -= OnBannerClAdLoadedEvent;
            AdsAdmobMyBridge.onBNClLoadFail -= OnBannerClAdLoadFailedEvent;
            AdsAdmobMyBridge.onBNClClose -= OnBannerClClose;
            AdsAdmobMyBridge.onBNClOpen -= OnBannerClOpen;
            AdsAdmobMyBridge.onBNClClick -= OnBannerClClick;
            AdsAdmobMyBridge.onBNClImpression -= OnBannerClImpression;
            AdsAdmobMyBridge.onBNClPaid -= OnBannerClAdPaidEvent;
            AdsAdmobMyBridge.onBNRectLoaded -= OnBannerRectAdLoadedEvent;
            AdsAdmobMyBridge.onBNRectLoadFail -= OnBannerRectAdLoadFailedEvent;
            AdsAdmobMyBridge.onBNRectImpression -= OnBannerRectImpression;
            AdsAdmobMyBridge.onBNRectPaid -= OnBannerRectAdPaidEvent;
            AdsAdmobMyBridge.onInterstitialLoaded -= OnInterstitialLoadedEvent;
            AdsAdmobMyBridge.onInterstitialLoadFail -= OnInterstitialFailedEvent;
            AdsAdmobMyBridge.onInterstitialFailedToShow -= onInterstitialFailedToShow;
            AdsAdmobMyBridge.onInterstitialShowed -= OnInterstitialDisplayedEvent;
            AdsAdmobMyBridge.onInterstitialDismissed -= OnInterstitialDismissedEvent;
            AdsAdmobMyBridge.onInterstitialPaid -= OnInterstitialAdPaidEvent;
            AdsAdmobMyBridge.onRewardLoaded -= OnRewardedAdLoadedEvent;
            AdsAdmobMyBridge.onRewardLoadFail -= OnRewardedAdFailedEvent;
            AdsAdmobMyBridge.onRewardFailedToShow -= OnRewardedAdFailedToDisplayEvent;
            AdsAdmobMyBridge.onRewardShowed -= OnRewardedAdDisplayedEvent;
            AdsAdmobMyBridge.onRewardDismissed -= OnRewardedAdDismissedEvent;
            AdsAdmobMyBridge.onRewardReward -= OnRewardedAdReceivedRewardEvent;
            AdsAdmobMyBridge.onRewardPaid -= OnRewardedAdPaidEvent;
        }
    }
}
