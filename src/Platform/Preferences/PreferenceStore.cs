using Zerlith.Engine;

namespace Zerlith.Platform;

/// <summary>
/// The key-value preference store. A write is readable at once; all of one frame's writes reach prefs.json
/// together at the frame's end, written off the main thread by flush and rename. A store that loads well
/// becomes the last good copy beside it; a torn or unreadable file falls back to that copy.
/// </summary>
public sealed class PreferenceStore : IFrameSystem, IDisposable
{
    readonly Dictionary<string, PrefValue> values;
    readonly string? path;
    readonly Log? log;
    readonly object gate = new();
    Task writer = Task.CompletedTask;
    bool dirty;
    long generation, written;

    /// <summary>A store kept only in memory (tests of the rules that need no disk).</summary>
    public PreferenceStore() => values = new(StringComparer.Ordinal);

    public PreferenceStore(string path, Log? log = null)
    {
        this.path = path;
        this.log = log;
        values = Load(path, log);
    }

    public string? FilePath => path;
    public string? LastGoodPath => path == null ? null : LastGood(path);
    static string LastGood(string path) => path + ".good";

    public FramePhase Phase => FramePhase.EndOfFrame;

    static Dictionary<string, PrefValue> Load(string path, Log? log)
    {
        string good = LastGood(path);
        if (File.Exists(path))
        {
            try
            {
                var bytes = File.ReadAllBytes(path);
                var loaded = PrefsFormat.Read(bytes);
                SafeFile.Write(good, bytes);
                return loaded;
            }
            catch (Exception e) when (e is FormatException or IOException)
            {
                try
                {
                    var fallback = File.Exists(good) ? PrefsFormat.Read(File.ReadAllBytes(good)) : new(StringComparer.Ordinal);
                    log?.Warn($"prefs.json could not be read ({e.Message}); restored {fallback.Count} values from the last good copy");
                    return fallback;
                }
                catch (Exception e2) when (e2 is FormatException or IOException)
                {
                    log?.Warn($"prefs.json and its last good copy could not be read ({e.Message}); starting empty");
                }
            }
        }
        else if (File.Exists(good))
        {
            try
            {
                var fallback = PrefsFormat.Read(File.ReadAllBytes(good));
                log?.Warn($"prefs.json is missing; restored {fallback.Count} values from the last good copy");
                return fallback;
            }
            catch (Exception e) when (e is FormatException or IOException)
            {
                log?.Warn($"the last good copy of prefs.json could not be read ({e.Message}); starting empty");
            }
        }
        return new(StringComparer.Ordinal);
    }

    public bool HasKey(string key) { lock (gate) return values.ContainsKey(key); }

    public int GetInt(string key, int fallback = 0)
    {
        lock (gate) return values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : fallback;
    }

    public float GetFloat(string key, float fallback = 0)
    {
        lock (gate) return values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : fallback;
    }

    public string GetString(string key, string fallback = "")
    {
        lock (gate) return values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.String! : fallback;
    }

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));
    public void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        lock (gate) { if (values.Remove(key)) MarkDirty(); }
    }

    public void DeleteAll()
    {
        lock (gate) { values.Clear(); MarkDirty(); }
    }

    public IReadOnlyDictionary<string, PrefValue> Snapshot() { lock (gate) return new Dictionary<string, PrefValue>(values); }

    void Set(string key, PrefValue v)
    {
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old == v) return;
            values[key] = v;
            MarkDirty();
        }
    }

    void MarkDirty()
    {
        dirty = true;
        generation++;
    }

    /// <summary>At the end of each frame, hands the frame's writes to the writer.</summary>
    public void Step(World world) => Save();

    /// <summary>Starts writing what changed, off the calling thread.</summary>
    public void Save()
    {
        if (path == null) return;
        byte[] bytes;
        long gen;
        lock (gate)
        {
            if (!dirty) return;
            dirty = false;
            bytes = PrefsFormat.Write(values);
            gen = generation;
        }
        var previous = writer;
        writer = Task.Run(async () =>
        {
            await previous.ConfigureAwait(false);
            try
            {
                SafeFile.Write(path, bytes);
                lock (gate) written = Math.Max(written, gen);
            }
            catch (Exception e)
            {
                log?.Error($"prefs.json could not be written: {e.Message}");
                lock (gate) dirty = true;
            }
        });
    }

    /// <summary>Writes everything now and waits until it is on disk.</summary>
    public void Flush()
    {
        Save();
        writer.Wait();
    }

    public bool OnDisk { get { lock (gate) return !dirty && written == generation; } }

    public void Dispose() => Flush();
}
