using System.Diagnostics;

namespace Zerlith.Desktop.Links;

/// <summary>
/// Opens a checked web address in the system's browser. The address goes to the system's opener as one
/// argument of its own, never through a shell, so nothing in it is read as a command.
/// </summary>
public static class SystemBrowser
{
    static string Opener => OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";

    public static void Open(Uri address)
    {
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        using var process = Process.Start(start);
    }
}
