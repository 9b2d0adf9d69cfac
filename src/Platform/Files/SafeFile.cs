using System.Text;

namespace Zerlith.Platform;

/// <summary>Every file of the data folder is replaced whole or not at all: written beside, flushed, renamed over.</summary>
public static class SafeFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = path + ".tmp";
        using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            f.Write(bytes);
            f.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Appends a line, keeping the file under a size by dropping its older half when it grows past it.</summary>
    public static void AppendBounded(string path, string line, long maxBytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var info = new FileInfo(path);
        if (info.Exists && info.Length + line.Length + 1 > maxBytes)
        {
            var text = File.ReadAllText(path);
            int cut = text.IndexOf('\n', text.Length / 2);
            WriteText(path, cut < 0 ? "" : text[(cut + 1)..]);
        }
        using var f = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        f.Write(bytes);
    }
}
