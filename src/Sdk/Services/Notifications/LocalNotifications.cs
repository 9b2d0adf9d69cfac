using System.Text.Json;
using Zerlith.Engine;
using Zerlith.Platform.Java;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.GameUtil;

namespace Zerlith.Sdk.Services.Notifications;

/// <summary>
/// Hands the reminder schedule to the game-utility plug-in, which keeps it between runs. The schedule is handed
/// over again only when the shipped file's version rises, and its version is remembered only once the plug-in
/// took it, so a start without the plug-in tries again next time.
/// </summary>
public static class LocalNotifications
{
    public const string KeyVersion = "mem_ver_data_noti";
    public const string SchedulePath = "LocalNotify/Android/dataNotify";
    public const string PluginClass = "mygame.plugin.util.GameUtil";
    /// <summary>The activity that a tapped reminder opens.</summary>
    public const string PlayerActivity = "com.zerlith.app.GameActivity";
    public const string IconName = "app_icon";

    public static void HandOver(World world)
    {
        int stored = Prefs.GetInt(KeyVersion, 0);
        GameHelperAndroid.setupEnviromentNotify(PlayerActivity, IconName);
        if (world.Resources.Load<string>(SchedulePath) is not { } text) return;
        var schedule = Read(world, text);
        if (schedule == null || schedule.ver <= stored) return;
        string list = schedule.data2String();
        if (list.Length > 0 && !Deliver(world, list)) return;
        Prefs.SetInt(KeyVersion, schedule.ver);
    }

    static NotifyObject? Read(World world, string text)
    {
        try { return JsonSerializer.Deserialize<NotifyObject>(text); }
        catch (JsonException e)
        {
            world.Log.Warn("mysdk: notification schedule unreadable: " + e.Message);
            return null;
        }
    }

    static bool Deliver(World world, string list)
    {
        if (world.Services.TryGet<JavaBridge>()?.FindClass(PluginClass) == null)
        {
            world.Log.Info("mysdk: no game-utility plug-in; the reminder schedule waits for the next start");
            return false;
        }
        try
        {
            GameHelperAndroid.setupLocalNotifyNotify(list);
            return true;
        }
        catch (JavaException e)
        {
            world.Log.Info("mysdk: reminder schedule not handed over: " + e.Message);
            return false;
        }
    }
}
