namespace Zerlith.Sdk.Ads.Waterfall;

/// <summary>A waterfall: the ad units of one format, highest price floor first.</summary>
public sealed class ListAdsECPM
{
    /// <summary>The last index whose ad counts as high priority; -1 when none does.</summary>
    public int idxHighPriority = -1;

    /// <summary>The unit being loaded or shown.</summary>
    public int idxCurrEcpm;

    public readonly List<AdsECPM> list = new();

    /// <summary>Whether some unit holds exactly this id; a configured id that none holds means the waterfall changed.</summary>
    public bool isContain(string src)
    {
        foreach (var unit in list)
            if (string.Compare(unit.adsid, src, StringComparison.CurrentCulture) == 0) return true;
        return false;
    }
}
