using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Content.Screens;

/// <summary>The kit's popups: a dimmed backdrop, a cream card with a ribbon for its title, and a passing toast.</summary>
public static class Panels
{
    public static readonly Color Cream = Color.Hex("fff4e0");
    public static readonly Color Dim = Color.Hex("1d2350a6");

    /// <summary>
    /// A full-screen dim that also keeps the finger off what lies under it. The dim reaches on over the banner's
    /// band, where it takes no presses.
    /// </summary>
    public static Image Backdrop(RectTransform at)
    {
        var band = UI.Node(at.GameObject, "BannerDim").Band(0, UICanvas.BannerBand, -UICanvas.BannerBand / 2);
        band.GameObject.Add<Image>(i => { i.Color = Dim; i.RaycastTarget = false; });
        at.GameObject.Add<WorldLabelsHidden>();
        return at.GameObject.Add<Image>(i => i.Color = Dim);
    }

    /// <summary>A rounded cream card on a darker lip, outlined in ink.</summary>
    public static Image Card(RectTransform at, float corner = 64)
    {
        return at.GameObject.Add<Image>(i =>
        {
            i.Color = Cream;
            i.GradientBottom = Cream.Shade(-0.06f);
            i.LipColor = Color.Hex("d9c6a4");
            i.Lip = 18;
            i.Corner = corner;
            i.OutlineColor = Palette.Ink;
            i.OutlineWidth = 8;
            i.ShadowOffset = 14;
        });
    }

    /// <summary>A shiny band across the top edge of a card, with the card's title on it.</summary>
    public static Text Ribbon(GameObject card, string title, Color color, float width, float height = 150)
    {
        var ribbon = UI.Node(card, "Ribbon").At(0.5f, 1, 0, 0).Sized(width, height);
        Kit.Shiny(ribbon, color, corner: 40, lip: 14, outline: 7, shadow: 8);
        var label = UI.Node(ribbon.GameObject, "Title").Stretch(left: 36, right: 36, bottom: 24, top: 12);
        return Kit.Label(label, title, height * 0.5f, outline: 8);
    }

    /// <summary>Ink-coloured body text for a cream card.</summary>
    public static Text Body(RectTransform at, string text, float size)
    {
        var body = at.GameObject.Add<Text>(t =>
        {
            t.Value = text;
            t.FontSize = size;
            t.Color = Palette.Ink;
            t.Wrap = true;
        });
        Kit.Localised(body);
        return body;
    }

    /// <summary>A dark pill of text that pops up and fades by itself, and never takes the finger.</summary>
    public static Toast Toast(GameObject parent, string name, string message, float fromTop)
    {
        var root = UI.Node(parent, name, active: false).At(0.5f, 1, 0, -fromTop).Sized(760, 124);
        var group = root.GameObject.Add<CanvasGroup>(g => { g.BlocksRaycasts = false; g.Interactable = false; });
        root.GameObject.Add<Image>(i =>
        {
            i.Color = Palette.Ink.WithAlpha(0.88f);
            i.Corner = 62;
            i.OutlineColor = Palette.White.WithAlpha(0.85f);
            i.OutlineWidth = 5;
            i.RaycastTarget = false;
        });
        var badge = UI.Node(root.GameObject, "Badge").At(0, 0.5f, 78, 0).Sized(92, 72);
        Kit.Icon(badge, Icon.AdBadge, Palette.Red);
        var text = UI.Node(root.GameObject, "Text").Stretch(left: 140, right: 40, bottom: 16, top: 16);
        Kit.Label(text, message, 52, outline: 5);
        return root.GameObject.Add<Toast>(t => t.group = group);
    }
}
