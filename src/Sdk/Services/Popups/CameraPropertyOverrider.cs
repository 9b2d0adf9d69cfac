using SkiaSharp;
using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Popups;

/// <summary>Fits a camera's view to the safe area of the screen, or to all of it; nothing in the game asks it to.</summary>
public sealed class CameraPropertyOverrider : Component
{
    public bool isSafeAreaCamera;
    public bool useFullSize;
    public Camera? myCamera;

    /// <summary>The view as fractions of the screen (left, bottom, width, height), as the last update set it.</summary>
    public SKRect Viewport { get; private set; } = new(0, 0, 1, 1);

    public void UpdateCameraProperty()
    {
        if (!isSafeAreaCamera || useFullSize)
        {
            Viewport = new SKRect(0, 0, 1, 1);
            return;
        }
        var ui = World.System<UICanvas>();
        var size = ui.ScreenSize;
        var inset = ui.SafeInsets;
        if (size.X <= 0 || size.Y <= 0) return;
        Viewport = SKRect.Create(inset.X / size.X, inset.Y / size.Y, (size.X - inset.X - inset.Z) / size.X, (size.Y - inset.Y - inset.W) / size.Y);
    }
}
