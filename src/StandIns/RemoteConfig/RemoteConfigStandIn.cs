using Zerlith.Engine;

namespace Zerlith.StandIns.RemoteConfig;

/// <summary>The remote-configuration and messaging services as they answer on a desktop.</summary>
public static class RemoteConfigStandIn
{
    public static void Install(World world) { }
}
