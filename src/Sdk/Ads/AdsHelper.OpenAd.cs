using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Sdk.Ads;

public sealed partial class AdsHelper
{
    public const string KeyOpenAdShowAt = "cf_open_ad_showat";
    public const string KeyOpenAdLevelShow = "cf_open_ad_level_show";
    public const string KeyOpenAdShowFirstOpen = "cf_open_ad_show_firstopen";
    const string KeyCountPlay = "mem_gl_count_play";

    /// <summary>
    /// Whether an app-open ad may show: 0 not yet (session or level too low, or switched off); for the first open
    /// of a session the stored first-open setting, otherwise 1.
    /// </summary>
    public int isShowOpenAds(bool isShowFirst)
    {
        int showAt = Prefs.getInt(KeyOpenAdShowAt, -1);
        int sessions = Prefs.getInt(KeyCountPlay, 0);
        int levelShow = Prefs.getInt(KeyOpenAdLevelShow, 3);
        int firstOpen = Prefs.getInt(KeyOpenAdShowFirstOpen, 0);
        int level = GameRes.LevelCommon();
        Log($"ads helper isShowOpenAds cfcountopenshow={showAt}, countopenshow={sessions}, cflv={levelShow}, lv={level}, cfshowfirst={firstOpen}, isfirst={isShowFirst}");
        if (showAt <= 0 || sessions < showAt || level < levelShow) return 0;
        if (isShowFirst)
        {
            if (firstOpen <= 0) return 0;
            Log("ads helper isShowOpenAds first true");
            return firstOpen;
        }
        Log("ads helper isShowOpenAds true");
        return 1;
    }

    /// <summary>
    /// Shows a network's own open ad; true when one started. Only the TopOn slot (key 12) has one, and that
    /// adapter is not part of this build, so no open ad of a network shows.
    /// </summary>
    public bool showOpenAds() => false;
}
