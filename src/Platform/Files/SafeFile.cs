using System.Runtime.InteropServices;
using System.Text;

namespace Zerlith.Platform.Files;

/// <summary>Every file of the data folder is replaced whole or not at all: written beside, flushed, renamed over.</summary>
public static partial class SafeFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = path + ".tmp";
        try
        {
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // A half-written temporary file would only hold space on a disk that is already short of it.
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
        FlushFolder(dir);
    }

    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Whether an exception says that a file or folder could not be reached, rather than a fault of the code.</summary>
    public static bool IsFileProblem(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;

    /// <summary>
    /// The rename lives in the folder's own entries: until they are flushed too, a power cut can bring back the
    /// previous version of the file. Best effort, as some file systems refuse to flush a folder.
    /// </summary>
    static void FlushFolder(string dir)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd = Open(dir, 0);
        if (fd < 0) return;
        Fsync(fd);
        Close(fd);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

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
