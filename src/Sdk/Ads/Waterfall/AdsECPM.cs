namespace Zerlith.Sdk.Ads.Waterfall;

/// <summary>One ad unit of a waterfall, with its load state and, for banners, its time on screen.</summary>
public sealed class AdsECPM(string _adsid)
{
    public string adsid = _adsid;
    public bool isLoaded;

    /// <summary>When the unit's banner was put on screen, in seconds since 1970.</summary>
    public long timeShow;

    /// <summary>Start of the current on-screen count, in seconds.</summary>
    public long time4Count;

    /// <summary>Accumulated on-screen time.</summary>
    public long CountTimeShow;
}
