/*
 * Passes the arguments to CommandLine.Run with DesktopApp.Run as the start callback, and its
 * result becomes the process exit code.
 */
using Zerlith.Desktop.Launch;

namespace Zerlith.Desktop;

/// <summary>The program zerlith.</summary>
public static class Program
{
    public static int Main(string[] args) => CommandLine.Run(args, DesktopApp.Run);
}
