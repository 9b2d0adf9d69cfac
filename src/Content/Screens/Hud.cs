using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Content.Screens;

/// <summary>The counters in the top right corner: coins over every screen, keys on the road.</summary>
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

    /// <summary>Three key slots on a dark pill; the lit keys show the chest keys held.</summary>
    public static GiftUI Keys(GameObject parent)
    {
        var root = UI.Node(parent, "GiftUI").At(1, 1, -Margin, -166).Pivoted(1, 1).Sized(292, 100);
        Kit.Glass(root, 50);
        var row = UI.Node(root.GameObject, "Slots").Stretch(left: 12, right: 12);
        row.GameObject.Add<LayoutGroup>(l => { l.Direction = LayoutDirection.Horizontal; l.Spacing = 4; });
        var lit = new Image[GiftUI.KeysForChest];
        for (int i = 0; i < lit.Length; i++)
        {
            var slot = UI.Node(row.GameObject, "Slot" + i).Sized(86, 86);
            Kit.Icon(slot, Icon.Key, Palette.Unlit.WithAlpha(0.75f));
            var key = UI.Node(slot.GameObject, "Key", active: false).Stretch();
            lit[i] = Kit.Icon(key, Icon.Key, Palette.Gold);
        }
        return root.GameObject.Add<GiftUI>(g => g.keySlots = lit);
    }
}
