/*
 * Shows the interstitial and the rewarded ad and reports the revenue of the banner and full-screen
 * formats. Show asks the plug-in first and registers the callback with the format's NetworkShow
 * only once the plug-in accepts. Later plug-in events go through that NetworkShow, which sends the
 * states to the callback and says whether the report is news; only then are the load flags and try
 * counts updated and the close hook called. When the game resumes, a show still open gets the same
 * close path if the plug-in stays silent.
 */
using Zerlith.Sdk.Ads.Adapters;
using Zerlith.Sdk.Services.Analytics;

namespace Zerlith.Sdk.Ads.AdmobPlugin;

// Showing the interstitial and the rewarded ad: the plug-in's show events, handed to a NetworkShow each, with the
// adapter's own bookkeeping around them; and the revenue of every format.
public sealed partial class AdsAdmobMy
{
    readonly NetworkShow fullShow = new("ads admobmy Full", rewarded: false);
    readonly NetworkShow giftShow = new("ads admobmy Gift", rewarded: true);

    public override void clearCurrFull()
    {
        // State 1 is a loaded ad below the high floor. State 2, a high-floor ad, is kept, and 0
        // has nothing to clear.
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

    NetworkShow Shows(FullKind k) => k == FullKind.Full ? fullShow : giftShow;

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
        // Nothing loaded: the caller learns it from the false result alone, since no state is
        // sent.
        if (LoadedState(k) <= 0) return false;
        if (k == FullKind.Full) FullTryLoad = 0;
        else isRewardCom = false;
        SetShowCallback(k, cb);
        // A missing bridge compares as not true and so counts as a refusal.
        bool started = k == FullKind.Full ? Bridge?.showFull() == true : Bridge?.showGift() == true;
        if (!started)
        {
            // The plug-in would not show what it said it had: no show happened, and the ad no longer counts as ready.
            Log($"mysdk: ads admobmy show {k} refused by the plug-in");
            SetShowCallback(k, null);
            // A load in progress keeps its flag, so its answer is still accepted.
            SetLoad(k, IsLoading(k), false);
            IsHigh(k) = false;
            return false;
        }
        // Begun only after acceptance, so a refused show does not replace the record of the
        // previous one.
        Shows(k).Begin(cb);
        return true;
    }

    void OnShowed(FullKind k)
    {
        if (k == FullKind.Gift) GiftTryLoad = 0;
        Shows(k).Showed();
    }

    void OnFailedToShow(FullKind k)
    {
        // False means the show had already ended, so a repeated report cannot run the close hook
        // twice.
        if (!Shows(k).FailedToShow()) return;
        SetLoad(k, false, false);
        Closed(k);
    }

    void OnDismissed(FullKind k)
    {
        if (!Shows(k).Dismissed()) return;
        // The flags are cleared before the close hook, so a LoadFull made from there is not turned
        // away as already loaded.
        SetLoad(k, false, false);
        Closed(k);
        if (k == FullKind.Full) FullTryLoad = 0;
        else
        {
            // Reset after the hook, which can therefore still read whether the reward came.
            isRewardCom = false;
            GiftTryLoad = 0;
        }
        // The NetworkShow keeps its own reference, so a rewarded close still waiting for a late
        // reward reaches its callback.
        SetShowCallback(k, null);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        // Only a show still open reacts. If the plug-in's own close arrives within the wait, the
        // delayed one does nothing; if it arrives later, Dismissed returns false and it is
        // ignored.
        fullShow.CameBack(() => OnDismissed(FullKind.Full));
        giftShow.CameBack(() => OnDismissed(FullKind.Gift));
    }

    void OnRewardedAdReceivedRewardEvent()
    {
        // A reward just behind the close still marks the show as earned, but returns false here,
        // so the flag OnDismissed has reset stays false for the next show.
        if (giftShow.Earned()) isRewardCom = true;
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

    /// <summary>
    /// The three kinds share one format number and one ad id, so only kindEvent tells them apart.
    /// The amount is in micros, so 2500 is 0.0025 of the currency, and is passed on unconverted.
    /// </summary>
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
