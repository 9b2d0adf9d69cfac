namespace Zerlith.Sdk.Services.Popups;

/// <summary>Where a screen of the framework stands: on top, kept behind, or closed for good.</summary>
public enum ScreenStatus
{
    Foreground = 0,
    Background = 1,
    Destroy = 2,
}
