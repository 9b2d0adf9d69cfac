namespace Zerlith.Sdk.Ads.Config;

/// <summary>The app and ad-unit ids of one network, for each platform.</summary>
public sealed class AdsId
{
    public string andAppId = "";
    public string andBannerId = "";
    public string andFullId = "";
    public string andRewardId = "";
    public string iosAppId = "";
    public string iosBannerId = "";
    public string iosFullId = "";
    public string iosRewardId = "";
}
