using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Desktop.Window;

/// <summary>
/// The 9:16 game screen fitted inside a window of any shape, with bars on the long sides, and the mapping of window
/// pixels to the game's 1080 x 1920 pixels (y up).
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, int X, int Y, int Width, int Height)
{
    public const float Aspect = Pointer.Width / Pointer.Height;

    /// <summary>The largest 9:16 viewport that fits the window, centred. X and Y count from the top left.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width = windowWidth, height = (int)MathF.Round(windowWidth / Aspect);
        if (height > windowHeight) { height = windowHeight; width = Math.Max(1, (int)MathF.Round(windowHeight * Aspect)); }
        return new(windowWidth, windowHeight, (windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Game pixels per window pixel.</summary>
    public float Scale => Pointer.Width / Width;

    /// <summary>Where a window pixel (top-left origin) lies on the game screen; outside it (on a bar) is clamped to its edge.</summary>
    public (Vector2 Position, bool OnScreen) ToGame(float windowX, float windowY)
    {
        float gx = (windowX - X) * Pointer.Width / Width;
        float gyDown = (windowY - Y) * Pointer.Height / Height;
        bool on = gx >= 0 && gx <= Pointer.Width && gyDown >= 0 && gyDown <= Pointer.Height;
        gx = Math.Clamp(gx, 0, Pointer.Width);
        gyDown = Math.Clamp(gyDown, 0, Pointer.Height);
        return (new Vector2(gx, Pointer.Height - gyDown), on);
    }

    /// <summary>The viewport in OpenGL's bottom-left origin.</summary>
    public int GlY => WindowHeight - Y - Height;
}
