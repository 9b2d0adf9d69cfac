/*
 * Builds the three upgrade cards from code and hands back the UpgradeButton of each. Build gives
 * Card a name, a caption, an icon and two colours; Card lays out a holder, the pressable body
 * inside it and the star sparks, then adds UpgradeFx and UpgradeButton to the holder with
 * references to those pieces. Everything that changes later is reached through these references,
 * so a new piece has to be both created and assigned in Card.
 */
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;

namespace Zerlith.Content.Screens;

/// <summary>The three upgrade cards under the play button: what each stat is called, its picture and its colour.</summary>
public static class UpgradeCards
{
    /// <summary>
    /// Offer derives its halo's corner from Corner, and the shade and flash reuse it, so they
    /// follow the card's outline when it changes.
    /// </summary>
    public const float Width = 320, Height = 310, Corner = 46;
    public const int Sparks = 9;

    static readonly Color Steel = Color.Hex("e4ecf7");
    static readonly Color Orange = Color.Hex("ff9a1f");
    static readonly Color HeartRed = Color.Hex("ff4d6a");

    public static (UpgradeButton Power, UpgradeButton Coin, UpgradeButton Health) Build(GameObject row) => (
        Card(row, "PowerCard", "POWER", Icon.Sword, Steel, Palette.Blue),
        Card(row, "IncomeCard", "INCOME", Icon.CoinStack, Palette.Gold, Orange),
        Card(row, "HealthCard", "HEALTH", Icon.Heart, HeartRed, Palette.Teal));

    /// <summary>
    /// Texts and pictures hang from the face, so they move with it; the offer and the sparks hang
    /// from the holder and stay clear of the button's squash.
    /// </summary>
    static UpgradeButton Card(GameObject row, string name, string stat, Icon icon, Color iconColor, Color color)
    {
        // The holder jumps on an upgrade and the button squashes under the finger, each on its own transform.
        var holder = UI.Node(row, name).Sized(Width, Height);
        // Made before the body because later siblings draw on top: the halo has to lie behind the
        // card.
        var notify = Offer(holder.GameObject);

        var body = UI.Node(holder.GameObject, "Button").Stretch();
        var button = Kit.Button(body, color, Corner);
        var face = Kit.Face(body);

        var title = UI.Node(face.GameObject, "Stat").At(0.5f, 1, 0, -38).Sized(Width - 40, 56);
        Kit.Label(title, stat, 46, outline: 6);
        var picture = UI.Node(face.GameObject, "Icon").At(0.5f, 1, 0, -120).Sized(112, 112);
        Kit.Icon(picture, icon, iconColor);
        var level = UI.Node(face.GameObject, "Level").At(0.5f, 1, 0, -196).Sized(Width - 40, 46);
        var levelText = Kit.Label(level, "LEVEL 1", 38, color: Color.White, outline: 5);

        var pill = UI.Node(face.GameObject, "Price").At(0.5f, 0, 0, 44).Sized(Width - 44, 72);
        // Corner 36 is half of the 72 height, which gives the pill round ends. Like the other
        // decorations it ignores raycasts, so a tap on it still reaches the button.
        pill.GameObject.Add<Image>(i => { i.Color = Palette.Ink.WithAlpha(0.55f); i.Corner = 36; i.RaycastTarget = false; });
        var coin = UI.Node(pill.GameObject, "Coin").At(0, 0.5f, 42, 0).Sized(70, 70);
        var coinIcon = Kit.Icon(coin, Icon.Coin, Palette.Gold);
        // The left inset of 84 clears the coin, which is centred at 42 and 70 wide and so ends at
        // 77.
        var price = UI.Node(pill.GameObject, "Amount").Stretch(left: 84, right: 18, bottom: 6, top: 6);
        var priceText = Kit.Label(price, "200", 54, outline: 6);

        // Hung from the body after the face, so that it darkens all of the card's content; it
        // starts inactive and is handed over as disableObject.
        var shade = UI.Node(body.GameObject, "Shade", active: false).Stretch();
        shade.GameObject.Add<Image>(i => { i.Color = Palette.Ink.WithAlpha(0.42f); i.Corner = Corner; i.RaycastTarget = false; });

        var flash = UI.Node(body.GameObject, "Flash", active: false).Stretch();
        var flashImage = flash.GameObject.Add<Image>(i => { i.Color = Color.White; i.Corner = Corner; i.RaycastTarget = false; });

        // A point without size, level with the icon, from which the stars are placed; they stay
        // inactive until needed.
        var sparkRoot = UI.Node(holder.GameObject, "Sparks").At(0.5f, 1, 0, -120).Sized(0, 0);
        var sparks = new RectTransform[Sparks];
        for (int i = 0; i < Sparks; i++)
        {
            sparks[i] = UI.Node(sparkRoot.GameObject, "Spark" + i, active: false).Sized(58, 58);
            // Stars 0, 3 and 6 are white and the other six gold.
            Kit.Icon(sparks[i], Icon.Star, i % 3 == 0 ? Color.White : Palette.Gold);
        }
        var fx = holder.GameObject.Add<UpgradeFx>(f =>
        {
            f.card = holder.Transform;
            f.flash = flashImage;
            f.sparks = sparks;
            f.sound = "chess_level_up";
        });

        return holder.GameObject.Add<UpgradeButton>(u =>
        {
            u.upgradeBtn = button;
            u.fxUpgrade = fx;
            u.disableObject = shade.GameObject;
            u.notify = notify;
            u.coinIcon = coinIcon;
            u.levelTexts = [levelText];
            u.coinSpr = [new IconSprite(Icon.Coin, Palette.Gold), new IconSprite(Icon.AdBadge, Palette.Green)];
            u.coinRequireText = [priceText];
        });
    }

    /// <summary>The free offer's marker: a gold glow that breathes around the card, and a bobbing ad badge.</summary>
    static GameObject Offer(GameObject holder)
    {
        // Negative insets push the halo 14 past the card on each side, 348 by 338 in all; adding
        // the same 14 to the corner keeps the rim even around the bends.
        var root = UI.Node(holder, "Offer", active: false).Stretch(-14, -14, -14, -14);
        // A gold halo behind the card: the card covers its middle, so it reads as a glowing rim.
        var glow = root.GameObject.Add<Image>(i =>
        {
            i.Color = Palette.Gold.Shade(0.2f);
            i.Corner = Corner + 14;
            i.OutlineColor = Palette.Gold.Shade(-0.2f);
            i.OutlineWidth = 5;
            i.RaycastTarget = false;
        });
        // Minus one loops without end, and Yoyo plays each second pass backwards, so a full breath
        // takes 1.2 seconds.
        glow.FadeTo(0.35f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var badge = UI.Node(root.GameObject, "Badge").At(1, 1, -18, -2).Sized(96, 78);
        Kit.Icon(badge, Icon.AdBadge, Palette.Green);
        badge.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -12);
        badge.Transform.ScaleTo(1.15f, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return root.GameObject;
    }
}
