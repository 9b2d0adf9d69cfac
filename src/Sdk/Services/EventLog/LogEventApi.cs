using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Zerlith.Engine;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.GameUtil;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Sdk.Services.EventLog;

/// <summary>
/// The server event log: small JSON documents posted to the event-log endpoint, sent only while the stored switch
/// "mem_flag_log" is 1. An event that is not accepted waits in log.dat and is sent again later, one at a time.
/// </summary>
public sealed partial class LogEventApi
{
    public const string KeyFlagLog = "mem_flag_log";
    public const string KeyCountAds = "gameResCountAds";

    static readonly JsonWriterOptions BodyShape = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public readonly string platform = "ANDROID";

    /// <summary>Events waiting to be resent, oldest first; log.dat holds them and the events still in flight.</summary>
    public readonly List<ObjectLog> listQueueLog = new();

    readonly RetryFile file = new();

    LogEventApi() { }

    public static LogEventApi Instance() => PerWorld<LogEventApi>.Made(static () =>
    {
        var api = new LogEventApi();
        api.readLog();
        return api;
    });

    /// <summary>The login event, with the device's country.</summary>
    public void logLogin() => LogEvent(MyEventLog.login, Body(j => j.WriteString("country", GameHelper.Instance?.countryCode ?? "")), false);

    public void logLevel(int lv, string gameMode, TypeDif typeDif, LevelPassStatus passLevelStatus, int dua, string where) =>
        LogEvent(MyEventLog.logLevel, Body(j =>
        {
            j.WriteNumber("level", lv);
            j.WriteString("mode", gameMode);
            j.WriteString("levelDifficulty", typeDif.ToString());
            // The server reads the duration as a text.
            j.WriteString("duration", dua.ToString(System.Globalization.CultureInfo.InvariantCulture));
            j.WriteString("passLevelStatus", passLevelStatus.ToString());
            j.WriteString("where", where);
        }), false);

    public void logResource(int lv, string flowtype, string itemtype, int itemid, string currency, int amount, int vaB, int vaA, string des) =>
        LogEvent(MyEventLog.logResource, Body(j =>
        {
            j.WriteNumber("level", lv);
            j.WriteString("flowType", flowtype);
            j.WriteString("itemType", itemtype);
            j.WriteNumber("itemId", itemid);
            j.WriteString("currency", currency);
            j.WriteNumber("amount", amount);
            j.WriteNumber("valueBefore", vaB);
            j.WriteNumber("valueAfter", vaA);
            j.WriteString("dictionaryDetail", des);
        }), false);

    public void logSessionMode(int lv, string mode, long startTime, long endTime, long duration) =>
        LogEvent(MyEventLog.logSessionMode, Body(j =>
        {
            j.WriteNumber("level", lv);
            j.WriteString("mode", mode);
            j.WriteNumber("startTime", startTime);
            j.WriteNumber("endTime", endTime);
            j.WriteNumber("duration", duration);
        }), false);

    /// <summary>Records one full-screen ad show and its placement; the count of shows rises whether or not it is sent.</summary>
    public void LogAds(AdsTypeLog typeLog, string where)
    {
        int count = Prefs.GetInt(KeyCountAds, 1);
        LogEvent(MyEventLog.logAd, Body(j =>
        {
            j.WriteNumber("level", GameRes.LevelCommon());
            j.WriteString("typeAd", typeLog.ToString());
            j.WriteString("where", where);
            j.WriteNumber("count", count);
        }), false);
        Prefs.SetInt(KeyCountAds, count + 1);
    }

    /// <summary>A JSON object of the members that <paramref name="write"/> writes: texts escaped, numbers in decimal.</summary>
    static string Body(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, BodyShape))
        {
            json.WriteStartObject();
            write(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Loads the waiting events of log.dat; an expired one is dropped, an unreadable line skipped.</summary>
    void readLog()
    {
        listQueueLog.Clear();
        long now = GameHelper.CurrentTimeMilisReal();
        int unreadable = 0;
        foreach (var line in file.Read())
        {
            if (line.Length == 0) continue;
            var entry = ObjectLog.FromLine(line);
            if (entry == null || !Platform.Http.HttpService.IsWebAddress(entry.url)) { unreadable++; continue; }
            if (entry.tryCount >= ExpiredTries && now - entry.logId > ExpiredAgeMs) continue;
            listQueueLog.Add(entry);
        }
        if (unreadable > 0) World.Current.Log.Warn($"mysdk: ex=log.dat has {unreadable} unreadable line(s); they are skipped");
    }

    /// <summary>A waiting event tried this often and older than three days is given up at the next start.</summary>
    const int ExpiredTries = 4;
    const long ExpiredAgeMs = 259_200_000;
}
