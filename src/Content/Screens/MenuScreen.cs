using System.Numerics;
using Zerlith.Content.Battle;
using Zerlith.Content.Menu;
using Zerlith.Content.Promotion;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Content.Screens;

/// <summary>
/// The menu over the waiting level: its title, the hint to steer, a big play button that starts on the press,
/// the row of three upgrade cards above the banner, the settings and lucky wheel buttons in the top left corner,
/// one of the maker's other games in the top right corner, and the panels they open, with the offline-earnings panel over it all.
/// </summary>
public static class MenuScreen
{
    public const float UpgradeRowHeight = 330;
    public const string NoVideo = "No video available";
    const float TitleFromTop = -255;

    public static MainMenu Build(GameObject parent)
    {
        var screen = UI.Node(parent, "MainMenu").Stretch();

        // High in the sky, above the horizon: lower, the far gates' posts and the isles' towers stand behind it.
        var title = UI.Node(screen.GameObject, "LevelTitle").At(0.5f, 1, 0, TitleFromTop).Sized(760, 150);
        var levelText = Kit.Label(title, "Level 1", 120, outline: 11);

        var hint = UI.Node(screen.GameObject, "Hint").At(0.5f, 0, 0, UpgradeRowHeight + 470).Sized(700, 104);
        Kit.Glass(hint, 52);
        var swipe = UI.Node(hint.GameObject, "Swipe").At(0, 0.5f, 60, 0).Sized(104, 80);
        Kit.Icon(swipe, Icon.Swipe, Palette.White);
        swipe.OffsetTo(new Vector2(100, 0), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var hintText = UI.Node(hint.GameObject, "Text").Stretch(left: 150, right: 36, bottom: 12, top: 12);
        Kit.Label(hintText, "Hold and drag to steer", 48, outline: 5);

        // The button breathes on a holder of its own, so that its squash under the finger stays its own.
        var pulse = UI.Node(screen.GameObject, "PlayPulse").At(0.5f, 0, 0, UpgradeRowHeight + 250).Sized(600, 220);
        pulse.Transform.ScaleTo(1.05f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var play = UI.Node(pulse.GameObject, "PlayButton").Stretch();
        var button = Kit.Button(play, Palette.Green, corner: 60);
        var face = Kit.Face(play);
        var icon = UI.Node(face.GameObject, "Icon").At(0, 0.5f, 155, 0).Sized(100, 100);
        Kit.Icon(icon, Icon.Play, Palette.White);
        var label = UI.Node(face.GameObject, "Label").Stretch(left: 225, right: 40, bottom: 20, top: 20);
        Kit.Label(label, "PLAY", 110, outline: 10).Align = TextAlign.Left;

        var row = UI.Node(screen.GameObject, "UpgradeRow").Band(0, UpgradeRowHeight, UpgradeRowHeight / 2 + 10, margin: 30);
        row.GameObject.Add<LayoutGroup>(l => { l.Direction = LayoutDirection.Horizontal; l.Spacing = 24; });
        var (power, coin, health) = UpgradeCards.Build(row.GameObject);

        var gear = UI.Node(screen.GameObject, "SettingButton").At(0, 1, 100, -100).Sized(124, 124);
        var settingButton = Kit.Button(gear, Palette.Violet, corner: 36);
        Kit.Icon(UI.Node(Kit.Face(gear).GameObject, "Icon").Stretch(22, 22, 22, 22), Icon.Gear, Palette.White);
        var wheel = UI.Node(screen.GameObject, "LuckySpinButton").At(0, 1, 100, -250).Sized(124, 124);
        var spinButton = Kit.Button(wheel, Palette.Gold, corner: 36);
        Kit.Icon(UI.Node(Kit.Face(wheel).GameObject, "Icon").Stretch(16, 16, 16, 16), Icon.Wheel, Palette.Red);
        var notify = Notify(wheel.GameObject);
        // The coin grant and the level tools are the makers', shown only in a debug run.
        var addCoin = AddCoinButton(screen.GameObject);
        if (World.Current.Options.Debug) DebugStrip.Build(screen.GameObject, BoardTiles);

        var promo = PromoLooks.MenuButton(screen.GameObject);

        var adPos = UI.Node(screen.GameObject, "AdPos").At(0, 1, 140, -220).Sized(200, 200);

        var settings = SettingsPanel.Build(screen.GameObject);
        var spin = WheelPanel.Build(screen.GameObject, notify, BoardTiles);
        var offline = OfflinePanel.Build(screen.GameObject);
        // Built last, so that the notice shows over the panel that asked for the ad.
        var toast = Panels.Toast(screen.GameObject, "NoVideoToast", NoVideo, fromTop: 560);
        offline.noVideoToast = toast;
        spin.noVideoToast = toast;
        if (World.Current.Options.Debug && BesideCanvas(parent) is { } game) DebugStrip.Overlay(game);

        return screen.GameObject.Add<MainMenu>(m =>
        {
            m.startButton = button;
            m.levelText = levelText;
            m.upgradePowerButton = power;
            m.upgradeCoinButton = coin;
            m.upgradeHealthButton = health;
            m.settingButton = settingButton;
            m.openLuckySpinBtn = spinButton;
            m.addCoinBtn = addCoin;
            m.offlineEarning = offline;
            m.settingPanel = settings;
            m.luckySpin = spin;
            m.noVideoToast = toast;
            m.adPos = adPos;
            m.promoButton = promo;
        });
    }

    const int BoardTiles = Board.Width * Board.Height;

    /// <summary>The badge on the wheel's button that says a free spin is ready: a red dot with a white star, beating.</summary>
    static GameObject Notify(GameObject button)
    {
        var badge = UI.Node(button, "Notify", active: false).At(1, 1, -12, -12).Sized(56, 56);
        badge.GameObject.Add<Image>(i => { i.Circle = true; i.Color = Palette.Red; i.OutlineColor = Palette.White; i.OutlineWidth = 5; i.RaycastTarget = false; });
        Kit.Icon(UI.Node(badge.GameObject, "Star").Stretch(12, 12, 12, 12), Icon.Star, Palette.White);
        badge.Transform.ScaleTo(1.15f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return badge.GameObject;
    }

    /// <summary>The object that holds the screens' canvas, where a canvas of its own stands beside it.</summary>
    static GameObject? BesideCanvas(GameObject at) => at.GetComponentInParent<Canvas>()?.Transform.Parent?.GameObject;

    static Button AddCoinButton(GameObject screen)
    {
        var root = UI.Node(screen, "AddCoinButton", active: World.Current.Options.Debug).At(0, 1, 330, -100).Sized(200, 110);
        var button = Kit.Button(root, Palette.Gold, corner: 36);
        var face = Kit.Face(root);
        Kit.Icon(UI.Node(face.GameObject, "Coin").At(0, 0.5f, 46, 0).Sized(64, 64), Icon.Coin, Palette.Gold);
        Kit.Label(UI.Node(face.GameObject, "Label").Stretch(left: 78, right: 12, bottom: 10, top: 10), "+50K", 44, outline: 5);
        return button;
    }
}
