using System.Text.Encodings.Web;
using System.Text.Json;
using Zerlith.Engine;
using Zerlith.Platform.Files;

namespace Zerlith.StandIns.Analytics;

/// <summary>
/// What the analytics and attribution services received, one JSON object a line in analytics.jsonl:
/// {"service":…,"event":…,"params":{…}}. Kept under a size, as the game's log is.
/// </summary>
public sealed class AnalyticsFile
{
    public const long MaxBytes = 1 << 20;
    public const int MaxLinesKept = 4096;

    static readonly JsonSerializerOptions LineShape = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly string? path;
    readonly Log log;
    readonly object gate = new();
    bool failing;

    /// <summary>Writes to <paramref name="path"/>; with none, lines are only kept in memory.</summary>
    public AnalyticsFile(string? path, Log log)
    {
        this.path = path;
        this.log = log;
    }

    /// <summary>The latest lines of this run, for tests; bounded like the file.</summary>
    public List<string> Lines { get; } = new();

    public void Append(string service, string @event, IEnumerable<KeyValuePair<string, object?>> parameters)
    {
        var line = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["service"] = service,
            ["event"] = @event,
            ["params"] = parameters.ToDictionary(p => p.Key, p => p.Value),
        }, LineShape);
        // The SDKs may be called from their own threads.
        lock (gate)
        {
            if (Lines.Count == MaxLinesKept) Lines.RemoveRange(0, MaxLinesKept / 2);
            Lines.Add(line);
            if (path == null) return;
            try
            {
                SafeFile.AppendBounded(path, line, MaxBytes);
                failing = false;
            }
            catch (Exception e) when (SafeFile.IsFileProblem(e))
            {
                if (!failing) log.Warn("analytics.jsonl could not be written: " + e.Message);
                failing = true;
            }
        }
    }
}
