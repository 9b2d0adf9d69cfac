using Zerlith.Engine;
using Zerlith.Platform.Files;

namespace Zerlith.Sdk.Services.EventLog;

/// <summary>
/// log.dat in the data folder: the events that wait to be sent, one line each, oldest first. It is replaced whole
/// off the main thread, the latest contents winning, and the last write is waited for when the world ends.
/// </summary>
sealed class RetryFile : IDisposable
{
    readonly string? path;
    readonly object gate = new();
    string? pending;
    bool flushing;
    Task writing = Task.CompletedTask;
    string? failure, told;

    public RetryFile()
    {
        path = World.Current.Services.TryGet<DataFolder>()?.EventLogRetry;
        // As a service of the world it is disposed with it, which waits for the last write to land.
        World.Current.Services.Add(this);
    }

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

    /// <summary>Replaces the file with the entries; a failure is logged at the next write (the same one once) and leaves the entries in memory.</summary>
    public void Write(IEnumerable<ObjectLog> entries)
    {
        if (path == null) return;
        var text = string.Concat(entries.Select(e => e.ToLine() + "\n"));
        lock (gate)
        {
            // A folder that stays unwritable is said once, not at every event.
            if (failure != null && failure != told) World.Current.Log.Warn("mysdk: ex=" + failure);
            told = failure ?? told;
            failure = null;
            pending = text;
            if (flushing) return;
            flushing = true;
            writing = Task.Run(Flush);
        }
    }

    void Flush()
    {
        while (true)
        {
            string text;
            lock (gate)
            {
                if (pending == null)
                {
                    flushing = false;
                    return;
                }
                text = pending;
                pending = null;
            }
            try { SafeFile.WriteText(path!, text); }
            catch (Exception e) when (SafeFile.IsFileProblem(e))
            {
                lock (gate) failure = e.Message;
            }
        }
    }

    public void Dispose()
    {
        Task last;
        lock (gate) last = writing;
        last.Wait(TimeSpan.FromSeconds(5));
    }
}
