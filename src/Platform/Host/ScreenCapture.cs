using SkiaSharp;

namespace Zerlith.Platform.Host;

/// <summary>
/// Pictures of the whole screen on request: the window's renderer hands each waiting request the picture of the
/// frame that it has just drawn. A run without a screen installs none.
/// </summary>
public sealed class ScreenCapture
{
    readonly List<Action<SKImage?>> waiting = new();

    /// <summary>Asks for the picture of the next frame drawn.</summary>
    public void Request(Action<SKImage?> done) => waiting.Add(done);

    public bool Wanted => waiting.Count > 0;

    /// <summary>Called once a frame is drawn: reads it once for every request waiting.</summary>
    public void Deliver(Func<SKImage?> read)
    {
        if (waiting.Count == 0) return;
        var image = read();
        var done = waiting.ToArray();
        waiting.Clear();
        foreach (var d in done) d(image);
    }
}
