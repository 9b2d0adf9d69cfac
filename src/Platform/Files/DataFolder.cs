namespace Zerlith.Platform.Files;

/// <summary>The application's persistent data folder and the files the system keeps in it.</summary>
public sealed class DataFolder
{
    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Prefs => File("prefs.json");
    public string Settings => File("settings.json");
    public string RemoteConfig => File("remote-config.json");
    public string Analytics => File("analytics.jsonl");
    public string GameLog => File("game.log");
    public string EventLogRetry => File("log.dat");
    public string Caches => File("caches");

    /// <summary>
    /// Why a path can never hold the data folder (it is empty, a file, or lies below a file), or null when it can.
    /// A folder that is only not there yet, or not ours to write, is a matter for the start, not for the command line.
    /// </summary>
    public static string? Unusable(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "an empty path names no folder";
        string full;
        try { full = System.IO.Path.GetFullPath(path); }
        catch (ArgumentException) { return "that is not a path"; }
        if (System.IO.File.Exists(full)) return "that is a file, not a folder";
        for (var up = System.IO.Path.GetDirectoryName(full); up != null; up = System.IO.Path.GetDirectoryName(up))
        {
            if (System.IO.File.Exists(up)) return $"{up} is a file, so no folder can be made below it";
            if (Directory.Exists(up)) break;
        }
        return null;
    }

    /// <summary>The user's application-data folder for the game.</summary>
    public static string DefaultPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "zerlith");
    }
}
