using Zerlith.Sdk.Ads.Waterfall;

namespace Zerlith.Sdk.Ads.AdmobPlugin;

// Building the waterfalls from the configuration, and rebuilding those that a new configuration changed.
public sealed partial class AdsAdmobMy
{
    /// <summary>Only AdMob ad-unit ids (ca-app-pub-…) make it into a waterfall.</summary>
    const string AdmobIdPrefix = "ca-app";
    const char GroupSeparator = '#', IdSeparator = ';';

    // Only the adapter registered as the main AdMob network builds waterfalls.
    bool BuildsWaterfalls => adsType == 0;

    public void initBannerNm()
    {
        if (!BuildsWaterfalls) return;
        Log("mysdk: ads admobmy stepFloorECPMBanner=" + Config.stepFloorGrECPMBanner);
        BuildGroups(listBannerGroup, Config.stepFloorGrECPMBanner, Config.idxHighPriorityBanner, bannerId);
    }

    public void initBannerCl()
    {
        if (!BuildsWaterfalls) return;
        Log($"mysdk: ads admobmy{adsType} stepFloorECPMBannerCollapse=" + Config.stepFloorGrECPMBannerCollapse);
        BuildGroups(listBannerClGroup, Config.stepFloorGrECPMBannerCollapse, -1, bannerCollapseId);
    }

    public void initBannerRect()
    {
        if (!BuildsWaterfalls) return;
        Log($"mysdk: ads admobmy{adsType} stepFloorGrECPMBannerRect=" + Config.stepFloorGrECPMBannerRect);
        BuildGroups(listBannerRectGroup, Config.stepFloorGrECPMBannerRect, -1, defaultId: null);
    }

    public void initFull()
    {
        if (!BuildsWaterfalls) return;
        Log("ads admobmy init stepFloorECPMFull=" + Config.stepFloorECPMFull);
        BuildList(listFullEcpm, Config.stepFloorECPMFull, Config.idxHighPriorityFull, fullId);
    }

    public void initGift()
    {
        if (!BuildsWaterfalls) return;
        Log("ads admobmy init stepFloorECPMGift=" + Config.stepFloorECPMGift);
        BuildList(listGiftEcpm, Config.stepFloorECPMGift, Config.idxHighPriorityGift, giftId);
    }

    /// <summary>
    /// One group per '#' part, in order, even a part without a valid id, so that group indices follow the
    /// configuration; the default id closes group 0.
    /// </summary>
    static void BuildGroups(ListAdsGroup groups, string? text, int idxHighPriority, string? defaultId)
    {
        groups.list.Clear();
        groups.idxHighPriority = idxHighPriority;
        if (!string.IsNullOrEmpty(text))
            foreach (var part in text.Split(GroupSeparator))
            {
                var waterfall = new ListAdsECPM { idxHighPriority = idxHighPriority };
                AddAdmobIds(waterfall, part);
                groups.list.Add(waterfall);
            }
        if (defaultId != null)
        {
            if (groups.list.Count == 0) groups.list.Add(new ListAdsECPM { idxHighPriority = idxHighPriority });
            groups.list[0].list.Add(new AdsECPM(defaultId));
        }
        if (groups.idxList >= groups.list.Count) groups.idxList = 0;
    }

    static void BuildList(ListAdsECPM waterfall, string? text, int idxHighPriority, string defaultId)
    {
        waterfall.list.Clear();
        waterfall.idxHighPriority = idxHighPriority;
        AddAdmobIds(waterfall, text);
        waterfall.list.Add(new AdsECPM(defaultId));
        waterfall.idxCurrEcpm = 0;
    }

    static void AddAdmobIds(ListAdsECPM waterfall, string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        foreach (var id in text.Split(IdSeparator))
            if (id.StartsWith(AdmobIdPrefix, StringComparison.Ordinal)) waterfall.list.Add(new AdsECPM(id));
    }

    /// <summary>
    /// Rebuilds each waterfall whose new configuration names an id it does not hold; dropping or reordering ids
    /// rebuilds nothing. A rebuilt format's flag makes its next load failure start again from the top.
    /// </summary>
    public void checkFloorInitRemote()
    {
        var cf = Config;
        bnnmisnew = NamesNewId(listBannerGroup.list, cf.stepFloorGrECPMBanner, grouped: true);
        bnclisnew = NamesNewId(listBannerClGroup.list, cf.stepFloorGrECPMBannerCollapse, grouped: true);
        bnrectisnew = NamesNewId(listBannerRectGroup.list, cf.stepFloorGrECPMBannerRect, grouped: true);
        fullisnew = NamesNewId([listFullEcpm], cf.stepFloorECPMFull, grouped: false);
        giftisnew = NamesNewId([listGiftEcpm], cf.stepFloorECPMGift, grouped: false);
        if (bnnmisnew) initBannerNm();
        if (bnclisnew) initBannerCl();
        if (bnrectisnew) initBannerRect();
        if (fullisnew) initFull();
        if (giftisnew) initGift();
    }

    // Every piece counts here, empty ones and ids of other networks included, compared whole and ordinally.
    static bool NamesNewId(IReadOnlyList<ListAdsECPM> held, string? text, bool grouped)
    {
        if (string.IsNullOrEmpty(text)) return false;
        var parts = grouped ? text.Split(GroupSeparator) : [text];
        foreach (var part in parts)
            foreach (var id in part.Split(IdSeparator))
                if (!held.Any(w => w.list.Any(u => string.Equals(u.adsid, id, StringComparison.Ordinal)))) return true;
        return false;
    }
}
