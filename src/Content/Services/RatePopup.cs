/*
 * Describes how the rate prompt is assembled: card, message, a row of stars, then the two buttons.
 * PopupRateCtl goes on last and receives the stars as two arrays in which the same index means the
 * same star.
 */
using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Prompts;

namespace Zerlith.Content.Services;

/// <summary>The rate prompt: five drawn stars to choose from, Rate, and the close cross.</summary>
public static class RatePopup
{
    public static Template Template() => new("PopupRate", root =>
    {
        var (card, _) = PopupParts.Card(root, "RATE US", Palette.Gold, 900, 820);
        PopupParts.Message(card, "Enjoying the kingdom? Tap the stars to tell us!", 200, 150, 52);

        var row = UI.Node(card.GameObject, "Stars").At(0.5f, 0.5f, 0, 10).Sized(800, 150);
        var lit = new Image[5];
        var buttons = new Button?[5];
        for (int i = 0; i < 5; i++)
        {
            // Anchors run from 0.1 to 0.9 of the 800 wide row, so centres are 160 apart and the
            // 150 wide stars leave gaps of 10.
            var slot = UI.Node(row.GameObject, "star" + (i + 1)).At(0.1f + 0.2f * i, 0.5f).Sized(150, 150);
            buttons[i] = slot.GameObject.Add<Button>();
            slot.GameObject.Add<Image>(img => { img.Icon = Icon.Star; img.Color = Palette.Unlit; });
            // The gold star is a child covering the unlit one, so hiding it reveals the unlit
            // star.
            lit[i] = Kit.Icon(UI.Node(slot.GameObject, "Lit").Stretch(), Icon.Star, Palette.Gold);
        }
        var rate = PopupParts.Wide(card, "Rate", "RATE", Palette.Green, fromBottom: 110);
        var close = PopupParts.Close(card);
        root.Add<PopupRateCtl>(p => { p.stars = lit; p.starButtons = buttons; p.Rate = rate; p.Close = close; });
    });
}
