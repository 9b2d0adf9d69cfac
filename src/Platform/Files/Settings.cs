using System.Text.Json;
using System.Text.Json.Nodes;
using Zerlith.Engine;

namespace Zerlith.Platform.Files;

/// <summary>
/// The shipped settings (hosts, keys, ids, the device, the stand-ins' behaviour), with settings.json of the data
/// folder laid over them member by member.
/// </summary>
public sealed class Settings
{
    readonly JsonObject root;

    public Settings(JsonObject? shipped = null) => root = shipped?.DeepClone().AsObject() ?? new JsonObject();

    /// <summary>Reads the overrides; a file that cannot be read, or that says one thing twice, is logged and ignored.</summary>
    public static Settings Load(JsonObject shipped, string overridePath, Log? log)
    {
        var s = new Settings(shipped);
        if (!File.Exists(overridePath)) return s;
        try
        {
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            if (JsonNode.Parse(File.ReadAllText(overridePath), documentOptions: strict) is JsonObject over) Merge(s.root, over);
            else log?.Warn("settings.json is not a JSON object; using the shipped settings");
        }
        catch (Exception e) when (e is JsonException || SafeFile.IsFileProblem(e))
        {
            log?.Warn($"settings.json could not be read ({e.Message}); using the shipped settings");
        }
        return s;
    }

    static void Merge(JsonObject into, JsonObject over)
    {
        foreach (var (key, value) in over)
        {
            if (value is JsonObject o && into[key] is JsonObject existing) Merge(existing, o);
            else into[key] = value?.DeepClone();
        }
    }

    /// <summary>The node at a dotted path ("device.memory_mb"), or none.</summary>
    public JsonNode? Node(string path)
    {
        JsonNode? n = root;
        foreach (var part in path.Split('.'))
        {
            if (n is not JsonObject o || !o.TryGetPropertyValue(part, out n)) return null;
        }
        return n;
    }

    public string? String(string path) => Node(path) is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;

    public int? Int(string path) => Node(path) is JsonValue v && v.TryGetValue<int>(out var i) ? i : null;

    public double? Number(string path) => Node(path) is JsonValue v ? AsNumber(v) : null;

    /// <summary>
    /// A number however it was made: read from a file it is a JSON element, built in code it keeps its own type,
    /// and an integer does not read as a double.
    /// </summary>
    public static double? AsNumber(JsonValue v) =>
        v.TryGetValue<double>(out var d) ? d : v.TryGetValue<int>(out var i) ? i : v.TryGetValue<long>(out var l) ? l : v.TryGetValue<float>(out var f) ? f : null;

    public bool? Bool(string path) => Node(path) is JsonValue v && v.TryGetValue<bool>(out var b) ? b : null;

    public JsonObject Root => root;
}
