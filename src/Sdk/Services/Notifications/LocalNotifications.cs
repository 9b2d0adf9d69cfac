using System.Text.Json;
using Zerlith.Engine;
using Zerlith.Platform.Java;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.GameUtil;

namespace Zerlith.Sdk.Services.Notifications;

/// <summary>
/// Hands the reminder schedule to the game-utility plug-in, which keeps it between runs. The schedule is handed
/// over again only when the shipped file's version rises, and its version is remembered only once the plug-in
/// took it, so a start without the plug-in, or one where it failed, tries again next time.
/// </summary>
public static class LocalNotifications
{
    public const string KeyVersion = "mem_ver_data_noti";
    public const string SchedulePath = "LocalNotify/Android/dataNotify";
    /// <summary>The activity that a tapped reminder opens.</summary>
    public const string PlayerActivity = "com.zerlith.app.GameActivity";
    public const string IconName = "app_icon";

    public static void HandOver(World world)
    {
        int stored = Prefs.GetInt(KeyVersion, 0);
        if (!Reached(world, () => GameHelperAndroid.setupEnviromentNotify(PlayerActivity, IconName))) return;
        if (world.Resources.Load<string>(SchedulePath) is not { } text) return;
        var schedule = Read(world, text);
        if (schedule == null || schedule.ver <= stored) return;
        string list = schedule.data2String();
        if (list.Length > 0 && !Reached(world, () => GameHelperAndroid.setupLocalNotifyNotify(list))) return;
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

    /// <summary>Whether the call reached the plug-in; without one, or when it failed, the schedule waits for the next start.</summary>
    static bool Reached(World world, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (JavaException e)
        {
            world.Log.Info("mysdk: notifications not handed over, tried again at the next start: " + e.Message);
            return false;
        }
    }
}
