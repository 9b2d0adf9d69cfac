/*
 * Walks each ad format down its list of units, from the highest floor to the lowest, until one
 * loads. A load method stores the callback, restarts the walk and requests the current unit; the
 * plug-in's answer then ends the walk or moves the index to the next unit and requests again.
 * Banner walks end in failure when the list runs out, while full-screen walks retry after a pause
 * until the try limit. The loading flag of each kind ties answers to requests: a failure without
 * it is ignored, so it must be set before the plug-in is asked.
 */
using Zerlith.Sdk.Ads.Adapters;
using Zerlith.Sdk.Ads.Waterfall;

namespace Zerlith.Sdk.Ads.AdmobPlugin;

// The load walks. The three banner kinds share one walk over the group in use, the interstitial and the rewarded
// ad one walk over their list; each kind states only how it differs.
public sealed partial class AdsAdmobMy
{
    /// <summary>
    /// The numeric values index bannerWalks, and those of FullKind index fullWalks, so a new kind
    /// needs an entry there as well. In most selectors below the last kind is the fallback branch.
    /// </summary>
    enum BannerKind { Nm, Cl, Rect }
    enum FullKind { Full, Gift }

    readonly WaterfallWalk[] bannerWalks = [new(), new(), new()];
    readonly WaterfallWalk[] fullWalks = [new(), new()];

    ListAdsGroup Groups(BannerKind k) => k switch { BannerKind.Nm => listBannerGroup, BannerKind.Cl => listBannerClGroup, _ => listBannerRectGroup };
    BannerInfo Info(BannerKind k) => k switch { BannerKind.Nm => bannerInfo, BannerKind.Cl => bannerClInfo, _ => bannerRectInfo };

    /// <summary>
    /// Returned by ref so that callers can assign to it and hand the field itself to
    /// WaterfallWalk.Next.
    /// </summary>
    ref bool IsNew(BannerKind k)
    {
        if (k == BannerKind.Nm) return ref bnnmisnew;
        if (k == BannerKind.Cl) return ref bnclisnew;
        return ref bnrectisnew;
    }

    ref float ShowCount(BannerKind k)
    {
        if (k == BannerKind.Nm) return ref tShowBannerNm;
        if (k == BannerKind.Cl) return ref tShowBannerCl;
        return ref tShowBannerRect;
    }

    void SetCallback(BannerKind k, AdCallBack? cb)
    {
        if (k == BannerKind.Nm) cbBanner = cb;
        else if (k == BannerKind.Cl) cbBannerCollapse = cb;
        else cbBannerRect = cb;
    }

    AdCallBack? TakeCallback(BannerKind k)
    {
        var cb = k switch { BannerKind.Nm => cbBanner, BannerKind.Cl => cbBannerCollapse, _ => cbBannerRect };
        // Cleared before the caller invokes it, so each callback is answered once and a load
        // started inside it can register its own without losing it.
        SetCallback(k, null);
        return cb;
    }

    void ResetTries(BannerKind k)
    {
        if (k == BannerKind.Nm) BNTryLoad = 0;
        else if (k == BannerKind.Cl) BNTryLoadCollapse = 0;
        else BNTryLoadRect = 0;
    }

    static void RequestBanner(BannerKind k, string id)
    {
        if (k == BannerKind.Nm) Bridge?.loadBanner(id);
        else if (k == BannerKind.Cl) Bridge?.loadBannerCl(id);
        else Bridge?.loadBannerRect(id);
    }

    /// <summary>The group in use, with its index brought back into range; none when the kind has no group.</summary>
    static ListAdsECPM? CurrentGroup(ListAdsGroup groups)
    {
        if (groups.list.Count == 0) return null;
        if (groups.idxList < 0 || groups.idxList >= groups.list.Count) groups.idxList = 0;
        return groups.list[groups.idxList];
    }

    public override void loadBanner(AdCallBack? cb) => LoadBanner(BannerKind.Nm, cb);
    public override void loadCollapseBanner(AdCallBack? cb) => LoadBanner(BannerKind.Cl, cb);
    public override void loadRectBanner(AdCallBack? cb) => LoadBanner(BannerKind.Rect, cb);
    /// <summary>
    /// The try methods ask for the unit the walk stands at, without restarting the walk or touching
    /// the callback and the try count.
    /// </summary>
    public override void tryLoadBanner() => RequestCurrent(BannerKind.Nm);
    public override void tryLoadCollapseBanner() => RequestCurrent(BannerKind.Cl);
    public override void tryLoadRectBanner() => RequestCurrent(BannerKind.Rect);

    void LoadBanner(BannerKind k, AdCallBack? cb)
    {
        SetCallback(k, cb);
        // The running load will answer the callback just stored, which has replaced any earlier
        // one.
        if (Info(k).isBNLoading) return;
        ResetTries(k);
        // The timed reload stays off until a banner loads while wanted on screen; OnBannerLoaded
        // then sets the count to 0.
        ShowCount(k) = NotCounting;
        StartBannerWalk(k);
    }

    void StartBannerWalk(BannerKind k)
    {
        // Does not look at the loading flag, since a timed reload arrives here with it already
        // set.
        bannerWalks[(int)k].Restart(CurrentGroup(Groups(k)));
        RequestCurrent(k);
    }

    void RequestCurrent(BannerKind k)
    {
        var groups = Groups(k);
        var info = Info(k);
        var group = CurrentGroup(groups);
        if (group == null || WaterfallWalk.Current(group) is not { } unit)
        {
            // Nothing to ask for: the walk ends as at the bottom of the waterfall.
            EndBannerWalk(k, lastUnit: true);
            return;
        }
        // With 0 the unit counts as overdue in ShowWalk until it loads while its banner is wanted.
        unit.timeShow = 0;
        // With idxHighPriority 1 a request for unit 0 or 1 marks the banner as high, which
        // HideOthersWhenHigh requires.
        if (k == BannerKind.Nm && groups.idxHighPriority >= group.idxCurrEcpm) isBannerHigh = true;
        // Set before the request, so an answer that arrives during the call is not dismissed as
        // unasked for.
        info.isBNLoading = true;
        info.isBNloaded = false;
        RequestBanner(k, unit.adsid);
    }

    void OnBannerLoadFailed(BannerKind k)
    {
        var info = Info(k);
        // A failure after the view was freed, or one no request waits for, must not move the
        // index.
        if (!info.isBNLoading) return;
        var group = CurrentGroup(Groups(k));
        int next = group == null ? -1 : WaterfallWalk.Next(group, ref IsNew(k));
        if (group == null || next < 0)
        {
            EndBannerWalk(k, lastUnit: true);
            return;
        }
        bool highFloorOnly = k == BannerKind.Nm && isShowHighPriorityBanner;
        // With the floor at 1, a high-only request goes from unit 0 to unit 1, but stops when next
        // is 2.
        if (!highFloorOnly || group.idxHighPriority >= next)
        {
            group.idxCurrEcpm = next;
            RequestCurrent(k);
            return;
        }
        // The high floor is used up and the request wanted nothing lower.
        group.idxCurrEcpm = 0;
        // The cheaper units were not tried, so the orchestrator is not told that the whole
        // waterfall failed.
        EndBannerWalk(k, lastUnit: false);
    }

    void EndBannerWalk(BannerKind k, bool lastUnit)
    {
        Info(k).isBNLoading = false;
        // The callback is taken inside the step, so whichever is registered when it runs gets the
        // failure. The rectangle has no follow-up beyond that.
        bannerWalks[(int)k].Later(() =>
        {
            TakeCallback(k)?.Invoke(AD_State.AD_LOAD_FAIL);
            if (!lastUnit) return;
            if (k == BannerKind.Nm) Orchestrator?.onBannerLoadFail(adsType);
            else if (k == BannerKind.Cl) OnCollapseWaterfallEnd();
        });
    }

    void OnBannerLoaded(BannerKind k)
    {
        var info = Info(k);
        var group = CurrentGroup(Groups(k));
        int i = group?.idxCurrEcpm ?? 0;
        // The index is checked because the group may be missing or shorter than the index; the
        // load then still counts, but marks no unit.
        var unit = group != null && i < group.list.Count ? group.list[i] : null;
        // Allows OnBannerClOpen to count the next open, also after an earlier click.
        if (k == BannerKind.Cl) statusShowCl = 1;
        // A load nobody requested still sets the kind as loaded, but leaves unit marks and timers
        // alone.
        if (info.isBNLoading)
        {
            IsNew(k) = false;
            if (unit != null) unit.isLoaded = true;
            // The times on screen start only for a banner that is wanted; one loaded in advance
            // keeps timeShow 0.
            if (info.isBNShow)
            {
                ShowCount(k) = 0;
                if (unit != null) unit.timeShow = NowSeconds();
                if (k == BannerKind.Cl)
                {
                    // Only a switched-off count is started, so a reload does not postpone a
                    // hand-over already being counted.
                    if (tChangeCl2Nm < 0) tChangeCl2Nm = 0;
                    isShowingCollapse = true;
                }
            }
        }
        info.isBNLoading = false;
        info.isBNloaded = true;
        ResetTries(k);
        // The flags are final by now, so a callback that asks for another load is not blocked by
        // this one.
        TakeCallback(k)?.Invoke(AD_State.AD_LOAD_OK);
        if (k == BannerKind.Rect) return;
        Orchestrator?.onBannerLoadOk(adsType);
        if (k == BannerKind.Nm) HideOthersWhenHigh(i, "mysdk:ads admobmy bn OnBannerAdLoadedEvent hideOtherBanner");
    }

    // A high-floor normal banner goes before every other network's.
    void HideOthersWhenHigh(int index, string line)
    {
        // Three conditions must hold: the unit is at or above the high floor, the orchestrator's
        // statusLogicIron is positive, and a high unit was requested. A floor of -1 rules out
        // every index.
        if (listBannerGroup.idxHighPriority < index || Orchestrator is not { statusLogicIron: > 0 } helper || !isBannerHigh) return;
        Log(line);
        helper.hideOtherBanner(adsType);
        helper.isShowBNAdsMobHigh = true;
    }

    void OnBannerAdLoadedEvent() => OnBannerLoaded(BannerKind.Nm);
    void OnBannerAdLoadFailedEvent(string err) => OnBannerLoadFailed(BannerKind.Nm);
    void OnBannerClAdLoadedEvent() => OnBannerLoaded(BannerKind.Cl);
    void OnBannerClAdLoadFailedEvent(string err) => OnBannerLoadFailed(BannerKind.Cl);
    void OnBannerRectAdLoadedEvent() => OnBannerLoaded(BannerKind.Rect);
    void OnBannerRectAdLoadFailedEvent(string err) => OnBannerLoadFailed(BannerKind.Rect);

    void OnBannerImpression()
    {
        var group = CurrentGroup(listBannerGroup);
        // Repeats the check made on loading, since the orchestrator's state may have changed by
        // the time the banner is seen.
        HideOthersWhenHigh(group?.idxCurrEcpm ?? 0, "mysdk: ads admobmy OnBannerImpression hideOtherBanner");
    }

    // The interstitial and the rewarded walk.

    ListAdsECPM Waterfall(FullKind k) => k == FullKind.Full ? listFullEcpm : listGiftEcpm;

    ref bool IsNew(FullKind k)
    {
        if (k == FullKind.Full) return ref fullisnew;
        return ref giftisnew;
    }

    ref bool IsHigh(FullKind k)
    {
        if (k == FullKind.Full) return ref isFullHigh;
        return ref isGiftHigh;
    }

    int Tries(FullKind k) => k == FullKind.Full ? FullTryLoad : GiftTryLoad;

    void SetTries(FullKind k, int value)
    {
        if (k == FullKind.Full) FullTryLoad = value;
        else GiftTryLoad = value;
    }

    bool IsLoading(FullKind k) => k == FullKind.Full ? isFullLoading : isGiftLoading;
    bool IsLoaded(FullKind k) => k == FullKind.Full ? isFullLoaded : isGiftLoaded;

    /// <summary>
    /// Sets both flags together, so each caller states the complete load state.
    /// </summary>
    void SetLoad(FullKind k, bool loading, bool loaded)
    {
        if (k == FullKind.Full) { isFullLoading = loading; isFullLoaded = loaded; }
        else { isGiftLoading = loading; isGiftLoaded = loaded; }
    }

    void SetLoadCallback(FullKind k, AdCallBack? cb)
    {
        if (k == FullKind.Full) cbFullLoad = cb;
        else cbGiftLoad = cb;
    }

    AdCallBack? TakeLoadCallback(FullKind k)
    {
        var cb = k == FullKind.Full ? cbFullLoad : cbGiftLoad;
        SetLoadCallback(k, null);
        return cb;
    }

    // The interstitial asks only for AdMob ids; the rewarded ad asks for whatever its list holds.
    static bool MayRequest(FullKind k, string id) => k == FullKind.Gift || id.Contains("ca-app-pub", StringComparison.Ordinal);

    static void RequestFull(FullKind k, string id)
    {
        if (k == FullKind.Full) Bridge?.loadFull(id);
        else Bridge?.loadGift(id);
    }

    public override void loadFull(AdCallBack? cb) => LoadFull(FullKind.Full, cb);
    public override void loadGift(AdCallBack? cb) => LoadFull(FullKind.Gift, cb);
    public override void tryLoadFull() => RequestCurrent(FullKind.Full);
    public override void tryloadGift() => RequestCurrent(FullKind.Gift);

    void LoadFull(FullKind k, AdCallBack? cb)
    {
        SetLoadCallback(k, cb);
        // No second request while an ad is loaded or on its way; a running load answers the
        // callback just stored.
        if (IsLoaded(k) || IsLoading(k)) return;
        IsNew(k) = false;
        // Only a fresh load resets the tries before asking; the retries in OnFullLoadFailed bypass
        // this method so that their count can reach the limit.
        SetTries(k, 0);
        fullWalks[(int)k].Restart(Waterfall(k));
        RequestCurrent(k);
    }

    void RequestCurrent(FullKind k)
    {
        var waterfall = Waterfall(k);
        ref bool isHigh = ref IsHigh(k);
        // Cleared first, so the early return below cannot leave the mark of an earlier unit
        // behind.
        isHigh = false;
        if (WaterfallWalk.Current(waterfall) is not { } unit)
        {
            // Not built yet: there is nothing to ask for, as with an id of another network.
            SetLoad(k, false, false);
            return;
        }
        var id = unit.adsid;
        isHigh = WaterfallWalk.IsHigh(waterfall);
        // With toTryLoad 2, the waterfall may run out twice; the next request finds 2 tries and
        // answers AD_LOAD_FAIL instead of asking again.
        if (Tries(k) >= toTryLoad)
        {
            TakeLoadCallback(k)?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        if (MayRequest(k, id))
        {
            // Must come before the request, because both answer handlers drop an answer while the
            // flag is false.
            SetLoad(k, true, false);
            RequestFull(k, id);
        }
        else SetLoad(k, false, false);
    }

    void OnFullLoadFailed(FullKind k)
    {
        // An answer that no request of ours is waiting for would otherwise throw away a loaded ad.
        if (!IsLoading(k)) return;
        SetLoad(k, false, false);
        var waterfall = Waterfall(k);
        int next = WaterfallWalk.Next(waterfall, ref IsNew(k));
        if (next >= 0)
        {
            // The next lower unit is asked for at once and does not use up a try.
            waterfall.idxCurrEcpm = next;
            RequestCurrent(k);
            return;
        }
        // The list ran out: one try is added after the pause, and RequestCurrent decides whether
        // to ask again or give up.
        fullWalks[(int)k].Later(() =>
        {
            SetTries(k, Tries(k) + 1);
            RequestCurrent(k);
        }, WaterfallWalk.RetryAfterLastUnit);
    }

    void OnFullLoaded(FullKind k)
    {
        // An answer without a request would otherwise mark an ad as loaded and consume the
        // callback of a later load.
        if (!IsLoading(k)) return;
        SetTries(k, 0);
        SetLoad(k, false, true);
        IsNew(k) = false;
        TakeLoadCallback(k)?.Invoke(AD_State.AD_LOAD_OK);
    }

    void OnInterstitialLoadedEvent() => OnFullLoaded(FullKind.Full);
    void OnInterstitialFailedEvent(string err) => OnFullLoadFailed(FullKind.Full);
    void OnRewardedAdLoadedEvent() => OnFullLoaded(FullKind.Gift);
    void OnRewardedAdFailedEvent(string err) => OnFullLoadFailed(FullKind.Gift);

    int LoadedState(FullKind k)
    {
        if (!IsLoaded(k)) return 0;
        // 2 needs both the walk standing at a high unit and the mark set when that unit was
        // requested, so either one changing lowers the result to 1. Show accepts 1 and 2; the
        // clear methods act on 1 only.
        return WaterfallWalk.IsHigh(Waterfall(k)) && IsHigh(k) ? 2 : 1;
    }

    public override int getFullLoaded() => LoadedState(FullKind.Full);
    public override int getGiftLoaded() => LoadedState(FullKind.Gift);
}
