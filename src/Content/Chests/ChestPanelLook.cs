using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Screens.Chests;

namespace Zerlith.Content.Chests;

/// <summary>
/// The chest panel over the dimmed result: a cream card under a gold ribbon, the jackpot on a dark pill, nine chests
/// three by three, the keys left under them (or, once they are spent, the green offer of two more for an ad), and
/// Continue under the card. It keeps clear of the coin counter above it and of the banner below.
/// </summary>
public static class ChestPanelLook
{
    public const int Columns = 3, Rows = 3;
    /// <summary>The card's top and bottom in the safe area's units, below the coin counter and above Continue.</summary>
    public const float CardTop = 1530, CardBottom = 290;
    public const string Title = "TREASURE CHESTS", Jackpot = "JACKPOT", MoreKeys = "+2 KEYS", Continue = "CONTINUE";
    static readonly Color KeyLit = Palette.Gold, KeySpent = Palette.Unlit.WithAlpha(0.55f);

    public static ChestRewardPanel Build(GameObject parent)
    {
        // Named so that none of its buttons reads as an offer of a reward for an ad, as the more-keys button alone is.
        var root = UI.Node(parent, "ChestPanel", active: false).Stretch();
        Panels.Backdrop(root);

        var card = UI.Node(root.GameObject, "Card").At(0.5f, 0, 0, (CardTop + CardBottom) / 2).Sized(1000, CardTop - CardBottom);
        Panels.Card(card);
        card.GameObject.Add<PopIn>(p => { p.fromScale = 0.85f; p.seconds = 0.35f; });
        Panels.Ribbon(card.GameObject, Title, Palette.Gold.Shade(-0.15f), width: 760);

        var prize = JackpotLine(card.GameObject);

        var grid = UI.Node(card.GameObject, "Chests").At(0.5f, 1, 0, -230 - Rows * ChestFigure.CellHeight / 2).Sized(Columns * ChestFigure.CellWidth, Rows * ChestFigure.CellHeight);
        var chests = new List<ChestOpenButton>();
        for (int i = 0; i < Columns * Rows; i++)
        {
            var chest = ChestFigure.Add(grid.GameObject, i);
            var rect = chest.GetComponent<RectTransform>()!;
            rect.At(0, 1, ChestFigure.CellWidth * (i % Columns + 0.5f), -ChestFigure.CellHeight * (i / Columns + 0.5f));
            chests.Add(chest);
        }

        float keysY = -230 - Rows * ChestFigure.CellHeight - 100;
        var keys = Keys(card.GameObject, keysY);
        var more = MoreKeysButton(card.GameObject, keysY);

        var go = UI.Node(root.GameObject, "ContinueButton", active: false).At(0.5f, 0, 0, 125).Sized(560, 150);
        var continueButton = Kit.Button(go, Palette.Green, corner: 54);
        Kit.Label(UI.Node(Kit.Face(go).GameObject, "Label").Stretch(left: 40, right: 40, bottom: 22, top: 22), Continue, 84, outline: 9);
        go.GameObject.Add<PopIn>(p => p.fromScale = 0.6f);

        var toast = Panels.Toast(root.GameObject, "NoVideoToast", MenuScreen.NoVideo, fromTop: 900);

        return root.GameObject.Add<ChestRewardPanel>(p =>
        {
            p.keysDisplay = keys;
            p.getMoreKeysButton = more;
            p.continueButton = continueButton;
            p.chestHolder = grid;
            p.highestPrizeTxt = prize;
            p.noVideoToast = toast;
        });
    }

    /// <summary>"JACKPOT" and a coin beside the amount, on a dark pill with a gold rim that glows.</summary>
    static Text JackpotLine(GameObject card)
    {
        var pill = UI.Node(card, "Jackpot").At(0.5f, 1, 0, -150).Sized(700, 104);
        pill.GameObject.Add<Image>(i =>
        {
            i.Color = Palette.Ink.Shade(0.1f);
            i.Corner = 52;
            i.OutlineColor = Palette.Gold;
            i.OutlineWidth = 6;
            i.RaycastTarget = false;
        });
        pill.Transform.ScaleTo(1.03f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var label = Kit.Label(UI.Node(pill.GameObject, "Label").At(0, 0.5f, 190, 0).Sized(320, 70), Jackpot, 58, color: Palette.Gold, outline: 6);
        label.Align = TextAlign.Left;
        Kit.Icon(UI.Node(pill.GameObject, "Coin").At(0.5f, 0.5f, 40, 0).Sized(84, 84), Icon.Coin, Palette.Gold);
        var amount = Kit.Label(UI.Node(pill.GameObject, "Amount").At(1, 0.5f, -160, 0).Sized(250, 76), "999", 64, outline: 7);
        return amount;
    }

    /// <summary>Three keys on a dark pill: gold while left, faded once spent.</summary>
    static KeyDisplay Keys(GameObject card, float y)
    {
        var pill = UI.Node(card, "Keys").At(0.5f, 1, 0, y).Sized(440, 140);
        pill.GameObject.Add<Image>(i => { i.Color = Palette.Glass; i.Corner = 70; i.RaycastTarget = false; });
        for (int i = 0; i < ChestRewardPanel.KeysPerPanel; i++)
            Kit.Icon(UI.Node(pill.GameObject, "Key" + i).At(0.5f, 0.5f, (i - 1) * 130, 0).Sized(116, 116), Icon.Key, KeyLit);
        return pill.GameObject.Add<KeyDisplay>(k => { k.keySprite = KeyLit; k.hideKey = KeySpent; });
    }

    /// <summary>The green offer of two more keys for a rewarded ad, with the ad badge and a key on it.</summary>
    static Button MoreKeysButton(GameObject card, float y)
    {
        var go = UI.Node(card, "MoreKeysButton", active: false).At(0.5f, 1, 0, y).Sized(600, 160);
        var button = Kit.Button(go, Palette.Green, corner: 56);
        var face = Kit.Face(go);
        Kit.Icon(UI.Node(face.GameObject, "AdBadge").At(0, 0.5f, 95, 0).Sized(116, 92), Icon.AdBadge, Palette.Green);
        Kit.Label(UI.Node(face.GameObject, "Label").Stretch(left: 170, right: 130, bottom: 24, top: 24), MoreKeys, 76, outline: 8);
        Kit.Icon(UI.Node(face.GameObject, "Key").At(1, 0.5f, -78, 0).Sized(96, 96), Icon.Key, Palette.Gold);
        go.GameObject.Add<PopIn>(p => p.fromScale = 0.6f);
        return button;
    }
}
