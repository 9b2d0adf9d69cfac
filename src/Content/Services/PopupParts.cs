using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Localisation;

namespace Zerlith.Content.Services;

/// <summary>The pieces that the services' popups share: the dimmed card with its ribbon, the close cross, a labelled button.</summary>
public static class PopupParts
{
    /// <summary>
    /// Stretches a popup's root over a dim that keeps the finger off the game, with a centred card as its first
    /// child (the one that a tablet shows a little smaller), raised <paramref name="lift"/> above the middle; returns
    /// the card and its title.
    /// </summary>
    public static (RectTransform Card, Text Title) Card(GameObject root, string title, Color ribbon, float width, float height, float lift = 40)
    {
        var box = root.Add<RectTransform>(r => r.Stretch());
        var card = UI.Node(root, "Popup").At(0.5f, 0.5f, 0, lift).Sized(width, height);
        Panels.Backdrop(box);
        Panels.Card(card);
        var text = Panels.Ribbon(card.GameObject, title, ribbon, width: width - 180);
        return (card, text);
    }

    /// <summary>The red round cross at the card's top right corner.</summary>
    public static Button Close(RectTransform card)
    {
        var close = UI.Node(card.GameObject, "Close").At(1, 1, -40, -40).Sized(132, 132);
        var button = Kit.Button(close, Palette.Red, corner: 66);
        Kit.Icon(UI.Node(Kit.Face(close).GameObject, "Cross").Stretch(28, 28, 28, 28), Icon.Close);
        return button;
    }

    /// <summary>A wide lipped button along the card's foot.</summary>
    public static Button Wide(RectTransform card, string name, string label, Color color, float fromBottom, float width = 560)
    {
        var node = UI.Node(card.GameObject, name).At(0.5f, 0, 0, fromBottom).Sized(width, 164);
        var button = Kit.Button(node, color, corner: 54);
        Kit.Label(UI.Node(Kit.Face(node).GameObject, "Label").Stretch(left: 40, right: 40, bottom: 20, top: 20), label, 80, outline: 9,
            cap: TextMutil.StateCapText.AllCap);
        return button;
    }

    /// <summary>Ink body text across the card, wrapped.</summary>
    public static Text Message(RectTransform card, string text, float fromTop, float height, float size = 50)
    {
        var node = UI.Node(card.GameObject, "Message").At(0.5f, 1, 0, -fromTop).Sized(card.Size.X - 140, height);
        return Panels.Body(node, text, size);
    }
}
