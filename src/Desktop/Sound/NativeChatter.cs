using System.Runtime.InteropServices;

namespace Zerlith.Desktop.Sound;

/// <summary>
/// Holds back what native sound libraries print straight to the terminal while a device is looked for. On a
/// machine without a sound card they print a dozen lines that read as a failure, though the game only plays on
/// in silence; what they said goes to the log instead.
/// </summary>
static partial class NativeChatter
{
    const int StandardError = 2;
    const int WriteOnly = 1, Create = 0x40, Truncate = 0x200;

    /// <returns>What was printed to the standard error while <paramref name="action"/> ran, trimmed.</returns>
    public static string Hush(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return "";
        }
        string file = Path.Combine(Path.GetTempPath(), "zerlith-sound-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".txt");
        int saved = Dup(StandardError);
        int sink = saved < 0 ? -1 : Open(file, WriteOnly | Create | Truncate, 0x180);
        if (sink < 0)
        {
            if (saved >= 0) Close(saved);
            action();
            return "";
        }
        Dup2(sink, StandardError);
        Close(sink);
        try
        {
            action();
        }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
        try
        {
            string said = File.ReadAllText(file).Trim();
            File.Delete(file);
            return said;
        }
        catch (IOException) { return ""; }
        catch (UnauthorizedAccessException) { return ""; }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
