using SkiaSharp;

namespace Zerlith.Sdk.Services.Startup;

/// <summary>The face that localised labels change to for the languages the main face does not suit.</summary>
public sealed partial class SDKManager
{
    /// <summary>The replacement face; the scene sets it. With none, a label keeps its own face.</summary>
    public SKTypeface? fontReplace;

    /// <summary>What a label's size is multiplied by when it changes face.</summary>
    public float fontSize = 1;

    /// <summary>The line spacing of a label that changed face.</summary>
    public float lineSpacing = 1;
}
