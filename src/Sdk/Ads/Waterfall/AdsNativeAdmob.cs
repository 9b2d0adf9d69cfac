namespace Zerlith.Sdk.Ads.Waterfall;

/// <summary>One native ad of an adapter: the handle that the adapter's native operations load, show and free.</summary>
public sealed class AdsNativeAdmob
{
    public bool isLoaded;
    public bool isLoading;
}
