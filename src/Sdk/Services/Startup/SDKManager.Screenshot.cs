using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Platform.Host;

namespace Zerlith.Sdk.Services.Startup;

/// <summary>A picture of the whole screen for whoever asks, taken once the current frame is drawn.</summary>
public sealed partial class SDKManager
{
    /// <summary>Hands <paramref name="cb"/> the picture of this frame; with no screen to read, it hears null a frame later.</summary>
    public void Screenshot(Action<SKImage?> cb)
    {
        if (World.Services.TryGet<ScreenCapture>() is { } capture)
        {
            capture.Request(cb);
            return;
        }
        World.Log.Info("mysdk: sdkmanager Screenshot: no screen to read");
        Invoke(() => cb(null), 0);
    }
}
