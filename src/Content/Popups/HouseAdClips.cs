using Zerlith.Engine;

namespace Zerlith.Content.Popups;

/// <summary>The house ad's entry and exit: its card springs up from small, and shrinks away as it goes.</summary>
public static class HouseAdClips
{
    public const float ShowLength = 0.3f, HideLength = 0.18f;

    public static AnimationClip Show(string card) => new AnimationClip("HouseAdShow", ShowLength)
        .Scale(card, (0, 0.6f, 0.6f, 1), (0.2f, 1.05f, 1.05f, 1), (ShowLength, 1, 1, 1));

    public static AnimationClip Hide(string card) => new AnimationClip("HouseAdHide", HideLength)
        .Scale(card, (0, 1, 1, 1), (HideLength, 0.4f, 0.4f, 1));
}
