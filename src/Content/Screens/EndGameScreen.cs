using System.Numerics;
using Zerlith.Content.Chests;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Content.Screens;

/// <summary>
/// The result screen over the dimmed scene, everything below the rectangle banner's band at the top: the title
/// ribbon (festive for a win, sombre for a loss), then the level's number beside the coins held; for a battle the
/// reward's coins counted up, which fly down and across to the coins held without crossing the title, the
/// multiplier bar with its pointer, the green button that multiplies for an ad, and Skip; for a crowd lost on the
/// road a broken heart. Continue stands where the multiplier's button stood. A win rains confetti.
/// </summary>
public static class EndGameScreen
{
    public static readonly string[] Titles = ["VICTORY", "DEFEAT"];
    public static readonly int[] Multipliers = [2, 3, 4, 5, 4, 3, 2];
    /// <summary>The bar is laid out in the arrow's own units (seven bands of 80 across ±280) and drawn larger.</summary>
    public const float BarUnits = 2 * UIBonus.Edge, BarScale = 1.6f, BandUnits = 80;
    public const float Top = UICanvas.RectangleBannerBand;
    /// <summary>The controls above the banner, in the safe area's units (its bottom is the banner's top).</summary>
    public const float ActionHeight = 160, ActionBottom = 135, SkipMiddle = 60;
    /// <summary>The pointer's box in the bar's units: its head about two thirds of a band wide, so it reads at a glance.</summary>
    public const float PointerSize = 84;

    static readonly Color WinRibbon = Color.Hex("ff4d8a"), LossRibbon = Color.Hex("5a5f8c");
    static readonly Color[] BandColours = [Palette.Red, Color.Hex("ff9a1f"), Palette.Gold, Palette.Green, Palette.Gold, Color.Hex("ff9a1f"), Palette.Red];

    public static EndGame Build(GameObject parent)
    {
        var screen = UI.Node(parent, "EndGame", active: false).Stretch();
        screen.GameObject.Add<CanvasGroup>();
        Panels.Backdrop(screen);

        var confetti = UI.Node(screen.GameObject, "Confetti").Stretch(top: Top);
        var title = TitleRibbon(screen.GameObject, -Top - 125, confetti.GameObject);

        var coins = UI.Node(screen.GameObject, "Coins").At(1, 1, -Hud.Margin, -Top - 250).Pivoted(1, 1).Sized(370, 112);
        Kit.Glass(UI.Node(coins.GameObject, "Pill").Stretch(left: 46, bottom: 10, top: 10), 46);
        var held = UI.Node(coins.GameObject, "Coin").At(0, 0.5f, 56, 0).Sized(112, 112);
        Kit.Icon(held, Icon.Coin, Palette.Gold);
        var coinText = Kit.Label(UI.Node(coins.GameObject, "Amount").Stretch(left: 120, right: 24, bottom: 14, top: 14), "0", 64, outline: 6);
        var adPos = UI.Node(screen.GameObject, "AdPos").At(0, 1, 100, -Top - 306).Sized(130, 130);

        var level = UI.Node(screen.GameObject, "Level").At(0, 1, 420, -Top - 306).Sized(420, 100);
        var levelText = Kit.Label(level, "Level 1", 78, outline: 8);

        var end = UI.Node(screen.GameObject, "EndPanel").Stretch();
        var (iconCoin, totalCoinTxt) = Reward(end.GameObject);
        var bonus = Bonus(end.GameObject);
        var skip = UI.Node(end.GameObject, "SkipButton", active: false).At(0.5f, 0, 0, SkipMiddle).Sized(420, 104);
        var skipBtn = skip.GameObject.Add<Button>();
        skip.GameObject.Add<Image>(i => { i.Color = Palette.Ink.WithAlpha(0.45f); i.Corner = 52; });
        Kit.Label(UI.Node(skip.GameObject, "Label").Stretch(20, 10, 20, 10), "Skip", 64, outline: 6);
        skip.GameObject.Add<PopIn>(p => p.fromScale = 0.6f);

        var death = UI.Node(screen.GameObject, "DeathPanel").Stretch();
        var pop = UI.Node(death.GameObject, "HeartPop").At(0.5f, 1, 0, -Top - 640).Sized(380, 380);
        pop.GameObject.Add<PopIn>(p => p.delay = 0.35f);
        var heart = UI.Node(pop.GameObject, "BrokenHeart").Stretch();
        Kit.Icon(heart, Icon.BrokenHeart, Palette.Red);
        heart.Transform.LocalEulerAngles = new Vector3(0, 0, -4);
        heart.Transform.RotateTo(new Vector3(0, 0, 4), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var message = UI.Node(death.GameObject, "Message").At(0.5f, 1, 0, -Top - 900).Sized(860, 96);
        Kit.Label(message, "Your crowd was wiped out!", 64, outline: 7);

        var continuePop = UI.Node(screen.GameObject, "ContinuePop").At(0.5f, 0, 0, ActionBottom + ActionHeight / 2).Sized(620, ActionHeight);
        continuePop.GameObject.Add<PopIn>(p => p.delay = 0.2f);
        var go = UI.Node(continuePop.GameObject, "ContinueButton").Stretch();
        var continueBtn = Kit.Button(go, Palette.Green, corner: 56);
        Kit.Label(UI.Node(Kit.Face(go).GameObject, "Label").Stretch(left: 40, right: 40, bottom: 24, top: 24), "CONTINUE", 92, outline: 10);
        continuePop.Transform.ScaleTo(1.04f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var toast = Panels.Toast(screen.GameObject, "NoVideoToast", MenuScreen.NoVideo, fromTop: 1080);
        var chests = ChestPanelLook.Build(screen.GameObject);

        return screen.GameObject.Add<EndGame>(e =>
        {
            e.levelText = levelText;
            e.coinText = coinText;
            e.totalCoinTxt = totalCoinTxt;
            e.title = title;
            e.titleSprs = Titles;
            e.deathPanel = death.GameObject;
            e.endPanel = end.GameObject;
            e.bonus = bonus;
            e.skipBtn = skipBtn;
            e.continueBtn = continueBtn;
            e.iconCoin = iconCoin;
            e.endCoinAnchor = held;
            e.adPos = adPos;
            e.chestRewardPanel = chests;
            e.noVideoToast = toast;
        });
    }

    /// <summary>A heap of three coins in a slowly turning burst of light, and the amount they make under it.</summary>
    static (RectTransform Coin, Text Amount) Reward(GameObject end)
    {
        var heap = UI.Node(end, "Heap").At(0.5f, 1, 0, -Top - 590).Sized(420, 280);
        var rays = UI.Node(heap.GameObject, "Rays").At(0.5f, 0.5f).Sized(560, 560);
        Kit.Icon(rays, Icon.Star, Palette.Gold.Shade(0.5f).WithAlpha(0.3f));
        rays.Transform.RotateTo(new Vector3(0, 0, 360), 12).SetEase(Ease.Linear).SetLoops(-1);
        foreach (var (name, x) in new[] { ("CoinLeft", -110f), ("CoinRight", 110f) })
            Kit.Icon(UI.Node(heap.GameObject, name).At(0.5f, 0.5f, x, -20).Sized(170, 170), Icon.Coin, Palette.Gold.Shade(-0.08f));
        var coin = UI.Node(heap.GameObject, "Coin").At(0.5f, 0.5f, 0, 6).Sized(250, 250);
        Kit.Icon(coin, Icon.Coin, Palette.Gold);
        heap.GameObject.Add<PopIn>(p => p.delay = 0.25f);

        var amount = UI.Node(end, "Total").At(0.5f, 1, 0, -Top - 790).Sized(640, 140);
        return (coin, Kit.Label(amount, "0", 136, color: Palette.Gold, outline: 12));
    }

    /// <summary>The multiplier bar with the arrow under it, and the green button that takes the multiplied coins for an ad.</summary>
    static UIBonus Bonus(GameObject end)
    {
        var bar = UI.Node(end, "Bonus").At(0.5f, 1, 0, -Top - 920).Sized(BarUnits + 12, 72);
        bar.Transform.LocalScale = new Vector3(BarScale, BarScale, 1);
        bar.GameObject.Add<Image>(i => { i.Color = Palette.Ink; i.Corner = 22; i.ShadowOffset = 5; i.RaycastTarget = false; });
        var bands = new List<RectTransform>();
        for (int i = 0; i < Multipliers.Length; i++)
        {
            var band = UI.Node(bar.GameObject, "X" + Multipliers[i] + "_" + i).At(0.5f, 0.5f, -UIBonus.Edge + BandUnits * (i + 0.5f), 0).Sized(BandUnits - 5, 60);
            band.GameObject.Add<Image>(img =>
            {
                img.Color = BandColours[i].Shade(0.12f);
                img.GradientBottom = BandColours[i].Shade(-0.12f);
                img.Corner = 14;
                img.Shine = true;
                img.RaycastTarget = false;
            });
            Kit.Label(UI.Node(band.GameObject, "Label").Stretch(4, 8, 4, 8), "x" + Multipliers[i], 34, outline: 3.5f);
            bands.Add(band);
        }
        // A bold pointer under the bar, and the band it points at lifts, so that the multiplier is never in doubt.
        // It is the kit's outlined block arrow turned to point up, its tip just touching the bar's lower edge.
        var arrow = UI.Node(bar.GameObject, "Arrow").At(0.5f, 0, 0, -PointerSize / 2 + 8).Sized(PointerSize, PointerSize);
        Kit.Icon(arrow, Icon.Arrow, Color.White);
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        bar.GameObject.Add<BandHighlight>(h => { h.bands = bands.ToArray(); h.arrow = arrow; });

        var get = UI.Node(end, "GetButton").At(0.5f, 0, 0, ActionBottom + ActionHeight / 2).Sized(620, ActionHeight);
        var button = Kit.Button(get, Palette.Green, corner: 56);
        var face = Kit.Face(get);
        Kit.Icon(UI.Node(face.GameObject, "AdBadge").At(0, 0.5f, 90, 0).Sized(110, 88), Icon.AdBadge, Palette.Green);
        var text = Kit.Label(UI.Node(face.GameObject, "Amount").Stretch(left: 160, right: 120, bottom: 26, top: 26), "+ 0", 86, outline: 9);
        var coin = Kit.Icon(UI.Node(face.GameObject, "Coin").At(1, 0.5f, -72, 0).Sized(96, 96), Icon.Coin, Palette.Gold);

        var bonus = bar.GameObject.Add<UIBonus>(b =>
        {
            b.button = button;
            b.moneyBonusText = text;
            b.arrow = arrow;
            b.coinImage = coin;
        });
        return bonus;
    }

    /// <summary>The plainer loss screen: the loss on a card, the coins it pays counted up, and Continue.</summary>
    public static LoseUI BuildLose(GameObject parent)
    {
        var screen = UI.Node(parent, "LoseUI", active: false).Stretch();
        screen.GameObject.Add<CanvasGroup>();
        Panels.Backdrop(screen);
        var card = UI.Node(screen.GameObject, "Card").At(0.5f, 0.5f, 0, -60).Sized(820, 760);
        Panels.Card(card);
        Panels.Ribbon(card.GameObject, Titles[1], Palette.Red, width: 640);
        Kit.Icon(UI.Node(card.GameObject, "Coin").At(0.5f, 1, 0, -300).Sized(220, 220), Icon.Coin, Palette.Gold);
        var total = Kit.Label(UI.Node(card.GameObject, "Total").At(0.5f, 1, 0, -480).Sized(600, 130), "+0", 120, color: Palette.Gold, outline: 11);
        var go = UI.Node(card.GameObject, "ContinueButton").At(0.5f, 0, 0, 130).Sized(560, 160);
        var button = Kit.Button(go, Palette.Green, corner: 52);
        Kit.Label(UI.Node(Kit.Face(go).GameObject, "Label").Stretch(36, 22, 36, 22), "CONTINUE", 84, outline: 9);
        return screen.GameObject.Add<LoseUI>(l =>
        {
            l.continueButton = button;
            l.totalCoinsText = total;
        });
    }

    /// <summary>
    /// A wide shiny band with folded tails behind its ends, the title in big type across it: pink for a win, slate
    /// and drooping for a loss.
    /// </summary>
    static Text TitleRibbon(GameObject parent, float y, GameObject confetti)
    {
        var root = UI.Node(parent, "Title").At(0.5f, 1, 0, y).Sized(820, 190);
        root.GameObject.Add<PopIn>(p => { p.fromScale = 1.25f; p.seconds = 0.4f; });
        var win = Ribbon(root.GameObject, "Win", WinRibbon);
        var loss = Ribbon(root.GameObject, "Loss", LossRibbon);
        var label = UI.Node(root.GameObject, "Text").Stretch(left: 50, right: 50, bottom: 34, top: 16);
        var text = Kit.Label(label, Titles[1], 124, color: Palette.White, outline: 11);
        root.GameObject.Add<TitleLook>(t =>
        {
            t.title = text;
            t.win = win;
            t.loss = loss;
            t.confetti = confetti.Add<Confetti>();
        });
        return text;
    }

    static GameObject Ribbon(GameObject root, string name, Color color)
    {
        var ribbon = UI.Node(root, name).Stretch();
        foreach (var (tailName, x, angle) in new[] { ("TailLeft", -400f, 10f), ("TailRight", 400f, -10f) })
        {
            var tail = UI.Node(ribbon.GameObject, tailName).At(0.5f, 0.5f, x, -30).Sized(190, 130);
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
        var band = UI.Node(ribbon.GameObject, "Band").Stretch();
        Kit.Shiny(band, color, corner: 44, lip: 18, outline: 8, shadow: 12, light: 0.12f, dark: -0.1f);
        return ribbon.GameObject;
    }
}
