using Zerlith.Engine;
using Zerlith.Platform.Analytics;
using Zerlith.Platform.Files;

namespace Zerlith.StandIns.Analytics;

/// <summary>Puts the analytics and attribution stand-ins under a world, both writing to its analytics.jsonl.</summary>
public static class AnalyticsStandIns
{
    public static void Install(World world)
    {
        var file = new AnalyticsFile(world.Services.TryGet<DataFolder>()?.Analytics, world.Log);
        world.Services.Add(file);
        world.Services.Add<IAnalyticsSdk>(new AnalyticsSdkStandIn(file, world.Log));
        world.Services.Add<IAttributionSdk>(new AttributionSdkStandIn(file, world.Services.TryGet<Settings>()));
    }
}
