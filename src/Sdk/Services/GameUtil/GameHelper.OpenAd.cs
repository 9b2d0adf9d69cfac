using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Config;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Services.GameUtil;

/// <summary>The app-open ad: the plug-in's own, or an interstitial shown in its place as the first open ad.</summary>
public sealed partial class GameHelper
{
    const int FirstOpenLevel = 99;
    const string FirstOpenPlacement = "OpenAds_first";

    /// <summary>Hands the app-open settings to the plug-in; the ad orchestrator calls it whenever it applies a configuration.</summary>
    public void configAppOpenAd(int typeShow, int showat, int isShowFirstOpen, int deltime, string adid) =>
        Plugin("configAppOpenAd", () => GameHelperAndroid.configAppOpenAd(typeShow, showat, isShowFirstOpen, deltime, adid));

    /// <summary>Preloads the interstitial that may stand in as the first open ad.</summary>
    public void loadAppOpenAdFull4First()
    {
        if (AdsHelper.Instance is not { } ads || ads.isShowOpenAds(true) < 1 || Prefs.getInt(AdsCfKeys.OpenAdType, 0) == 0) return;
        ads.loadFull4ThisTurn(true, FirstOpenLevel, false, null);
    }

    public bool isOpenAdLoaded() => Plugin("isOpenAdLoaded", GameHelperAndroid.isOpenAdLoaded, out bool loaded) && loaded;

    /// <summary>The plug-in may show its own app-open ad only while no other full-screen ad is up.</summary>
    public void setFlagAdShowing()
    {
        bool allow = AdsHelper.Instance is not { } ads || (!ads.isAdsShowing && isAlowShowOpen);
        setAllowShowOpenAd(allow);
    }

    public void setAllowShowOpenAd(bool isShowopen)
    {
        SdkUtil.logd("GameHelper setAllowShowOpenAd=" + isShowopen);
        Plugin("setAllowShowOpen", () => GameHelperAndroid.setAllowShowOpen(isShowopen));
    }

    /// <summary>
    /// Shows the first open ad: the plug-in's own for the open-ad types 0, 2 and 4 (the game is not paused for
    /// it, so the answer is false), otherwise an interstitial in its place; true when one started.
    /// </summary>
    public bool showAppOpenAdFirst()
    {
        Log($"showAppOpenAdFirst isAlowShowOpen={isAlowShowOpen}");
        if (!isAlowShowOpen || AdsHelper.Instance is not { } ads || ads.isShowOpenAds(true) < 1) return false;
        int type = Prefs.getInt(AdsCfKeys.OpenAdType, 0);
        if (type is 0 or 2 or 4)
        {
            ShowPluginOpenAd();
            return false;
        }
        if (ads.isNewlogFirtOpen == 1 && ads.adsAdmobMyLower is { } lower && lower.showFull(FirstOpenCallback)) return true;
        bool shown = AdsHelper.showFull(true, FirstOpenLevel, false, true, FirstOpenPlacement, false, false, FirstOpenCallback, true);
        if (type == 3 && !shown) ShowPluginOpenAd();
        return shown;
    }

    static void ShowPluginOpenAd() => Plugin("showAppOpenAd", () => GameHelperAndroid.showAppOpenAd(true));

    /// <summary>The first open ad's interstitial: the wait overlay goes when it shows, and the pause when it ends.</summary>
    static void FirstOpenCallback(AD_State state)
    {
        if (state is not (AD_State.AD_SHOW or AD_State.AD_SHOW_FAIL or AD_State.AD_CLOSE)) return;
        var sdk = SDKManager.Instance;
        sdk?.HideAdWait();
        if (state != AD_State.AD_SHOW) sdk?.ResumeFromAd();
    }
}
