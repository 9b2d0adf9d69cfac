using Zerlith.Sdk.Ads;

namespace Zerlith.Sdk.Services.RemoteConfig;

/// <summary>
/// The first five values of the parse, which configure the ad layer: the live record of the ad orchestrator is
/// filled in place, and stored with the adapters told once any region entry applied.
/// </summary>
public static class AdKeys
{
    /// <param name="defaultsOnly">Hears the schedule's "default" member, which also carries the revenue settings.</param>
    public static void Parse(RemoteValues values, string country, Action<IReadOnlyDictionary<string, object?>> defaultsOnly)
    {
        var ads = AdsHelper.Instance ?? throw new InvalidOperationException("no ad orchestrator to configure");
        var regions = new RegionSelection(country);
        AdScheduleKeys.Parse(values, regions, ads, defaultsOnly);
        AdUnitIds.Parse(values, ads);
        AdFloorKeys.Parse(values, regions, ads.currConfig);
        if (regions.AnyApplied) ads.configWithRegion(true);
    }
}
