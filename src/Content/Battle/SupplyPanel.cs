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
        var glow = UI.Node(reward.GameObject, "Glow").At(0, 0.5f, 150, 0).Sized(250, 250);
        glow.GameObject.Add<Image>(i => { i.Color = Palette.Gold.WithAlpha(0.35f); i.Circle = true; i.RaycastTarget = false; });
        glow.Transform.ScaleTo(1.12f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Kit.Icon(UI.Node(reward.GameObject, "Coin").At(0, 0.5f, 150, 0).Sized(200, 200), Icon.CoinStack, Palette.Gold);
        var amount = Kit.Label(UI.Node(reward.GameObject, "Amount").Stretch(left: 290, right: 10, bottom: 20, top: 20), "0", 140, color: Palette.Gold, outline: 12);
        amount.Align = TextAlign.Left;

        var collect = UI.Node(card.GameObject, "CollectSupply").At(0.5f, 0, 0, 150).Sized(640, 176);
        var collectButton = Kit.Button(collect, Palette.Green, corner: 56);
        var face = Kit.Face(collect);
        Kit.Icon(UI.Node(face.GameObject, "AdBadge").At(0, 0.5f, 105, 0).Sized(120, 96), Icon.AdBadge, Palette.Green);
        Kit.Label(UI.Node(face.GameObject, "Label").Stretch(left: 190, right: 40, bottom: 22, top: 22), "COLLECT", 84, outline: 9);
        return new Parts(root, amount, collectButton, close);
    }
}
