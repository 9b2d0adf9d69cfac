using System.Numerics;
using SkiaSharp;
using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Popups;

/// <summary>Ends a canvas below the screen's notch: its box reaches only up to the top of the safe area.</summary>
public sealed class CanvasPropertyOverrider : Component
{
    /// <summary>The height of the phone's navigation bar; nothing on this platform measures it, so it stays 0.</summary>
    public static float navigationBarHeight;

    public bool isSafeCanvas = true;

    public SKRect offset => new(0, 0, 0, navigationBarHeight);

    protected override void OnStart()
    {
        if (!isSafeCanvas || GetComponent<RectTransform>() is not { } rect) return;
        var ui = World.System<UICanvas>();
        float height = ui.ScreenSize.Y;
        float safeTop = height - ui.SafeInsets.W;
        rect.AnchorMax = new Vector2(1, height > 0 ? safeTop / height : 1);
    }
}
