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
        // The tile rests on its last frame between plays; a play begins again after the rest.
        world.Run(PromoGame.RestSeconds - 0.7f);
        save("menu-promo-animated", true);

        menu.SettingOnClick();
        world.Run(1.5f);
        save("panel-settings-more-games", true);
        menu.settingPanel.Close();
        world.Step();
    }
}
