using System.Text.Json;
using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Platform.Files;

namespace Zerlith.StandIns.RemoteConfig;

/// <summary>
/// Reads remote-config.json: one JSON object whose members are the configuration's keys. A member's value is its
/// text, or any other JSON value standing for its own text; null stands for no value.
/// </summary>
public static class RemoteConfigFile
{
    /// <summary>The file's values; the shipped configuration when there is no file, or, with one logged line, when it cannot be read.</summary>
    public static Dictionary<string, string> Load(string? path, Log log)
    {
        if (path == null || !File.Exists(path)) return Shipped();
        try
        {
            return Values(File.ReadAllText(path));
        }
        catch (Exception e) when (e is JsonException or FormatException || SafeFile.IsFileProblem(e))
        {
            log.Warn($"remote-config.json could not be read ({e.Message}); using the shipped remote configuration");
            return Shipped();
        }
    }

    public static Dictionary<string, string> Shipped() => Values(ShippedRemoteConfig.Json);

    /// <summary>The values of one JSON object's text; throws when the text is not one well-formed object.</summary>
    public static Dictionary<string, string> Values(string json)
    {
        var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
        if (JsonNode.Parse(json, documentOptions: strict) is not JsonObject root) throw new FormatException("it is not a JSON object");
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, node) in root)
        {
            if (node == null) continue;
            values[key] = node is JsonValue v && v.TryGetValue<string>(out var text) ? text : node.ToJsonString();
        }
        return values;
    }
}
