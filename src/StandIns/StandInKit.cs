using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.StandIns.Ads;
using Zerlith.StandIns.Analytics;
using Zerlith.StandIns.GameUtil;
using Zerlith.StandIns.Promotion;
using Zerlith.StandIns.HouseAds;
using Zerlith.StandIns.RemoteConfig;
using Zerlith.StandIns.Social;

namespace Zerlith.StandIns;

/// <summary>
/// Registers, in a world whose phone is installed, everything that answers on a desktop in place of the Android
/// plug-ins and the vendors' SDKs.
/// </summary>
public static class StandInKit
{
    public static void Install(World world)
    {
        world.Services.Add(AdScript.FromSettings(world.Services.Get<Settings>(), world.Log));
        world.Services.Add(new SampleAdScreen(world));
        world.Services.Add<Platform.Ads.IPlaceholderAds>(world.Services.Get<SampleAdScreen>());
        AdmobPluginStandIn.Register(world);
        AnalyticsStandIns.Install(world);
        RemoteConfigStandIn.Install(world);
        GameUtilStandIn.Register(world);
        GameServiceStandIn.Register(world);
        PromoHost.Install(world);
        HouseAdStandIn.Register(world);
    }
}
