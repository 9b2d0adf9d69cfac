using SkiaSharp;

namespace Zerlith.Engine;

/// <summary>The 1080 x 1920 UI canvas: it draws every visible element and routes the finger to them.</summary>
public sealed class UICanvas : IFrameSystem
{
    public const float Width = 1080, Height = 1920;
    public FramePhase Phase => FramePhase.Pointer;
    public void Step(World world) { }

    /// <summary>Draws the UI onto a canvas already scaled to 1080 x 1920 with y down.</summary>
    public void Draw(SKCanvas canvas) { }
}
