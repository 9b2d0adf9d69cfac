using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Content.Screens;

/// <summary>
/// The result screen over the dimmed road: the level's number and the title ribbon, the view of a crowd lost on
/// the road (a broken heart), the coins held, and the button that builds the next try.
/// </summary>
public static class EndGameScreen
{
    public static readonly string[] Titles = ["VICTORY", "FAILED"];

    public static EndGame Build(GameObject parent)
    {
        var screen = UI.Node(parent, "EndGame", active: false).Stretch();
        screen.GameObject.Add<CanvasGroup>();
        Panels.Backdrop(screen);

        var coins = UI.Node(screen.GameObject, "Coins").At(1, 1, -Hud.Margin, -40).Pivoted(1, 1).Sized(370, 112);
        Kit.Glass(UI.Node(coins.GameObject, "Pill").Stretch(left: 46, bottom: 10, top: 10), 46);
        Kit.Icon(UI.Node(coins.GameObject, "Coin").At(0, 0.5f, 56, 0).Sized(112, 112), Icon.Coin, Palette.Gold);
        var coinText = Kit.Label(UI.Node(coins.GameObject, "Amount").Stretch(left: 120, right: 24, bottom: 14, top: 14), "0", 64, outline: 6);

        var level = UI.Node(screen.GameObject, "Level").At(0.5f, 1, 0, -290).Sized(700, 120);
        var levelText = Kit.Label(level, "Level 1", 96, outline: 9);

        var title = TitleRibbon(screen.GameObject, Palette.Red);

        var death = UI.Node(screen.GameObject, "DeathPanel").Stretch();
        var pop = UI.Node(death.GameObject, "HeartPop").At(0.5f, 1, 0, -830).Sized(380, 380);
        pop.GameObject.Add<PopIn>(p => p.delay = 0.35f);
        var heart = UI.Node(pop.GameObject, "BrokenHeart").Stretch();
        Kit.Icon(heart, Icon.BrokenHeart, Palette.Red);
        heart.Transform.LocalEulerAngles = new Vector3(0, 0, -4);
        heart.Transform.RotateTo(new Vector3(0, 0, 4), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var message = UI.Node(death.GameObject, "Message").At(0.5f, 1, 0, -1090).Sized(860, 96);
        Kit.Label(message, "Your crowd was wiped out!", 64, outline: 7);

        var retryPop = UI.Node(screen.GameObject, "ContinuePop").At(0.5f, 0, 0, 300).Sized(640, 200);
        retryPop.GameObject.Add<PopIn>(p => p.delay = 0.7f);
        var retry = UI.Node(retryPop.GameObject, "ContinueButton").Stretch();
        var continueBtn = Kit.Button(retry, Palette.Green, corner: 60);
        Kit.Label(UI.Node(Kit.Face(retry).GameObject, "Label").Stretch(left: 40, right: 40, bottom: 26, top: 26), "TRY AGAIN", 100, outline: 10);
        retry.Transform.ScaleTo(1.04f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        return screen.GameObject.Add<EndGame>(e =>
        {
            e.levelText = levelText;
            e.coinText = coinText;
            e.title = title;
            e.titleSprs = Titles;
            e.deathPanel = death.GameObject;
            e.continueBtn = continueBtn;
        });
    }

    /// <summary>A wide shiny band with folded tails behind its ends, the title in big type across it.</summary>
    static Text TitleRibbon(GameObject parent, Color color)
    {
        var root = UI.Node(parent, "Title").At(0.5f, 1, 0, -470).Sized(820, 190);
        root.GameObject.Add<PopIn>(p => { p.fromScale = 1.25f; p.seconds = 0.4f; });
        foreach (var (name, x, angle) in new[] { ("TailLeft", -400f, 10f), ("TailRight", 400f, -10f) })
        {
            var tail = UI.Node(root.GameObject, name).At(0.5f, 0.5f, x, -30).Sized(190, 130);
            tail.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
            tail.GameObject.Add<Image>(i =>
            {
                i.Color = color.Shade(-0.3f);
                i.Corner = 20;
                i.OutlineColor = Palette.Ink;
                i.OutlineWidth = 7;
                i.RaycastTarget = false;
            });
        }
        var band = UI.Node(root.GameObject, "Band").Stretch();
        Kit.Shiny(band, color, corner: 44, lip: 18, outline: 8, shadow: 12, light: 0.12f, dark: -0.1f);
        var label = UI.Node(band.GameObject, "Text").Stretch(left: 50, right: 50, bottom: 34, top: 16);
        return Kit.Label(label, Titles[1], 124, color: Palette.White, outline: 11);
    }
}
