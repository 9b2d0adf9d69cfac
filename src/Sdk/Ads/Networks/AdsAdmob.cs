using Zerlith.Engine;

namespace Zerlith.Sdk.Ads.Networks;

/// <summary>
/// The plain AdMob adapter, which has no ad network behind it in this build. Here it only keeps the native
/// waterfall that remote configuration hands it; nothing loads from it.
/// </summary>
public sealed class AdsAdmob
{
    sealed class State { public string stepFloorECPMNative = ""; }

    /// <summary>The native ad units, highest floor first, ';'-separated.</summary>
    public static string stepFloorECPMNative
    {
        get => World.Current.Slot<State>().stepFloorECPMNative;
        set => World.Current.Slot<State>().stepFloorECPMNative = value;
    }
}
