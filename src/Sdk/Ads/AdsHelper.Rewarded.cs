using Zerlith.Sdk.Ads.Adapters;
using Zerlith.Sdk.Services.Analytics;

namespace Zerlith.Sdk.Ads;

/// <summary>Rewarded ads: caps and gaps, the pick of the network, every state of the show passed to the game, and the preload.</summary>
public sealed partial class AdsHelper
{
    public const int GiftShown = 0;
    public const int GiftTooSoon = -1;
    public const int GiftNotLoaded = -2;
    public const int GiftAdShowing = -3;
    public const int GiftSwitchedOff = -4;

    public AdCallBack? cbGiftShow;
    public AdCallBack? cbGiftLoad;
    public int idxGiftShowCircle;
    public bool giftIsloadWhenErr;
    public int level4ApplovinGift;

    NetworkWalk giftWalk = new(0, 0, 0);
    FullScreenShow? giftShow;

    public int idxGiftLoad { get => giftWalk.idx; set => giftWalk.idx = value; }
    public int stepGiftLoad { get => giftWalk.step; set => giftWalk.step = value; }
    public int countGiftLoad { get => giftWalk.count; set => giftWalk.count = value; }

    /// <summary>The current rewarded ad has closed or failed, or its watchdog fired.</summary>
    public bool isGiftCallMissCB => giftShow?.isCallMissCB ?? false;

    /// <summary>
    /// Asks for a rewarded ad: 0 shown (the callback hears every state), -1 the day's cap or the gap forbids it,
    /// -2 no network has one loaded, -3 a full-screen ad is still on screen, -4 switched off. With no orchestrator, -2.
    /// </summary>
    public static int showGift(int lv, string showWhere, AdCallBack? cb) => Instance?.ShowGift(lv, showWhere, cb) ?? GiftNotLoaded;

    int ShowGift(int lv, string showWhere, AdCallBack? cb)
    {
        if (isDisableAds(2))
        {
            Debug("ads helper showGift is dis");
            return GiftSwitchedOff;
        }
        if (HeldByShowing("ads helper showGift is ads showing", "ads helper showGift isAdsShowing and overtime -> reset isAdsShowing=false"))
            return GiftAdShowing;
        Log("ads helper showGift " + showWhere);
        if (idxGiftShowCircle >= listStepShowGiftCircle.Count) idxGiftShowCircle = 0;
        Debug("ads helper showGift 2");
        levelCurr4Gift = lv;
        int v = checkShowGift();
        if (v == 2) loadGift4ThisTurn(lv, null);
        if (v != 1) return GiftTooSoon;
        Debug("ads helper showGift 3");
        FIRhelper.logEvent("show_ads_reward_call");
        giftIsloadWhenErr = true;
        cbGiftShow = cb;
        if (!showGiftCircle() || giftShow is not { } show)
        {
            if (!IsConnected) FIRhelper.logEvent("show_ads_reward_fail_not_con");
            cbGiftShow = null;
            loadGift4ThisTurn(lv, null);
            return GiftNotLoaded;
        }
        CountShown(show, isGift: true, showWhere);
        return GiftShown;
    }

    /// <summary><see cref="showGift"/> from a guide, with the guide's click events.</summary>
    public static int showGiftGuide(int lv, string showWhere, AdCallBack? cb)
    {
        FIRhelper.logEvent("click_guide_ads_total");
        FIRhelper.logEvent("click_guide_ads_" + showWhere);
        int r = showGift(lv, showWhere, cb);
        if (r == GiftShown) FIRhelper.logEvent("click_guide_ads_ok");
        return r;
    }

    /// <summary>-1 the day's rewarded ads are used up, 2 too soon after the last one, 1 may show.</summary>
    public int checkShowGift()
    {
        if (countGiftShowOfDay <= 0)
        {
            Debug("ads helper checkShowgift over num show of day, to=" + currConfig.giftTotalOfday);
            return -1;
        }
        long dt = Now - tGiftShow;
        Debug($"ads helper checkShowGift + d:{currConfig.giftDeltatime} dt:{dt}");
        return dt < currConfig.giftDeltatime ? 2 : 1;
    }

    /// <summary>One pick: a high-priority AdMob ad, then the rotation, then the fallback list.</summary>
    public bool showGiftCircle()
    {
        ClearShowing();
        if (listAds.TryGetValue(KeyAdmobMy, out var admob) && admob.getGiftLoaded() == 2 && statusLogicIron > 0)
        {
            Debug("ads helper showGiftCircle show admob high priority");
            if (ShowGiftEntry(admob, isRe: false, high: true)) return true;
        }
        // No exclusion applies to rewarded ads.
        if (RotationPass(listStepShowGiftCircle, ref idxGiftShowCircle, static _ => false, a => a.getGiftLoaded(),
                a => a.loadGift(null), giftIsloadWhenErr, listStepShowGiftRe.Count == 0, "ads helper showGiftCircle giftIsloadWhenErr=",
                a => ShowGiftEntry(a, isRe: false, high: false)))
            return true;
        foreach (var ads in listStepShowGiftRe)
            if (ads.getGiftLoaded() > 0 && ShowGiftEntry(ads, isRe: true, high: false))
                return true;
        return false;
    }

    bool ShowGiftEntry(AdsBase ads, bool isRe, bool high)
    {
        var show = HandOver(ads, static (a, h) => a.showGift(h), cbGiftShow, (t, state) => OnGiftState(t, ads, state, isRe));
        // A network that will not show after all is passed over, as one with nothing loaded.
        if (show == null) return false;
        giftShow = show;
        subCountShowGift();
        typeFullGift = 1;
        showTransFullGift();
        tGiftShow = tShowAdsCheckContinue;
        FIRhelper.logEvent("show_ads_reward");
        ShowEvents("show_ads_reward", ads, high);
        logCountTotal();
        return true;
    }

    void OnGiftState(FullScreenShow show, AdsBase ads, AD_State state, bool isRe)
    {
        if (isRe) Log($"ads helper showGiftCircle re callback ads={ads.adsType}, state={state}");
        if (state == AD_State.AD_SHOW) HideBackdrop();
        else if (state is AD_State.AD_SHOW_FAIL or AD_State.AD_CLOSE)
        {
            EndShow(show);
            // The rewarded gap counts from the close.
            onclickCloseFullGift(false, false, false);
        }
        show.Pass(state);
    }

    /// <summary>The rewarded watchdog: the game hears AD_SHOW_MISS_CB when no end has come.</summary>
    public void waitCheckCbGiftErr()
    {
        Debug("ads helper waitCheckCbGiftErr 0");
        if (giftShow?.Watch() == true) Debug("ads helper waitCheckCbGiftErr: AD_SHOW_MISS_CB");
    }

    /// <summary>Starts loading the next rewarded ad; <paramref name="cb"/> hears whether one loaded.</summary>
    public void loadGift4ThisTurn(int lv, AdCallBack? cb)
    {
        Debug("ads helper loadGift4ThisTurn 1");
        if (isDisableAds(2))
        {
            Debug("ads helper loadGift4ThisTurn is dis");
            return;
        }
        cbGiftLoad = null;
        if (countGiftShowOfDay <= 0)
        {
            Debug("ads helper loadGift4ThisTurn over num show of day, to=" + currConfig.giftTotalOfday);
            return;
        }
        Debug("ads helper loadGift4ThisTurn load");
        cbGiftLoad = cb;
        giftWalk = StartWalk(listStepShowGiftCircle, listStepShowGiftRe, ref idxGiftShowCircle);
        level4ApplovinGift = lv;
        PreloadBeside(listStepShowGiftCircle, listStepShowGiftRe, null, a => a.giftId, a => a.loadGift(null));
        loadGiftCircle(lv);
    }

    /// <summary>The load waterfall over the rewarded networks; a network that only queued its load counts as a miss.</summary>
    public void loadGiftCircle(int lv)
    {
        Debug("ads helper loadGiftCircle idx=" + idxGiftLoad);
        WalkLoad(giftWalk, () => giftWalk, listStepShowGiftCircle, listStepShowGiftRe, static (a, h) => a.loadGift(h),
            static state => state is not (AD_State.AD_LOAD_FAIL or AD_State.AD_LOAD_OK_WAIT), ok =>
            {
                var cb = cbGiftLoad;
                cbGiftLoad = null;
                cb?.Invoke(ok ? AD_State.AD_LOAD_OK : AD_State.AD_LOAD_FAIL);
            });
    }

    public bool isGift4Show(bool isAll)
    {
        Debug("ads helper isGift4Show 1");
        if (isDisableAds(2))
        {
            Debug("ads helper isGift4Show is dis");
            return false;
        }
        if (listStepShowGiftCircle.Any(a => a.getGiftLoaded() > 0)) return true;
        if (listStepShowGiftCircle.Count > 0 && !isAll) return false;
        return listStepShowGiftRe.Any(a => a.getGiftLoaded() > 0);
    }
}
