namespace Zerlith.Sdk.Ads.HouseAds;

/// <summary>The keys under which the house ads find their record and the maker's web address.</summary>
public static class HouseAdSettings
{
    /// <summary>A promoted game's id that begins with this address is a web page, not a store page.</summary>
    public const string SettingMakerSite = "hosts.maker_site";
    /// <summary>The remote configuration's house ad, in its text form.</summary>
    public const string RemoteKey = "cf_house_open_ad";
    /// <summary>The size in which a poster is asked for and kept.</summary>
    public const int PosterWidth = 720, PosterHeight = 1280;
    /// <summary>The close button of a house ad shows this long after the ad does.</summary>
    public const float CloseAfterSeconds = 3;
}
