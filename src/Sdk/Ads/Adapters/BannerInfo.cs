namespace Zerlith.Sdk.Ads.Adapters;

/// <summary>The state of one banner kind (normal, collapsible or rectangle) of one adapter.</summary>
public sealed class BannerInfo
{
    public bool isBNLoading;
    public bool isBNloaded;
    /// <summary>The orchestrator asked for it to be shown.</summary>
    public bool isBNShow;
    /// <summary>It is on screen.</summary>
    public bool isBNRealShow;
    /// <summary>The requested position, an <see cref="AD_BANNER_POS"/> value.</summary>
    public int posBanner;
    /// <summary>The network's banner view handle.</summary>
    public object? banner;
    public int typeSize;
    /// <summary>Index of the ad unit in use.</summary>
    public int idxCurr;
    public readonly Dictionary<string, BannerPlacement> dicBanner = new();
}

/// <summary>The banner of one placement.</summary>
public sealed class BannerPlacement(string adsId)
{
    public string adsId = adsId;
    public bool isLoading;
    public bool isloaded;
    /// <summary>When it was shown, in milliseconds.</summary>
    public long tShow;
    public object? banner;
}

/// <summary>The banner setting of one placement.</summary>
public sealed class BannerPlacementCf
{
    public int status = 1;
    /// <summary>Seconds between automatic reloads; 0 never.</summary>
    public int timeAutoReload;
    /// <summary>Seconds after which a collapsible banner gives way to a normal one.</summary>
    public int timeChangeCl = 20;
}
