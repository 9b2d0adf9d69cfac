/*
 * Builds the lucky wheel's whole node tree and hands its parts to one LuckySpin component, which
 * runs it. Build lays out a hidden holder with the title, wheel, reward card and two spin buttons,
 * and uses the Segments table twice: its colours paint the disc, and copies of its pieces go to
 * LuckySpin along with the templates for piece displays and dividing lines. Table order therefore
 * ties each prize to its colour. The disc and rim pictures are painted once, at the first Build,
 * and shared by later wheels.
 */
using System.Numerics;
using Zerlith.Content.Screens;
using Zerlith.Content.Services;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Screens.Wheel;

namespace Zerlith.Content.Menu;

/// <summary>
/// The lucky wheel over the dimmed menu: its title, the disc of eight coloured segments with coins and unit cards
/// on a gold rim of blinking lights, the pointer at the top and the hub, the spin button that tells the free spin's
/// wait, the ad spin below it, and the close cross.
/// </summary>
public static class WheelPanel
{
    public const float Diameter = 900, WheelY = 110;
    /// <summary>
    /// Halfway between the disc's edge and the rim's, measured in the pictures' own units;
    /// RimLights scales it to the canvas.
    /// </summary>
    const float LightsRadius = (WheelPictures.DiscRadius + WheelPictures.RimRadius) / 2;
    /// <summary>
    /// Keep this even: the bulbs alternate by index, so an odd count would put two of the same set
    /// side by side at the top.
    /// </summary>
    const int Lights = 16;
    /// <summary>
    /// The time of one fade, pale to orange or back, so a full blink takes 0.9 seconds.
    /// </summary>
    const float BlinkSeconds = 0.45f;

    /// <summary>The segments clockwise from the top, each with its colour. The coin amounts and the third unit are drawn at run time.</summary>
    static readonly (WheelPiece Piece, Color Colour)[] Segments =
    [
        (Coins(), Palette.Gold),
        (Units(ChessType.MELEE, level: 1, amount: 2, chance: 20), Palette.Blue),
        (Coins(), Palette.Teal),
        (Units(ChessType.RANGER, level: 1, amount: 2, chance: 20), Palette.Violet),
        (Coins(), Palette.Green),
        (Units(ChessType.MELEE, level: 2, amount: 1, chance: 30), Palette.Red),
        (Coins(), Color.Hex("ff8a3d")),
        (Coins(), Color.Hex("ff6fb5")),
    ];

    /// <summary>
    /// Sets only the type and icon; the amount and the other fields keep their defaults here.
    /// </summary>
    static WheelPiece Coins() => new() { rewardType = RewardType.COIN, icon = new IconSprite(Icon.CoinStack, Palette.Gold) };

    /// <summary>
    /// Sets no icon, unlike Coins. The ad and spin counts are the same for each unit segment, while
    /// the chance comes from the table.
    /// </summary>
    static WheelPiece Units(ChessType type, int level, int amount, int chance) => new()
    {
        rewardType = RewardType.CHARACTER, chessType = type, level = level, amount = amount, chanceRate = chance,
        requreAdCount = 3, requreSpinCount = 10,
    };

    /// <summary>
    /// Eight segments give the disc 360 / 8 = 45 degrees each. The division is in whole numbers, so
    /// a count that does not divide 360 would leave the slices short of a full circle.
    /// </summary>
    static readonly Lazy<Painted> pictures = new(() => new Painted(
        WheelPictures.Disc(Segments.Select(s => s.Colour).ToArray(), 360 / Segments.Length), WheelPictures.Rim()));

    sealed record Painted(SkiaSharp.SKImage Disc, SkiaSharp.SKImage Rim);

    /// <summary>One segment's display: it stands on the disc's centre and reaches up to the rim, turned into its place.</summary>
    public static readonly Template PieceTemplate = new("WheelPiece", root =>
    {
        // Anchored at the disc's centre with its pivot at the bottom middle, so a rotation alone
        // carries the display to its segment. The icon and amount sit 205 and 330 out from that
        // centre, and turn with it.
        var rect = root.Add<RectTransform>(r => r.At(0.5f, 0.5f).Pivoted(0.5f, 0).Sized(240, WheelPictures.DiscRadius));
        var icon = UI.Node(root, "Icon").At(0.5f, 0, 0, 205).Sized(150, 150);
        var image = icon.GameObject.Add<Image>(i => i.RaycastTarget = false);
        var amount = UI.Node(root, "Amount").At(0.5f, 0, 0, 330).Sized(210, 76);
        var text = Kit.Label(amount, "", 62, outline: 7);
        root.Add<Piece>(p => { p.icon = image; p.text = text; });
        _ = rect;
    });

    /// <summary>The white line between two segments.</summary>
    public static readonly Template LineTemplate = new("WheelLine", root =>
    {
        // Same anchor, pivot and length as a piece, so a line also swings about the disc's centre
        // when rotated.
        root.Add<RectTransform>(r => r.At(0.5f, 0.5f).Pivoted(0.5f, 0).Sized(12, WheelPictures.DiscRadius));
        root.Add<Image>(i => { i.Color = Color.White.WithAlpha(0.9f); i.Corner = 6; i.OutlineColor = Palette.Ink.WithAlpha(0.35f); i.OutlineWidth = 2; i.RaycastTarget = false; });
    });

    public static LuckySpin Build(GameObject screen, GameObject notify, int boardTiles)
    {
        // The root is left active and only the holder starts hidden, so LuckySpin, which sits on
        // the root, is not switched off together with what it shows.
        var root = UI.Node(screen, "LuckySpin").Stretch();
        var holder = UI.Node(root.GameObject, "Holder", active: false).Stretch();
        Panels.Backdrop(holder);

        Title(holder.GameObject);
        // There is no card here for the cross to hang on, so a node of zero size, 60 in from the
        // right and 260 below the top, gives it a corner.
        var close = PopupParts.Close(UI.Node(holder.GameObject, "Corner").At(1, 1, -60, -260).Sized(0, 0));

        var wheel = UI.Node(holder.GameObject, "Wheel").At(0.5f, 0.5f, 0, WheelY).Sized(Diameter, Diameter);
        var circle = UI.Node(wheel.GameObject, "WheelCircle").Stretch();
        circle.GameObject.Add<Image>(i => { i.Sprite = pictures.Value.Disc; i.RaycastTarget = false; });
        // Lines and pieces are children of the circle and turn with it. The rim, lights, hub and
        // pointer hang on the wheel node instead, so they stay still while the circle spins.
        var lines = UI.Node(circle.GameObject, "Lines").Stretch();
        var pieces = UI.Node(circle.GameObject, "Pieces").Stretch();
        UI.Node(wheel.GameObject, "Rim").Stretch().GameObject.Add<Image>(i => { i.Sprite = pictures.Value.Rim; i.RaycastTarget = false; });
        RimLights(wheel.GameObject);
        Hub(wheel.GameObject);
        var pointer = UI.Node(wheel.GameObject, "Pointer").At(0.5f, 1, 0, -20).Sized(130, 150);
        Kit.Icon(pointer, Icon.Pointer, Palette.Red);

        // Starts hidden at the wheel's centre. LuckySpin is handed only this node, not the image
        // and label inside it, so keep the child names and structure in step with its use of them.
        var reward = UI.Node(wheel.GameObject, "Reward", active: false).At(0.5f, 0.5f).Sized(300, 360);
        Panels.Card(reward, corner: 40);
        UI.Node(reward.GameObject, "Card").Stretch(24, 90, 24, 24).GameObject.Add<Image>(i => i.RaycastTarget = false);
        Kit.Label(UI.Node(reward.GameObject, "Amount").At(0.5f, 0, 0, 58).Sized(240, 80), "X1", 66, outline: 7);
        // An empty marker that draws nothing; only its position matters, set above the menu's
        // upgrade row by that row's height.
        var coinPos = UI.Node(holder.GameObject, "CoinPos").At(0.5f, 0, 0, MenuScreen.UpgradeRowHeight + 250).Sized(10, 10);

        var (spinFree, timeText) = FreeButton(holder.GameObject);
        var spinWithAD = AdButton(holder.GameObject);

        return root.GameObject.Add<LuckySpin>(l =>
        {
            // Segments is static, hence a copy for each wheel. Copy goes field by field, so a
            // field added to WheelPiece must be added there too or it is lost here; the icon
            // object itself stays shared.
            l.wheelPieces = Segments.Select(s => Copy(s.Piece)).ToList();
            l.piecePrefab = PieceTemplate;
            l.linePrefab = LineTemplate;
            l.wheelCircle = circle;
            l.pieceHolder = pieces;
            l.lineHolder = lines;
            l.spinFree = spinFree;
            l.spinWithAD = spinWithAD;
            l.close = close;
            l.timeText = timeText;
            l.holder = holder.GameObject;
            l.notify = notify;
            l.reward = reward;
            l.coinPos = coinPos;
            l.boardTiles = boardTiles;
        });
    }

    // Each world's wheel rewrites its own segments.
    static WheelPiece Copy(WheelPiece p) => new()
    {
        icon = p.icon, rewardType = p.rewardType, chessType = p.chessType, level = p.level, amount = p.amount,
        chanceRate = p.chanceRate, requreAdCount = p.requreAdCount, requreSpinCount = p.requreSpinCount,
    };

    static void Title(GameObject holder)
    {
        var ribbon = UI.Node(holder, "Ribbon").At(0.5f, 1, 0, -300).Sized(640, 150);
        Kit.Shiny(ribbon, Palette.Violet, corner: 40, lip: 14, outline: 7, shadow: 8);
        Kit.Label(UI.Node(ribbon.GameObject, "Title").Stretch(left: 36, right: 36, bottom: 24, top: 12), "LUCKY SPIN", 76, outline: 8);
    }

    /// <summary>Bulbs around the rim, blinking in two alternating sets.</summary>
    static void RimLights(GameObject wheel)
    {
        var lights = UI.Node(wheel, "Lights").Stretch();
        for (int i = 0; i < Lights; i++)
        {
            // Sine for x and cosine for y start the ring at the top and run it clockwise: light 0
            // is at the top, light 4 (a quarter turn) at the right.
            float a = MathF.PI * 2 * i / Lights;
            var at = new Vector2(MathF.Sin(a), MathF.Cos(a)) * LightsRadius * (Diameter / WheelPictures.Size);
            var bulb = UI.Node(lights.GameObject, "Light" + i).At(0.5f, 0.5f, at.X, at.Y).Sized(34, 34);
            var image = bulb.GameObject.Add<Image>(b =>
            {
                b.Circle = true;
                b.Color = Color.Hex("fffbe6");
                b.OutlineColor = Palette.Ink;
                b.OutlineWidth = 4;
                b.RaycastTarget = false;
            });
            // Odd bulbs start one fade later than even ones, so one set brightens while the other
            // darkens; -1 repeats this without end.
            image.ColorTo(Color.Hex("ff9f1c"), BlinkSeconds).After(i % 2 * BlinkSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
    }

    static void Hub(GameObject wheel)
    {
        var hub = UI.Node(wheel, "Hub").At(0.5f, 0.5f).Sized(150, 150);
        hub.GameObject.Add<Image>(i =>
        {
            i.Circle = true;
            i.Color = Palette.Gold.Shade(0.2f);
            i.GradientBottom = Palette.Gold.Shade(-0.2f);
            i.OutlineColor = Palette.Ink;
            i.OutlineWidth = 8;
            i.ShadowOffset = 8;
            i.RaycastTarget = false;
        });
        Kit.Icon(UI.Node(hub.GameObject, "Star").Stretch(30, 30, 30, 30), Icon.Star, Color.White);
    }

    /// <summary>
    /// The label is returned with the button because Build passes it on as LuckySpin's timeText;
    /// the spin wording is only its first text.
    /// </summary>
    static (Button, Text) FreeButton(GameObject holder)
    {
        // The wheel's lower edge is at 110 - 450 = -340. This button spans -385 to -555 and the ad
        // button -590 to -740, so resizing any of the three means checking these gaps.
        var node = UI.Node(holder, "SpinFree").At(0.5f, 0.5f, 0, -470).Sized(620, 170);
        var button = Kit.Button(node, Palette.Green, corner: 56);
        var label = Kit.Label(UI.Node(Kit.Face(node).GameObject, "Label").Stretch(left: 40, right: 40, bottom: 20, top: 20), LuckySpin.SpinText, 84, outline: 9);
        // LockedLook looks up the button and its face once, at creation, so it must be added after
        // Kit.Button has set them up.
        node.GameObject.Add<LockedLook>();
        return (button, label);
    }

    /// <summary>
    /// Returns the button alone, as its label is not handed to LuckySpin, and it gets no
    /// LockedLook, so disabling it brings no greying from that component.
    /// </summary>
    static Button AdButton(GameObject holder)
    {
        var node = UI.Node(holder, "SpinWithAD").At(0.5f, 0.5f, 0, -665).Sized(560, 150);
        var button = Kit.Button(node, Palette.Blue, corner: 50);
        var face = Kit.Face(node);
        Kit.Icon(UI.Node(face.GameObject, "AdBadge").At(0, 0.5f, 100, 0).Sized(110, 88), Icon.AdBadge, Palette.Blue);
        Kit.Label(UI.Node(face.GameObject, "Label").Stretch(left: 180, right: 40, bottom: 18, top: 18), LuckySpin.SpinText, 74, outline: 8);
        return button;
    }
}
