using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Adapters;

namespace Zerlith.Tests.Support;

/// <summary>
/// An ad network whose every answer the test gives: what it has loaded, whether it takes a show, and each state
/// it reports, delivered through the ad callback queue as a network's would be. It remembers what it was asked.
/// </summary>
public sealed class ScriptedAds : AdsBase
{
    public bool live = true;
    public bool refuseShows;
    /// <summary>The loaded ad comes from a high-priority floor (getFullLoaded and getGiftLoaded answer 2).</summary>
    public bool highPriority;

    public readonly List<string> calls = new();
    public AdCallBack? fullShow, giftShow, fullLoad, giftLoad, banner;

    public int Count(string call) => calls.Count(c => c == call);

    public override string getname() => "scripted" + adsType;
    public override void AdsAwake() => isEnable = live;
    public override void InitAds() => calls.Add(nameof(InitAds));

    public override void tryLoadBanner() { }
    public override void loadBanner(AdCallBack? cb) => calls.Add(nameof(loadBanner));

    public override bool showBanner(int pos, int width, AdCallBack? cb, float dxCenter, bool highP)
    {
        calls.Add($"showBanner {(AD_BANNER_POS)pos} {width}");
        banner = cb;
        return false;
    }

    public override void hideBanner() => calls.Add(nameof(hideBanner));
    public override void destroyBanner() => calls.Add(nameof(destroyBanner));

    public override bool showCollapseBanner(string placement, int pos, int width, float dxCenter, AdCallBack? cb)
    {
        calls.Add($"showCollapseBanner {placement} {(AD_BANNER_POS)pos} {dxCenter}");
        return base.showCollapseBanner(placement, pos, width, dxCenter, cb);
    }

    public override void hideCollapseBanner() => calls.Add(nameof(hideCollapseBanner));

    public override bool showRectBanner(int pos, float width, float dxCenter, float dyVertical, AdCallBack? cb)
    {
        calls.Add($"showRectBanner {(AD_BANNER_POS)pos}");
        return base.showRectBanner(pos, width, dxCenter, dyVertical, cb);
    }

    public override void hideRectBanner() => calls.Add(nameof(hideRectBanner));

    public override void clearCurrFull() => isFullLoaded = false;
    public override void tryLoadFull() { }

    public override void loadFull(AdCallBack? cb)
    {
        calls.Add(nameof(loadFull));
        if (cb != null) fullLoad = cb;
    }

    public override bool showFull(AdCallBack? cb)
    {
        calls.Add(nameof(showFull));
        if (refuseShows) return false;
        isFullLoaded = false;
        fullShow = cb;
        return true;
    }

    public override void clearCurrGift() => isGiftLoaded = false;
    public override void tryloadGift() { }

    public override void loadGift(AdCallBack? cb)
    {
        calls.Add(nameof(loadGift));
        if (cb != null) giftLoad = cb;
    }

    public override bool showGift(AdCallBack? cb)
    {
        calls.Add(nameof(showGift));
        if (refuseShows) return false;
        isGiftLoaded = false;
        giftShow = cb;
        return true;
    }

    public override int getFullLoaded() => isFullLoaded ? highPriority ? 2 : 1 : 0;
    public override int getGiftLoaded() => isGiftLoaded ? highPriority ? 2 : 1 : 0;

    /// <summary>Reports states of the interstitial show, as the network's callbacks would.</summary>
    public void Full(params AD_State[] states) => Report(fullShow, states);

    /// <summary>Reports states of the rewarded show.</summary>
    public void Gift(params AD_State[] states) => Report(giftShow, states);

    /// <summary>Answers the pending banner request.</summary>
    public void Banner(AD_State state) => Report(banner, state);

    public void AnswerFullLoad(AD_State state) => Report(fullLoad, state);
    public void AnswerGiftLoad(AD_State state) => Report(giftLoad, state);

    static void Report(AdCallBack? cb, params AD_State[] states)
    {
        foreach (var state in states) postState(cb, state);
    }
}
