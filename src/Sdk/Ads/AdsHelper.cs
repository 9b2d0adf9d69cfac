using System.Globalization;
using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Sdk.Ads.Adapters;
using Zerlith.Sdk.Ads.AdmobPlugin;
using Zerlith.Sdk.Ads.Config;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Sdk.Ads;

/// <summary>
/// The single orchestrator of every ad format: it holds the network adapters by key, keeps the ad configuration
/// in force, builds the per-format network lists from it, starts the networks, counts the day's shows and keeps
/// the showing flag that every full-screen format respects. The rules of each format live in a file of their own.
/// </summary>
public sealed partial class AdsHelper : Component
{
    public const string KeyLoginIron = "mem_cf_login_iron";
    public const string KeyMediaType = SDKManager.KeyMediaType;
    public const string KeyCountOpenGame = "key_count_open_game";
    public const string KeyCountToShow = "mem_count_to_show";
    public const string KeyTimeOpenGame = "mem_topen_game";
    public const string KeyCountShowFull = "mem_ads_count_showFull";
    public const string KeyCountShowGift = "mem_ads_count_showGift";
    public const string KeyOpenNewLogic = "cf_open_newlogic";
    public const string KeyCountFullPoint = "count_full_4_point";
    public const string KeyCountGiftPoint = "count_gift_4_point";
    public const string KeyPointLastLogVip = "point_last_log_vipads";
    public const string KeyOpenAdId = "mem_df0_open_id";

    const float InitTimeoutSeconds = 7;
    const float TrackingPromptWaitSeconds = 10;
    const float PreloadAfterInitSeconds = 1.1f;
    const int FirstOpenLevel = 99;

    // Scene settings.
    public AdsBase? adsAdmob, adsAdmobMy, adsAdmobLower, adsAdmobMyLower, adsFb, adsUnity, adsIron,
        adsApplovinMax, adsApplovinMaxLow, adsMopb, adsMyTarget, adsMyYandex, adsToponMe;
    public string OpenAdIdAndroid = "";
    public int LowPoint4LogVipAds = 15;
    public int StepPoint4LogVipAds = 5;
    public Image? ImgBgBanner;
    public GameObject? bgFullGift;
    public bool isFullLoadStart, isGiftLoadStart;
    public bool isFullLoadWhenClose, isGiftLoadWhenClose;

    // Registry and configuration.
    public readonly Dictionary<int, AdsBase> listAds = new();
    public ObjectAdsCf currConfig = new("default");
    public int statusLogicIron;

    // Shared state.
    public bool isAdsShowing { get; private set; }
    public long tShowAdsCheckContinue;
    public bool isInitSuc;
    public bool isinitCall;
    public int countFullShowOfDay, countGiftShowOfDay;
    public int deltaloverCountFull = 100, deltaloverCountFull2 = 100;
    public long tFullShow, tFull2Show, tGiftShow;
    public long timeOpenGame;
    public int levelCurr4Full, levelCurr4Gift;
    /// <summary>0 an interstitial, 1 a rewarded ad is the current full-screen ad.</summary>
    public int typeFullGift;
    public bool isShowFulled;
    /// <summary>A high-priority AdMob banner is on screen, so other networks keep theirs hidden (set by that adapter).</summary>
    public bool isShowBNAdsMobHigh;
    public int specialTypeCurr, specialStartCurr, specialEndCurr;
    public int fullDeltalTimeCurr;
    public bool isApplySpec;
    public int isNewlogFirtOpen = 1;

    sealed class Shared
    {
        public int countTotalShowAds;
        public Action<int>? showFullGift;
    }

    static Shared S => World.Current.Slot<Shared>();

    /// <summary>The registered orchestrator of this world, or none.</summary>
    public static AdsHelper? Instance => PerWorld<AdsHelper>.Value.Alive();

    /// <summary>Full-screen ads shown since install.</summary>
    public static int countTotalShowAds { get => S.countTotalShowAds; set => S.countTotalShowAds = value; }

    /// <summary>Raised after each successful show request: 1 an interstitial, 2 a rewarded ad.</summary>
    public static event Action<int> CBShowFullGift
    {
        add => S.showFullGift += value;
        remove => S.showFullGift -= value;
    }

    static PlayerPrefsBase Prefs => PlayerPrefsBase.Instance();

    /// <summary>Wall time in milliseconds, as the game-utility bridge reads it.</summary>
    static long Now => GameHelper.CurrentTimeMilisReal();

    static void Log(string line) => World.Current.Log.Info("mysdk: " + line);

    /// <summary>The orchestrator's own trace lines, which carry no service prefix.</summary>
    static void Debug(string line) => World.Current.Log.Info(line);

    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    static bool IsConnected => World.Current.Services.TryGet<Device>() is not { Reachability: Reachability.NotReachable };

    protected override void OnCreate()
    {
        if (Instance != null) return;
        PerWorld<AdsHelper>.Value = this;

        statusLogicIron = Prefs.getInt(KeyLoginIron, 0);
        // The high-priority logic belongs to installs from the IronSource campaign alone.
        if (Prefs.getInt(KeyMediaType, (int)MediaSourceType.UnKnown) != (int)MediaSourceType.ironsource_int) statusLogicIron = 0;

        Register(0, adsAdmobMy);
        Register(10, adsAdmobMyLower);
        Register(1, adsFb);
        Register(2, adsUnity);
        Register(3, adsIron);
        Register(6, adsApplovinMax);
        Register(11, adsApplovinMaxLow);
        Register(7, adsMopb);
        Register(8, adsMyTarget);
        Register(9, adsMyYandex);
        Register(12, adsToponMe);

        Prefs.setInt(KeyCountOpenGame, Prefs.getInt(KeyCountOpenGame, 0));
        countTotalShowAds = Prefs.getInt(KeyCountToShow, 0);

        currConfig = new ObjectAdsCf("default");
        currConfig.loadFromPlayerPrefs();

        setIsAdsShowing(false);
        isShowBNAdsMobHigh = isShowFulled = isInitSuc = false;

        long now = Now;
        timeOpenGame = Prefs.getInt(KeyTimeOpenGame, -1) * 1000L;
        if (timeOpenGame < 0 || timeOpenGame >= now) StampOpenTime(now);

        ClearLists();
        countFullShowOfDay = currConfig.fullTotalOfday;
        countGiftShowOfDay = currConfig.giftTotalOfday;
        fullDeltalTimeCurr = currConfig.fullDeltatime;
    }

    void Register(int key, AdsBase? ads)
    {
        if (ads != null) listAds[key] = ads;
    }

    void StampOpenTime(long now)
    {
        timeOpenGame = now;
        Prefs.setInt(KeyTimeOpenGame, (int)(now / 1000));
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        idxBNShowCircle = idxBNLoad = stepBNLoad = countBNLoad = 0;
        idxFullShowCircle = idxFullLoad = stepFullLoad = countFullLoad = 0;
        idxFull2ShowCircle = idxFull2Load = 0;
        idxGiftShowCircle = idxGiftLoad = stepGiftLoad = countGiftLoad = 0;

        countFullShowOfDay = Prefs.getInt(KeyCountShowFull, currConfig.fullTotalOfday);
        countGiftShowOfDay = Prefs.getInt(KeyCountShowGift, currConfig.giftTotalOfday);
        isNewlogFirtOpen = Prefs.getInt(KeyOpenNewLogic, 1);
        if (SDKManager.Instance is { flagNewDay: true })
        {
            Log("ads helper reset TotalShowGift");
            countFullShowOfDay = currConfig.fullTotalOfday;
            countGiftShowOfDay = currConfig.giftTotalOfday;
            Prefs.setInt(KeyCountShowFull, countFullShowOfDay);
            Prefs.setInt(KeyCountShowGift, countGiftShowOfDay);
        }

        checkSpecialCon(true);
        BuildAllLists();

        if (GameHelper.Instance is { } helper && helper.isRequestIDFA())
            Invoke(initAds, TrackingPromptWaitSeconds);
        else
            initAds();
        if (listAds.TryGetValue(KeyAdmobLower, out var lower) && isShowOpenAds(true) > 0) lower.loadFull(null);

        Invoke(onAdsInitSuc, InitTimeoutSeconds);
    }

    protected override void OnDestroyed()
    {
        if (PerWorld<AdsHelper>.Value == this) PerWorld<AdsHelper>.Value = null;
    }

    /// <summary>Format 0 banner, 1 interstitial, 2 rewarded: whether the configuration switches it off.</summary>
    public bool isDisableAds(int flag)
    {
        int bit = flag switch { 0 => 1, 1 => 2, _ => 4 };
        return (currConfig.maskAdsStatus & bit) == 0;
    }

    public void setIsAdsShowing(bool isshow)
    {
        isAdsShowing = isshow;
        // The game-utility bridge may not be registered yet at the orchestrator's first start-up step.
        GameHelper.Instance?.setFlagAdShowing();
    }

    public void initAds()
    {
        if (isinitCall)
        {
            Log("ads helper re call init ads");
            return;
        }
        isinitCall = true;
        Log("ads helper init ads");
        foreach (var ads in listAds.Values) ads.InitAds();
        if (isShowOpenAds(true) > 0) GameHelper.Instance?.loadAppOpenAdFull4First();
        Invoke(() =>
        {
            if (isFullLoadStart) loadFull4ThisTurn(false, FirstOpenLevel, false, null);
            if (isGiftLoadStart) loadGift4ThisTurn(FirstOpenLevel, null);
        }, PreloadAfterInitSeconds);
    }

    /// <summary>The networks count as started: parked banner requests are replayed.</summary>
    public void onAdsInitSuc()
    {
        Log($"ads Adshelper onAdsInitSuc wbn={isWaitShowBanner}, wbncl={isWaitShowCollapseBanner}, wrect={isWaitShowRectBanner}");
        isInitSuc = true;
        ReplayParkedBanners();
    }

    /// <summary>Applies the configuration after remote configuration or the country lookup changed it.</summary>
    public void configWithRegion(bool iSFromFir)
    {
        Log("ads helper cf ads=" + (GameHelper.Instance?.countryCode ?? ""));
        currConfig.saveAllConfig();
        checkSpecialCon(true);
        BuildAllLists();
        initECPMFloorAdMobMy(iSFromFir);
        initECPMFloorMytarget();
        // -1 leaves the plug-in's app-open settings, and with them the banner, as they are; a banner switched
        // off remotely still goes, or it would stay on screen until the next start.
        if (currConfig.OpenAdShowat != -1)
        {
            string id = Prefs.getString(KeyOpenAdId, OpenAdIdAndroid);
            GameHelper.Instance?.configAppOpenAd(currConfig.OpenAdShowtype, currConfig.OpenAdShowat, currConfig.OpenAdIsShowFirstOpen, currConfig.OpenAdDelTimeOpen, id);
        }
        if (isDisableAds(0)) hideBanner(0);
    }

    /// <summary>Called at the end of each game: a special condition that starts or ends there rebuilds the lists.</summary>
    public void checkChangeSpecialCon()
    {
        if (checkSpecialCon(false)) BuildAllLists();
    }

    public void subCountShowFull()
    {
        if (countFullShowOfDay <= 0) return;
        countFullShowOfDay--;
        Prefs.setInt(KeyCountShowFull, countFullShowOfDay);
    }

    public void subCountShowGift()
    {
        if (countGiftShowOfDay <= 0) return;
        countGiftShowOfDay--;
        Prefs.setInt(KeyCountShowGift, countGiftShowOfDay);
    }

    /// <summary>Counts one full-screen show since install; a few milestones also go to the attribution service.</summary>
    public void logCountTotal()
    {
        countTotalShowAds++;
        Prefs.setInt(KeyCountToShow, countTotalShowAds);
        string name = string.Format(CultureInfo.InvariantCulture, "show_ads_total_{0:000}", countTotalShowAds);
        FIRhelper.logEvent(name);
        if (countTotalShowAds is 3 or 5 or 15 || countTotalShowAds % 10 == 0) AttributionEvent(name);
    }

    /// <summary>Logs the value event each time the weighted show points pass another step.</summary>
    public void checkLogVipAds()
    {
        int points = 2 * Prefs.getInt(KeyCountFullPoint, 0) + 3 * Prefs.getInt(KeyCountGiftPoint, 0);
        if (points <= LowPoint4LogVipAds) return;
        int p = StepPoint4LogVipAds == 0 ? 0 : points / StepPoint4LogVipAds * StepPoint4LogVipAds;
        if (p == Prefs.getInt(KeyPointLastLogVip, 0)) return;
        Prefs.setInt(KeyPointLastLogVip, p);
        FIRhelper.logEvent(string.Format(CultureInfo.InvariantCulture, "SR_{0:000}", p));
    }

    public void initECPMFloorAdMobMy(bool iSFromFir)
    {
        if (iSFromFir && adsAdmobMy is AdsAdmobMy admob) admob.checkFloorInitRemote();
    }

    /// <summary>Rebuilds the myTarget waterfalls; that network's adapter is not part of this build, so there are none.</summary>
    public void initECPMFloorMytarget() { }

    public void reinit()
    {
        try
        {
            checkSpecialCon(false);
            BuildAllLists();
        }
        catch (Exception e)
        {
            Log("ads helper reinit ex=" + e.Message);
        }
    }

    public void clearCurrAds()
    {
        foreach (var ads in listAds.Values)
        {
            ads.clearCurrFull();
            ads.clearCurrGift();
        }
    }

    public bool showNative(GameObject obAds, AdCallBack? cb)
    {
        if (listStepShowNative.Count == 0) initListNative();
        return adsAdmob != null && adsAdmob.showNative(obAds, cb);
    }
}
