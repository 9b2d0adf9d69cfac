using Zerlith.Engine;

namespace Zerlith.Platform.Host;

/// <summary>
/// The application's life on the phone as the system reports it: going to the background and coming back, and
/// the warning that memory runs low. The desktop reports a minimised window as the background.
/// </summary>
public sealed class AppLifecycle
{
    public static AppLifecycle? Of(World world) => world.Services.TryGet<AppLifecycle>();

    /// <summary>Whether the application is in the background now.</summary>
    public bool InBackground { get; private set; }

    public event Action? WentToBackground;
    public event Action? CameToForeground;
    public event Action? LowMemory;

    /// <summary>The application left the screen; a second report without a return changes nothing.</summary>
    public void EnterBackground()
    {
        if (InBackground) return;
        InBackground = true;
        WentToBackground?.Invoke();
    }

    /// <summary>The application is back on the screen; only a return from the background counts.</summary>
    public void EnterForeground()
    {
        if (!InBackground) return;
        InBackground = false;
        CameToForeground?.Invoke();
    }

    public void WarnLowMemory() => LowMemory?.Invoke();
}
