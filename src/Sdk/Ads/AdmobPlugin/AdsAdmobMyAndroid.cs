/*
 * Carries calls between the C# bridge and the Java plug-in without keeping any ad state. The
 * bridge creates it in CreateProxy and hands itself over; from then on commands go down through
 * the inherited Send and Ask, and listener callbacks go up to the bridge method for the same
 * happening. Nothing here switches threads: a callback runs on the plug-in's thread until the
 * bridge queues it.
 */
using Zerlith.Sdk.Ads.Plugins;

namespace Zerlith.Sdk.Ads.AdmobPlugin;

/// <summary>
/// The AdMob plug-in on Android: every command is the plug-in method of the same name, and the plug-in's
/// listener calls come back here, on its own threads, and go on to the bridge.
/// </summary>
public class AdsAdmobMyAndroid : PluginProxy, AdsAdmobMyIF
{
    /// <summary>
    /// This name and the class name below are plain text to the compiler, so they must match the
    /// Java side character for character; a mismatch shows only at run time.
    /// </summary>
    public const string ListenerInterface = "mygame.plugin.myads.a0dsmob.IFA0dsA0dmobMy";
    public const string PluginClass = "mygame.plugin.myads.a0dsmob.A0dsA0dmobMy";

    // Unset only while the plug-in object is being made, before any callback can be meant for a bridge.
    readonly AdsAdmobMyBridge? bridge;

    /// <summary>
    /// C# runs the base constructor before this assignment, so a callback arriving in between finds
    /// a null bridge and is dropped by the ?. in the methods below.
    /// </summary>
    public AdsAdmobMyAndroid(AdsAdmobMyBridge bridge) : base(ListenerInterface, PluginClass) => this.bridge = bridge;

    /// <summary>
    /// nameof ties the Java method name to the C# one, so renaming a command here also changes
    /// which plug-in method is asked for.
    /// </summary>
    public void Initialize() => Send(nameof(Initialize));
    /// <summary>
    /// The bridge reaches this command by casting to this class, not through the AdsAdmobMyIF
    /// reference it holds.
    /// </summary>
    public void setTestDevices(string testDevices) => Send(nameof(setTestDevices), testDevices);
    /// <summary>
    /// Arguments are passed on by position, so their order and types form the contract with the
    /// plug-in, which the compiler cannot check.
    /// </summary>
    public void showBanner(string adsId, int pos, int width, int orien, bool iPad, float dxCenter) => Send(nameof(showBanner), adsId, pos, width, orien, iPad, dxCenter);
    public void loadBanner(string adsId) => Send(nameof(loadBanner), adsId);
    public void hideBanner() => Send(nameof(hideBanner));
    public void destroyBanner() => Send(nameof(destroyBanner));
    public void showBannerCl(string adsId, int pos, int width, int orien, bool iPad, float dxCenter) => Send(nameof(showBannerCl), adsId, pos, width, orien, iPad, dxCenter);
    public void loadBannerCl(string adsId) => Send(nameof(loadBannerCl), adsId);
    public void hideBannerCl() => Send(nameof(hideBannerCl));
    public void destroyBannerCl() => Send(nameof(destroyBannerCl));
    /// <summary>
    /// Differs from the other two banner kinds: the width is a float, and a vertical offset takes
    /// the place of the orientation and iPad arguments.
    /// </summary>
    public void showBannerRect(string adsId, int pos, float width, float dxCenter, float dyVertical) => Send(nameof(showBannerRect), adsId, pos, width, dxCenter, dyVertical);
    public void loadBannerRect(string adsId) => Send(nameof(loadBannerRect), adsId);
    public void hideBannerRect() => Send(nameof(hideBannerRect));
    public void destroyBannerRect() => Send(nameof(destroyBannerRect));
    public void clearCurrFull() => Send(nameof(clearCurrFull));
    public void loadFull(string adsId) => Send(nameof(loadFull), adsId);
    /// <summary>
    /// Uses Ask because the caller needs the plug-in's answer. What becomes of the ad itself is
    /// reported separately, through onFullShowed, onFullFailedToShow and onFullDismissed.
    /// </summary>
    public bool showFull() => Ask(nameof(showFull));
    public void clearCurrGift() => Send(nameof(clearCurrGift));
    public void loadGift(string adsId) => Send(nameof(loadGift), adsId);
    public bool showGift() => Ask(nameof(showGift));

    // The listener interface, called by the plug-in on its threads.
    public void onBannerLoaded() => bridge?.onBannerLoaded();
    public void onBannerLoadFail(string err) => bridge?.onBannerLoadFail(err);
    public void onBannerClose() => bridge?.onBannerClose();
    public void onBannerOpen() => bridge?.onBannerOpen();
    public void onBannerClick() => bridge?.onBannerClick();
    public void onBannerImpression() => bridge?.onBannerImpression();
    /// <summary>
    /// valueMicros counts millionths of the currency unit, so 2,500 with "USD" means 0.0025
    /// dollars. The bridge method has a slightly different name, without "Event", as do the other
    /// paid callbacks.
    /// </summary>
    public void onBannerPaidEvent(int precisionType, string currencyCode, long valueMicros) => bridge?.onBannerPaid(precisionType, currencyCode, valueMicros);
    public void onBannerClLoaded() => bridge?.onBannerClLoaded();
    public void onBannerClLoadFail(string err) => bridge?.onBannerClLoadFail(err);
    public void onBannerClClose() => bridge?.onBannerClClose();
    public void onBannerClOpen() => bridge?.onBannerClOpen();
    public void onBannerClClick() => bridge?.onBannerClClick();
    public void onBannerClImpression() => bridge?.onBannerClImpression();
    public void onBannerClPaidEvent(int precisionType, string currencyCode, long valueMicros) => bridge?.onBannerClPaid(precisionType, currencyCode, valueMicros);
    public void onBannerRectLoaded() => bridge?.onBannerRectLoaded();
    public void onBannerRectLoadFail(string err) => bridge?.onBannerRectLoadFail(err);
    public void onBannerRectClose() => bridge?.onBannerRectClose();
    public void onBannerRectOpen() => bridge?.onBannerRectOpen();
    public void onBannerRectClick() => bridge?.onBannerRectClick();
    public void onBannerRectImpression() => bridge?.onBannerRectImpression();
    public void onBannerRectPaidEvent(int precisionType, string currencyCode, long valueMicros) => bridge?.onBannerRectPaid(precisionType, currencyCode, valueMicros);
    public void onFullLoaded() => bridge?.onFullLoaded();
    public void onFullLoadFail(string err) => bridge?.onFullLoadFail(err);
    /// <summary>
    /// Separate from onFullLoadFail: that one ends a load, this one an attempt to show an ad.
    /// </summary>
    public void onFullFailedToShow(string err) => bridge?.onFullFailedToShow(err);
    public void onFullShowed() => bridge?.onFullShowed();
    public void onFullDismissed() => bridge?.onFullDismissed();
    public void onFullImpresstion() => bridge?.onFullImpresstion();
    public void onFullPaidEvent(int precisionType, string currencyCode, long valueMicros) => bridge?.onFullPaid(precisionType, currencyCode, valueMicros);
    public void onGiftLoaded() => bridge?.onGiftLoaded();
    public void onGiftLoadFail(string err) => bridge?.onGiftLoadFail(err);
    public void onGiftFailedToShow(string err) => bridge?.onGiftFailedToShow(err);
    public void onGiftShowed() => bridge?.onGiftShowed();
    public void onGiftDismissed() => bridge?.onGiftDismissed();
    public void onGiftImpresstion() => bridge?.onGiftImpresstion();
    /// <summary>
    /// A bare signal: it carries no reward type or amount, so the listener has to know what to
    /// grant.
    /// </summary>
    public void onGiftReward() => bridge?.onGiftReward();
    public void onGiftPaidEvent(int precisionType, string currencyCode, long valueMicros) => bridge?.onGiftPaid(precisionType, currencyCode, valueMicros);
}
