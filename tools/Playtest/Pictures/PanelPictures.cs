using Zerlith.Content.Menu;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Screens.Wheel;

namespace Zerlith.Playtest.Pictures;

/// <summary>The menu's panels: the lucky wheel at rest and turning, the settings card, and the makers' debug tools.</summary>
public static class PanelPictures
{
    public static void Draw(World world, Action<string, bool> save)
    {
        var menu = UIManager.Instance!.ShowScreen<MainMenu>(ScreenName.MENU)!;
        world.Run(0.3f);
        save("menu-wheel-button", true);

        var wheel = menu.luckySpin;
        menu.OpenSpin();
        world.Run(0.5f);
        save("panel-wheel", true);
        wheel.FreeSpin();
        world.Run(2.4f);
        save("panel-wheel-spinning", true);
        world.Run(LuckySpin.SpinSeconds - 2.4f + 0.8f);
        save("panel-wheel-prize", true);
        world.Run(2);
        wheel.Close();

        menu.SettingOnClick();
        world.Run(0.5f);
        save("panel-settings", true);
        menu.settingPanel.Close();
        world.Step();

        // The makers' tools stand only in a debug run; here they are put up over this menu for the picture alone.
        var strip = DebugStrip.Build(menu.GameObject, 20);
        var game = UIManager.Instance!.canvas.Transform.Parent!.GameObject;
        DebugStrip.Overlay(game);
        var overlay = game.Child("DebugCanvas");
        world.Run(0.5f);
        save("debug-strip", true);
        strip.GameObject.DestroyImmediate();
        overlay?.DestroyImmediate();
        world.Time.TimeScale = 1;
        world.Step();
    }
}
