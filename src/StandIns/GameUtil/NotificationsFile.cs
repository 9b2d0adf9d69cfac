using System.Text.Json;
using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Platform.Files;

namespace Zerlith.StandIns.GameUtil;

/// <summary>
/// Where the plug-in keeps the local notifications between runs, in a form a person can read: notifications.json
/// in the data folder, with the environment of the last start and the schedule last handed over.
/// </summary>
sealed class NotificationsFile
{
    public const string FileName = "notifications.json";

    readonly string? path;
    readonly Log log;
    readonly object gate = new();
    JsonObject root;

    public NotificationsFile(DataFolder? data, Log log)
    {
        this.log = log;
        path = data?.File(FileName);
        root = Read();
    }

    JsonObject Read()
    {
        if (path == null || !File.Exists(path)) return new JsonObject();
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path)) is JsonObject o) return o;
        }
        catch (Exception e) when (e is JsonException || SafeFile.IsFileProblem(e)) { }
        log.Warn($"{FileName} could not be read; the plug-in starts with no notifications");
        return new JsonObject();
    }

    public void SetEnvironment(string activity, string icon) =>
        Change(r => r["environment"] = new JsonObject { ["activity"] = activity, ["icon"] = icon });

    /// <summary>The whole schedule is replaced; a text that is not JSON is kept as it came.</summary>
    public void SetSchedule(string data)
    {
        JsonNode? schedule;
        try { schedule = JsonNode.Parse(data); }
        catch (JsonException) { schedule = JsonValue.Create(data); }
        Change(r => r["schedule"] = schedule);
    }

    public JsonObject Snapshot()
    {
        lock (gate) return root.DeepClone().AsObject();
    }

    bool toldUnwritable;

    void Change(Action<JsonObject> change)
    {
        string text;
        lock (gate)
        {
            change(root);
            text = root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        }
        if (path == null) return;
        try { SafeFile.WriteText(path, text); }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            // What the plug-in keeps stays in memory; an unwritable folder is said once.
            if (!toldUnwritable) log.Warn($"{FileName} could not be written: {e.Message}");
            toldUnwritable = true;
        }
    }
}
