using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Sdk.Services.Promotion;

namespace Zerlith.Playtest.Pictures;

/// <summary>The promotion of the maker's other games: the menu's tile as loaded and a frame later, and the settings card's row.</summary>
public static class PromoPictures
{
    public static void Draw(World world, Action<string, bool> save)
    {
        var menu = UIManager.Instance!.ShowScreen<MainMenu>(ScreenName.MENU)!;
        world.Run(1.5f);
        menu.promoButton?.showPromoGame();
        world.Run(1.5f);
        save("menu-promo", true);
        // The tile rests on its last frame between plays: the picture is taken once the next play has begun.
        var tile = menu.promoButton?.gameOther;
        var rest = tile?.uiImg?.Sprite;
        int limit = (int)((PromoGame.RestSeconds + 1) * World.FramesPerSecond);
        for (int i = 0; i < limit && tile?.uiImg?.Sprite == rest; i++) world.Step();
        world.Run(PromoGame.FrameSeconds / 2);
        save("menu-promo-animated", true);

        menu.SettingOnClick();
        world.Run(1.5f);
        save("panel-settings-more-games", true);
        menu.settingPanel.Close();
        world.Step();
    }
}
