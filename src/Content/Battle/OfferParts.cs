using Zerlith.Content.Screens;
using Zerlith.Engine;

namespace Zerlith.Content.Battle;

/// <summary>The pieces the battle screen's offers share: a breathing glow behind a picture, and the green button that plays an ad.</summary>
public static class OfferParts
{
    /// <summary>Makes the element a soft round glow that breathes; made before the picture it lies behind.</summary>
    public static RectTransform Glow(RectTransform at, Color colour, float breath = 1.1f)
    {
        at.GameObject.Add<Image>(i => { i.Color = colour; i.Circle = true; i.RaycastTarget = false; });
        at.Transform.ScaleTo(breath, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return at;
    }

    /// <summary>A wide green button along the card's foot with the ad badge before its label.</summary>
    public static Button AdButton(RectTransform card, string name, string label, float fromBottom, float width, float size)
    {
        var node = UI.Node(card.GameObject, name).At(0.5f, 0, 0, fromBottom).Sized(width, 176);
        var button = Kit.Button(node, Palette.Green, corner: 56);
        var face = Kit.Face(node);
        Kit.Icon(UI.Node(face.GameObject, "AdBadge").At(0, 0.5f, 105, 0).Sized(120, 96), Icon.AdBadge, Palette.Green);
        Kit.Label(UI.Node(face.GameObject, "Label").Stretch(left: 190, right: 40, bottom: 22, top: 22), label, size, outline: 9);
        return button;
    }
}
