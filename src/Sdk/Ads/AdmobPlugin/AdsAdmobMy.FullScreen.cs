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
    sealed class FullScreenShow(AdCallBack? cb)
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

    FullScreenShow? fullShow, giftShow;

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

    public override bool showFull(AdCallBack? cb) => Show(FullKind.Full, cb);
    public override bool showGift(AdCallBack? cb) => Show(FullKind.Gift, cb);

    ref FullScreenShow? Current(FullKind k)
    {
        if (k == FullKind.Full) return ref fullShow;
        return ref giftShow;
    }

    void SetShowCallback(FullKind k, AdCallBack? cb)
    {
        if (k == FullKind.Full) cbFullShow = cb;
        else cbGiftShow = cb;
    }

    void Closed(FullKind k)
    {
        if (k == FullKind.Full) onFullClose();
        else onGiftClose();
    }

    /// <summary>True only when the plug-in took the show; what happens then comes through the show events.</summary>
    bool Show(FullKind k, AdCallBack? cb)
    {
        SetShowCallback(k, null);
        if (LoadedState(k) <= 0) return false;
        if (k == FullKind.Full) FullTryLoad = 0;
        else isRewardCom = false;
        SetShowCallback(k, cb);
        bool started = k == FullKind.Full ? Bridge?.showFull() == true : Bridge?.showGift() == true;
        if (!started)
        {
            // The plug-in would not show what it said it had: no show happened, and the ad no longer counts as ready.
            Log($"mysdk: ads admobmy show {k} refused by the plug-in");
            SetShowCallback(k, null);
            SetLoad(k, IsLoading(k), false);
            IsHigh(k) = false;
            return false;
        }
        Current(k) = new FullScreenShow(cb);
        return true;
    }

    void OnShowed(FullKind k)
    {
        if (k == FullKind.Gift) GiftTryLoad = 0;
        if (Current(k) is not { shown: false, over: false } s) return;
        s.shown = true;
        s.Tell(AD_State.AD_SHOW);
    }

    void OnFailedToShow(FullKind k)
    {
        if (Current(k) is { over: true }) return;
        SetLoad(k, false, false);
        if (Current(k) is { } s)
        {
            s.over = s.settled = true;
            if (k == FullKind.Gift) s.Tell(AD_State.AD_REWARD_FAIL);
            s.Tell(AD_State.AD_SHOW_FAIL);
        }
        Closed(k);
    }

    void OnDismissed(FullKind k)
    {
        if (Current(k) is { over: true }) return;
        SetLoad(k, false, false);
        if (Current(k) is { } s)
        {
            s.over = true;
            if (k == FullKind.Full || s.earned) Settle(k, s);
            else Later(() => Settle(k, s), LateRewardWait);
        }
        Closed(k);
        if (k == FullKind.Full) FullTryLoad = 0;
        else
        {
            isRewardCom = false;
            GiftTryLoad = 0;
        }
        SetShowCallback(k, null);
    }

    /// <summary>
    /// How long the game, back from a full-screen ad, waits for the plug-in to report its close before it takes
    /// the ad as closed.
    /// </summary>
    const float UnreportedCloseWait = 1f;

    static readonly FullKind[] FullKinds = [FullKind.Full, FullKind.Gift];

    // A full-screen ad covers the game while it shows, so the game coming back means it has gone, whether or not
    // the plug-in says so: a close that never comes must not hold the game's callback, or a reward earned, for ever.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        foreach (var k in FullKinds)
        {
            if (Current(k) is not { over: false } open) continue;
            Later(() =>
            {
                if (Current(k) != open || open.over) return;
                Log($"mysdk: ads admobmy {k} came back without a close; taking it as closed");
                OnDismissed(k);
            }, UnreportedCloseWait);
        }
    }

    void OnRewardedAdReceivedRewardEvent()
    {
        if (giftShow is { settled: true }) return;
        if (giftShow is { } s) s.earned = true;
        if (giftShow is not { over: true }) isRewardCom = true;
    }

    static void Settle(FullKind k, FullScreenShow s)
    {
        if (s.settled) return;
        s.settled = true;
        if (k == FullKind.Gift) s.Tell(s.earned ? AD_State.AD_REWARD_OK : AD_State.AD_REWARD_FAIL);
        s.Tell(AD_State.AD_CLOSE);
    }

    void OnInterstitialDisplayedEvent() => OnShowed(FullKind.Full);
    void onInterstitialFailedToShow(string err) => OnFailedToShow(FullKind.Full);
    void OnInterstitialDismissedEvent() => OnDismissed(FullKind.Full);
    void OnRewardedAdDisplayedEvent() => OnShowed(FullKind.Gift);
    void OnRewardedAdFailedToDisplayEvent(string err) => OnFailedToShow(FullKind.Gift);
    void OnRewardedAdDismissedEvent() => OnDismissed(FullKind.Gift);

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
