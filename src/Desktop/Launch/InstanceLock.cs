namespace Zerlith.Desktop.Launch;

/// <summary>Keeps a second copy of the program off a data folder that one is already using.</summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "zerlith.lock";
    readonly FileStream stream;

    InstanceLock(FileStream stream) => this.stream = stream;

    /// <summary>Takes the folder's lock, or answers null when another running copy holds it.</summary>
    public static InstanceLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            // An exclusive share is an OS lock held by the open file: it goes away with the process, however it ends.
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            stream.Write(pid);
            stream.Flush();
            return new InstanceLock(stream);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
