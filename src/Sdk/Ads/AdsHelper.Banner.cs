/*
 * Runs three kinds of banner over the shared network table listAds. showBanner records the request
 * in the bn fields and showBNCircle then tries one network per step, its load callback calling the
 * next step on failure. A coroutine started with the first network pick watches the load status
 * that adapters report through onBannerLoadOk and onBannerLoadFail. Collapsible and rectangle
 * banners skip that walk: a placement flag decides whether they show, and one adapter shows them.
 * Requests made before isInitSuc is set leave their values in fields, from which
 * ReplayParkedBanners repeats them.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Zerlith.Engine;
using Zerlith.Sdk.Ads.Adapters;
using Zerlith.Sdk.Ads.Json;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Ads;

/// <summary>
/// Banners: the normal banner rotates over the banner networks until one shows and is watched while none has
/// loaded; collapsible and rectangle banners go per placement to the AdMob plug-in adapter. Requests made before
/// the networks are up are parked and replayed.
/// </summary>
public sealed partial class AdsHelper
{
    /// <summary>
    /// Preference holding the lowest Android build version that gets a normal banner; unset reads
    /// as 0.
    /// </summary>
    public const string KeyBannerApiLevel = "android_build_ver_show_bn";
    public const string KeyCollapsePlacements = "cf_bncl_placement";
    /// <summary>The built-in placement flags, used while remote configuration has given none.</summary>
    public const string BuiltInCollapsePlacements = "{\"StartPlay\":1,\"setting\":1,\"newcard\":1,\"endgame\":1}";
    const float BannerWatchSeconds = 20;
    const long BannerLoadedRefreshMs = 60_000;
    /// <summary>
    /// One millisecond under the 20 s tick: the watcher compares with a strict greater-than, so a
    /// failure stamped exactly at one tick is 20,000 ms old at the next and already due.
    /// </summary>
    const long BannerFailRetryMs = 19_999;

    public bool isShowBanner;
    /// <summary>
    /// Requests parked until the networks are up. Hiding a banner must clear its flag too, or the
    /// replay would bring it back.
    /// </summary>
    public bool isWaitShowBanner, isWaitShowCollapseBanner, isWaitShowRectBanner;
    public AD_BANNER_POS bnLocation = AD_BANNER_POS.TOP, bnCollapseLocation = AD_BANNER_POS.TOP, bnRectLocation = AD_BANNER_POS.TOP;
    public App_Open_ad_Orien bnOrien = App_Open_ad_Orien.Orien_Portraid;
    App_Open_ad_Orien bnClOrien = App_Open_ad_Orien.Orien_Portraid;
    public int bnWidth, bnClWidth;
    public float bnRectWidth;
    public float bnDxCenter, bnClDxCenter, bnRectDxCenter;
    public float bnRectDyVertical;
    public string memPlacementCl = "", memPlacementRect = "";
    /// <summary>
    /// State of the walk: stepBNLoad 0 picks from the rotation and 1 from the fallback list,
    /// countBNLoad is the number of tries left in that step. idxBNShowCircle carries over between
    /// requests, while idxBNLoad restarts at 0.
    /// </summary>
    public int idxBNShowCircle, idxBNLoad, stepBNLoad, countBNLoad;
    public bool isBannerLoading;
    /// <summary>
    /// Set when the watcher coroutine starts and not cleared here, which keeps later requests from
    /// starting a second one.
    /// </summary>
    public bool isCallReloadBanner;
    /// <summary>1 loaded, -1 failed, 0 undecided.</summary>
    public int statusLoadBanner;
    /// <summary>
    /// Turned on by the first successful load and not turned off here; from then on WatchBanner no
    /// longer asks for the banner anew.
    /// </summary>
    public bool isLoadBannerok;
    public long tbnLoadOk, tbnLoadFail;
    /// <summary>
    /// Flag per placement, shared by collapsible and rectangle banners; 0 means the placement shows
    /// none.
    /// </summary>
    public readonly Dictionary<string, int> listCfCollapse = new();

    /// <summary>A collapsible or rectangle banner is on screen or parked, for the placement remembered with it.</summary>
    public bool isShowBannerCollapse { get; private set; }
    public bool isShowBannerRect { get; private set; }

    void HideBannerBackdrop() => ImgBgBanner?.GameObject.SetActive(false);

    public void showBanner(AD_BANNER_POS location, App_Open_ad_Orien orien, float width, float _dxCenter)
    {
        Debug(string.Format(CultureInfo.InvariantCulture, "ads helper showBanner location={0}, width={1}, dxCenter={2}", location, width, _dxCenter));
        if (isDisableAds(0))
        {
            Debug("ads helper showBanner is removee ads or disable");
            HideBannerBackdrop();
            return;
        }
        // The gate comes before any field is written, so a device below the configured build
        // version leaves the earlier request's values and flags as they were.
        if (SdkUtil.getAndroidBuildVersion() < Prefs.getInt(KeyBannerApiLevel, 0))
        {
            HideBannerBackdrop();
            return;
        }
        if (width > 0) Log(string.Format(CultureInfo.InvariantCulture, "ads helper showbanner w={0}, dpi={1}, screen width={2}", width, SdkUtil.ScreenDpi(), ScreenWidth));
        HideBannerBackdrop();

        // The request is stored before the isInitSuc check because both the replay and the
        // watcher's renewed request read it back from these fields.
        bnOrien = orien;
        isShowBanner = true;
        bnLocation = location;
        bnWidth = (int)width;
        bnDxCenter = _dxCenter;
        if (listStepShowBNCircle.Count == 0 && listStepShowBNRe.Count == 0) initListBanner();
        // The index survives from earlier requests, so it is brought back into range in case the
        // list has become shorter.
        if (idxBNShowCircle >= listStepShowBNCircle.Count) idxBNShowCircle = 0;
        idxBNLoad = 0;
        if (listStepShowBNCircle.Count > 0)
        {
            // One try per rotation network, then one per fallback network. With two in the
            // rotation and one in the fallback list, three failures use up all tries and the
            // fourth step finds none and logs the error.
            stepBNLoad = 0;
            countBNLoad = listStepShowBNCircle.Count;
        }
        else
        {
            stepBNLoad = 1;
            countBNLoad = listStepShowBNRe.Count;
        }
        if (!isInitSuc)
        {
            isWaitShowBanner = true;
            Log("ads helper wait show banner");
            return;
        }
        isWaitShowBanner = false;
        isBannerLoading = true;
        // With statusLogicIron above 0 the AdMob adapter gets a high-priority request beside the
        // normal walk; its result is logged and does not steer the walk.
        if (listAds.TryGetValue(KeyAdmobMy, out var admob) && statusLogicIron > 0)
            admob.showBannerHighPriority((int)bnLocation, bnWidth, state => Log("ads helper showBanner showBannerHighPriority state=" + state), bnDxCenter);
        showBNCircle();
    }

    /// <summary>
    /// Falls back to 0 when no device service is registered; the value goes into a log line and
    /// nothing else here.
    /// </summary>
    static int ScreenWidth => World.Current.Services.TryGet<Platform.Host.Device>()?.ScreenWidth ?? 0;

    /// <summary>One network step of the banner request.</summary>
    void showBNCircle()
    {
        Debug("ads helper showBNCircle stepBNLoad=" + stepBNLoad);
        AdsBase? ads = null;
        int triedCircle = -1, triedRe = -1;
        // No tries left means no pick, which leads to the error branch below and ends the walk.
        if (countBNLoad > 0)
        {
            if (stepBNLoad == 1)
            {
                if (listStepShowBNRe.Count > 0)
                {
                    if (idxBNLoad >= listStepShowBNRe.Count) idxBNLoad = 0;
                    triedRe = idxBNLoad;
                    ads = listStepShowBNRe[idxBNLoad];
                    idxBNLoad = (idxBNLoad + 1) % listStepShowBNRe.Count;
                    Debug("ads helper showBNCircle re tmpidx=" + triedRe);
                }
                countBNLoad--;
            }
            else if (listStepShowBNCircle.Count > 0)
            {
                if (idxBNShowCircle >= listStepShowBNCircle.Count) idxBNShowCircle = 0;
                triedCircle = idxBNShowCircle;
                ads = listStepShowBNCircle[idxBNShowCircle];
                // Moves on before the network has answered, so a failure callback, or the next
                // request, begins with the following network.
                idxBNShowCircle = (idxBNShowCircle + 1) % listStepShowBNCircle.Count;
                countBNLoad--;
                // The last rotation try switches to the fallback list for the next step; this step
                // still uses the network picked above.
                if (countBNLoad <= 0)
                {
                    stepBNLoad = 1;
                    idxBNLoad = 0;
                    countBNLoad = listStepShowBNRe.Count;
                }
                Debug("ads helper showBNCircle cir tmpidx=" + triedCircle);
            }
        }

        // The end of the walk: all tries are spent or both lists are empty. isBannerLoading is
        // cleared here because no callback will come to do it.
        if (ads == null)
        {
            isBannerLoading = false;
            Debug($"ads helper err showbanner listStepShowBNCircle.Count={listStepShowBNCircle.Count}, re={listStepShowBNRe.Count}");
            Debug($"ads helper err showbanner idxforerr1={triedCircle}, idxforerr2={triedRe}");
            var sb = new StringBuilder("ads helper err showbanner stepbn=cir:");
            foreach (var a in listStepShowBNCircle) sb.Append(a.adsType).Append(',');
            sb.Append("#re:");
            foreach (var a in listStepShowBNRe) sb.Append(a.adsType).Append(',');
            Debug(sb.ToString());
            FIRhelper.logEvent("ErrShowBanner");
            return;
        }

        Debug("ads helper showBNCircle tmads=" + ads.adsType);
        ads.showBanner((int)bnLocation, bnWidth, state =>
        {
            Log("ads helper showBNCircle tmads show state=" + state);
            if (state == AD_State.AD_LOAD_OK) isBannerLoading = false;
            else if (state == AD_State.AD_LOAD_FAIL)
            {
                // A failure continues the walk only while the banner is still wanted; hideBanner
                // and destroyBanner clear isShowBanner and so stop it here.
                if (isShowBanner) showBNCircle();
                else isBannerLoading = false;
            }
        }, bnDxCenter, false);
        if (!isCallReloadBanner)
        {
            isCallReloadBanner = true;
            // Both stamps start at the present, so that the watcher measures ages from this
            // request and not from zero.
            tbnLoadOk = tbnLoadFail = Now;
            StartRoutine(WatchBanner());
        }
    }

    /// <summary>Every 20 s: a stale success is forgotten, and a banner that never loaded in this run is asked for anew.</summary>
    IEnumerator WatchBanner()
    {
        while (true)
        {
            // The wait stands first in the loop so that the offline continue below still pauses
            // for a full tick instead of spinning.
            yield return Wait.Seconds(BannerWatchSeconds);
            if (!IsConnected) continue;
            long now = Now;
            // Back to undecided after more than 60 s; a later failure report can then set -1
            // again. No new banner is requested here.
            if (statusLoadBanner == 1 && now - tbnLoadOk > BannerLoadedRefreshMs)
            {
                statusLoadBanner = 0;
                tbnLoadOk = tbnLoadFail = now;
            }
            else if (statusLoadBanner == -1 && now - tbnLoadFail > BannerFailRetryMs && !isLoadBannerok)
            {
                // The status is reset before the new request so that its own failure is stamped
                // afresh; onBannerLoadFail ignores reports while the status is -1.
                statusLoadBanner = 0;
                tbnLoadFail = now;
                if (isShowBanner)
                {
                    Debug("ads helper destroy banner and reshow");
                    // destroyBanner clears the wish to show but leaves the location, size and
                    // offset fields, so showBanner can be called with them straight after.
                    destroyBanner();
                    showBanner(bnLocation, bnOrien, bnWidth, bnDxCenter);
                }
            }
        }
    }

    public void hideBanner(int type)
    {
        Log("ads helper hideBanner 1");
        HideBannerBackdrop();
        // Clearing both flags stops a running walk at its next failure, keeps the watcher from
        // asking again and drops a parked request.
        isShowBanner = isWaitShowBanner = false;
        foreach (var ads in listAds.Values) ads.hideBanner();
    }

    public void destroyBanner()
    {
        Log("ads helper hideBanner 1");
        HideBannerBackdrop();
        isShowBanner = isWaitShowBanner = false;
        foreach (var ads in listAds.Values)
        {
            ads.hideBanner();
            ads.destroyBanner();
        }
    }

    /// <summary>Called by an adapter whose banner went on screen: every other network's banner goes.</summary>
    public void hideOtherBanner(int typeAdsShow)
    {
        // Called while the new banner is up, so the adapter whose type equals typeAdsShow must be
        // left alone.
        foreach (var ads in listAds.Values)
            if (ads.adsType != typeAdsShow) ads.hideBanner();
    }

    public void onBannerLoadOk(int adsType)
    {
        // The failure stamp moves too, so a failure age never reaches back before the latest
        // success.
        tbnLoadOk = tbnLoadFail = Now;
        statusLoadBanner = 1;
        isLoadBannerok = true;
    }

    public void onBannerLoadFail(int adsType)
    {
        // Repeated failures keep the first one's time. With failures at 0, 5 and 15 s the retry
        // age counts from 0, so continued failing cannot push the retry away.
        if (statusLoadBanner == -1) return;
        tbnLoadFail = Now;
        statusLoadBanner = -1;
    }

    /// <summary>The collapsible banner of a placement; a placement that shows none gets the normal banner instead.</summary>
    public bool showBannerCollapse(string placement, AD_BANNER_POS location, App_Open_ad_Orien orien, float width, float dxCenter, bool dfFlagShow) =>
        showBannerCollapse(placement, location, orien, width, dxCenter, dfFlagShow ? 1 : 0);

    /// <summary>
    /// True means the collapsible banner was handed to the adapter or parked; false means ads are
    /// off, the adapter is missing, or the normal banner was asked for instead.
    /// </summary>
    public bool showBannerCollapse(string placement, AD_BANNER_POS location, App_Open_ad_Orien orien, float width, float dxCenter, int dfFlagShow)
    {
        if (isDisableAds(0))
        {
            Debug("ads helper showBannerCollapse is removee ads or disable");
            HideBannerBackdrop();
            return false;
        }
        bnCollapseLocation = location;
        bnClOrien = orien;
        bnClWidth = (int)width;
        bnClDxCenter = dxCenter;
        int flag = getCfCollapsePlacement(placement, dfFlagShow);
        Debug($"ads helper showBannerCollapse location={location} pl={placement} flag={flag}");
        if (flag == 0)
        {
            // The collapsible one goes down first, parked request included, so that it does not
            // stand beside the normal banner that replaces it.
            hideBannerCollapse();
            showBanner(location, orien, width, dxCenter);
            return false;
        }
        memPlacementCl = placement;
        isShowBannerCollapse = true;
        if (!isInitSuc)
        {
            isWaitShowCollapseBanner = true;
            Log("ads helper wait showBannerCollapse");
            return true;
        }
        isWaitShowCollapseBanner = false;
        if (!listAds.TryGetValue(KeyAdmobMy, out var admob)) return false;
        admob.showCollapseBanner(placement, (int)location, bnClWidth, dxCenter, null);
        return true;
    }

    /// <summary>Takes the collapsible banner down, parked request included, so that it cannot come back on a later screen.</summary>
    public void hideBannerCollapse()
    {
        Debug("ads helper hideBannerCollapse");
        // Clearing the parked flag matters before the networks are up: ReplayParkedBanners would
        // otherwise show the banner later.
        isWaitShowCollapseBanner = false;
        isShowBannerCollapse = false;
        if (listAds.TryGetValue(KeyAdmobMy, out var admob)) admob.hideCollapseBanner();
    }

    public void showBannerRect(string placement, AD_BANNER_POS location, float width, float dxCenter, float dyVertical, bool dfFlagShow) =>
        showBannerRect(placement, location, width, dxCenter, dyVertical, dfFlagShow ? 1 : 0);

    public void showBannerRect(string placement, AD_BANNER_POS location, float width, float dxCenter, float dyVertical, int dfFlagShow)
    {
        Debug($"ads helper showBannerRect location={location} pl={placement}");
        if (isDisableAds(0))
        {
            Debug("ads helper showBannerRect is removee ads or disable");
            return;
        }
        // Uses the same placement flags as the collapsible banner. A zero flag ends the request
        // here, and no normal banner takes its place.
        if (getCfCollapsePlacement(placement, dfFlagShow) == 0)
        {
            Debug("ads helper showBannerRect not cf show");
            return;
        }
        memPlacementRect = placement;
        bnRectLocation = location;
        bnRectWidth = width;
        bnRectDxCenter = dxCenter;
        bnRectDyVertical = dyVertical;
        isShowBannerRect = true;
        if (!isInitSuc)
        {
            isWaitShowRectBanner = true;
            Log("ads helper wait showBannerRect");
            return;
        }
        isWaitShowRectBanner = false;
        if (listAds.TryGetValue(KeyAdmobMy, out var admob)) admob.showRectBanner((int)location, width, dxCenter, dyVertical, null);
    }

    /// <summary>Takes the rectangle banner down, parked request included.</summary>
    public void hideBannerRect()
    {
        Debug("ads helper hideBannerRect");
        isWaitShowRectBanner = false;
        isShowBannerRect = false;
        if (listAds.TryGetValue(KeyAdmobMy, out var admob)) admob.hideRectBanner();
    }

    /// <summary>Replays, in order, the banner requests parked before the networks were up.</summary>
    void ReplayParkedBanners()
    {
        if (isWaitShowBanner)
        {
            // Cleared before the call because showBanner can leave early, for instance when ads
            // are disabled, without touching the flag.
            isWaitShowBanner = false;
            showBanner(bnLocation, bnOrien, bnWidth, bnDxCenter);
        }
        if (isWaitShowCollapseBanner)
        {
            isWaitShowCollapseBanner = false;
            // The default of 1 matters only if the placement has no stored flag; a parked
            // placement had a non-zero one when it was asked for.
            showBannerCollapse(memPlacementCl, bnCollapseLocation, bnClOrien, bnClWidth, bnClDxCenter, 1);
        }
        if (isWaitShowRectBanner)
        {
            isWaitShowRectBanner = false;
            showBannerRect(memPlacementRect, bnRectLocation, bnRectWidth, bnRectDxCenter, bnRectDyVertical, 1);
        }
    }

    void ReadCollapsePlacements()
    {
        string data = Prefs.getString(KeyCollapsePlacements, "");
        if (data.Length == 0) data = BuiltInCollapsePlacements;
        // Text of three characters or fewer, such as an empty object, cannot hold a flag and is
        // not parsed.
        if (data.Length > 3) parserConfigCollapse(data);
    }

    /// <summary>Reads placement flags from a JSON object; a bad value ends the reading and keeps what was read before it.</summary>
    public void parserConfigCollapse(string data)
    {
        // Text that does not decode to an object changes nothing. Flags are merged into the
        // dictionary, so placements absent from the data keep theirs.
        if (JsonDecoder.DecodeText(data) is not IDictionary<string, object?> members) return;
        foreach (var (placement, value) in members)
        {
            if (!TryFlag(value, out int flag)) return;
            listCfCollapse[placement] = flag;
        }
    }

    static bool TryFlag(object? value, out int flag)
    {
        flag = 0;
        try
        {
            switch (value)
            {
                // Strings need their own case ahead of IConvertible, which they also implement:
                // TryParse answers false on bad text where ToInt32 would throw.
                case string s: return int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out flag);
                case IConvertible c:
                    // Booleans become 1 or 0 and fractions round to the nearest integer, so 0.4
                    // gives 0. A number outside the int range overflows and is reported as
                    // unreadable.
                    flag = c.ToInt32(CultureInfo.InvariantCulture);
                    return true;
                default: return false;
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            return false;
        }
    }

    /// <summary>A known placement's flag; an unknown one is remembered with the default, unless the default is negative.</summary>
    public int getCfCollapsePlacement(string pl, int dfValue)
    {
        // A stored flag wins over the caller's default, and the first non-negative default is
        // itself stored. Asking for an unknown placement with 1 and later with 0 therefore gives 1
        // both times.
        if (listCfCollapse.TryGetValue(pl, out int flag)) return flag;
        if (dfValue < 0) return 0;
        listCfCollapse[pl] = dfValue;
        return dfValue;
    }
}
