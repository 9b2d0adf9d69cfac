using Zerlith.Sdk.Ads.Adapters;
using Zerlith.Sdk.Ads.Queue;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.EventLog;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Sdk.Ads;

/// <summary>
/// What interstitials and rewarded ads share: the showing flag and its 30 s expiry, handing a show to an adapter,
/// the rotation pass of a pick, the 3 s watchdog and the counters kept after a successful show.
/// </summary>
public sealed partial class AdsHelper
{
    /// <summary>How long a full-screen ad counts as on screen without a close before new requests may go on.</summary>
    public const long ShowingExpiryMs = 30_000;
    /// <summary>Game time after a show within which its end is expected.</summary>
    public const float WatchdogSeconds = 3;
    const float BackdropPanelDelaySeconds = 1;

    FullScreenShow? currentShow;

    /// <summary>The showing flag check of every full-screen request: true refuses it, an expired flag is cleared.</summary>
    bool HeldByShowing(string showingLine, string overtimeLine)
    {
        if (!isAdsShowing) return false;
        if (Now - tShowAdsCheckContinue < ShowingExpiryMs)
        {
            Debug(showingLine);
            return true;
        }
        Debug(overtimeLine);
        ClearShowing();
        return false;
    }

    void ClearShowing()
    {
        currentShow = null;
        setIsAdsShowing(false);
    }

    /// <summary>Clears the showing flag when <paramref name="show"/> still holds it; true when it did.</summary>
    bool EndShow(FullScreenShow show)
    {
        if (currentShow != show) return false;
        ClearShowing();
        return true;
    }

    /// <summary>
    /// Hands a show to an adapter. Only when the adapter takes it does the show hold the showing flag; a refused
    /// show counts for nothing and none of its later reports reach the game.
    /// </summary>
    FullScreenShow? HandOver(AdsBase ads, Func<AdsBase, AdCallBack, bool> show, AdCallBack? cb, Action<FullScreenShow, AD_State> handler)
    {
        var ticket = new FullScreenShow(cb);
        if (!show(ads, state => { if (ticket.Admit(state)) handler(ticket, state); }))
        {
            ticket.Refuse();
            Log($"ads helper show refused by ads={ads.adsType}");
            return null;
        }
        // A network that answers at once may already have ended the show.
        if (!ticket.Ended)
        {
            currentShow = ticket;
            setIsAdsShowing(true);
        }
        tShowAdsCheckContinue = Now;
        return ticket;
    }

    /// <summary>
    /// One pass over a rotation list from its index: an entry with an ad loaded is offered the show, one without is
    /// asked to load when the pick allows it. True when an entry took the show.
    /// </summary>
    bool RotationPass(List<AdsBase> list, ref int idx, Func<AdsBase, bool> skip, Func<AdsBase, int> loaded,
        Action<AdsBase> load, bool loadWhenErr, bool fallbackEmpty, string loadLine, Func<AdsBase, bool> offer)
    {
        for (int n = 0; n < list.Count; n++)
        {
            if (idx >= list.Count) idx = 0;
            int at = idx;
            var ads = list[at];
            idx = (idx + 1) % list.Count;
            if (skip(ads)) continue;
            if (loaded(ads) > 0)
            {
                if (offer(ads)) return true;
                continue;
            }
            // The mediation network loads slowly and costs a round trip; it is only asked when it is all there is.
            if (loadWhenErr && (ads.adsType != KeyMediation || (fallbackEmpty && list.Count <= 1)))
            {
                Debug(loadLine + at);
                load(ads);
            }
        }
        return false;
    }

    /// <summary>A fresh load walk: in the rotation from its show index, or in the fallback list when the rotation is empty.</summary>
    NetworkWalk StartWalk(List<AdsBase> circle, List<AdsBase> re, ref int showIdx)
    {
        if (circle.Count == 0 && re.Count == 0) BuildAllLists();
        if (showIdx >= circle.Count) showIdx = 0;
        return circle.Count > 0 ? new NetworkWalk(showIdx, 0, circle.Count) : new NetworkWalk(0, 1, re.Count);
    }

    /// <summary>
    /// The preloads that run beside a walk, without a callback: the AdMob plug-in adapter, the extra adapter given,
    /// and the MAX low-floor adapter when it has an id and the schedule asks for it; each only when listed.
    /// </summary>
    void PreloadBeside(List<AdsBase> circle, List<AdsBase> re, AdsBase? extra, Func<AdsBase, string> id, Action<AdsBase> load)
    {
        bool Listed(AdsBase? ads) => ads != null && (circle.Contains(ads) || re.Contains(ads));
        if (Listed(adsAdmobMy)) load(adsAdmobMy!);
        if (Listed(extra)) load(extra!);
        if (listAds.TryGetValue(KeyMaxLow, out var maxLow) && Listed(maxLow) && id(maxLow).Length > 3 && currConfig.isLoadMaxLow == 1)
            load(maxLow);
    }

    /// <summary>
    /// One step of a load waterfall: the entry at the walk's position loads, a failure moves on to the next, and
    /// the rotation phase hands over to the fallback list when its attempts are used up. A walk that a newer
    /// request replaced stops at its next answer, and an adapter that answers twice is heard once.
    /// </summary>
    void WalkLoad(NetworkWalk walk, Func<NetworkWalk> current, List<AdsBase> circle, List<AdsBase> re,
        Action<AdsBase, AdCallBack> load, Func<AD_State, bool> isLoaded, Action<bool> finish, Action<int>? moved = null)
    {
        if (current() != walk) return;
        if (walk.step == 0 && walk.count <= 0)
        {
            walk.step = 1;
            walk.idx = 0;
            walk.count = re.Count;
        }
        var list = walk.step == 0 ? circle : re;
        if (walk.count <= 0 || walk.idx >= list.Count)
        {
            finish(false);
            return;
        }
        var ads = list[walk.idx];
        walk.idx = (walk.idx + 1) % list.Count;
        moved?.Invoke(walk.idx);
        walk.count--;
        bool answered = false;
        load(ads, state =>
        {
            if (answered || current() != walk) return;
            answered = true;
            if (isLoaded(state)) finish(true);
            else WalkLoad(walk, current, circle, re, load, isLoaded, finish, moved);
        });
    }

    /// <summary>The counters, events and watchdog that follow every show request that a network took.</summary>
    void CountShown(FullScreenShow show, bool isGift, string showWhere)
    {
        string key = isGift ? KeyCountGiftPoint : KeyCountFullPoint;
        int count = Prefs.getInt(key, 0) + 1;
        Prefs.setInt(key, count);
        CountForAnalytics(isGift, count);
        checkLogVipAds();
        AttributionShowEvents(isGift);
        LogEventApi.Instance().LogAds(isGift ? AdsTypeLog.Reward : AdsTypeLog.Interstitial, showWhere);
        Invoke(() =>
        {
            Debug(isGift ? "ads helper waitCheckCbGiftErr 0" : "ads helper waitCheckCbFullErr 0");
            if (show.Watch()) Debug(isGift ? "ads helper waitCheckCbGiftErr: AD_SHOW_MISS_CB" : "ads helper waitCheckCbFullErr: AD_SHOW_MISS_CB");
        }, WatchdogSeconds);
        S.showFullGift?.Invoke(isGift ? 2 : 1);
    }

    static void ShowEvents(string prefix, AdsBase ads, bool high)
    {
        FIRhelper.logEvent(prefix + "_" + ads.adsType);
        if (high) FIRhelper.logEvent(prefix + "_" + ads.adsType + "_high");
        FIRhelper.logEvent("show_ads_total");
    }

    void HideBackdrop() => bgFullGift?.SetActive(false);

    /// <summary>Close bookkeeping shared by both formats; with <paramref name="isCallCb"/> the current show is ended as a failure.</summary>
    public void onclickCloseFullGift(bool isCallCb, bool isFull, bool isFull2)
    {
        HideBackdrop();
        long now = Now;
        if (isFull)
        {
            tFullShow = now;
            if (isFull2) tFull2Show = now;
        }
        else tGiftShow = now;
        if (!isCallCb) return;
        Log("ads helper onclickCloseFullGift typeFullGift=" + typeFullGift);
        ClearShowing();
        var show = typeFullGift == 1 ? giftShow : fullShow;
        if (typeFullGift != 1) SDKManager.Instance?.closeWaitShowFull();
        if (show != null && show.Admit(AD_State.AD_SHOW_FAIL)) show.Pass(AD_State.AD_SHOW_FAIL);
    }

    /// <summary>Hides the backdrop and its panel; the panel comes back a second later if the backdrop is up by then.</summary>
    public void showTransFullGift()
    {
        if (bgFullGift == null) return;
        bgFullGift.SetActive(false);
        var panel = bgFullGift.Transform.ChildCount > 0 ? bgFullGift.Transform.Children[0].GameObject : null;
        if (panel == null) return;
        panel.SetActive(false);
        var backdrop = bgFullGift;
        AdsProcessCB.Instance().Enqueue(() =>
        {
            if (backdrop.IsAlive && backdrop.ActiveSelf) panel.SetActive(true);
        }, BackdropPanelDelaySeconds);
    }
}
