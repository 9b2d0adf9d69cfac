using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Screens;

namespace Zerlith.Content.Battle;

/// <summary>
/// The new-unit card: a big gold-framed card that pops up over the dimmed board with the unit's picture on a
/// glow, "NEW UNIT!" on its ribbon, its level, health and damage, and Collect. A tap anywhere sends it into the
/// collection's button. It keeps below the rectangle banner at the top.
/// </summary>
public static class NewCardPopup
{
    public const float Width = 600, Height = 760;

    public static UnlockCard Build(GameObject screen, RectTransform cardButton)
    {
        var root = UI.Node(screen, "UnlockCard", active: false).Stretch();
        Panels.Backdrop(root);
        var anywhere = root.GameObject.Add<Button>();

        var card = UI.Node(root.GameObject, "Card").At(0.5f, 0.5f).Sized(Width, Height);
        Kit.Shiny(card, Palette.Gold, corner: 56, lip: 16, outline: 8, shadow: 14, light: 0.25f, dark: -0.1f);
        var inner = UI.Node(card.GameObject, "Inner").Stretch(24, 40, 24, 110);
        inner.GameObject.Add<Image>(i => { i.Color = Color.Hex("fff4e0"); i.GradientBottom = Color.Hex("ffe2b0"); i.Corner = 40; i.RaycastTarget = false; });
        Panels.Ribbon(card.GameObject, "NEW UNIT!", Palette.Violet, width: 520, height: 130);

        OfferParts.Glow(UI.Node(card.GameObject, "Glow").At(0.5f, 1, 0, -300).Sized(380, 380), Palette.Gold.WithAlpha(0.45f), breath: 1.12f);
        var picture = UI.Node(card.GameObject, "Picture").At(0.5f, 1, 0, -300).Sized(340, 340);
        var icon = picture.GameObject.Add<Image>(i => i.RaycastTarget = false);

        var status = Kit.Label(UI.Node(card.GameObject, "Status").At(0.5f, 0, 0, 250).Sized(Width - 80, 80), "Level 1", 68, color: Palette.Gold, outline: 8);
        var (health, damage) = CardCollection.Stats(card.GameObject, Width - 40, 176, 60);

        var collect = UI.Node(card.GameObject, "Collect").At(0.5f, 0, 0, 70).Sized(360, 120);
        var collectButton = Kit.Button(collect, Palette.Green, corner: 44);
        Kit.Label(UI.Node(Kit.Face(collect).GameObject, "Label").Stretch(left: 30, right: 30, bottom: 14, top: 14), "COLLECT", 62, outline: 7);

        return root.GameObject.Add<UnlockCard>(u =>
        {
            u.closeButton = anywhere;
            u.collectButton = collectButton;
            u.cardButton = cardButton;
            u.iconImg = icon;
            u.statusTxt = status;
            u.healthTxt = health;
            u.damageTxt = damage;
            u.rectHolder = card;
        });
    }
}
