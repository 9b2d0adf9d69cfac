namespace Zerlith.Sdk.Ads.Waterfall;

/// <summary>The waterfalls of one banner kind, which take turns on screen.</summary>
public sealed class ListAdsGroup
{
    public int idxHighPriority = -1;

    /// <summary>The waterfall in use.</summary>
    public int idxList;

    public readonly List<ListAdsECPM> list = new();

    public bool isContain(string src)
    {
        foreach (var waterfall in list)
            if (waterfall.isContain(src)) return true;
        return false;
    }
}
