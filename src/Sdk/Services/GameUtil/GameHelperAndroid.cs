using Zerlith.Engine;
using Zerlith.Platform.Java;

namespace Zerlith.Sdk.Services.GameUtil;

/// <summary>
/// Every call into the game-utility plug-in, through the platform's Java bridge. A Java error (a device without
/// the plug-in, or one that fails inside it) reaches the caller as a <see cref="JavaException"/>.
/// </summary>
public static class GameHelperAndroid
{
    public const string GameUtilClass = "mygame.plugin.util.GameUtil";
    public const string TimeUtilClass = "mygame.plugin.util.TimeUtil";

    static JavaBridge Bridge => World.Current.Services.TryGet<JavaBridge>() ?? throw new JavaException("no Java bridge on this platform");

    /// <summary>The activity that hosts the game, as the engine's Java player holds it.</summary>
    static JavaObject Activity => Bridge.GetStatic<JavaObject>(EnginePlayer.ClassName, EnginePlayer.ActivityField);

    static object? Call(string method, params object?[] args) => Bridge.CallStatic(GameUtilClass, method, args);

    static T Call<T>(string method, params object?[] args) =>
        Call(method, args) is T value ? value : throw new JavaException($"{GameUtilClass}.{method} answered no {typeof(T).Name}");

    /// <summary>Whether the plug-in is on this device at all.</summary>
    public static bool IsPresent => World.Current.Services.TryGet<JavaBridge>()?.FindClass(GameUtilClass) != null;

    /// <summary>The answer comes later, as the message HandleGetCountryCode.</summary>
    public static string getCountryCode(bool isRequestPermission) => Call<string>("getCountryCode", Activity, isRequestPermission);

    public static string getLanguageCode() => Call<string>("getLanguageCode", Activity);

    /// <summary>The answer comes later, as the message HandleGetAdsIdentify.</summary>
    public static void getAdsIdentify() => Call("getAdsIdentify", Activity);

    public static bool checkPackageAppIsPresent(string pkg) => false;

    public static void Vibrate(int amply, int lenght) => Call("vibrate", Activity, amply, lenght);

    public static void configAppOpenAd(int typeShow, int showAtOpen, int isShowFirst, int deltaTimeShow, string aid) =>
        Call("configAppOpenAd", Activity, typeShow, showAtOpen, isShowFirst, deltaTimeShow, aid);

    public static void showAppOpenAd(bool isShowFirst) => Call("showAppOpenAd", isShowFirst);

    public static bool isOpenAdLoaded() => Call<bool>("isOpenAdLoaded");

    public static void setAllowShowOpen(bool isAllowShowOpenAd) => Call("setAllowShowOpen", isAllowShowOpenAd);

    public static void appReview() => Call("appReview", Activity);

    public static void showCMP(bool istest) => Call("ShowconsentCMP", Activity, istest);

    public static void fixbugBanner() => Call("fixBannerBug");

    public static int getFreeMem() => Call<int>("getFreeMem", Activity);

    public static void setupEnviromentNotify(string nameAc, string nameIcon) => Call("setupEnviromentNotify", Activity, nameAc, nameIcon);

    public static void setupLocalNotifyNotify(string dataNoti) => Call("setupPushNotify", Activity, dataNoti);

    public static void switchFlash(bool isOn) => Call("switchFlash", Activity, isOn);

    public static void ScreenInfo() => Call("ScreenInfo", Activity);

    /// <summary>The device's wall clock in milliseconds, from the plug-in's time class.</summary>
    public static long CurrentTimeMilisReal() =>
        Bridge.CallStatic(TimeUtilClass, "getTimeLocal", Activity) is long ms ? ms : throw new JavaException($"{TimeUtilClass}.getTimeLocal answered no long");

    /// <summary>Whether the plug-in's time class is on this device.</summary>
    public static bool HasClock => World.Current.Services.TryGet<JavaBridge>()?.FindClass(TimeUtilClass) != null;
}
