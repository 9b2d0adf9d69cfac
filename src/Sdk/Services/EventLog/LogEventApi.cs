using Zerlith.Engine;
using Zerlith.Platform.Preferences;

namespace Zerlith.Sdk.Services.EventLog;

/// <summary>The kind of ad show that the server event log records.</summary>
public enum AdsTypeLog { Interstitial = 0, Reward = 1 }

/// <summary>
/// The server event log. Events are sent only while the stored switch "mem_flag_log" is 1; with it off, as
/// shipped, every call returns at once.
/// </summary>
public sealed class LogEventApi
{
    public const string KeyFlagLog = "mem_flag_log";

    public static LogEventApi Instance() => PerWorld<LogEventApi>.Made(static () => new LogEventApi());

    static bool Enabled => Prefs.GetInt(KeyFlagLog, 0) == 1;

    /// <summary>Sends one event to the server log; with the log switched off nothing is sent or kept.</summary>
    public void LogEvent(MyEventLog eventLog, string jsonData, bool isFoceLog)
    {
        if (!Enabled) return;
        World.Current.Log.Info($"mysdk: event log has no endpoint configured; {eventLog} not sent");
    }

    /// <summary>Records one full-screen ad show and its placement.</summary>
    public void LogAds(AdsTypeLog typeLog, string where)
    {
        if (!Enabled) return;
        World.Current.Log.Info("mysdk: event log has no endpoint configured; logAd not sent");
    }

    /// <summary>The login event, with the device's country.</summary>
    public void logLogin() { }

    /// <summary>Resends the oldest waiting event.</summary>
    public void pushMemLog() { }

    public void logResource(int lv, string flowtype, string itemtype, int itemid, string currency, int amount, int vaB, int vaA, string des)
    {
        if (!Enabled) return;
        World.Current.Log.Info("mysdk: event log has no endpoint configured; logResource not sent");
    }
}
