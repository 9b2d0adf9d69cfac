using Zerlith.Engine;
using Zerlith.Platform.Files;

namespace Zerlith.Sdk.Services.EventLog;

/// <summary>log.dat in the data folder: the events that wait to be sent, one line each, oldest first.</summary>
sealed class RetryFile
{
    readonly string? path = World.Current.Services.TryGet<DataFolder>()?.EventLogRetry;

    /// <summary>The file's lines, or none when there is no file or it cannot be read (one logged line).</summary>
    public string[] Read()
    {
        if (path == null || !File.Exists(path)) return [];
        try { return File.ReadAllLines(path); }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            World.Current.Log.Warn("mysdk: ex=" + e.Message);
            return [];
        }
    }

    /// <summary>Replaces the file with the entries, whole or not at all; a failure leaves the entries in memory.</summary>
    public void Write(IEnumerable<ObjectLog> entries)
    {
        if (path == null) return;
        try { SafeFile.WriteText(path, string.Concat(entries.Select(e => e.ToLine() + "\n"))); }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            World.Current.Log.Warn("mysdk: ex=" + e.Message);
        }
    }
}
