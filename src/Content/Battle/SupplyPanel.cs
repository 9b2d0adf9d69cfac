/*
 * Builds the supply offer's popup out of the shared card, glow and button helpers and hands back
 * the pieces that change or get pressed. The panel starts inactive and no button gets a handler
 * here, so showing it, setting the amount and wiring the presses is left to the code that holds
 * the returned parts.
 */
using Zerlith.Content.Screens;
using Zerlith.Content.Services;
using Zerlith.Engine;

namespace Zerlith.Content.Battle;

/// <summary>The supply offer: the coins dropped from the sky with their amount, Collect with the ad badge, and the close cross.</summary>
public static class SupplyPanel
{
    public sealed record Parts(GameObject Panel, Text Amount, Button Collect, Button Close);

    public static Parts Build(GameObject screen)
    {
        var root = new GameObject("SupplyPanel", screen, active: false);
        var (card, _) = PopupParts.Card(root, "SUPPLY DROP", Palette.Gold, 880, 960);
        var close = PopupParts.Close(card);
        PopupParts.Message(card, "A bag of coins fell from the sky! Watch a video to collect it.", 190, 140, 50);

        var reward = UI.Node(card.GameObject, "Reward").At(0.5f, 1, 0, -470).Sized(740, 240);
        // Made before the coin so that it lies behind it, at the same spot.
        OfferParts.Glow(UI.Node(reward.GameObject, "Glow").At(0, 0.5f, 150, 0).Sized(250, 250), Palette.Gold.WithAlpha(0.35f), breath: 1.12f);
        Kit.Icon(UI.Node(reward.GameObject, "Coin").At(0, 0.5f, 150, 0).Sized(200, 200), Icon.CoinStack, Palette.Gold);
        // The left inset clears the glow at its widest: 250 × 1.12 = 280.
        var amount = Kit.Label(UI.Node(reward.GameObject, "Amount").Stretch(left: 290, right: 10, bottom: 20, top: 20), "0", 140, color: Palette.Gold, outline: 12);
        amount.Align = TextAlign.Left;

        var collectButton = OfferParts.AdButton(card, "CollectSupply", "COLLECT", fromBottom: 150, width: 640, size: 84);
        return new Parts(root, amount, collectButton, close);
    }
}
