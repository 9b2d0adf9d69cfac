namespace Zerlith.StandIns.Ads;

/// <summary>The ad formats that the stand-ins serve: three banner kinds and three full-screen ones.</summary>
public enum AdFormat { Banner, Collapsible, Rectangle, Interstitial, Rewarded, AppOpen }

public static class AdFormats
{
    public static bool IsBanner(this AdFormat f) => f is AdFormat.Banner or AdFormat.Collapsible or AdFormat.Rectangle;

    /// <summary>The format's name in settings.json.</summary>
    public static string Key(this AdFormat f) => f switch
    {
        AdFormat.Banner => "banner",
        AdFormat.Collapsible => "collapsible",
        AdFormat.Rectangle => "rectangle",
        AdFormat.Interstitial => "interstitial",
        AdFormat.AppOpen => "app_open",
        _ => "rewarded",
    };

    /// <summary>The format as the small print of a sample ad names it.</summary>
    public static string Label(this AdFormat f) => f.Key().Replace('_', ' ');

    public static AdFormat? FromKey(string key) => Enum.GetValues<AdFormat>().Select(f => (AdFormat?)f).FirstOrDefault(f => f!.Value.Key() == key);
}

/// <summary>
/// What a sample ad earns, as a network reports it: a precision type, a currency code and a value in millionths
/// of the currency. Plausible figures for one impression of each format.
/// </summary>
public readonly record struct SampleRevenue(int PrecisionType, string CurrencyCode, long ValueMicros)
{
    /// <summary>The network's "estimated" precision.</summary>
    public const int Estimated = 1;

    public static SampleRevenue For(AdFormat f) => new(Estimated, "USD", f switch
    {
        AdFormat.Banner => 350,
        AdFormat.Collapsible => 600,
        AdFormat.Rectangle => 1_200,
        AdFormat.Interstitial => 9_500,
        AdFormat.AppOpen => 4_200,
        _ => 16_000,
    });
}
