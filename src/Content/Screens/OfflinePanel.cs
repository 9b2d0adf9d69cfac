/*
 * Builds the offline-earnings popup, inactive, under the given parent and returns the
 * OfflineEarning component that holds its live parts. The dim goes on the root, then the card and
 * its contents, with later siblings drawn over earlier ones. Build attaches no press handlers,
 * only passing the buttons, amount text and popup to the component. MenuScreen.Build sets
 * noVideoToast afterwards, because that toast is created after this panel.
 */
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Content.Screens;

/// <summary>The offline-earnings popup: what the kingdom earned while the player was away, and two ways to take it.</summary>
public static class OfflinePanel
{
    public static OfflineEarning Build(GameObject parent)
    {
        var root = UI.Node(parent, "OfflineEarning", active: false).Stretch();
        Panels.Backdrop(root);

        var popup = UI.Node(root.GameObject, "Popup").At(0.5f, 0.5f, 0, 40).Sized(860, 960);
        Panels.Card(popup);
        Panels.Ribbon(popup.GameObject, "WELCOME BACK!", Palette.Blue, width: 700);

        var message = UI.Node(popup.GameObject, "Message").At(0.5f, 1, 0, -190).Sized(700, 130);
        Panels.Body(message, "Your kingdom kept earning while you were away", 50);

        var reward = UI.Node(popup.GameObject, "Reward").At(0.5f, 1, 0, -400).Sized(720, 240);
        var glow = UI.Node(reward.GameObject, "Glow").At(0, 0.5f, 150, 0).Sized(250, 250);
        glow.GameObject.Add<Image>(i => { i.Color = Palette.Gold.WithAlpha(0.35f); i.Circle = true; i.RaycastTarget = false; });
        // The glow shares the coin's centre: 250 wide against 200, it shows a rim of 25, growing
        // to 40 at full scale (280 wide).
        glow.Transform.ScaleTo(1.12f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Kit.Icon(UI.Node(reward.GameObject, "Coin").At(0, 0.5f, 150, 0).Sized(200, 200), Icon.Coin, Palette.Gold);
        var amount = UI.Node(reward.GameObject, "Amount").Stretch(left: 280, right: 10, bottom: 20, top: 20);
        var txtCoin = Kit.Label(amount, "0", 150, color: Palette.Gold, outline: 12);
        txtCoin.Align = TextAlign.Left;

        var doubled = UI.Node(popup.GameObject, "ClaimDouble").At(0.5f, 0, 0, 300).Sized(640, 176);
        var claimDoubleBtn = Kit.Button(doubled, Palette.Green, corner: 56);
        // Kit.Face looks up the Button on this node to set its Content, so Kit.Button has to run
        // first.
        var doubledFace = Kit.Face(doubled);
        Kit.Icon(UI.Node(doubledFace.GameObject, "AdBadge").At(0, 0.5f, 105, 0).Sized(120, 96), Icon.AdBadge, Palette.Green);
        // The digit in "CLAIM x2" makes Kit.KeyOf return "", so this label gets no lookup key,
        // while the plain "CLAIM" below gets "txt_claim".
        Kit.Label(UI.Node(doubledFace.GameObject, "Label").Stretch(left: 190, right: 40, bottom: 22, top: 22), "CLAIM x2", 84, outline: 9);

        var plain = UI.Node(popup.GameObject, "Claim").At(0.5f, 0, 0, 120).Sized(420, 128);
        var claimBtn = Kit.Button(plain, Palette.Blue, corner: 44);
        Kit.Label(UI.Node(Kit.Face(plain).GameObject, "Label").Stretch(left: 30, right: 30, bottom: 16, top: 16), "CLAIM", 66, outline: 7);

        return root.GameObject.Add<OfflineEarning>(o =>
        {
            o.claimBtn = claimBtn;
            o.claimDoubleBtn = claimDoubleBtn;
            o.txtCoin = txtCoin;
            o.popup = popup;
        });
    }
}
