/*
 * Keeps the ad schedule in the player preferences between starts, one key per setting.
 * loadFromPlayerPrefs fills the fields, taking a fixed or AppConfig default for a key never
 * stored, and hands the step, interval and special strings to their parsers. saveAllConfig writes
 * the mask, app-open, floor and special settings itself and leaves the rest to three group saves,
 * which can also be called alone. Load before saving: a save writes whatever the fields hold, so
 * on a fresh instance it would replace stored values with the fields' initial ones.
 */
using Zerlith.Sdk.Services.Preferences;
using K = Zerlith.Sdk.Ads.Config.AdsCfKeys;

namespace Zerlith.Sdk.Ads.Config;

public sealed partial class ObjectAdsCf
{
    /// <summary>
    /// Only fullTimeStart is converted: seconds in the store, milliseconds in memory. The load
    /// multiplies and saveFullConfig divides, so both must change together.
    /// </summary>
    const int MillisecondsPerSecond = 1000;

    /// <summary>
    /// Asks for the instance at each access, so no static field here holds on to one; each method
    /// fetches it once into a local.
    /// </summary>
    static PlayerPrefsBase P => PlayerPrefsBase.Instance();

    /// <summary>Reads the stored schedule, with the built-in defaults for what was never stored.</summary>
    public void loadFromPlayerPrefs()
    {
        var p = P;
        // MaskAll is 15, all four low bits set, so with nothing stored no format is switched off.
        maskAdsStatus = p.getInt(K.MaskAdsStatus, MaskAll);

        stepShowBanner = p.getString(K.StepBanner, AppConfig.defaultStepBanner);
        // The remote API-level gate is written with the record, so it is read back with it; otherwise the next
        // save would store 0 and switch the gate off at every start.
        verShowBanner = p.getInt(K.VerShowBanner, 0);
        timeReloadBanner = p.getInt(K.TimeReloadBanner, 10);
        timeChangeCl2Banner = p.getInt(K.TimeChangeBanner, 15);
        timeAutoReloadBanner = p.getInt(K.TimeAutoReloadBanner, -1);
        timeAutoReloadBannerCl = p.getInt(K.TimeAutoReloadBannerCl, -1);
        typeAutoReloadBannerCl = p.getInt(K.TypeAutoReloadBannerCl, 0);
        parSerStepBN(stepShowBanner);
        // When the stored text yields neither a circle nor a re step, the built-in order is parsed
        // instead, so the banner isn't left without networks. Only the parser gets the default;
        // stepShowBanner isn't reassigned here.
        if (bnStepShowCircle.Count == 0 && bnStepShowRe.Count == 0) parSerStepBN(AppConfig.defaultStepBanner);
        // The native steps go straight to the parser and no field keeps their text; saveAllConfig
        // doesn't write this key either.
        parSerStepNative(p.getString(K.StepNative, "0,10"));

        fullTotalOfday = p.getInt(K.FullTotalOfDay, 200);
        fullLevelStart = p.getInt(K.FullLevelStart, 1);
        fullSessionStart = p.getInt(K.FullSessionStart, 1);
        full2LevelStart = p.getInt(K.Full2LevelStart, 2000);
        // A stored 45 becomes 45000 here and is written back as 45.
        fullTimeStart = p.getInt(K.FullTimeStart, 0) * MillisecondsPerSecond;
        // The default here is 1 while the field starts at 2, so the value differs before and after
        // a load even when nothing was stored.
        fullDefaultNumover = p.getInt(K.FullDefaultNumover, 1);
        full2Numover = p.getInt(K.Full2Numover, 2);
        intervalnumoverfull = p.getString(K.FullNumover, "");
        parserIntervalnumoverfull(intervalnumoverfull);
        // Both gaps are held exactly as stored, with no conversion, unlike fullTimeStart above.
        fullDeltatime = p.getInt(K.FullDeltatime, 30000);
        full2Deltatime = p.getInt(K.Full2Deltatime, 150000);
        typeLoadStart = p.getInt(K.TypeFullStart, 1);
        fullShowPlaying = p.getInt(K.FullShowPlaying, 0);
        isLoadMaxLow = p.getInt(K.LoadMaxLow, 0);
        stepShowFull = p.getString(K.StepFull, AppConfig.defaultStepFull);
        stepShowFull2 = p.getString(K.StepFull2, "");
        parSerStepFull(stepShowFull);
        parSerStepFull2(stepShowFull2);
        // This fallback looks only at the first schedule's lists. The second schedule has an empty
        // default and no fallback, so it may stay without steps.
        if (fullStepShowCircle.Count == 0 && fullStepShowRe.Count == 0) parSerStepFull(AppConfig.defaultStepFull);
        excluseFullrunning = p.getString(K.FullExcluseRun, AppConfig.defaultExcluseFull);
        parSerExcluseFull(excluseFullrunning);

        giftTotalOfday = p.getInt(K.GiftTotalOfDay, 200);
        giftDeltatime = p.getInt(K.GiftDeltatime, 5000);
        stepShowGift = p.getString(K.StepGift, AppConfig.defaultStepGift);
        parSerStepGift(stepShowGift);
        if (giftStepShowCircle.Count == 0 && giftStepShowRe.Count == 0) parSerStepGift(AppConfig.defaultStepGift);

        OpenAdShowtype = p.getInt(K.OpenAdType, 4);
        OpenAdShowat = p.getInt(K.OpenAdShowAt, 1);
        OpenAdIsShowFirstOpen = p.getInt(K.OpenAdShowFirstOpen, 1);
        OpenAdDelTimeOpen = p.getInt(K.OpenAdDelTime, 30);
        OpenadLvshow = p.getInt(K.OpenAdLevelShow, 1);
        OpenAdTimeWaitShowFirst = p.getInt(K.OpenAdWaitFirst, 60);
        typeMyopenAd = p.getInt(K.TypeMyOpenAd, 0);

        // The floor strings are only copied here, not parsed; each falls back to its own AppConfig
        // constant.
        stepFloorGrECPMBanner = p.getString(K.BannerFloor, AppConfig.AdmobBnFloor);
        stepFloorGrECPMBannerCollapse = p.getString(K.BannerClFloor, AppConfig.AdmobBnClFloor);
        stepFloorGrECPMBannerRect = p.getString(K.BannerRectFloor, AppConfig.AdmobBnRectFloor);
        idxHighPriorityBanner = p.getInt(K.BannerHigh, AppConfig.AdmobIdxHighPBn);
        stepFloorECPMFull = p.getString(K.FullFloor, AppConfig.AdmobFullFloor);
        idxHighPriorityFull = p.getInt(K.FullHigh, AppConfig.AdmobIdxHighPFull);
        stepFloorECPMGift = p.getString(K.GiftFloor, AppConfig.AdmobGiftFloor);
        idxHighPriorityGift = p.getInt(K.GiftHigh, AppConfig.AdmobIdxHighPGift);
        mytargetStepFloorECPMBanner = p.getString(K.MyTargetBannerFloor, AppConfig.TargetBnFloor);
        mytargetStepFloorECPMFull = p.getString(K.MyTargetFullFloor, AppConfig.TargetFullFloor);
        mytargetStepFloorECPMGift = p.getString(K.MyTargetGiftFloor, AppConfig.TargetGiftFloor);
        yandexStepFloorECPMBanner = p.getString(K.YandexBannerFloor, AppConfig.YandexBnFloor);
        yandexStepFloorECPMFull = p.getString(K.YandexFullFloor, AppConfig.YandexFullFloor);
        yandexStepFloorECPMGift = p.getString(K.YandexGiftFloor, AppConfig.YandexGiftFloor);

        specialType = p.getInt(K.SpecialType, 0);
        specialData = p.getString(K.SpecialData, "");
        parSerSpecialStep(specialData);
    }

    /// <summary>Stores the whole record, so that it is in force again at the next start.</summary>
    public void saveAllConfig()
    {
        var p = P;
        p.setInt(K.MaskAdsStatus, maskAdsStatus);
        p.setInt(K.OpenAdType, OpenAdShowtype);
        p.setInt(K.OpenAdShowAt, OpenAdShowat);
        p.setInt(K.OpenAdShowFirstOpen, OpenAdIsShowFirstOpen);
        p.setInt(K.OpenAdDelTime, OpenAdDelTimeOpen);
        p.setInt(K.OpenAdLevelShow, OpenadLvshow);
        p.setInt(K.OpenAdWaitFirst, OpenAdTimeWaitShowFirst);
        p.setInt(K.TypeMyOpenAd, typeMyopenAd);
        p.setInt(K.VerShowBanner, verShowBanner);
        // Nullable strings are null until a load or an assignment fills them; they are stored as
        // empty text instead.
        p.setString(K.BannerFloor, stepFloorGrECPMBanner ?? "");
        p.setString(K.BannerClFloor, stepFloorGrECPMBannerCollapse ?? "");
        p.setString(K.BannerRectFloor, stepFloorGrECPMBannerRect ?? "");
        p.setInt(K.BannerHigh, idxHighPriorityBanner);
        p.setString(K.FullFloor, stepFloorECPMFull ?? "");
        p.setInt(K.FullHigh, idxHighPriorityFull);
        p.setString(K.GiftFloor, stepFloorECPMGift ?? "");
        p.setInt(K.GiftHigh, idxHighPriorityGift);
        p.setString(K.MyTargetBannerFloor, mytargetStepFloorECPMBanner ?? "");
        p.setString(K.MyTargetFullFloor, mytargetStepFloorECPMFull ?? "");
        p.setString(K.MyTargetGiftFloor, mytargetStepFloorECPMGift ?? "");
        p.setString(K.YandexBannerFloor, yandexStepFloorECPMBanner ?? "");
        p.setString(K.YandexFullFloor, yandexStepFloorECPMFull ?? "");
        p.setString(K.YandexGiftFloor, yandexStepFloorECPMGift ?? "");
        p.setInt(K.SpecialType, specialType);
        p.setString(K.SpecialData, specialData);
        // These three calls complete the record. A new banner, interstitial or rewarded setting
        // belongs in its group's save, under the key the load reads, or it is lost at the next
        // start.
        saveBNConfig();
        saveFullConfig();
        saveGiftConfig();
    }

    /// <summary>
    /// Stores the banner steps and timings only. The banner floors, the high-priority index and
    /// verShowBanner are written by saveAllConfig, so changing those needs the full save.
    /// </summary>
    public void saveBNConfig()
    {
        var p = P;
        p.setString(K.StepBanner, stepShowBanner ?? "");
        p.setInt(K.TimeReloadBanner, timeReloadBanner);
        p.setInt(K.TimeChangeBanner, timeChangeCl2Banner);
        p.setInt(K.TimeAutoReloadBanner, timeAutoReloadBanner);
        p.setInt(K.TimeAutoReloadBannerCl, timeAutoReloadBannerCl);
        p.setInt(K.TypeAutoReloadBannerCl, typeAutoReloadBannerCl);
    }

    /// <summary>
    /// Stores the caps, gates, gaps and steps of both interstitial schedules; their floor and
    /// high-priority index are left to saveAllConfig.
    /// </summary>
    public void saveFullConfig()
    {
        var p = P;
        p.setInt(K.FullTotalOfDay, fullTotalOfday);
        p.setInt(K.FullLevelStart, fullLevelStart);
        p.setInt(K.FullSessionStart, fullSessionStart);
        p.setInt(K.Full2LevelStart, full2LevelStart);
        // Integer division drops any part of a second: 1500 is stored as 1 and comes back as 1000.
        p.setInt(K.FullTimeStart, fullTimeStart / MillisecondsPerSecond);
        p.setInt(K.FullDefaultNumover, fullDefaultNumover);
        p.setInt(K.Full2Numover, full2Numover);
        p.setInt(K.FullShowPlaying, fullShowPlaying);
        // The text is built by listIntervaltoString() rather than taken from intervalnumoverfull,
        // the field the load fills.
        p.setString(K.FullNumover, listIntervaltoString());
        p.setInt(K.FullDeltatime, fullDeltatime);
        p.setInt(K.Full2Deltatime, full2Deltatime);
        p.setInt(K.TypeFullStart, typeLoadStart);
        p.setInt(K.LoadMaxLow, isLoadMaxLow);
        p.setString(K.StepFull, stepShowFull ?? "");
        p.setString(K.StepFull2, stepShowFull2 ?? "");
        p.setString(K.FullExcluseRun, excluseFullrunning ?? "");
    }

    /// <summary>
    /// Stores the rewarded cap, gap and steps; the rewarded floor and high-priority index are left
    /// to saveAllConfig.
    /// </summary>
    public void saveGiftConfig()
    {
        var p = P;
        p.setInt(K.GiftTotalOfDay, giftTotalOfday);
        p.setInt(K.GiftDeltatime, giftDeltatime);
        p.setString(K.StepGift, stepShowGift ?? "");
    }
}
