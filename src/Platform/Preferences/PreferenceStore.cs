using Zerlith.Engine;
using Zerlith.Platform.Files;

namespace Zerlith.Platform.Preferences;

/// <summary>
/// The key-value preference store. A write is readable at once; all of one frame's writes reach prefs.json
/// together at the frame's end, written off the main thread by flush and rename. A store that loads well
/// becomes the last good copy beside it; a torn or unreadable file falls back to that copy. A store that cannot
/// be written plays on from memory, says so once, and tries again after a growing pause.
/// </summary>
public sealed class PreferenceStore : IFrameSystem, IDisposable
{
    /// <summary>The pause before the first retry of a failed write, in frames; it doubles up to the longest.</summary>
    public const int FirstRetryFrames = 30, LongestRetryFrames = 600;

    readonly Dictionary<string, PrefValue> values;
    readonly string? path;
    readonly Log? log;
    readonly StoreFiles files = StoreFiles.Disk;
    readonly object gate = new();
    readonly HashSet<string> mistyped = new(StringComparer.Ordinal);
    Task writer = Task.CompletedTask;
    bool dirty;
    long generation, written;
    long frame, retryAt;
    int retryPause = FirstRetryFrames;
    // Failing: the last write did not reach the disk. Told: the person has heard why, so a failure is not said twice.
    bool failing, told;
    readonly List<(LogLevel Level, string Line)> owed = new();

    /// <summary>A store kept only in memory (tests of the rules that need no disk).</summary>
    public PreferenceStore() => values = new(StringComparer.Ordinal);

    public PreferenceStore(string path, Log? log = null, StoreFiles? files = null)
    {
        this.path = path;
        this.log = log;
        if (files != null) this.files = files;
        values = Load();
    }

    public string? FilePath => path;
    public string? LastGoodPath => path == null ? null : LastGood(path);
    static string LastGood(string path) => path + ".good";

    public FramePhase Phase => FramePhase.EndOfFrame;

    /// <summary>Whether the last write failed, so that what is in memory is newer than the disk.</summary>
    public bool Failing { get { lock (gate) return failing; } }

    Dictionary<string, PrefValue> Load()
    {
        string file = path!, good = LastGood(file);
        string problem;
        bool blocked = false;
        if (files.IsFolder(file))
        {
            problem = "is a folder where the file should be";
            blocked = true;
        }
        else if (!files.IsFile(file))
        {
            if (!files.IsFile(good)) return new(StringComparer.Ordinal);
            problem = "is missing";
        }
        else
        {
            byte[]? bytes = null;
            try
            {
                bytes = files.Read(file);
                var loaded = PrefsFormat.Read(bytes);
                // Keeping the copy is a second step: whatever befalls it, what was read stands.
                KeepGoodCopy(bytes);
                return loaded;
            }
            catch (Exception e) when (e is FormatException || SafeFile.IsFileProblem(e))
            {
                problem = bytes == null ? $"could not be read ({e.Message})" : $"does not read as the store ({e.Message}){SetAside(bytes)}";
            }
        }

        string tail = blocked ? "; progress stays in memory until it can be written" : "";
        if (blocked) failing = told = true;
        if (!files.IsFile(good))
        {
            log?.Warn($"prefs.json {problem}, and there is no last good copy; starting afresh{tail}");
            return new(StringComparer.Ordinal);
        }
        try
        {
            var fallback = PrefsFormat.Read(files.Read(good));
            log?.Warn($"prefs.json {problem}; restored {fallback.Count} values from the last good copy{tail}");
            // The copy stays as it is: it is still the last store that read well.
            if (!blocked) dirty = true;
            return fallback;
        }
        catch (Exception e) when (e is FormatException || SafeFile.IsFileProblem(e))
        {
            log?.Warn($"prefs.json {problem}, and its last good copy could not be read either ({e.Message}); starting afresh{tail}");
            return new(StringComparer.Ordinal);
        }
    }

    /// <summary>
    /// A file that does not read is kept beside the store before the next write replaces it, so that what it still
    /// holds can be looked at by hand.
    /// </summary>
    string SetAside(byte[] bytes)
    {
        string aside = Damaged(path!);
        try
        {
            files.Write(aside, bytes);
            return $"; it is kept as {Path.GetFileName(aside)}";
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            return "";
        }
    }

    static string Damaged(string path) => path + ".damaged";

    void KeepGoodCopy(byte[] bytes)
    {
        string file = path!;
        try
        {
            files.Write(LastGood(file), bytes);
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e))
        {
            // When prefs.json cannot be written either, the folder is what fails, and that is the one thing to say.
            try
            {
                files.Write(file, bytes);
                log?.Warn($"the last good copy of prefs.json could not be kept ({e.Message}); playing on without it");
            }
            catch (Exception w) when (SafeFile.IsFileProblem(w))
            {
                log?.Error($"the data folder cannot be written ({w.Message}); playing on from memory and trying again now and then");
                failing = told = true;
            }
        }
    }

    public bool HasKey(string key) { lock (gate) return values.ContainsKey(key); }

    public int GetInt(string key, int fallback = 0) => Get(key, PrefKind.Int, fallback, v => v.Int, "a whole number");

    public float GetFloat(string key, float fallback = 0) => Get(key, PrefKind.Float, fallback, v => v.Float, "a number with a point");

    public string GetString(string key, string fallback = "") => Get(key, PrefKind.String, fallback, v => v.String!, "a text");

    T Get<T>(string key, PrefKind kind, T fallback, Func<PrefValue, T> read, string wanted)
    {
        PrefValue v;
        lock (gate)
        {
            if (!values.TryGetValue(key, out v)) return fallback;
            if (v.Kind == kind) return read(v);
        }
        Mistyped(key, v, wanted);
        return fallback;
    }

    /// <summary>A value stored as another kind than it is read as reads as the default, said once a key.</summary>
    void Mistyped(string key, PrefValue stored, string wanted)
    {
        lock (gate) { if (!mistyped.Add(key)) return; }
        string has = stored.Kind switch
        {
            PrefKind.Int => $"the whole number {stored.Int.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
            PrefKind.Float => $"the number {PrefsFormat.FloatText(stored.Float)}",
            _ => $"the text \"{stored.String}\"",
        };
        // The caller's default may be a marker of absence rather than a value, so the line names none.
        log?.Warn($"The saved \"{key}\" holds {has} where {wanted} is kept; it reads as if nothing were saved.");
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
            mistyped.Remove(key);
            MarkDirty();
        }
    }

    void MarkDirty()
    {
        dirty = true;
        generation++;
    }

    /// <summary>At the end of each frame, hands the frame's writes to the writer, unless a failed write waits out its pause.</summary>
    public void Step(World world)
    {
        bool due;
        lock (gate)
        {
            frame++;
            due = !failing || frame >= retryAt;
        }
        Tell();
        if (due) Save();
    }

    /// <summary>
    /// Starts writing what changed, off the calling thread. While a write is under way the changes wait for the
    /// next frame and go together, so that a slow or failing disk never gathers a queue of writes.
    /// </summary>
    public void Save()
    {
        if (path == null || !writer.IsCompleted) return;
        byte[] bytes;
        long gen;
        lock (gate)
        {
            if (!dirty) return;
            dirty = false;
            bytes = PrefsFormat.Write(values);
            gen = generation;
        }
        writer = Write(path, bytes, gen);
    }

    // Apart from Save, so that its closure is made only for a write and not for each frame's look at the store.
    Task Write(string path, byte[] bytes, long gen) =>
        Task.Run(() =>
        {
            try
            {
                files.Write(path, bytes);
                lock (gate)
                {
                    written = Math.Max(written, gen);
                    if (failing) Owe(LogLevel.Info, "prefs.json is written again; nothing kept in memory meanwhile was lost");
                    failing = told = false;
                    retryPause = FirstRetryFrames;
                }
            }
            catch (Exception e)
            {
                lock (gate)
                {
                    dirty = true;
                    if (!told) Owe(LogLevel.Error, $"prefs.json could not be written ({e.Message}); playing on from memory and trying again now and then");
                    failing = told = true;
                    retryAt = frame + retryPause;
                    retryPause = Math.Min(retryPause * 2, LongestRetryFrames);
                }
            }
        });

    /// <summary>The writer's news is logged on the thread that steps the world, as every other line is.</summary>
    void Owe(LogLevel level, string line) => owed.Add((level, line));

    void Tell()
    {
        (LogLevel Level, string Line)[] lines;
        lock (gate)
        {
            if (owed.Count == 0) return;
            lines = owed.ToArray();
            owed.Clear();
        }
        foreach (var (level, line) in lines) log?.Write(level, line);
    }

    /// <summary>Writes everything now and waits until it is on disk, or has failed to get there.</summary>
    public void Flush()
    {
        writer.Wait();
        Save();
        writer.Wait();
        Tell();
    }

    /// <summary>Waits for the write under way, if any, to land or fail, without starting another.</summary>
    public void Settle()
    {
        writer.Wait();
        Tell();
    }

    public bool OnDisk { get { lock (gate) return !dirty && written == generation; } }

    public void Dispose() => Flush();
}
