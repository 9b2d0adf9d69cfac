/*
 * Builds the node tree for coins flying to the coin counter and hands its parts to FXConnection: a
 * full-screen holder, a group of five hidden coins, a template for single coins and the end point.
 */
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Content.Screens;

/// <summary>The coin flight's box over the whole screen, above every screen and the coin counter, ending in the counter's coin.</summary>
public static class CoinFlightLook
{
    public const int GroupCoins = 5;
    public const float CoinSize = 96;

    public static FXConnection Build(GameObject parent, CoinDisplay counter)
    {
        var holder = UI.Node(parent, "CoinFlight").Stretch();
        var group = UI.Node(holder.GameObject, "Group").Sized(CoinSize, CoinSize);
        for (int i = 0; i < GroupCoins; i++)
        {
            // Smaller than the template's coins: 96 × 0.8 = 76.8 units. All five start at the same
            // spot.
            var coin = UI.Node(group.GameObject, "Coin" + i, active: false).Sized(CoinSize * 0.8f, CoinSize * 0.8f);
            Kit.Icon(coin, Icon.Coin, Palette.Gold);
        }
        // Found by name, so renaming the counter's "Coin" child leaves endPos null.
        var icon = counter.GameObject.Child("Coin")?.GetComponent<RectTransform>();
        return holder.GameObject.Add<FXConnection>(f =>
        {
            f.holder = holder;
            f.coin = FlyingCoin;
            f.group = group;
            f.endPos = icon;
        });
    }

    static readonly Template FlyingCoin = new("FlyingCoin", root =>
    {
        var rect = root.Add<RectTransform>(r => r.Sized(CoinSize, CoinSize));
        Kit.Icon(rect, Icon.Coin, Palette.Gold);
    });
}
