using Zerlith.Engine;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Services.GameUtil;

/// <summary>
/// The services' device facade over the maker's game-utility plug-in: device id, country, language, advertising
/// id, store pages and links, review, vibration, the wall clock, and the app-open ad and consent form.
/// </summary>
public sealed class GameHelper : Component
{
    public static GameHelper? Instance => PerWorld<GameHelper>.Value.Alive();

    public string deviceid = "";

    /// <summary>Lower-case country code; "" or "default" means unknown.</summary>
    public string countryCode = "";

    public string languageCode = "default";

    /// <summary>The advertising identifier; "" when none is known.</summary>
    public string AdsIdentify = "";

    /// <summary>Whether the first open ad may be shown by this bridge.</summary>
    public bool isAlowShowOpen = true;

    /// <summary>The device's wall-clock time in milliseconds since 1970.</summary>
    public static long CurrentTimeMilisReal() => SdkUtil.CurrentTimeMilis();

    protected override void OnCreate()
    {
        if (PerWorld<GameHelper>.Value.Alive() == null) PerWorld<GameHelper>.Value = this;
    }

    public void setFlagAdShowing() { }

    public void setAllowShowOpenAd(bool isShowopen) { }

    /// <summary>Shows the first open ad; true when an interstitial started in its place and the game is paused.</summary>
    public bool showAppOpenAdFirst() => false;

    public bool isOpenAdLoaded() => false;

    /// <summary>Asks for the consent form once per process; false when it will not be shown.</summary>
    public bool showCMP() => false;

    /// <summary>Asks for the store's in-app review; true when the request went through.</summary>
    public bool rate() => false;

    public void gotoStore(string idapp) { }

    public void gotoLink(string url) { }

    public void Vibrate(int type) { }

    /// <summary>No tracking-consent prompt exists on this platform.</summary>
    public bool isRequestIDFA() => false;

    public void loadAppOpenAdFull4First() { }

    public void configAppOpenAd(int typeShow, int showat, int isShowFirstOpen, int deltime, string adid) { }
}
