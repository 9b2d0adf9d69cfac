using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Content.Screens;

/// <summary>The coin counter in the top right corner, over every screen.</summary>
public static class Hud
{
    public const float Margin = 36;

    /// <summary>A big coin overlapping the left end of a dark pill with the amount in it.</summary>
    public static CoinDisplay Coins(GameObject parent)
    {
        var root = UI.Node(parent, "CoinDisplay").At(1, 1, -Margin, -40).Pivoted(1, 1).Sized(370, 112);
        var pill = UI.Node(root.GameObject, "Pill").Stretch(left: 46, bottom: 10, top: 10);
        Kit.Glass(pill, 46);
        var icon = UI.Node(root.GameObject, "Coin").At(0, 0.5f, 56, 0).Sized(112, 112);
        Kit.Icon(icon, Icon.Coin, Palette.Gold);
        var amount = UI.Node(root.GameObject, "Amount").Stretch(left: 120, right: 24, bottom: 14, top: 14);
        var text = Kit.Label(amount, "0", 64, outline: 6);
        return root.GameObject.Add<CoinDisplay>(c => c.coinText = text);
    }
}
