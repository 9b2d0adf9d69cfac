using Zerlith.Engine;

namespace Zerlith.Sdk.Ads;

/// <summary>
/// The ad orchestrator as the game calls it. No ad network is registered yet, so it answers as a device whose
/// networks never load: banners stay off screen and rewarded requests find no ad.
/// </summary>
public sealed class AdsHelper
{
    public const int GiftNotLoaded = -2;

    public static AdsHelper Instance => PerWorld<AdsHelper>.Made(static () => new AdsHelper());

    public bool isShowBanner { get; private set; }
    public bool isShowBannerCollapse { get; private set; }

    static void Log(string line) => World.Current.Log.Info("mysdk: " + line);

    public void showBanner(AD_BANNER_POS location, App_Open_ad_Orien orien, float width, float _dxCenter)
    {
        isShowBanner = true;
        Log("ads helper showBanner: no network to load from");
    }

    public void hideBanner(int type)
    {
        Log("ads helper hideBanner 1");
        isShowBanner = false;
    }

    public bool showBannerCollapse(string placement, AD_BANNER_POS location, App_Open_ad_Orien orien, float width, float dxCenter, bool dfFlagShow)
    {
        isShowBannerCollapse = dfFlagShow;
        Log($"ads helper showBannerCollapse {placement}: no network to load from");
        return false;
    }

    public void hideBannerCollapse()
    {
        Log("ads helper hideBannerCollapse");
        isShowBannerCollapse = false;
    }

    public bool isShowBannerRect { get; private set; }

    /// <summary>Asks for the rectangle banner of a placement; with no network it never appears.</summary>
    public void showBannerRect(string placement, AD_BANNER_POS location, float width, float dxCenter, float dyVertical, bool dfFlagShow)
    {
        isShowBannerRect = dfFlagShow;
        Log($"ads helper showBannerRect location={location} pl={placement}: no network to load from");
    }

    public void hideBannerRect()
    {
        Log("ads helper hideBannerRect");
        isShowBannerRect = false;
    }

    /// <summary>Asks for an interstitial at a break; with no network loaded nothing shows and the callback is not called.</summary>
    public static bool showFull(bool isSplash, int level, bool isShowOnPlaying, bool isExcluse, string showWhere,
        bool isShowLoad, bool ischecknumover, AdCallBack? cb, bool isCheckDeltaTime)
    {
        Log($"ads helper showFull issplash={isSplash}, lv={level}, isExcluse={isExcluse}, pl={showWhere}: no ad loaded");
        return false;
    }

    /// <summary>Asks for a rewarded ad; with no network loaded the answer is -2 and the callback is not called.</summary>
    public static int showGift(int level, string placement, AdCallBack? cb)
    {
        Log($"ads helper showGift {placement}: no ad loaded");
        return GiftNotLoaded;
    }
}
