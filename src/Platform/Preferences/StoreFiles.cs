using Zerlith.Platform.Files;

namespace Zerlith.Platform.Preferences;

/// <summary>The preference store's way to the disk; a test may stand in a disk that fails.</summary>
public class StoreFiles
{
    public static readonly StoreFiles Disk = new();

    public virtual bool IsFile(string path) => File.Exists(path);
    public virtual bool IsFolder(string path) => Directory.Exists(path);
    public virtual byte[] Read(string path) => File.ReadAllBytes(path);
    public virtual void Write(string path, byte[] bytes) => SafeFile.Write(path, bytes);
}
