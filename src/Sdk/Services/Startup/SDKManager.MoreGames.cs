using Zerlith.Engine;
using Zerlith.Sdk.Services.Promotion;

namespace Zerlith.Sdk.Services.Startup;

/// <summary>
/// The more-games list that the start-up loads and prefetches. Its stored form and parser come with the
/// cross-promotion; here the list stays empty, as on a device that was never sent one.
/// </summary>
public sealed partial class SDKManager
{
    public readonly List<MoreGameOb> listMoreGame = new();

    /// <summary>Loads the stored list; nothing stores one yet, so it stays empty.</summary>
    public void loadMoreGame() => World.Log.Info("mysdk: Sdkmanager loadMoreGame");

    /// <summary>Prefetches the list's images; with an empty list there is nothing to fetch.</summary>
    public void downMoreGame() => World.Log.Info("mysdk: Sdkmanager downMoreGame");
}
