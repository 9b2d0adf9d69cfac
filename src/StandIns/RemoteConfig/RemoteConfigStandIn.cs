/*
 * Registers the desktop's remote-configuration and messaging services, both answering through the
 * same JavaBridge; settings and data folder must already be registered to have effect.
 */
using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.Platform.Java;
using Zerlith.Platform.RemoteConfig;

namespace Zerlith.StandIns.RemoteConfig;

/// <summary>The remote-configuration and messaging services as they answer on a desktop.</summary>
public static class RemoteConfigStandIn
{
    public static void Install(World world)
    {
        var data = world.Services.TryGet<DataFolder>();
        var worker = JavaBridge.Of(world);
        var script = FetchScript.FromSettings(world.Services.TryGet<Settings>(), world.Log);
        // Without a data folder the path is null, and a successful fetch yields the shipped
        // configuration.
        world.Services.Add<IRemoteConfigSdk>(new RemoteConfigSdkStandIn(world, worker, data?.RemoteConfig, script));
        world.Services.Add<IMessagingSdk>(new MessagingSdkStandIn(worker));
    }
}
