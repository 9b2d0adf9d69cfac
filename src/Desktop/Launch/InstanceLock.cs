namespace Zerlith.Desktop.Launch;

/// <summary>Keeps a second copy of the program off a data folder that one is already using.</summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "zerlith.lock";
    readonly FileStream? stream;

    InstanceLock(FileStream? stream) => this.stream = stream;

    /// <summary>
    /// False where the lock file could not be made at all (a read-only folder, a full disk): no copy can write
    /// there either, so the store's own line says what matters and the game plays on.
    /// </summary>
    public bool Guards => stream != null;

    /// <summary>
    /// Makes the folder and takes its lock. Answers null, with the reason in one line, when another running copy
    /// holds the lock or the folder cannot be made.
    /// </summary>
    public static InstanceLock? TryTake(string folder, out string? refusal)
    {
        refusal = null;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = $"the data folder {folder} could not be made ({e.Message})";
            return null;
        }

        FileStream stream;
        try
        {
            // An exclusive share is an OS lock held by the open file: it goes away with the process, however it ends.
            // Unbuffered, so that a number that did not fit on a full disk is not tried again, and thrown, on closing.
            stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException e) when (HeldByAnother(e))
        {
            refusal = $"another Zerlith is already running on the data folder {folder}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new InstanceLock(null);
        }

        try
        {
            // The number of the holder is only for a person who looks; the lock holds without it.
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        }
        catch (IOException) { }
        return new InstanceLock(stream);
    }

    /// <summary>The share is refused with EWOULDBLOCK where the OS emulates it by a file lock, and as a sharing violation on Windows.</summary>
    static bool HeldByAnother(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose() => stream?.Dispose();
}
