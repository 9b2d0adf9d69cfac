/*
 * Decides whether an interstitial may show, hands it to a network and follows it to its end.
 * ShowFull runs the gates and checkShowFull, and showFullCircle picks a network; if that fails or
 * the last ad was too recent, loadFull4ThisTurn prepares the next one. The state callbacks come
 * back through OnFullState, which at the close may chain a second interstitial with its own list,
 * counter and spacing before the caller hears the end. fullShow holds the latest show and is what
 * the watchdog looks at. Loading walks the network lists separately and answers through its own
 * callback.
 */
using Zerlith.Sdk.Ads.Adapters;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Sdk.Ads;

/// <summary>Interstitials: whether one may show now, which network shows it, the chained second one, and the preload.</summary>
public sealed partial class AdsHelper
{
    /// <summary>Splash mode needs only this long since the last interstitial.</summary>
    const long SplashSpacingMs = 5_000;
    /// <summary>
    /// Matched as a prefix of the place name; such shows get extra open-ad events.
    /// </summary>
    const string OpenAdsPlacement = "OpenAds";

    /// <summary>
    /// Callback of the current request. Each show receives it at the hand-over, so replacing the
    /// field later does not redirect a show already running.
    /// </summary>
    public AdCallBack? cbFullShow;
    public AdCallBack? cbFullLoad;
    public int idxFullShowCircle;
    /// <summary>
    /// The second interstitial keeps separate positions for showing and for loading, so neither
    /// disturbs the other.
    /// </summary>
    public int idxFull2ShowCircle, idxFull2Load;
    public bool fullIsloadWhenErr;
    public int level4ApplovinFull;

    /// <summary>
    /// The current load walk. It is replaced as a whole for each new load request, and the three
    /// properties below read and write through to it.
    /// </summary>
    NetworkWalk fullWalk = new(0, 0, 0);
    FullScreenShow? fullShow;

    public int idxFullLoad { get => fullWalk.idx; set => fullWalk.idx = value; }
    public int stepFullLoad { get => fullWalk.step; set => fullWalk.step = value; }
    public int countFullLoad { get => fullWalk.count; set => fullWalk.count = value; }

    /// <summary>The current interstitial has closed or failed, or its watchdog fired.</summary>
    public bool isFullCallMissCB => fullShow?.isCallMissCB ?? false;

    /// <summary>Asks for an interstitial; true when one was handed to a network. Answers false with no orchestrator.</summary>
    public static bool showFull(bool isSplash, int level, bool isShowOnPlaying, bool isExcluse, string showWhere,
        bool isShowLoad, bool ischecknumover, AdCallBack? cb, bool isCheckDeltaTime) =>
        Instance?.ShowFull(isSplash, level, isShowOnPlaying, isExcluse, showWhere, isShowLoad, ischecknumover, cb, isCheckDeltaTime) ?? false;

    bool ShowFull(bool isSplash, int level, bool isShowOnPlaying, bool isExcluse, string showWhere,
        bool isShowLoad, bool ischecknumover, AdCallBack? cb, bool isCheckDeltaTime)
    {
        Log($"ads helper showFull issplash={isSplash}, lv={level}, isExcluse={isExcluse}, pl={showWhere}");
        if (!FullGatesPass("showFull", isShowOnPlaying)) return false;
        if (!isSplash && ischecknumover)
        {
            // Counted before the comparison: with an interval of 3, requests one and two are
            // refused and the third goes on. The count returns to 0 only after a show, so if the
            // third fails to show, the fourth is not held back either.
            deltaloverCountFull++;
            int n = NumOverFull(level, "ads helper showfull cf interval start= ");
            Debug($"ads helper showfull count4ShowFull = {deltaloverCountFull}; numOverShowFull = {n}");
            if (deltaloverCountFull < n) return false;
        }
        if (idxFullShowCircle >= listStepShowFullCircle.Count) idxFullShowCircle = 0;
        Debug("ads helper showFull checkShowFull");
        // 1 goes on to show, 2 skips to the preload at the end, and the other answers leave
        // without loading.
        int v = checkShowFull(isSplash, level, isCheckDeltaTime);
        if (v == 1)
        {
            FIRhelper.logEvent("show_ads_full_call");
            if (showWhere.StartsWith(OpenAdsPlacement, StringComparison.Ordinal)) FIRhelper.logEvent("show_ads_full_open_call");
            Debug("ads helper showFull call");
            fullIsloadWhenErr = true;
            // Must be set before showFullCircle, which passes this callback to the show it
            // creates.
            cbFullShow = cb;
            levelCurr4Full = level;
            // The configured exclusion list applies during play or when the caller asks for it;
            // otherwise no network is excluded.
            var exclusion = isShowOnPlaying || isExcluse ? currConfig.fullExcluseShowRunning : null;
            if (showFullCircle(false, showWhere, exclusion, isShowLoad, isShowOnPlaying, ischecknumover) && fullShow is { } show)
            {
                deltaloverCountFull = 0;
                CountShown(show, isGift: false, showWhere);
                return true;
            }
            if (!IsConnected) FIRhelper.logEvent("show_ads_full_fail_not_con");
            // Nothing was shown, so the callback is let go; showFull2 would otherwise fall back to
            // it. The caller learns of the failure from the false result.
            cbFullShow = null;
        }
        else if (v != 2) return false;
        // Reached after a failed pick or a request that came too soon, so that an ad can be ready
        // for a later request.
        loadFull4ThisTurn(isSplash, level, ischecknumover, null);
        return false;
    }

    /// <summary>The gates that a request and its dry run share: switched off, during play, and the showing flag.</summary>
    bool FullGatesPass(string operation, bool isShowOnPlaying)
    {
        if (isDisableAds(1))
        {
            Debug($"ads helper {operation} is removed ads");
            return false;
        }
        // During play an interstitial needs the configuration value to be exactly 1.
        if (isShowOnPlaying && currConfig.fullShowPlaying != 1)
        {
            Log($"ads helper {operation} return when not allow show on playing");
            return false;
        }
        return !HeldByShowing($"ads helper {operation} is ads showing", $"ads helper {operation} isAdsShowing and overtime -> reset isAdsShowing=false");
    }

    /// <summary>The every-N-th rule for a level: the first interval that holds it, else the default.</summary>
    int NumOverFull(int level, string? ruleLine)
    {
        // Both ends of a rule are inclusive and the list order decides overlaps. With levels 1 to
        // 10 at 3 and 5 to 20 at 2, level 7 gives 3, level 15 gives 2 and level 30 the default.
        foreach (var rule in currConfig.listIntervalShow)
        {
            if (rule.startlevel > level || level > rule.endLevel) continue;
            if (ruleLine != null) Debug($"{ruleLine}{rule.startlevel}; end = {rule.endLevel}, num={rule.deltal4Show}");
            return rule.deltal4Show;
        }
        return currConfig.fullDefaultNumover;
    }

    /// <summary>
    /// Counts as session 0 without a manager, so a session gate above 0 stays closed.
    /// </summary>
    int SessionCount => SDKManager.Instance?.counSessionGame ?? 0;

    /// <summary>1 may show now, 2 too soon, 0 a start gate not passed, -1 the day's interstitials used up.</summary>
    public int checkShowFull(bool isSplash, int level, bool isCheckDeltaTIme)
    {
        long now = Now;
        // Splash mode skips the session, level, open-time and daily gates. The spacing must be
        // exceeded: exactly 5,000 ms still answers 0.
        if (isSplash) return now - tFullShow > SplashSpacingMs ? 1 : 0;
        long elapsed = now - timeOpenGame;
        // An opening time at or after the present cannot be measured from, so it is stamped anew.
        // The elapsed value is not recomputed, and this request is still judged by the old one.
        if (elapsed <= 0) StampOpenTime(now);
        Debug($"ads helper checkShowFull lvstart: curr={level}, lvs={currConfig.fullLevelStart}, dtstart={elapsed}, dtcf={currConfig.fullTimeStart}ss={SessionCount}cfss={currConfig.fullSessionStart}");
        if (SessionCount < currConfig.fullSessionStart || level < currConfig.fullLevelStart || elapsed < currConfig.fullTimeStart) return 0;
        Debug("ads helper checkShowFull over num show of day, to=" + currConfig.fullTotalOfday);
        // This counts what is left for the day, so zero or less means used up.
        if (countFullShowOfDay <= 0) return -1;
        if (!isCheckDeltaTIme) return 1;
        Debug($"ads helper checkShowFull + d:{fullDeltalTimeCurr} dt:{now - tFullShow}");
        // The boundary belongs to showing: with a spacing of 30,000 ms, 29,999 answers 2 and
        // 30,000 answers 1.
        return now - tFullShow < fullDeltalTimeCurr ? 2 : 1;
    }

    /// <summary>
    /// A null or empty list excludes nothing. For the mediation adapter the list must hold both its
    /// own type and the type of the network behind the loaded ad.
    /// </summary>
    static bool Excluded(AdsBase ads, List<int>? exclusion) =>
        exclusion is { Count: > 0 } && exclusion.Contains(ads.adsType)
        // A mediation adapter is excluded only for the network that actually loaded its ad.
        && !(ads.adsType == KeyMediation && !exclusion.Contains(ads.adsFullSubType));

    /// <summary>One pick: a high-priority AdMob ad, then the rotation, then the fallback list.</summary>
    public bool showFullCircle(bool isSplash, string where, List<int>? listExcluse, bool isShowLoad, bool isShowOnPlaying, bool ischecknumover)
    {
        Debug($"ads helper showFullCircle idxFullShowCircle={idxFullShowCircle}, idxFullShow={idxFullShowCircle}");
        ClearShowing();
        var chain = new FullChain(where, isShowLoad, isShowOnPlaying, ischecknumover);
        // Status 2 marks the AdMob ad that goes ahead of the rotation, provided statusLogicIron is
        // above 0. If its show does not start, the normal rotation follows.
        if (listAds.TryGetValue(KeyAdmobMy, out var admob) && admob.getFullLoaded() == 2 && statusLogicIron > 0)
        {
            Debug("ads helper showFullCircle show admob high priority");
            if (ShowFullEntry(admob, chain, isRe: false, high: true)) return true;
        }
        if (RotationPass(listStepShowFullCircle, ref idxFullShowCircle, a => Excluded(a, listExcluse), a => a.getFullLoaded(),
                a => a.loadFull(null), fullIsloadWhenErr, listStepShowFullRe.Count == 0, "ads helper showFullCircle fullIsloadWhenErr=",
                a => ShowFullEntry(a, chain, isRe: false, high: false)))
            return true;
        // The fallback list is walked from its front, without a remembered position, until a
        // loaded network takes the show.
        foreach (var ads in listStepShowFullRe)
            if (ads.getFullLoaded() > 0 && ShowFullEntry(ads, chain, isRe: true, high: false))
                return true;
        return false;
    }

    /// <summary>What a shown interstitial needs to chain the second one at its close.</summary>
    sealed record FullChain(string where, bool isShowLoad, bool isShowOnPlaying, bool ischecknumover);

    /// <summary>
    /// Hands the show to one network and does the bookkeeping only once that succeeded. The isRe
    /// flag merely changes a log line, and high is passed on to the events.
    /// </summary>
    bool ShowFullEntry(AdsBase ads, FullChain chain, bool isRe, bool high)
    {
        var show = HandOver(ads, static (a, h) => a.showFull(h), cbFullShow, (t, state) => OnFullState(t, ads, state, chain, isRe));
        // A network that will not show after all is passed over, as one with nothing loaded.
        if (show == null) return false;
        // ShowFull reads this field right after the pick to count the show, so it must be set
        // before returning true.
        fullShow = show;
        subCountShowFull();
        MarkFullShown(chain.isShowLoad);
        FullShowEvents(chain.where, ads, high, second: false);
        return true;
    }

    void MarkFullShown(bool isShowLoad)
    {
        isShowFulled = true;
        typeFullGift = 0;
        showTransFullGift();
        // Copies the time already stamped for the show instead of reading the clock again. The
        // chained interstitial comes through here too, so the normal spacing then runs from the
        // second ad.
        tFullShow = tShowAdsCheckContinue;
        if (isShowLoad) SDKManager.Instance?.showWait4ShowFull();
    }

    void FullShowEvents(string where, AdsBase ads, bool high, bool second)
    {
        // A chained ad is logged both as an interstitial and under its own name, so show_ads_full
        // covers the two kinds together.
        FIRhelper.logEvent("show_ads_full");
        if (second) FIRhelper.logEvent("show_ads_full2");
        if (where.StartsWith(OpenAdsPlacement, StringComparison.Ordinal)) FIRhelper.logEvent("show_ads_full_open");
        ShowEvents("show_ads_full", ads, high);
        logCountTotal();
    }

    /// <summary>
    /// Follows one interstitial through its states. Showing takes the backdrop and the waiting
    /// screen down; a close or failed show ends it and may chain a second one. States that do not
    /// lead to a chain are passed to the caller.
    /// </summary>
    void OnFullState(FullScreenShow show, AdsBase ads, AD_State state, FullChain chain, bool isRe)
    {
        Debug((isRe ? "ads helper showFullCircle re callback ads=" : "ads helper showFullCircle callback ads=") + ads.adsType + ", state=" + state);
        if (state == AD_State.AD_SHOW)
        {
            HideBackdrop();
            SDKManager.Instance?.closeWaitShowFull();
        }
        else if (state is AD_State.AD_SHOW_FAIL or AD_State.AD_CLOSE)
        {
            // Taken before the chain is tried, because a chained show replaces fullShow and the
            // question whether this one was current would then have another answer.
            bool wasCurrent = EndShow(show);
            SDKManager.Instance?.closeWaitShowFull();
            onclickCloseFullGift(false, true, false);
            // Only the show on screen chains; a late close of an older one must not put a second ad over a newer one.
            if (wasCurrent && ShowFull2(levelCurr4Full, chain.isShowLoad, chain.where, chain.isShowOnPlaying, chain.ischecknumover, show.Callback))
                return;
            Debug("ads helper showFullCircle callback call close = " + state);
        }
        show.Pass(state);
    }

    /// <summary>The chained second interstitial; true when one was handed to a network.</summary>
    public bool showFull2(int level, bool isShowLoad, string showWhere, bool isShowOnPlaying, bool ischecknumover, AdCallBack? cb) =>
        ShowFull2(level, isShowLoad, showWhere, isShowOnPlaying, ischecknumover, cb ?? cbFullShow);

    /// <summary>
    /// Runs its own gates and counter, then picks from the second list. passTo is the first show's
    /// callback, so when a second ad follows, the caller hears the end of the pair from that ad and
    /// not from the first.
    /// </summary>
    bool ShowFull2(int level, bool isShowLoad, string showWhere, bool isShowOnPlaying, bool ischecknumover, AdCallBack? passTo)
    {
        Debug("ads helper showFull2");
        if (isDisableAds(1))
        {
            Debug("ads helper showFull2 is removed ads");
            return false;
        }
        // An interstitial shown during play is not followed by a second one.
        if (isShowOnPlaying) return false;
        int v = checkShowFull2(level);
        if (v == 1)
        {
            if (ischecknumover)
            {
                // Only requests that passed checkShowFull2 are counted. With full2Numover at 2,
                // the first such close ends normally and the next one may chain.
                deltaloverCountFull2++;
                Debug($"ads helper showFull2 count4ShowFull2 = {deltaloverCountFull2}; numOverShowFull2 = {currConfig.full2Numover}");
                if (deltaloverCountFull2 < currConfig.full2Numover) return false;
            }
            if (idxFull2ShowCircle >= listStepShowFull2Circle.Count) idxFull2ShowCircle = 0;
            FIRhelper.logEvent("show_ads_full_call");
            FIRhelper.logEvent("show_ads_full2_call");
            Debug("ads helper showFull2 call");
            fullIsloadWhenErr = true;
            if (ShowFull2Pick(showWhere, null, passTo) is { } show)
            {
                // Both intervals start over, since the player has now seen a first and a second
                // ad.
                deltaloverCountFull = deltaloverCountFull2 = 0;
                CountShown(show, isGift: false, showWhere);
                return true;
            }
            if (!IsConnected) FIRhelper.logEvent("show_ads_full_fail_not_con");
            loadFull2(levelCurr4Full, null);
            return false;
        }
        // Too soon to show, but the other gates are open, so an ad is loaded for a later close.
        // Answers 0 and -1 load nothing.
        if (v == 2) loadFull2(level, null);
        return false;
    }

    /// <summary>
    /// Same answers as checkShowFull: 1 may show, 2 too soon, 0 level too low, -1 the day's
    /// interstitials used up. The spacing is measured from the last second interstitial, not from
    /// the first one that just closed.
    /// </summary>
    public int checkShowFull2(int level)
    {
        Debug($"ads helper checkShowFull2 lvstart: curr={level}, lvs={currConfig.full2LevelStart}");
        if (level < currConfig.full2LevelStart) return 0;
        Debug("ads helper checkShowFull2 over num show of day, to=" + currConfig.fullTotalOfday);
        if (countFullShowOfDay <= 0) return -1;
        long dt = Now - tFull2Show;
        Debug($"ads helper checkShowFull2 + d:{currConfig.full2Deltatime} dt:{dt}");
        return dt < currConfig.full2Deltatime ? 2 : 1;
    }

    public bool showFull2Circle(bool isSplash, string where, List<int>? listExcluse, bool isShowLoad) =>
        ShowFull2Pick(where, listExcluse, cbFullShow) != null;

    /// <summary>
    /// Returns the show itself, or null when no network took it. The pass reports by bool alone, so
    /// the lambda leaves the show in a captured local.
    /// </summary>
    FullScreenShow? ShowFull2Pick(string where, List<int>? listExcluse, AdCallBack? passTo)
    {
        Debug("ads helper showFull2Circle idxFull2ShowCircle=" + idxFull2ShowCircle);
        ClearShowing();
        FullScreenShow? taken = null;
        RotationPass(listStepShowFull2Circle, ref idxFull2ShowCircle, a => Excluded(a, listExcluse), a => a.getFullLoaded(),
            a => a.loadFull(null), fullIsloadWhenErr, true, "ads helper showFull2Circle fullIsloadWhenErr=", ads =>
            {
                taken = HandOver(ads, static (a, h) => a.showFull(h), passTo, OnFull2State);
                if (taken == null) return false;
                fullShow = taken;
                subCountShowFull();
                MarkFullShown(isShowLoad: true);
                // The second ad's own spacing starts here, with the same stamp that MarkFullShown
                // has just given to tFullShow.
                tFull2Show = tShowAdsCheckContinue;
                FullShowEvents(where, ads, high: false, second: true);
                return true;
            });
        return taken;
    }

    /// <summary>
    /// Reacts to the end and ignores the other states, so the caller does not hear a second
    /// AD_SHOW. It does not chain again, which limits a run to two ads.
    /// </summary>
    void OnFull2State(FullScreenShow show, AD_State state)
    {
        Debug("ads helper showFull2Circle callback ads= state=" + state);
        if (state is not (AD_State.AD_SHOW_FAIL or AD_State.AD_CLOSE)) return;
        EndShow(show);
        SDKManager.Instance?.closeWaitShowFull();
        onclickCloseFullGift(false, true, true);
        Debug("ads helper showFull2Circle callback call close = " + state);
        show.Pass(state);
    }

    /// <summary>Starts loading the next interstitial once the start gates are half passed; <paramref name="cb"/> hears whether one loaded.</summary>
    public void loadFull4ThisTurn(bool isSplash, int level, bool ischecknumover, AdCallBack? cb)
    {
        // Drops the callback of an earlier request; the early exits below then answer the new one
        // directly and leave the field empty.
        cbFullLoad = null;
        if (isDisableAds(1))
        {
            Debug("ads helper loadFull4ThisTurn is removee ads");
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        // Looks one request ahead, as ShowFull will count itself. With an interval of 3 and a
        // count of 1 the next request makes 2 and is refused, so nothing is loaded; at a count of
        // 2 loading begins.
        if (ischecknumover && !isSplash && deltaloverCountFull + 1 < NumOverFull(level, null))
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        long now = Now;
        // Preloading starts when half of the open-time gate has passed.
        long e = 2 * (now - timeOpenGame);
        if (e <= 0) StampOpenTime(now);
        bool gatesPassed = SessionCount >= currConfig.fullSessionStart && level >= currConfig.fullLevelStart && e >= currConfig.fullTimeStart;
        // Splash mode skips the session, level and time gates, but not the daily allowance.
        // Refusals answer with AD_LOAD_FAIL so that the caller is not left waiting.
        if (!(gatesPassed || isSplash) || countFullShowOfDay <= 0)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        // Must be in place before loadFullCircle, whose answer reads the callback from this field.
        cbFullLoad = cb;
        fullWalk = StartWalk(listStepShowFullCircle, listStepShowFullRe, ref idxFullShowCircle);
        level4ApplovinFull = level;
        PreloadBeside(listStepShowFullCircle, listStepShowFullRe, isSplash ? adsAdmobLower : null, a => a.fullId, a => a.loadFull(null));
        loadFullCircle(isSplash, level);
        if (level > currConfig.full2LevelStart) loadFull2(level, null);
    }

    /// <summary>The load waterfall over the interstitial networks: each failure moves on, the first success answers.</summary>
    public void loadFullCircle(bool isSplash, int lv) =>
        WalkLoad(fullWalk, () => fullWalk, listStepShowFullCircle, listStepShowFullRe, static (a, h) => a.loadFull(h),
            static state => state == AD_State.AD_LOAD_OK, ok =>
            {
                // Taken out and cleared before it is called, so one request is answered once and a
                // callback that starts another load does not have its new callback wiped.
                var cb = cbFullLoad;
                cbFullLoad = null;
                cb?.Invoke(ok ? AD_State.AD_LOAD_OK : AD_State.AD_LOAD_FAIL);
            });

    /// <summary>
    /// Applies the gates for the second interstitial; each refusal answers cb with AD_LOAD_FAIL.
    /// </summary>
    public void loadFull2(int level, AdCallBack? cb)
    {
        if (isDisableAds(1))
        {
            Debug("ads helper loadFull2 is removee ads");
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        if (level <= currConfig.full2LevelStart)
        {
            Debug("ads helper loadFull2 is not pass level");
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        if (countFullShowOfDay <= 0)
        {
            cb?.Invoke(AD_State.AD_LOAD_FAIL);
            return;
        }
        // The list is built on first need. If it is still empty afterwards there is no network to
        // ask, and the request fails at once.
        if (listStepShowFull2Circle.Count == 0) initListFull2();
        if (idxFull2Load >= listStepShowFull2Circle.Count) idxFull2Load = 0;
        if (listStepShowFull2Circle.Count == 0) cb?.Invoke(AD_State.AD_LOAD_FAIL);
        else loadFull2Circle(level, cb);
    }

    /// <summary>Tries each second-interstitial network at most once for this request.</summary>
    public void loadFull2Circle(int lv, AdCallBack? cb)
    {
        // The walk is local and starts at the remembered position with one try per network and no
        // fallback list. The last argument writes the next position back, so a later request
        // starts from there.
        var walk = new NetworkWalk(idxFull2Load, 0, listStepShowFull2Circle.Count);
        WalkLoad(walk, () => walk, listStepShowFull2Circle, [], static (a, h) => a.loadFull(h),
            static state => state == AD_State.AD_LOAD_OK, ok => cb?.Invoke(ok ? AD_State.AD_LOAD_OK : AD_State.AD_LOAD_FAIL),
            next => idxFull2Load = next);
    }

    /// <summary>
    /// Looks for a loaded ad without showing or loading one. The exclusion list is applied to both
    /// lists when isExcluse is set.
    /// </summary>
    public bool isFull4Show(bool isOpenAds, bool isAll, bool isExcluse)
    {
        Debug($"ads helper isFull4Show isOpenAds={isOpenAds}, isAll={isAll}, isExcluse={isExcluse}");
        var exclusion = isExcluse ? currConfig.fullExcluseShowRunning : null;
        foreach (var ads in listStepShowFullCircle)
        {
            if (ads.getFullLoaded() <= 0 || Excluded(ads, exclusion)) continue;
            Debug("ads helper isFull4Show m true = " + ads.adsType);
            return true;
        }
        // The fallback list is consulted when the caller wants all networks or when the rotation
        // is empty.
        if (listStepShowFullCircle.Count > 0 && !isAll) return false;
        foreach (var ads in listStepShowFullRe)
        {
            if (ads.getFullLoaded() <= 0 || Excluded(ads, exclusion)) continue;
            Debug("ads helper isFull4Show re true = " + ads.adsType);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The counterpart for the second interstitial; it has one list and so no fallback to consult.
    /// </summary>
    public bool isFull24Show(bool isExcluse)
    {
        Debug("ads helper isFull24Show isExcluse=" + isExcluse);
        var exclusion = isExcluse ? currConfig.fullExcluseShowRunning : null;
        foreach (var ads in listStepShowFull2Circle)
        {
            if (ads.getFullLoaded() <= 0 || Excluded(ads, exclusion)) continue;
            Debug("ads helper isFull24Show m true = " + ads.adsType);
            return true;
        }
        return false;
    }

    /// <summary>Whether any listed network has an interstitial; the low-floor one only counts when <paramref name="excluseImg"/> is set.</summary>
    public bool hasFullLoaded(bool excluseImg) =>
        listStepShowFullCircle.Concat(listStepShowFullRe).Any(a => a.getFullLoaded() > 0 && (a.adsType != KeyAdmobLower || excluseImg));

    /// <summary>Whether <see cref="showFull"/> would show now, without counting the request.</summary>
    public bool checkFullWillShow(bool isSplash, int level, bool isShowOnPlaying, bool isExcluse, bool ischecknumover)
    {
        Debug($"ads helper checkFullWillShow issplash={isSplash}, lv={level}, isExcluse={isExcluse}");
        if (!FullGatesPass("checkFullWillShow", isShowOnPlaying)) return false;
        if (!isSplash && ischecknumover)
        {
            // Adds 1 to the stored count in place of raising it, so asking repeatedly does not
            // bring the next interstitial closer.
            int n = NumOverFull(level, "ads helper checkFullWillShow cf interval start= ");
            Debug($"ads helper checkFullWillShow count4ShowFull={deltaloverCountFull + 1}; numOverShowFull={n}");
            if (deltaloverCountFull + 1 < n) return false;
        }
        Debug("ads helper checkFullWillShow checkShowFull");
        // Spacing is checked here in every case except splash, which has its own rule. A loaded ad
        // must also exist, since passing the gates alone shows nothing.
        return checkShowFull(isSplash, level, true) == 1 && isFull4Show(isSplash, true, isExcluse);
    }

    /// <summary>
    /// Restarts the spacing without an interstitial having been shown; both the normal and the
    /// splash rule measure from this time.
    /// </summary>
    public void setTimeShowFull() => tFullShow = Now;

    /// <summary>The interstitial watchdog: the game hears AD_SHOW_MISS_CB when no end has come.</summary>
    public void waitCheckCbFullErr()
    {
        Debug("ads helper waitCheckCbFullErr 0");
        // Before the first show there is nothing to watch, and the null result counts as no miss.
        if (fullShow?.Watch() == true) Debug("ads helper waitCheckCbFullErr: AD_SHOW_MISS_CB");
    }
}
