using Zerlith.Engine;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Sdk.Services.Prompts;

/// <summary>
/// Decides from the stored update record whether the update prompt shows at this start. Only a build newer than
/// this one is offered: a record that names the installed version, forced or not, shows nothing.
/// </summary>
public static class UpdateCheck
{
    public const string KeyVer = "update_ver", KeyStatus = "update_status", KeyDays = "update_day_cf";
    public const string KeyGameId = "update_gameid", KeyLink = "update_link";
    public const string KeyTitle = "update_title", KeyDes = "update_des";
    public const string KeyVerShown = "update_ver_show", KeyTimeShown = "update_memtime_show", KeyDayInstall = "update_day_install";
    public const string DefaultGameId = "com.zerlith.app";
    /// <summary>An optional prompt comes back at most once in this many seconds.</summary>
    public const long OptionalEverySeconds = 1800;

    /// <summary>True when the prompt was shown.</summary>
    public static bool Run(World world)
    {
        int ver = Prefs.GetInt(KeyVer, SDKManager.VersionCode);
        int status = Prefs.GetInt(KeyStatus, 0);
        string gameid = Prefs.GetString(KeyGameId, DefaultGameId), link = Prefs.GetString(KeyLink, "");
        var today = world.Time.Wall.GetLocalNow();
        int day = today.Year * 365 + today.DayOfYear;
        int installDay = Prefs.GetInt(KeyDayInstall, -1);
        if (installDay < 0) Prefs.SetInt(KeyDayInstall, installDay = day);
        if (ver <= SDKManager.VersionCode || day - installDay < Prefs.GetInt(KeyDays, 0)) return false;

        long now = GameHelper.CurrentTimeMilisReal() / 1000;
        bool show = status switch
        {
            0 => false,
            UpdateGameController.Optional => Prefs.GetInt(KeyVerShown, 0) < SDKManager.VersionCode
                || now - Prefs.GetInt(KeyTimeShown, 0) > OptionalEverySeconds,
            _ => true,
        };
        if (!show || gameid.Length <= 3 && link.Length < 11) return false;
        if (SDKManager.Instance is not { } sdk) return false;
        sdk.showUpdate(ver, status, gameid, link, Prefs.GetString(KeyTitle, ""), Prefs.GetString(KeyDes, ""));
        if (status == UpdateGameController.Optional)
        {
            Prefs.SetInt(KeyStatus, 0);
            Prefs.SetInt(KeyVerShown, SDKManager.VersionCode);
            Prefs.SetInt(KeyTimeShown, (int)now);
        }
        return true;
    }
}
