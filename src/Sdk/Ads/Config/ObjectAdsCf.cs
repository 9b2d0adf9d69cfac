namespace Zerlith.Sdk.Ads.Config;

/// <summary>
/// The whole ad schedule of the running application: which networks serve each format and in which order, caps,
/// gaps and gates, the waterfalls' ad-unit ids, the app-open settings and the special conditions. Stored between
/// starts, so that the last configuration is in force before any fetch completes.
/// </summary>
public sealed partial class ObjectAdsCf
{
    /// <summary>Bits of <see cref="maskAdsStatus"/>: a cleared bit switches the format off.</summary>
    public const int MaskBanner = 1, MaskFull = 2, MaskGift = 4, MaskAll = 15;

    /// <summary><see cref="specialType"/> 0 counts sessions; any other value counts play seconds.</summary>
    public const int SpecialCountsSessions = 0;

    public string countrycode;

    public int OpenAdShowtype = 4;
    public int OpenAdShowat;
    public int OpenAdIsShowFirstOpen;
    public int OpenAdDelTimeOpen;
    public int OpenadLvshow;
    public int OpenAdTimeWaitShowFirst;
    public int typeMyopenAd;

    public int verShowBanner;
    public int timeReloadBanner;
    public int timeChangeCl2Banner;
    public int timeAutoReloadBanner;
    public int timeAutoReloadBannerCl;
    public int typeAutoReloadBannerCl;
    public string? stepShowBanner;
    public string? stepFloorGrECPMBanner;
    public string? stepFloorGrECPMBannerCollapse;
    public string? stepFloorGrECPMBannerRect;
    public int idxHighPriorityBanner;
    public readonly List<int> bnStepShowCircle = new();
    public readonly List<int> bnStepShowRe = new();
    public readonly List<int> nativeStepShow = new();

    public int fullTotalOfday;
    public int fullLevelStart;
    public int fullSessionStart;
    public int full2LevelStart;
    public int fullTimeStart;
    public int fullDeltatime;
    public int full2Deltatime;
    public int fullShowPlaying;
    public int fullDefaultNumover = 2;
    public int full2Numover = 2;
    public string? stepShowFull;
    public string? stepShowFull2;
    public string? intervalnumoverfull;
    public string? stepFloorECPMFull;
    public int idxHighPriorityFull;
    public string? stepFloorECPMGift;
    public int idxHighPriorityGift;
    public string? excluseFullrunning;
    public readonly List<IntervalLevelShowfull> listIntervalShow = new();
    public readonly List<int> fullStepShowCircle = new();
    public readonly List<int> fullStepShowRe = new();
    public readonly List<int> fullExcluseShowRunning = new();
    public readonly List<int> full2StepShowCircle = new();
    public int isLoadMaxLow;
    public int maskAdsStatus = MaskAll;

    public int giftTotalOfday;
    public int giftDeltatime;
    public string? stepShowGift;
    public readonly List<int> giftStepShowCircle = new();
    public readonly List<int> giftStepShowRe = new();

    public string? mytargetStepFloorECPMBanner;
    public string? mytargetStepFloorECPMFull;
    public string? mytargetStepFloorECPMGift;
    public string? yandexStepFloorECPMBanner;
    public string? yandexStepFloorECPMFull;
    public string? yandexStepFloorECPMGift;

    public int specialType;
    public string specialData = "";
    public readonly List<SpecialConditionShow> listSpecialShow = new();

    public int typeLoadStart = 1;

    public ObjectAdsCf(string code) => countrycode = code;
}
