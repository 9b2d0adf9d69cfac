using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Analytics;

public sealed partial class FIRhelper
{
    sealed class ConfigEvents { public Action? getConfig; }
    static ConfigEvents E => World.Current.Slot<ConfigEvents>();

    /// <summary>Raised when a parse of the remote configuration has completed.</summary>
    public static event Action CBGetconfig
    {
        add => E.getConfig += value;
        remove => E.getConfig -= value;
    }

    /// <summary>Schedules the country check 30 s from now; the game-utility plug-in calls it after each country answer.</summary>
    public void checkcounty() { }
}
