using System.Numerics;
using Zerlith.Content.Battle;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Content.Screens;

/// <summary>
/// The battle screen over the board: the two teams' health bars under the coins, and above the banner the melee
/// buy button, the big fight button and the ranged buy button; the reserve's cards in a column down the left edge,
/// beside the enemy's rows rather than over them; the merge hint's hand over the board and the buy hint's hand
/// over the melee button; the unit cards' button at the top left, with the collection it opens, the new-unit card,
/// and the supply and air-support offers.
/// </summary>
public static class BattleScreen
{
    /// <summary>In the safe area's units: its bottom is the banner's top.</summary>
    public const float ButtonRowHeight = 250, ButtonRowBottom = 22;
    public const float BuyWidth = 300, BuyHeight = 226, FightWidth = 390, FightHeight = 250;
    /// <summary>The reserve's cards stand in a column at the left edge, beside the enemy's rows and clear of the board.</summary>
    public const float CardWidth = 120, CardHeight = 136, ReserveTop = 290, ReserveHeight = 440, ReserveLeft = 14;

    static readonly Color AllyBlue = Palette.Blue, EnemyRed = Palette.Red;

    public static BattlePanel Build(GameObject parent)
    {
        var screen = UI.Node(parent, "BattlePanel", active: false).Stretch();

        var (ally, enemy) = TeamBars(screen.GameObject);

        var control = UI.Node(screen.GameObject, "ControlPanel").Stretch();
        var row = UI.Node(control.GameObject, "Buttons").Band(0, ButtonRowHeight, ButtonRowBottom + ButtonRowHeight / 2, margin: 22);
        var melee = BuyButton(row.GameObject, "BuyMelee", "MELEE", AllyBlue, anchorX: 0, x: BuyWidth / 2);
        var ranged = BuyButton(row.GameObject, "BuyRanged", "RANGED", Palette.Teal, anchorX: 1, x: -BuyWidth / 2);
        var (start, startPulse) = FightButton(row.GameObject);

        var reserve = UI.Node(control.GameObject, "Reserve").At(0, 1, ReserveLeft + CardWidth / 2, -ReserveTop - ReserveHeight / 2).Sized(CardWidth, ReserveHeight);
        reserve.GameObject.Add<LayoutGroup>(l => { l.Direction = LayoutDirection.Vertical; l.Spacing = 14; });
        var inventory = reserve.GameObject.Add<AllyInventory>(a =>
        {
            a.allyButtonPrefab = ReserveCard;
            a.holder = reserve.Transform;
        });

        var buyHint = BuyHint(control.GameObject);

        // With the controls, so that it goes with them while a merge hint shows and once the fight starts.
        var cards = UI.Node(control.GameObject, "CardButton").At(0, 1, 100, -100).Sized(124, 124);
        var cardButton = Kit.Button(cards, Palette.Violet, corner: 36);
        Kit.Icon(UI.Node(Kit.Face(cards).GameObject, "Icon").Stretch(22, 22, 22, 22), Icon.Star, Palette.White);
        var info = CardCollection.Build(screen.GameObject, BattleUnits.Allies());
        var supply = SupplyPanel.Build(screen.GameObject);
        var offer = SupportOffer.Build(screen.GameObject);
        // Built after the panels that ask for ads, so that the notice shows over them.
        var toast = Panels.Toast(screen.GameObject, "NoVideoToast", MenuScreen.NoVideo, fromTop: 560);
        offer.noVideoToast = toast;
        var unlock = NewCardPopup.Build(screen.GameObject, cards);

        var tutorial = MergeHint(screen);

        return screen.GameObject.Add<BattlePanel>(p =>
        {
            p.healthBarAlly = ally;
            p.healthBarEnemy = enemy;
            p.controlPanel = control.GameObject;
            p.buyMeleeBtn = [melee];
            p.buyRangerBtn = ranged;
            p.startButton = start;
            p.startAttention = startPulse;
            p.allyInventory = inventory;
            p.buyAllyTutorial = buyHint;
            p.cardInfoButton = cardButton;
            p.chessInfoCtrl = info;
            p.unlockCard = unlock;
            p.reinforcements = offer;
            p.battleTutorial = tutorial;
            p.supplyPanel = supply.Panel;
            p.coinSupplyTxt = supply.Amount;
            p.collectSupplyBtn = supply.Collect;
            p.closeSupplyBtn = supply.Close;
            p.noVideoToast = toast;
        });
    }

    /// <summary>Ours on the left in blue, theirs on the right in red, each emptying away from the "VS" between them.</summary>
    static (FillBar Ally, FillBar Enemy) TeamBars(GameObject screen)
    {
        var bars = UI.Node(screen, "TeamBars").At(0.5f, 1, 0, -214).Sized(980, 120);
        var ally = Bar(bars.GameObject, "AllyBar", AllyBlue, anchorX: 0);
        var enemy = Bar(bars.GameObject, "EnemyBar", EnemyRed, anchorX: 1);
        // The enemy's bar is the ally's in a mirror, so that it fills from the outer edge as well.
        enemy.Transform.LocalScale = new Vector3(-1, 1, 1);
        var vs = UI.Node(bars.GameObject, "VS").At(0.5f, 0.5f, 0, 4).Sized(170, 120);
        Kit.Label(vs, "VS", 104, color: Palette.Gold, outline: 10);
        return (ally, enemy);
    }

    static FillBar Bar(GameObject parent, string name, Color colour, float anchorX)
    {
        const float width = 430, height = 62;
        var root = UI.Node(parent, name).At(anchorX, 0.5f, anchorX == 0 ? width / 2 : -width / 2, 0).Sized(width, height);
        root.GameObject.Add<Image>(i =>
        {
            i.Color = Palette.Ink.WithAlpha(0.75f);
            i.Corner = height / 2;
            i.OutlineColor = Palette.Ink;
            i.OutlineWidth = 7;
            i.ShadowOffset = 8;
            i.RaycastTarget = false;
        });
        var fill = UI.Node(root.GameObject, "Fill").Stretch(8, 8, 8, 8);
        var image = fill.GameObject.Add<Image>(i =>
        {
            i.Color = colour.Shade(0.25f);
            i.GradientBottom = colour.Shade(-0.15f);
            i.Corner = (height - 16) / 2;
            i.Shine = true;
            i.Fill = FillMethod.Horizontal;
            i.RaycastTarget = false;
        });
        return root.GameObject.Add<FillBar>(f => f.fillbar = image);
    }

    /// <summary>A buy button: its kind's name over the price, and the ad badge on its corner when the coins fall short.</summary>
    static BuyAllyButton BuyButton(GameObject row, string name, string kind, Color colour, float anchorX, float x)
    {
        var holder = UI.Node(row, name).At(anchorX, 0.5f, x, 0).Sized(BuyWidth, BuyHeight);
        var attention = holder.GameObject.Add<Breathing>(b => b.scale = 1.06f);
        var body = UI.Node(holder.GameObject, "Button").Stretch();
        var button = Kit.Button(body, colour, corner: 50);
        var face = Kit.Face(body);
        Kit.Label(UI.Node(face.GameObject, "Kind").At(0.5f, 1, 0, -52).Sized(BuyWidth - 40, 70), kind, 60, outline: 7);

        var price = UI.Node(face.GameObject, "Price").At(0.5f, 0, 0, 60).Sized(BuyWidth - 44, 84);
        var group = price.GameObject.Add<CanvasGroup>();
        price.GameObject.Add<Image>(i => { i.Color = Palette.Ink.WithAlpha(0.4f); i.Corner = 42; i.RaycastTarget = false; });
        Kit.Icon(UI.Node(price.GameObject, "Coin").At(0, 0.5f, 46, 0).Sized(80, 80), Icon.Coin, Palette.Gold);
        var amount = Kit.Label(UI.Node(price.GameObject, "Amount").Stretch(left: 90, right: 18, bottom: 8, top: 8), "100", 62, outline: 7);

        var badge = UI.Node(holder.GameObject, "AdBadge", active: false).At(1, 1, -20, -6).Sized(104, 84);
        Kit.Icon(badge, Icon.AdBadge, Palette.Green);
        badge.Transform.LocalEulerAngles = new Vector3(0, 0, -12);
        badge.Transform.ScaleTo(1.14f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        return holder.GameObject.Add<BuyAllyButton>(b =>
        {
            b.button = button;
            b.textPrice = amount;
            b.buyDisplay = group;
            b.adsDisplay = badge.GameObject;
            b.attention = attention;
        });
    }

    static (Button Button, Breathing Attention) FightButton(GameObject row)
    {
        var holder = UI.Node(row, "StartPulse").At(0.5f, 0.5f, 0, 8).Sized(FightWidth, FightHeight);
        var attention = holder.GameObject.Add<Breathing>(b => b.scale = 1.07f);
        var body = UI.Node(holder.GameObject, "StartButton").Stretch();
        var button = Kit.Button(body, Palette.Gold, corner: 60);
        var face = Kit.Face(body);
        Kit.Label(UI.Node(face.GameObject, "Label").Stretch(left: 30, right: 30, bottom: 40, top: 36), "FIGHT", 124, outline: 11);
        return (button, attention);
    }

    /// <summary>A card of the reserve: the unit's picture on a pale face, and how many wait in an ink bubble.</summary>
    public static readonly Template ReserveCard = new("SummonAllyButton", root =>
    {
        var rect = root.Add<RectTransform>(r => r.Sized(CardWidth, CardHeight));
        var button = Kit.Button(rect, Color.Hex("d8ecff"), corner: 30);
        var face = Kit.Face(rect);
        var picture = UI.Node(face.GameObject, "Icon").Stretch(6, 4, 6, 6);
        var icon = picture.GameObject.Add<Image>(i => i.RaycastTarget = false);
        var bubble = UI.Node(root, "Amount").At(1, 1, -12, -12).Sized(62, 62);
        bubble.GameObject.Add<Image>(i =>
        {
            i.Color = Palette.Red;
            i.Circle = true;
            i.OutlineColor = Palette.Ink;
            i.OutlineWidth = 6;
            i.RaycastTarget = false;
        });
        var amount = Kit.Label(UI.Node(bubble.GameObject, "Text").Stretch(8, 10, 8, 8), "1", 40, outline: 5);
        root.Add<PopIn>(p => p.seconds = 0.3f);
        root.Add<SummonAllyButton>(s =>
        {
            s.button = button;
            s.icon = icon;
            s.amountText = amount;
        });
    });

    /// <summary>A hand over the melee button that keeps pressing it.</summary>
    static BuyAllyTutorial BuyHint(GameObject control)
    {
        var root = UI.Node(control, "BuyTutorial", active: false).Stretch();
        var hand = UI.Node(root.GameObject, "Hand").At(0, 0, 22 + BuyWidth * 0.62f, ButtonRowBottom + ButtonRowHeight * 0.42f).Pivoted(0.3f, 0.94f).Sized(170, 170);
        Kit.Icon(hand, Icon.Hand, Color.White);
        return root.GameObject.Add<BuyAllyTutorial>(t => { t.hand = hand; t.bounce = 36; });
    }

    /// <summary>The merge hint: a hand whose finger tip drags between two units, under an arrow along the drag.</summary>
    static BattleTutorial MergeHint(RectTransform screen)
    {
        var root = UI.Node(screen.GameObject, "MergeTutorial", active: false).Stretch();
        var arrowR = UI.Node(root.GameObject, "ArrowR").Sized(150, 110);
        Kit.Icon(arrowR, Icon.Arrow, Palette.Gold);
        var arrowT = UI.Node(root.GameObject, "ArrowT").Sized(150, 110);
        Kit.Icon(arrowT, Icon.Arrow, Palette.Gold);
        var hand = UI.Node(root.GameObject, "Hand").Pivoted(0.3f, 0.94f).Sized(170, 170);
        Kit.Icon(hand, Icon.Hand, Color.White);
        return root.GameObject.Add<BattleTutorial>(t =>
        {
            t.area = screen;
            t.hand = hand;
            t.arrowR = arrowR;
            t.arrowT = arrowT;
            t.offsetHand = new Vector2(12, -14);
        });
    }
}
