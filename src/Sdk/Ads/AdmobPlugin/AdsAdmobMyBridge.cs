/*
 * Carries AdMob commands down to the Java proxy and brings its callbacks up as events. CreateProxy
 * must run first, since it caches the current world's Events and then makes the proxy. Commands go
 * straight through the proxy, while callbacks arrive on plug-in threads and use only the cached
 * Events to queue a raise for the main thread. Subscribers come in through the static events,
 * which look up the same Events object in the current world. Native revenue messages take a
 * separate way in, as one string that PaidMessage splits.
 */
using Zerlith.Engine;
using Zerlith.Sdk.Ads.Plugins;

namespace Zerlith.Sdk.Ads.AdmobPlugin;

/// <summary>
/// The AdMob plug-in's bridge: commands go down to the Java proxy unchanged, and each plug-in callback comes up
/// as the raising of a static event on the main thread, for the AdMob adapter.
/// </summary>
public sealed class AdsAdmobMyBridge : PluginBridge<AdsAdmobMyBridge>
{
    /// <summary>
    /// Given to the base class through ObjectName; code that addresses this object by name has to
    /// use the same text.
    /// </summary>
    public const string SceneName = "AdsAdmobMyBridge";

    /// <summary>The events of one world.</summary>
    sealed class Events
    {
        /// <summary>
        /// These fields are created with the object and never replaced, so a subscription made
        /// through E and a post made through the cached reference meet at the same BridgeEvent.
        /// </summary>
        public readonly BridgeEvent bnLoaded = new(), bnClose = new(), bnOpen = new(), bnClick = new(), bnImpression = new();
        public readonly BridgeEvent<string> bnLoadFail = new();
        /// <summary>
        /// The payload is precision type, currency code and value in micros. The same order runs
        /// through the proxy's callbacks, the posts and the public events, so change it in all of
        /// them together.
        /// </summary>
        public readonly BridgeEvent<int, string, long> bnPaid = new();
        public readonly BridgeEvent clLoaded = new(), clClose = new(), clOpen = new(), clClick = new(), clImpression = new();
        public readonly BridgeEvent<string> clLoadFail = new();
        public readonly BridgeEvent<int, string, long> clPaid = new();
        public readonly BridgeEvent rectLoaded = new(), rectClose = new(), rectOpen = new(), rectClick = new(), rectImpression = new();
        public readonly BridgeEvent<string> rectLoadFail = new();
        public readonly BridgeEvent<int, string, long> rectPaid = new();
        public readonly BridgeEvent fullLoaded = new(), fullShowed = new(), fullDismissed = new(), fullImpression = new();
        /// <summary>
        /// Two separate failures: one for a load that brought no ad, one for an ad that could not
        /// be shown.
        /// </summary>
        public readonly BridgeEvent<string> fullLoadFail = new(), fullFailedToShow = new();
        public readonly BridgeEvent<int, string, long> fullPaid = new();
        /// <summary>
        /// Besides the events the full format has, the gift has giftReward, which is raised apart
        /// from giftDismissed; closing the ad does not by itself mean that a reward was earned.
        /// </summary>
        public readonly BridgeEvent giftLoaded = new(), giftShowed = new(), giftDismissed = new(), giftImpression = new(), giftReward = new();
        public readonly BridgeEvent<string> giftLoadFail = new(), giftFailedToShow = new();
        public readonly BridgeEvent<int, string, long> giftPaid = new();
    }

    /// <summary>
    /// Looks up the current world on each use, so it belongs on the main thread; plug-in threads
    /// use the cached field instead. What is subscribed in one world is not raised by another.
    /// </summary>
    static Events E => World.Current.Slot<Events>();

    // Taken on the main thread at registration, so that the plug-in's threads never look anything up.
    Events events = null!;

    /// <summary>The command interface: the Java proxy, made at registration.</summary>
    public AdsAdmobMyIF? adsAdmobIF;

    protected override string ObjectName => SceneName;

    protected override void CreateProxy()
    {
        // Has to come before the proxy is made. The constructor below hands this bridge out, after
        // which a plug-in thread may call back, and the callbacks use the field without a null
        // check.
        events = E;
        adsAdmobIF = new AdsAdmobMyAndroid(this);
    }

    /// <summary>
    /// Custom accessors leave no backing delegate, so the event cannot be invoked directly; it is
    /// raised only by Post or Raise on the BridgeEvent behind it. Adding and removing must happen
    /// under the same world, or the removal looks in a different Events object.
    /// </summary>
    public static event Action onBNLoaded { add => E.bnLoaded.Add(value); remove => E.bnLoaded.Remove(value); }
    public static event Action<string> onBNLoadFail { add => E.bnLoadFail.Add(value); remove => E.bnLoadFail.Remove(value); }
    public static event Action onBNClose { add => E.bnClose.Add(value); remove => E.bnClose.Remove(value); }
    public static event Action onBNOpen { add => E.bnOpen.Add(value); remove => E.bnOpen.Remove(value); }
    public static event Action onBNClick { add => E.bnClick.Add(value); remove => E.bnClick.Remove(value); }
    public static event Action onBNImpression { add => E.bnImpression.Add(value); remove => E.bnImpression.Remove(value); }
    /// <summary>
    /// The arguments are precision type, currency code and value in micros; 1,500,000 micros is 1.5
    /// units of the currency.
    /// </summary>
    public static event Action<int, string, long> onBNPaid { add => E.bnPaid.Add(value); remove => E.bnPaid.Remove(value); }
    public static event Action onBNClLoaded { add => E.clLoaded.Add(value); remove => E.clLoaded.Remove(value); }
    public static event Action<string> onBNClLoadFail { add => E.clLoadFail.Add(value); remove => E.clLoadFail.Remove(value); }
    public static event Action onBNClClose { add => E.clClose.Add(value); remove => E.clClose.Remove(value); }
    public static event Action onBNClOpen { add => E.clOpen.Add(value); remove => E.clOpen.Remove(value); }
    public static event Action onBNClClick { add => E.clClick.Add(value); remove => E.clClick.Remove(value); }
    public static event Action onBNClImpression { add => E.clImpression.Add(value); remove => E.clImpression.Remove(value); }
    public static event Action<int, string, long> onBNClPaid { add => E.clPaid.Add(value); remove => E.clPaid.Remove(value); }
    public static event Action onBNRectLoaded { add => E.rectLoaded.Add(value); remove => E.rectLoaded.Remove(value); }
    public static event Action<string> onBNRectLoadFail { add => E.rectLoadFail.Add(value); remove => E.rectLoadFail.Remove(value); }
    public static event Action onBNRectClose { add => E.rectClose.Add(value); remove => E.rectClose.Remove(value); }
    public static event Action onBNRectOpen { add => E.rectOpen.Add(value); remove => E.rectOpen.Remove(value); }
    public static event Action onBNRectClick { add => E.rectClick.Add(value); remove => E.rectClick.Remove(value); }
    public static event Action onBNRectImpression { add => E.rectImpression.Add(value); remove => E.rectImpression.Remove(value); }
    public static event Action<int, string, long> onBNRectPaid { add => E.rectPaid.Add(value); remove => E.rectPaid.Remove(value); }
    /// <summary>
    /// The public names change here: "Interstitial" events stand on the full fields and are fed by
    /// the onFull callbacks.
    /// </summary>
    public static event Action onInterstitialLoaded { add => E.fullLoaded.Add(value); remove => E.fullLoaded.Remove(value); }
    public static event Action<string> onInterstitialLoadFail { add => E.fullLoadFail.Add(value); remove => E.fullLoadFail.Remove(value); }
    public static event Action<string> onInterstitialFailedToShow { add => E.fullFailedToShow.Add(value); remove => E.fullFailedToShow.Remove(value); }
    public static event Action onInterstitialShowed { add => E.fullShowed.Add(value); remove => E.fullShowed.Remove(value); }
    public static event Action onInterstitialDismissed { add => E.fullDismissed.Add(value); remove => E.fullDismissed.Remove(value); }
    public static event Action onInterstitialImpresstion { add => E.fullImpression.Add(value); remove => E.fullImpression.Remove(value); }
    public static event Action<int, string, long> onInterstitialPaid { add => E.fullPaid.Add(value); remove => E.fullPaid.Remove(value); }
    /// <summary>
    /// In the same way "Reward" events stand on the gift fields and are fed by the onGift
    /// callbacks.
    /// </summary>
    public static event Action onRewardLoaded { add => E.giftLoaded.Add(value); remove => E.giftLoaded.Remove(value); }
    public static event Action<string> onRewardLoadFail { add => E.giftLoadFail.Add(value); remove => E.giftLoadFail.Remove(value); }
    public static event Action<string> onRewardFailedToShow { add => E.giftFailedToShow.Add(value); remove => E.giftFailedToShow.Remove(value); }
    public static event Action onRewardShowed { add => E.giftShowed.Add(value); remove => E.giftShowed.Remove(value); }
    public static event Action onRewardDismissed { add => E.giftDismissed.Add(value); remove => E.giftDismissed.Remove(value); }
    public static event Action onRewardImpresstion { add => E.giftImpression.Add(value); remove => E.giftImpression.Remove(value); }
    /// <summary>
    /// The signal to grant the reward. It has no arguments, so listeners get neither an amount nor
    /// a type.
    /// </summary>
    public static event Action onRewardReward { add => E.giftReward.Add(value); remove => E.giftReward.Remove(value); }
    public static event Action<int, string, long> onRewardPaid { add => E.giftPaid.Add(value); remove => E.giftPaid.Remove(value); }

    // Commands, on the main thread; a bridge without its proxy drops them.
    public void Initialize() => adsAdmobIF?.Initialize();
    /// <summary>
    /// The cast gives null both without a proxy and for another implementation of AdsAdmobMyIF, and
    /// the call then does nothing.
    /// </summary>
    public void setTestDevices(string testDevices) => (adsAdmobIF as AdsAdmobMyAndroid)?.setTestDevices(testDevices);
    /// <summary>
    /// The proxy's iPad argument is fixed to false here, and in showBannerCl, so callers of the
    /// bridge have no way to set it.
    /// </summary>
    public void showBanner(string adsId, int pos, int width, int orien, float dxCenter) => adsAdmobIF?.showBanner(adsId, pos, width, orien, false, dxCenter);
    public void loadBanner(string adsId) => adsAdmobIF?.loadBanner(adsId);
    public void hideBanner() => adsAdmobIF?.hideBanner();
    public void destroyBanner() => adsAdmobIF?.destroyBanner();
    public void showBannerCl(string adsId, int pos, int width, int orien, float dxCenter) => adsAdmobIF?.showBannerCl(adsId, pos, width, orien, false, dxCenter);
    public void loadBannerCl(string adsId) => adsAdmobIF?.loadBannerCl(adsId);
    public void hideBannerCl() => adsAdmobIF?.hideBannerCl();
    public void destroyBannerCl() => adsAdmobIF?.destroyBannerCl();
    /// <summary>
    /// Has no orientation or iPad argument; dyVertical moves the rectangle vertically instead, and
    /// the width is a float.
    /// </summary>
    public void showBannerRect(string adsId, int pos, float width, float dxCenter, float dyVertical) => adsAdmobIF?.showBannerRect(adsId, pos, width, dxCenter, dyVertical);
    public void loadBannerRect(string adsId) => adsAdmobIF?.loadBannerRect(adsId);
    public void hideBannerRect() => adsAdmobIF?.hideBannerRect();
    public void destroyBannerRect() => adsAdmobIF?.destroyBannerRect();
    public void clearCurrFull() => adsAdmobIF?.clearCurrFull();
    public void loadFull(string adsId) => adsAdmobIF?.loadFull(adsId);
    /// <summary>
    /// Without a proxy the null turns into false, so the caller sees a show that did not happen
    /// rather than an exception.
    /// </summary>
    public bool showFull() => adsAdmobIF?.showFull() ?? false;
    public void clearCurrGift() => adsAdmobIF?.clearCurrGift();
    public void loadGift(string adsId) => adsAdmobIF?.loadGift(adsId);
    /// <summary>
    /// False also covers the missing proxy, as in showFull.
    /// </summary>
    public bool showGift() => adsAdmobIF?.showGift() ?? false;

    // Callbacks, on the plug-in's threads: each only queues its event's raise, and only while someone listens.
    public void onBannerLoaded() => events.bnLoaded.Post();
    /// <summary>
    /// The error text is passed on as received. Nothing is kept for later, so a handler subscribed
    /// after the callback does not hear of it.
    /// </summary>
    public void onBannerLoadFail(string err) => events.bnLoadFail.Post(err);
    /// <summary>
    /// The AdMob adapter does not subscribe to close, open or click of this banner kind, so these
    /// posts queue nothing unless other code listens.
    /// </summary>
    public void onBannerClose() => events.bnClose.Post();
    public void onBannerOpen() => events.bnOpen.Post();
    public void onBannerClick() => events.bnClick.Post();
    public void onBannerImpression() => events.bnImpression.Post();
    /// <summary>
    /// Called by the proxy's onBannerPaidEvent. The values are neither checked nor converted, so
    /// listeners do the conversion from micros themselves.
    /// </summary>
    public void onBannerPaid(int precisionType, string currencyCode, long valueMicros) => events.bnPaid.Post(precisionType, currencyCode, valueMicros);
    public void onBannerClLoaded() => events.clLoaded.Post();
    public void onBannerClLoadFail(string err) => events.clLoadFail.Post(err);
    public void onBannerClClose() => events.clClose.Post();
    public void onBannerClOpen() => events.clOpen.Post();
    public void onBannerClClick() => events.clClick.Post();
    public void onBannerClImpression() => events.clImpression.Post();
    public void onBannerClPaid(int precisionType, string currencyCode, long valueMicros) => events.clPaid.Post(precisionType, currencyCode, valueMicros);
    public void onBannerRectLoaded() => events.rectLoaded.Post();
    public void onBannerRectLoadFail(string err) => events.rectLoadFail.Post(err);
    public void onBannerRectClose() => events.rectClose.Post();
    public void onBannerRectOpen() => events.rectOpen.Post();
    public void onBannerRectClick() => events.rectClick.Post();
    public void onBannerRectImpression() => events.rectImpression.Post();
    public void onBannerRectPaid(int precisionType, string currencyCode, long valueMicros) => events.rectPaid.Post(precisionType, currencyCode, valueMicros);
    public void onFullLoaded() => events.fullLoaded.Post();
    /// <summary>
    /// Uses the cached events like its neighbours; replacing them with E here would bring a world
    /// lookup onto a plug-in thread.
    /// </summary>
    public void onFullLoadFail(string err) => events.fullLoadFail.Post(err);
    public void onFullFailedToShow(string err) => events.fullFailedToShow.Post(err);
    public void onFullShowed() => events.fullShowed.Post();
    public void onFullDismissed() => events.fullDismissed.Post();
    public void onFullImpresstion() => events.fullImpression.Post();
    public void onFullPaid(int precisionType, string currencyCode, long valueMicros) => events.fullPaid.Post(precisionType, currencyCode, valueMicros);
    public void onGiftLoaded() => events.giftLoaded.Post();
    public void onGiftLoadFail(string err) => events.giftLoadFail.Post(err);
    public void onGiftFailedToShow(string err) => events.giftFailedToShow.Post(err);
    public void onGiftShowed() => events.giftShowed.Post();
    public void onGiftDismissed() => events.giftDismissed.Post();
    public void onGiftImpresstion() => events.giftImpression.Post();
    /// <summary>
    /// Queued as an event of its own, so a listener that grants on dismissal has to remember
    /// whether this one came.
    /// </summary>
    public void onGiftReward() => events.giftReward.Post();
    public void onGiftPaid(int precisionType, string currencyCode, long valueMicros) => events.giftPaid.Post(precisionType, currencyCode, valueMicros);

    // Revenue sent by name from native code, on the main thread. The banner kinds take the callback road; the
    // full-screen formats are raised where the message arrived.
    public void iOSCBBannerPaid(string param) { if (PaidMessage.TryParse(param, out var p, out var c, out var v)) E.bnPaid.Post(p, c, v); }
    /// <summary>
    /// A message that does not parse is dropped without raising anything. E can be used in place of
    /// the cached field because these messages arrive on the main thread, and it works even before
    /// CreateProxy has run.
    /// </summary>
    public void iOSCBBannerClPaid(string param) { if (PaidMessage.TryParse(param, out var p, out var c, out var v)) E.clPaid.Post(p, c, v); }
    public void iOSCBBannerRectPaid(string param) { if (PaidMessage.TryParse(param, out var p, out var c, out var v)) E.rectPaid.Post(p, c, v); }
    /// <summary>
    /// Raise calls the handlers during this call instead of queuing them, so it must stay on the
    /// main thread, and the listeners have run by the time it returns.
    /// </summary>
    public void iOSCBFullPaid(string param) { if (PaidMessage.TryParse(param, out var p, out var c, out var v)) E.fullPaid.Raise(p, c, v); }
    /// <summary>
    /// Reports revenue only; the reward itself comes through onGiftReward.
    /// </summary>
    public void iOSCBGiftPaid(string param) { if (PaidMessage.TryParse(param, out var p, out var c, out var v)) E.giftPaid.Raise(p, c, v); }
}
