using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Content.Screens;

/// <summary>The road run's heads-up display, and the mini-game's joystick screen.</summary>
public static class IngameScreen
{
    public static (Ingame Screen, GiftUI Keys, RectTransform AdAnchor) Build(GameObject parent)
    {
        var screen = UI.Node(parent, "Ingame", active: false).Stretch();
        var level = UI.Node(screen.GameObject, "LevelText").At(0, 1, 56, -44).Pivoted(0, 1).Sized(520, 112);
        var text = Kit.Label(level, "Level 1", 84, outline: 8);
        text.Align = TextAlign.Left;
        var keys = KeyBanner(screen.GameObject);
        var adAnchor = UI.Node(screen.GameObject, "AdAudio").At(0, 1, 140, -260).Sized(200, 200);
        var ingame = screen.GameObject.Add<Ingame>(i => i.levelText = text);
        return (ingame, keys, adAnchor);
    }

    /// <summary>
    /// The key banner: three key slots on a dark pill that waits past the right edge under the coins, and the keys
    /// that fly up to it from the crowd, a bright one with two fainter ones trailing.
    /// </summary>
    static GiftUI KeyBanner(GameObject screen)
    {
        var root = UI.Node(screen, "GiftUI").Stretch();
        var banner = UI.Node(root.GameObject, "KeyBanner").At(1, 1, BannerOut, -166).Pivoted(1, 1).Sized(292, 100);
        Kit.Glass(banner, 50);
        var row = UI.Node(banner.GameObject, "Slots").Stretch(left: 12, right: 12);
        row.GameObject.Add<LayoutGroup>(l => { l.Direction = LayoutDirection.Horizontal; l.Spacing = 4; });
        var slots = new RectTransform[GiftUI.KeysForChest];
        var lit = new Image[GiftUI.KeysForChest];
        for (int i = 0; i < lit.Length; i++)
        {
            slots[i] = UI.Node(row.GameObject, "Slot" + i).Sized(86, 86);
            Kit.Icon(slots[i], Icon.Key, Palette.Unlit.WithAlpha(0.75f));
            var key = UI.Node(slots[i].GameObject, "Key", active: false).Stretch();
            lit[i] = Kit.Icon(key, Icon.Key, Palette.Gold);
        }
        var start = UI.Node(root.GameObject, "KeyStart").At(0.5f, 0, 0, 640).Sized(10, 10);
        var flying = UI.Node(root.GameObject, "FlyingKeys").At(0, 0).Sized(120, 120);
        foreach (var (name, size, alpha) in new[] { ("Key", 120f, 1f), ("Trail1", 92f, 0.6f), ("Trail2", 70f, 0.35f) })
            Kit.Icon(UI.Node(flying.GameObject, name).Sized(size, size), Icon.Key, Palette.Gold.WithAlpha(alpha));
        return root.GameObject.Add<GiftUI>(g =>
        {
            g.keyBanner = banner;
            g.endPos = slots;
            g.keySlots = lit;
            g.PosObj = flying;
            g.posStart = start;
            g.shownX = -Hud.Margin;
            g.hiddenX = BannerOut;
        });
    }

    /// <summary>How far right of its place the banner waits, out of sight.</summary>
    const float BannerOut = 300;

    public static IngameSlime BuildSlime(GameObject parent)
    {
        var screen = UI.Node(parent, "IngameSlime", active: false).Stretch();
        var area = UI.Node(screen.GameObject, "Joystick").Stretch(top: 300);
        var stick = area.GameObject.Add<Joystick>();
        return screen.GameObject.Add<IngameSlime>(s => s.joystick = stick);
    }
}
