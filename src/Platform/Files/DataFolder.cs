namespace Zerlith.Platform;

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

    /// <summary>The user's application-data folder for the game.</summary>
    public static string DefaultPath()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root))
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "zerlith");
    }
}
