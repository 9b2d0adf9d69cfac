using System.Text.Json;

namespace Zerlith.Sdk.Services.EventLog;

/// <summary>An event record with named parameters and its one-line text form; the retry file keeps <see cref="ObjectLog"/> instead.</summary>
public sealed class LogOb
{
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public int idlog;
    public MyEventLog eventLog;
    public Dictionary<string, string> param = new();
    public string data = "";
    public int countTry;

    /// <summary>One line of JSON: no line break of a value can split it.</summary>
    public string ToLine() => JsonSerializer.Serialize(this, Fields);

    /// <summary>The record of a line, or null when the line is not one.</summary>
    public static LogOb? FromLine(string line)
    {
        try { return JsonSerializer.Deserialize<LogOb>(line, Fields); }
        catch (JsonException) { return null; }
    }
}
