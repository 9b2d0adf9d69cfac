using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Platform.Java;
using Zerlith.Sdk.Ads.Native;
using Zerlith.Sdk.Services.Utilities;

namespace Zerlith.Sdk.Services.GameUtil;

/// <summary>The device's own services: review, vibration, consent, tracking, the clock, memory and the flash.</summary>
public sealed partial class GameHelper
{
    /// <summary>Amplitude and duration of each vibration type; any other type uses the last pair.</summary>
    static readonly (int Amplitude, int Duration)[] Vibrations =
        [(100, 200), (-1, 70), (-1, 60), (-1, 50), (70, 40), (85, 55), (100, 70), (60, 35)];

    /// <summary>Asks the store for its in-app review; true when the request went through.</summary>
    public bool rate() => appReview();

    public bool appReview() => Plugin("appReview", GameHelperAndroid.appReview);

    public void ChangeSettingVibrate(int value) => Prefs.setInt(KeyConfigVibrate, value != 0 ? 1 : 0);

    public void Vibrate(int type)
    {
        if (Prefs.getInt(KeyConfigVibrate, 1) == 0) return;
        var (amplitude, duration) = Vibrations[type >= 0 && type < Vibrations.Length - 1 ? type : Vibrations.Length - 1];
        Plugin("Vibrate", () => GameHelperAndroid.Vibrate(amplitude, duration));
    }

    public void pushNotify(int when, string title, string msg) => Log($"pushNotify when={when}, title={title}, msg={msg}");

    /// <summary>Reads the stored prompt level; no tracking-consent prompt exists on this platform.</summary>
    public bool isRequestIDFA()
    {
        Log("requestIDFA lvshowrequest=" + Prefs.getInt(KeyShowRequestIdfa, 0));
        return false;
    }

    public void requestIDFA() => Prefs.setInt(KeyShowRequestIdfa, -1);

    /// <summary>
    /// Asks for the consent form once per process and only until consent was answered; true when it was asked
    /// for. Otherwise, or when the plug-in cannot show it, the receiver of the plug-in's messages hears that no
    /// form will be shown.
    /// </summary>
    public bool showCMP()
    {
        if (!isShowCMP && Prefs.getInt(KeyShowCmp, 0) < 1)
        {
            isShowCMP = true;
            if (Plugin("showCMP", () => GameHelperAndroid.showCMP(false))) return true;
        }
        GameAdsHelperBridge.NotifyConsentNotShown();
        return false;
    }

    /// <summary>The device's wall-clock time in milliseconds since 1970, from the plug-in's time class.</summary>
    public static long CurrentTimeMilisReal()
    {
        if (!GameHelperAndroid.HasClock) return SdkUtil.CurrentTimeMilis();
        try { return GameHelperAndroid.CurrentTimeMilisReal(); }
        catch (JavaException) { return SdkUtil.CurrentTimeMilis(); }
    }

    public int getFreeMem() => Plugin("getFreeMem", GameHelperAndroid.getFreeMem, out int mb) ? mb : 0;

    public void switchFlash(bool isOn) => Plugin("switchFlash", () => GameHelperAndroid.switchFlash(isOn));

    public float getScreenWidth() => World.Services.TryGet<Device>()?.ScreenWidth ?? 1080;

    public int getFreeDisk() => 10000;

    public void fixbugBanner() { }

    public void ScreenInfo() { }

    public bool deleteImagesFromImessage() => false;
    public bool deleteImageFromImessage() => false;
    public bool shareImages2Imessage() => false;
    public bool shareImage2Imessage() => false;
}
