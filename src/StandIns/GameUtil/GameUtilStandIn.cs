using Zerlith.Engine;

namespace Zerlith.StandIns.GameUtil;

/// <summary>The maker's game-utility plug-in as it answers on a desktop.</summary>
public static class GameUtilStandIn
{
    public static void Register(World world) { }
}
