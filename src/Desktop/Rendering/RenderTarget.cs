using Zerlith.Desktop.Window;

namespace Zerlith.Desktop.Rendering;

/// <summary>Where a picture goes: a framebuffer (0 for the window) and the letterboxed game screen inside it.</summary>
public readonly record struct RenderTarget(uint Framebuffer, Letterbox View);
