/*
 * Builds the ordered lists of ad adapters that loads and shows walk through, by looking up the
 * step keys of currConfig among the adapters registered in listAds. Each init method refills its
 * lists in place, so the list objects stay the same while their contents change. checkSpecialCon
 * works one stage earlier: it may parse other interstitial and rewarded steps into currConfig, but
 * leaves the lists untouched. Its true result therefore has to be followed by initListFull and
 * initListGift, or picks keep using the old order.
 */
using System.Text;
using Zerlith.Sdk.Ads.Adapters;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Sdk.Ads;

/// <summary>The per-format network lists, built from the configuration in force, and the special conditions that change it.</summary>
public sealed partial class AdsHelper
{
    /// <summary>
    /// Circle lists are rotations walked from a saved index; Re lists are the fallbacks tried after
    /// them. A load walk can span a refill, which is why WalkLoad checks its position against Count
    /// at each step.
    /// </summary>
    public readonly List<AdsBase> listStepShowBNCircle = new(), listStepShowBNRe = new();
    public readonly List<AdsBase> listStepShowNative = new();
    public readonly List<AdsBase> listStepShowFullCircle = new(), listStepShowFullRe = new();
    public readonly List<AdsBase> listStepShowFull2Circle = new();
    public readonly List<AdsBase> listStepShowGiftCircle = new(), listStepShowGiftRe = new();

    /// <summary>The key under which the AdMob plug-in adapter is registered; the only one serving natives and the high-priority path.</summary>
    public const int KeyAdmobMy = 0;
    const int KeyAdmobLower = 10;
    const int KeyMaxLow = 11;
    /// <summary>The mediation network that a pick only asks to load when nothing else could.</summary>
    const int KeyMediation = 6;

    /// <summary>
    /// The show indexes are left alone; RotationPass and StartWalk wrap any that lie past the end.
    /// StartWalk also calls BuildAllLists when it finds both of its lists empty.
    /// </summary>
    void ClearLists()
    {
        listStepShowBNCircle.Clear();
        listStepShowBNRe.Clear();
        listStepShowNative.Clear();
        listStepShowFullCircle.Clear();
        listStepShowFullRe.Clear();
        listStepShowFull2Circle.Clear();
        listStepShowGiftCircle.Clear();
        listStepShowGiftRe.Clear();
    }

    void BuildAllLists()
    {
        initListBanner();
        initListNative();
        initListFull();
        initListFull2();
        initListGift();
    }

    /// <summary>
    /// Keeps the order of the keys and skips those without an adapter. A repeated key yields its
    /// adapter again, giving it an extra turn in a rotation.
    /// </summary>
    IEnumerable<AdsBase> Registered(IEnumerable<int> keys, bool enabledOnly)
    {
        foreach (int key in keys)
            if (listAds.TryGetValue(key, out var ads) && (!enabledOnly || ads.isEnable))
                yield return ads;
    }

    /// <summary>Rotation from the step keys, or every enabled adapter when none of them is live; fallback from its own keys.</summary>
    void BuildFullScreenLists(List<AdsBase> circle, List<AdsBase> re, List<int> circleKeys, List<int> reKeys)
    {
        circle.Clear();
        re.Clear();
        circle.AddRange(Registered(circleKeys, enabledOnly: true));
        if (circle.Count == 0) circle.AddRange(listAds.Values.Where(a => a.isEnable));
        // Nothing replaces an empty fallback. RotationPass relies on that emptiness when deciding
        // whether a lone mediation adapter may be asked to load.
        re.AddRange(Registered(reKeys, enabledOnly: true));
    }

    /// <summary>
    /// Log text only: a rotation of 0 and 6 with fallback 10 gives "0,6,_10".
    /// </summary>
    static string Keys(List<AdsBase> circle, List<AdsBase>? re)
    {
        var sb = new StringBuilder();
        foreach (var a in circle) sb.Append(a.adsType).Append(',');
        if (re != null)
            foreach (var a in re) sb.Append('_').Append(a.adsType);
        return sb.ToString();
    }

    public void initListFull()
    {
        BuildFullScreenLists(listStepShowFullCircle, listStepShowFullRe, currConfig.fullStepShowCircle, currConfig.fullStepShowRe);
        Log("ads helper listfull=" + Keys(listStepShowFullCircle, listStepShowFullRe));
        // An index still in range survives, so a rebuild doesn't restart the rotation; index 2
        // with two entries left goes back to 0.
        if (idxFullShowCircle >= listStepShowFullCircle.Count) idxFullShowCircle = 0;
    }

    public void initListGift()
    {
        BuildFullScreenLists(listStepShowGiftCircle, listStepShowGiftRe, currConfig.giftStepShowCircle, currConfig.giftStepShowRe);
        Log("ads helper listgift=" + Keys(listStepShowGiftCircle, listStepShowGiftRe));
        if (idxGiftShowCircle >= listStepShowGiftCircle.Count) idxGiftShowCircle = 0;
    }

    public void initListFull2()
    {
        listStepShowFull2Circle.Clear();
        // Unlike the other rotations, this one gets no substitute adapters and stays empty when
        // none of its keys is live.
        listStepShowFull2Circle.AddRange(Registered(currConfig.full2StepShowCircle, enabledOnly: true));
        Log("ads helper init ListFull2=" + Keys(listStepShowFull2Circle, null));
        if (idxFull2ShowCircle >= listStepShowFull2Circle.Count) idxFull2ShowCircle = 0;
    }

    public void initListBanner()
    {
        // While no adapter is live at all, banners still go to every named one; once one is, only live ones count.
        bool anyEnabled = listAds.Values.Any(a => a.isEnable);
        listStepShowBNCircle.Clear();
        listStepShowBNRe.Clear();
        listStepShowBNCircle.AddRange(Registered(currConfig.bnStepShowCircle, anyEnabled));
        if (listStepShowBNCircle.Count == 0) listStepShowBNCircle.AddRange(listAds.Values.Where(a => a.isEnable));
        listStepShowBNRe.AddRange(Registered(currConfig.bnStepShowRe, anyEnabled));
        Log("ads helper listbn=" + Keys(listStepShowBNCircle, listStepShowBNRe));
        ReadCollapsePlacements();
    }

    public void initListNative()
    {
        listStepShowNative.Clear();
        // Neither the configuration nor isEnable is consulted here.
        if (listAds.TryGetValue(KeyAdmobMy, out var admob)) listStepShowNative.Add(admob);
    }

    /// <summary>Applies the special condition that the session count or play time falls in; true when the lists must be rebuilt.</summary>
    public bool checkSpecialCon(bool isForceNew)
    {
        // Forgetting the last range makes any matching condition count as new, so its steps are
        // parsed again. The range 0 to 0 can't match itself, as its end is exclusive.
        if (isForceNew) specialStartCurr = specialEndCurr = 0;
        bool wasApplied = isApplySpec;
        specialTypeCurr = currConfig.specialType;
        fullDeltalTimeCurr = currConfig.fullDeltatime;
        isApplySpec = false;
        bool result = false;

        if (currConfig.listSpecialShow.Count > 0 && SDKManager.Instance is { } sdk)
        {
            long value = currConfig.specialType == 0 ? sdk.counSessionGame : sdk.totalTimePlayGame;
            // The first match wins and the end is exclusive: a range of 3 to 5 covers 3 and 4, and
            // 5 falls to a later condition.
            var con = currConfig.listSpecialShow.FirstOrDefault(c => c.startCon <= value && value < c.endCon);
            if (con != null)
            {
                bool isNew = con.startCon != specialStartCurr || con.endCon != specialEndCurr;
                specialStartCurr = con.startCon;
                specialEndCurr = con.endCon;
                // Set on every call, because the common gap was put back above.
                if (con.deltal4Show > 1) fullDeltalTimeCurr = con.deltal4Show;
                if (con.stepFull.Length > 3)
                {
                    if (isNew)
                    {
                        currConfig.parSerStepFull(con.stepFull);
                        result = true;
                    }
                    // Set even when the range is unchanged and nothing was parsed; otherwise the
                    // check below would restore the common steps in the middle of a range.
                    isApplySpec = true;
                }
                if (con.stepGift.Length > 3)
                {
                    if (isNew)
                    {
                        currConfig.parSerStepGift(con.stepGift);
                        result = true;
                    }
                    isApplySpec = true;
                }
            }
        }

        // Also reached when the new condition carries only a gap: the common steps return while
        // that gap stays in force.
        if (wasApplied && !isApplySpec)
        {
            Log("ads helper change to common cf from spec type=" + specialTypeCurr);
            currConfig.parSerStepFull(currConfig.stepShowFull);
            currConfig.parSerStepGift(currConfig.stepShowGift);
            return true;
        }
        if (!wasApplied && isApplySpec)
        {
            Log("ads helper change to spec cf from common type=" + specialTypeCurr);
            return result;
        }
        // Here the status hasn't changed: true means another special range was parsed, false that
        // the steps in force stay.
        Log($"ads helper change spec logic isApplySpec={isApplySpec}, type={specialTypeCurr}");
        return result;
    }
}
