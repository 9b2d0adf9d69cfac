/*
 * Puts the normal, collapsible and rectangle banners on screen and keeps them fresh. Each public
 * show method stores the wish and the layout in fields, then enters ShowWalk, which either shows a
 * loaded unit or starts a load through the load walk. OnUpdate advances counters while a kind is
 * wanted on screen; when one runs out, it reloads that kind or hands the collapsible banner over
 * to the normal one. A counter below zero is switched off, and a banner that loads while wanted
 * sets its reload counter back to 0. The collapsible open, click and close events stop, restart or
 * cut short those counters.
 */
using System.Collections;
using Zerlith.Engine;
using Zerlith.Sdk.Ads.Waterfall;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Sdk.Ads.AdmobPlugin;

// Putting the three banner kinds on screen: the rotation among groups, the timed reloads, and the collapsible
// banner's hand-over to the normal banner.
public sealed partial class AdsAdmobMy
{
    /// <summary>Game seconds between a reload's start and its first request.</summary>
    const float ReloadWait = 0.1f;
    /// <summary>Reload and hand-over periods at or below this many seconds are switched off.</summary>
    const int ShortestPeriod = 4;
    /// <summary>
    /// A nonzero value under this key makes hideCollapseBanner destroy the view instead of hiding
    /// it.
    /// </summary>
    const string KeyCloseCollapse = "cf_close_bncl";
    /// <summary>
    /// Values of flagChangecl2Nm, set for each collapsible show from its placement: the first
    /// restarts the reload count on close, the second hands over to the normal banner on close or
    /// after a time. Any other value does neither.
    /// </summary>
    const int FlagReloadAfterClose = 1, FlagChangeToNormal = 2;
    const int ClLoaded = 1, ClClicked = 2;

    public override bool showBanner(int pos, int width, AdCallBack? cb, float dxCenter, bool highP)
    {
        // OnBannerLoadFailed reads this later: when true, a failing walk stops below the high
        // floor instead of trying cheaper units.
        isShowHighPriorityBanner = highP;
        bannerInfo.isBNShow = true;
        bannerInfo.posBanner = pos;
        bnWidth = width;
        bnDxCenter = dxCenter;
        return ShowWalk(BannerKind.Nm, cb);
    }

    public override void showBannerHighPriority(int pos, int width, AdCallBack? cb, float dxCenter)
    {
        // Without a high floor inside the list nothing is shown and the callback is not invoked.
        if (listBannerGroup.idxHighPriority < 0 || listBannerGroup.idxHighPriority >= listBannerGroup.list.Count) return;
        Log("mysdk: ads admobmy showBannerHighPriority");
        showBanner(pos, width, cb, dxCenter, true);
    }

    public override void hideBanner() => HideView(BannerKind.Nm);

    public override void destroyBanner() => FreeView(BannerKind.Nm);

    public override bool showCollapseBanner(string placement, int pos, int width, float dxCenter, AdCallBack? cb)
    {
        bannerClInfo.isBNShow = true;
        bannerClInfo.posBanner = pos;
        bnClWidth = width;
        bnClDxCenter = dxCenter;
        // Without an orchestrator the flag is 0, so neither the timer nor a close triggers a
        // hand-over.
        flagChangecl2Nm = Orchestrator?.getCfCollapsePlacement(placement, -1) ?? 0;
        return ShowWalk(BannerKind.Cl, cb);
    }

    public override void hideCollapseBanner()
    {
        isShowingCollapse = false;
        if (PlayerPrefsBase.Instance().getInt(KeyCloseCollapse, 0) != 0)
        {
            // Closing frees the view; the wish to show stays, so the next show loads anew.
            bannerClInfo.isBNLoading = bannerClInfo.isBNloaded = false;
            Bridge?.destroyBannerCl();
        }
        else HideView(BannerKind.Cl);
    }

    public override void destroyCollapseBanner()
    {
        isShowingCollapse = false;
        FreeView(BannerKind.Cl);
    }

    public override bool showRectBanner(int pos, float width, float dxCenter, float dyVertical, AdCallBack? cb)
    {
        bannerRectInfo.isBNShow = true;
        bannerRectInfo.posBanner = pos;
        bnRectWidth = width;
        bnRectDyVertical = dyVertical;
        bnRectDxCenter = dxCenter;
        // With no group there is nothing to show or load, so the failure is answered at once and
        // no view is placed.
        if (listBannerRectGroup.list.Count == 0)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return false;
        }
        return ShowWalk(BannerKind.Rect, cb);
    }

    public override void hideRectBanner() => HideView(BannerKind.Rect);

    public override void destroyRectBanner() => FreeView(BannerKind.Rect);

    void HideView(BannerKind k)
    {
        // Clearing the wish also stops OnUpdate from counting towards a reload of this kind.
        Info(k).isBNShow = false;
        HideCommand(k);
    }

    // Freeing only takes the view down: what the plug-in loaded stays usable for a later show.
    void FreeView(BannerKind k)
    {
        // The units keep their own isLoaded marks, and those are what ShowWalk searches.
        Info(k).isBNLoading = Info(k).isBNloaded = false;
        HideCommand(k);
    }

    static void HideCommand(BannerKind k)
    {
        if (k == BannerKind.Nm) Bridge?.hideBanner();
        else if (k == BannerKind.Cl) Bridge?.hideBannerCl();
        else Bridge?.hideBannerRect();
    }

    void ShowCommand(BannerKind k, string id)
    {
        int orien = (int)Orientation;
        if (k == BannerKind.Nm) Bridge?.showBanner(id, bannerInfo.posBanner, bnWidth, orien, bnDxCenter);
        else if (k == BannerKind.Cl) Bridge?.showBannerCl(id, bannerClInfo.posBanner, bnClWidth, orien, bnClDxCenter);
        else Bridge?.showBannerRect(id, bannerRectInfo.posBanner, bnRectWidth, bnRectDxCenter, bnRectDyVertical);
    }

    /// <summary>
    /// Units are searched from the top floor down, so the highest loaded one wins; -1 when none is
    /// loaded.
    /// </summary>
    static int FirstLoaded(ListAdsECPM group) => group.list.FindIndex(u => u.isLoaded);

    /// <summary>
    /// Shows a loaded unit of the kind, the groups taking turns of <c>timeReloadBanner</c> / group count seconds,
    /// or places the empty view and starts a load. True when a loaded banner went on screen.
    /// </summary>
    bool ShowWalk(BannerKind k, AdCallBack? cb)
    {
        var groups = Groups(k);
        if (Info(k).isBNLoading)
        {
            // The running load answers the callback; meanwhile what is loaded stays up.
            SetCallback(k, cb);
            var loaded = groups.list.Select(g => g.list.Find(u => u.isLoaded)).FirstOrDefault(u => u != null);
            ShowCommand(k, loaded?.adsid ?? "");
            if (k == BannerKind.Cl && loaded != null)
            {
                isShowingCollapse = true;
                if (tChangeCl2Nm > 0) tChangeCl2Nm = 0;
            }
            return false;
        }
        IsNew(k) = false;
        int count = groups.list.Count;
        // A stale index, for instance after the list became shorter, restarts the rotation at the
        // first group.
        if (groups.idxList < 0 || groups.idxList >= count) groups.idxList = 0;
        for (int step = 0; step < count; step++)
        {
            int c = (groups.idxList + step) % count;
            var group = groups.list[c];
            group.idxCurrEcpm = 0;
            int i = FirstLoaded(group);
            if (i < 0) continue;
            groups.idxList = c;
            var unit = group.list[i];
            // Each group gets an equal share of the period: 60 seconds over 3 groups is 20 each.
            // The division sits inside the loop, so an empty list never reaches it.
            long now = NowSeconds(), share = Config.timeReloadBanner / count;
            bool reload = false;
            // A unit loaded while its banner was not wanted still has timeShow 0 and so counts as
            // overdue, which moves the turn on.
            if (now - unit.timeShow >= share)
            {
                int next = (c + 1) % count;
                // The turn passes on even if the next group has nothing loaded; the present unit
                // is then shown without a reload, and the next walk begins at that group.
                groups.idxList = next;
                var nextGroup = groups.list[next];
                nextGroup.idxCurrEcpm = 0;
                int j = FirstLoaded(nextGroup);
                if (j >= 0)
                {
                    i = j;
                    unit = nextGroup.list[j];
                    // Reload only if the group taking over has used up its share too. With a
                    // single group, next is the same group, so an overdue unit is shown again and
                    // reloaded.
                    reload = now - unit.timeShow >= share;
                }
            }
            ShowCommand(k, unit.adsid);
            // Index i counts floors from the top: with idxHighPriority 1, units 0 and 1 push the
            // other banners away, and with -1 none does.
            if (k == BannerKind.Nm && groups.idxHighPriority >= i) Orchestrator?.hideOtherBanner(adsType);
            if (k == BannerKind.Cl) isShowingCollapse = true;
            if (reload) StartReload(k);
            cb?.Invoke(AD_State.AD_SHOW);
            // A hand-over count already running starts again for the new show; one that is
            // switched off stays off.
            if (k == BannerKind.Cl && tChangeCl2Nm > 0) tChangeCl2Nm = 0;
            return true;
        }
        ShowCommand(k, "");
        LoadBanner(k, cb);
        return false;
    }

    /// <summary>Reloads the kind's group in use from its top unit, a moment from now.</summary>
    void StartReload(BannerKind k)
    {
        // Set before the wait, so a show or load asked for in that moment joins this reload
        // instead of starting a second one.
        Info(k).isBNLoading = true;
        ShowCount(k) = NotCounting;
        StartRoutine(Reload(k));
    }

    IEnumerator Reload(BannerKind k)
    {
        yield return Wait.Seconds(ReloadWait);
        if (k == BannerKind.Nm) BNTryLoad = 0;
        // Goes straight to the walk, because LoadBanner would return at once on the loading flag
        // StartReload has set.
        StartBannerWalk(k);
    }

    protected override void OnUpdate()
    {
        var cf = Config;
        // Scaled time, so a game paused with time scale 0 also pauses the reload and hand-over
        // counts.
        float step = World.Time.DeltaTime * World.Time.TimeScale;
        if (bannerInfo.isBNShow) CountTowardsReload(BannerKind.Nm, cf.timeAutoReloadBanner, step);
        if (bannerClInfo.isBNShow)
        {
            // Runs before the reload count, because a hand-over switches that count off and so
            // prevents a reload in the same frame.
            if (flagChangecl2Nm == FlagChangeToNormal && tChangeCl2Nm >= 0 && cf.timeChangeCl2Banner > ShortestPeriod)
            {
                tChangeCl2Nm += step;
                if (tChangeCl2Nm >= cf.timeChangeCl2Banner) ChangeCollapseToNormal();
            }
            CountTowardsReload(BannerKind.Cl, cf.timeAutoReloadBannerCl, step);
        }
        if (bannerRectInfo.isBNShow) CountTowardsReload(BannerKind.Rect, cf.timeAutoReloadBanner, step);
    }

    void CountTowardsReload(BannerKind k, int period, float step)
    {
        // The ref writes straight into the counter field of the kind, so the additions last from
        // frame to frame.
        ref float count = ref ShowCount(k);
        // A period of 4 never reloads, while a period of 5 reloads once 5 game seconds have been
        // counted.
        if (count < 0 || period <= ShortestPeriod) return;
        count += step;
        if (count < period) return;
        count = NotCounting;
        StartReload(k);
    }

    void ChangeCollapseToNormal()
    {
        // Both collapsible counters stop before the orchestrator is called, so the timer cannot
        // fire the hand-over again on the next frame.
        tChangeCl2Nm = NotCounting;
        tShowBannerCl = NotCounting;
        // The normal banner goes to the top only for TOP; each other position becomes BOTTOM.
        var location = bannerClInfo.posBanner == (int)AD_BANNER_POS.TOP ? AD_BANNER_POS.TOP : AD_BANNER_POS.BOTTOM;
        Orchestrator?.hideBannerCollapse();
        Orchestrator?.showBanner(location, Orientation, bnClWidth, bnClDxCenter);
    }

    // The collapsible waterfall ran out: unless one is still on screen, the normal banner takes its place.
    void OnCollapseWaterfallEnd()
    {
        // A failed reload can end here while the earlier banner is still up, and that one must not
        // be replaced.
        if (isShowingCollapse) return;
        Orchestrator?.hideBannerCollapse();
        Orchestrator?.showBanner((AD_BANNER_POS)bannerClInfo.posBanner, Orientation, bnClWidth, bnClDxCenter);
    }

    void OnBannerClOpen()
    {
        // A click moves the status off ClLoaded, so an open that follows it is not counted until
        // another banner loads.
        if (statusShowCl != ClLoaded) return;
        StatusClViewShow++;
        // Type 0 suspends the timed reload while the banner is open; OnBannerClClose may start it
        // again.
        if (Config.typeAutoReloadBannerCl == 0) tShowBannerCl = NotCounting;
        FIRhelper.logEvent("show_ads_banner_cletr");
    }

    void OnBannerClClick() => statusShowCl = ClClicked;

    void OnBannerClClose()
    {
        // An open after a click is not counted but can still be followed by a close, so the count
        // is held at zero.
        StatusClViewShow = Math.Max(0, StatusClViewShow - 1);
        if (flagChangecl2Nm == FlagReloadAfterClose)
        {
            // The reload count starts from 0 only when the last counted open view has closed.
            if (Config.typeAutoReloadBannerCl == 0 && StatusClViewShow <= 0) tShowBannerCl = 0;
        }
        else if (flagChangecl2Nm == FlagChangeToNormal) ChangeCollapseToNormal();
    }

    void OnBannerClImpression() { }

    void OnBannerRectImpression() { }
}
