namespace Zerlith.Desktop.Window;

/// <summary>No display to open a window on (no X server or Wayland compositor, or no usable OpenGL).</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
