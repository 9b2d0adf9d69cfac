namespace Zerlith.Sdk.Services.GameUtil;

/// <summary>Every call into the game-utility plug-in, through the platform's Java bridge.</summary>
public static class GameHelperAndroid
{
    public static void showAppOpenAd(bool isShowFirst) { }

    public static void setupEnviromentNotify(string nameAc, string nameIcon) { }

    public static void setupLocalNotifyNotify(string dataNoti) { }
}
