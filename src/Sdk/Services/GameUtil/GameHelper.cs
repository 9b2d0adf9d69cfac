using Zerlith.Engine;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Services.GameUtil;

/// <summary>
/// The game-utility bridge to the maker's device plug-in. No such plug-in is configured on this device: the clock
/// is the device's own, no tracking prompt exists, and app-open settings have nowhere to go.
/// </summary>
public sealed class GameHelper : Component
{
    public static GameHelper? Instance => PerWorld<GameHelper>.Value.Alive();

    /// <summary>Lower-case country code; "" or "default" means unknown.</summary>
    public string countryCode = "";

    /// <summary>The device's wall-clock time in milliseconds since 1970.</summary>
    public static long CurrentTimeMilisReal() => SdkUtil.CurrentTimeMilis();

    protected override void OnCreate()
    {
        if (PerWorld<GameHelper>.Value.Alive() == null) PerWorld<GameHelper>.Value = this;
    }

    /// <summary>Whether the platform may show an app-open ad now; with no plug-in there is nothing to tell.</summary>
    public void setFlagAdShowing() { }

    /// <summary>No tracking-consent prompt exists on this platform.</summary>
    public bool isRequestIDFA() => false;

    /// <summary>Preloads the interstitial that may stand in as the first open ad; with no open-ad network, none is eligible.</summary>
    public void loadAppOpenAdFull4First() { }

    /// <summary>Hands the app-open settings to the plug-in; with none, they go nowhere.</summary>
    public void configAppOpenAd(int typeShow, int showat, int isShowFirstOpen, int deltime, string adid) { }
}
