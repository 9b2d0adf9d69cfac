using Zerlith.Sdk.Services.Analytics;

namespace Zerlith.Sdk.Ads.AdmobPlugin;

// Showing the interstitial and the rewarded ad, the states their show events give the show callback, and the
// revenue of every format.
public sealed partial class AdsAdmobMy
{
    /// <summary>
    /// One show of a full-screen ad and the callback it was asked with. It answers each step once, whatever the
    /// plug-in repeats, so a completed view is paid exactly once and an abandoned one never.
    /// </summary>
    sealed class ShowSession(AdCallBack? cb)
    {
        public readonly AdCallBack? cb = cb;
        public bool shown, earned;
        /// <summary>The plug-in reported the close or the failure.</summary>
        public bool over;
        /// <summary>The last states went out; nothing of this show counts any more.</summary>
        public bool settled;

        /// <summary>Queues <paramref name="state"/> for this show's callback.</summary>
        public void Tell(AD_State state) => postState(cb, state);
    }

    /// <summary>
    /// How long a rewarded close without a reward waits for the reward to come after all, as some networks send
    /// it just behind the close.
    /// </summary>
    const float LateRewardWait = 0.5f;

    ShowSession? fullShow, giftShow;

    public override void clearCurrFull()
    {
        if (getFullLoaded() != 1) return;
        Bridge?.clearCurrFull();
        isFullLoaded = false;
        isFullHigh = false;
    }

    public override void clearCurrGift()
    {
        if (getGiftLoaded() != 1) return;
        Bridge?.clearCurrGift();
        isGiftLoaded = false;
        isGiftHigh = false;
    }

    public override bool showFull(AdCallBack? cb)
    {
        cbFullShow = null;
        if (getFullLoaded() <= 0) return false;
        FullTryLoad = 0;
        cbFullShow = cb;
        if (Bridge?.showFull() != true) return Refused(FullKind.Full);
        fullShow = new ShowSession(cb);
        return true;
    }

    public override bool showGift(AdCallBack? cb)
    {
        cbGiftShow = null;
        if (getGiftLoaded() <= 0) return false;
        cbGiftShow = cb;
        isRewardCom = false;
        if (Bridge?.showGift() != true) return Refused(FullKind.Gift);
        giftShow = new ShowSession(cb);
        return true;
    }

    // The plug-in would not show what it said it had: the show did not happen, and the ad is not counted as ready.
    bool Refused(FullKind k)
    {
        Log($"mysdk: ads admobmy show {k} refused by the plug-in");
        if (k == FullKind.Full) cbFullShow = null;
        else cbGiftShow = null;
        SetLoad(k, IsLoading(k), false);
        IsHigh(k) = false;
        return false;
    }

    void OnInterstitialDisplayedEvent()
    {
        if (fullShow is not { shown: false, over: false } s) return;
        s.shown = true;
        s.Tell(AD_State.AD_SHOW);
    }

    void onInterstitialFailedToShow(string err)
    {
        if (fullShow is { over: true }) return;
        isFullLoading = false;
        isFullLoaded = false;
        if (fullShow is { } s)
        {
            s.over = s.settled = true;
            s.Tell(AD_State.AD_SHOW_FAIL);
        }
        onFullClose();
    }

    void OnInterstitialDismissedEvent()
    {
        if (fullShow is { over: true }) return;
        isFullLoading = false;
        isFullLoaded = false;
        if (fullShow is { } s)
        {
            s.over = s.settled = true;
            s.Tell(AD_State.AD_CLOSE);
        }
        onFullClose();
        FullTryLoad = 0;
        cbFullShow = null;
    }

    void OnRewardedAdDisplayedEvent()
    {
        GiftTryLoad = 0;
        if (giftShow is not { shown: false, over: false } s) return;
        s.shown = true;
        s.Tell(AD_State.AD_SHOW);
    }

    void OnRewardedAdReceivedRewardEvent()
    {
        if (giftShow is { settled: true }) return;
        if (giftShow is { } s) s.earned = true;
        if (giftShow is not { over: true }) isRewardCom = true;
    }

    void OnRewardedAdFailedToDisplayEvent(string err)
    {
        if (giftShow is { over: true }) return;
        isGiftLoading = false;
        isGiftLoaded = false;
        if (giftShow is { } s)
        {
            s.over = s.settled = true;
            s.Tell(AD_State.AD_REWARD_FAIL);
            s.Tell(AD_State.AD_SHOW_FAIL);
        }
        onGiftClose();
    }

    void OnRewardedAdDismissedEvent()
    {
        if (giftShow is { over: true }) return;
        isGiftLoading = false;
        isGiftLoaded = false;
        if (giftShow is { } s)
        {
            s.over = true;
            if (s.earned) Settle(s, earned: true);
            else Later(() => Settle(s, s.earned), LateRewardWait);
        }
        onGiftClose();
        isRewardCom = false;
        GiftTryLoad = 0;
        cbGiftShow = null;
    }

    static void Settle(ShowSession s, bool earned)
    {
        if (s.settled) return;
        s.settled = true;
        s.Tell(earned ? AD_State.AD_REWARD_OK : AD_State.AD_REWARD_FAIL);
        s.Tell(AD_State.AD_CLOSE);
    }

    // Revenue goes out as the plug-in reported it, under the adapter's default id of the format.
    const int FormatBanner = 0, FormatFull = 1, FormatGift = 2;

    void OnBannerAdPaidEvent(int precisionType, string currencyCode, long valueMicros) => BannerPaid("show_ads_banner_nm", precisionType, currencyCode, valueMicros);
    void OnBannerClAdPaidEvent(int precisionType, string currencyCode, long valueMicros) => BannerPaid("show_ads_banner_cl", precisionType, currencyCode, valueMicros);
    void OnBannerRectAdPaidEvent(int precisionType, string currencyCode, long valueMicros) => BannerPaid("show_ads_banner_rect", precisionType, currencyCode, valueMicros);

    void BannerPaid(string kindEvent, int precisionType, string currencyCode, long valueMicros)
    {
        FIRhelper.logEventAdsPaidAdmob(FormatBanner, bannerId, precisionType, currencyCode, valueMicros);
        FIRhelper.logEvent("show_ads_banner");
        FIRhelper.logEvent(kindEvent);
    }

    void OnInterstitialAdPaidEvent(int precisionType, string currencyCode, long valueMicros) =>
        FIRhelper.logEventAdsPaidAdmob(FormatFull, fullId, precisionType, currencyCode, valueMicros);

    void OnRewardedAdPaidEvent(int precisionType, string currencyCode, long valueMicros) =>
        FIRhelper.logEventAdsPaidAdmob(FormatGift, giftId, precisionType, currencyCode, valueMicros);
}
