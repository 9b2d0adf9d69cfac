using Zerlith.Content.Screens;
using Zerlith.Content.Services;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Content.Battle;

/// <summary>
/// The unit-card collection over the board: a violet ribbon, the melee and ranged tabs, and under each a page of
/// cards, one per level, three to a row. A card shows its unit's picture, its level, health and damage; a locked
/// card shows the unit's silhouette under a padlock.
/// </summary>
public static class CardCollection
{
    public const float Width = 1000, Height = 1510;
    public const float CardWidth = 292, CardHeight = 290, Spacing = 12;
    /// <summary>Below the middle, so that the ribbon and the close cross clear the coin counter over the screen.</summary>
    const float Lift = -117;
    public const int Columns = 3;

    static readonly CardBoard Unlocked = new(Color.Hex("e3f1ff"), Color.Hex("b9d8ff"), Color.Hex("6f9fd8"));
    static readonly CardBoard LockedLook = new(Color.Hex("aab2d2"), Color.Hex("8891b6"), Color.Hex("5c6488"));

    public static ChessInfoCtrl Build(GameObject screen, ChessContainerSO allies)
    {
        var root = new GameObject("ChessInfo", screen, active: false);
        var (card, _) = PopupParts.Card(root, "UNITS", Palette.Violet, Width, Height, Lift);
        var close = PopupParts.Close(card);

        var melee = Tab(card, "MeleeTab", "MELEE", Palette.Blue, -215);
        var ranged = Tab(card, "RangerTab", "RANGED", Palette.Teal, 215);

        var meleePage = Page(card, "MeleeCards");
        var rangedPage = Page(card, "RangerCards");
        var half = allies.container.Count / 2;
        var cards = allies.container.Select((entry, i) =>
            Card((i < half ? meleePage : rangedPage).GameObject, CardAtlas.CardName(entry.type, entry.level))).ToList();

        return root.Add<ChessInfoCtrl>(c =>
        {
            c.allyContainer = allies;
            c.cards = cards;
            c.closeButton = close;
            c.meleeButton = melee;
            c.rangerButton = ranged;
            c.meleeDisplay = meleePage.GameObject;
            c.rangerDisplay = rangedPage.GameObject;
        });
    }

    static Button Tab(RectTransform card, string name, string label, Color colour, float x)
    {
        var node = UI.Node(card.GameObject, name).At(0.5f, 1, x, -210).Sized(400, 124);
        var button = Kit.Button(node, colour, corner: 44);
        Kit.Label(UI.Node(Kit.Face(node).GameObject, "Label").Stretch(left: 30, right: 30, bottom: 14, top: 14), label, 62, outline: 7);
        return button;
    }

    static RectTransform Page(RectTransform card, string name)
    {
        float rows = 4;
        var page = UI.Node(card.GameObject, name).At(0.5f, 1, 0, -288 - (rows * CardHeight + (rows - 1) * Spacing) / 2)
            .Sized(Columns * CardWidth + (Columns - 1) * Spacing, rows * CardHeight + (rows - 1) * Spacing);
        page.GameObject.Add<LayoutGroup>(l =>
        {
            l.Direction = LayoutDirection.Grid;
            l.Columns = Columns;
            l.CellSize = new System.Numerics.Vector2(CardWidth, CardHeight);
            l.Spacing = Spacing;
        });
        return page;
    }

    static Card Card(GameObject page, string cardName)
    {
        var root = UI.Node(page, cardName).Sized(CardWidth, CardHeight);
        var frame = root.GameObject.Add<Image>(i =>
        {
            i.Corner = 36;
            i.Lip = 12;
            i.Shine = true;
            i.OutlineColor = Palette.Ink;
            i.OutlineWidth = 6;
            i.ShadowOffset = 8;
            i.RaycastTarget = false;
        });
        Unlocked.Apply(frame);
        var picture = UI.Node(root.GameObject, "Picture").At(0.5f, 1, 0, -78).Sized(140, 140);
        var icon = picture.GameObject.Add<Image>(i => i.RaycastTarget = false);
        var status = Kit.Label(UI.Node(root.GameObject, "Status").At(0.5f, 0, 0, 122).Sized(CardWidth - 36, 44), "LOCKED", 38, outline: 5);

        // Health over damage, each across the card, so that long numbers keep a readable size.
        var unlocked = UI.Node(root.GameObject, "Unlocked").Stretch();
        var health = Stat(unlocked.GameObject, "Health", Icon.Heart, HeartRed, fromBottom: 74, CardWidth - 40, 40);
        var damage = Stat(unlocked.GameObject, "Damage", Icon.Sword, Steel, fromBottom: 30, CardWidth - 40, 40);

        var locked = UI.Node(root.GameObject, "Locked", active: false).Stretch();
        // At the picture's corner, so that the silhouette shows whole.
        Kit.Icon(UI.Node(locked.GameObject, "Padlock").At(0.5f, 1, 60, -120).Sized(62, 62), Icon.Lock, Palette.Gold);
        Kit.Label(UI.Node(locked.GameObject, "Hint").At(0.5f, 0, 0, 50).Sized(CardWidth - 40, 40), "MERGE TO UNLOCK", 28, outline: 4);

        return root.GameObject.Add<Card>(c =>
        {
            c.cardImg = frame;
            c.iconImg = icon;
            c.statusTxt = status;
            c.healthTxt = health;
            c.damageTxt = damage;
            c.unlockDisplay = unlocked.GameObject;
            c.lockDisplay = locked.GameObject;
            c.boards = [Unlocked, LockedLook];
            c.cardName = cardName;
        });
    }

    static readonly Color HeartRed = Color.Hex("ff4d6a"), Steel = Color.Hex("e4ecf7");

    /// <summary>A row of a heart with the health and a sword with the damage, side by side across a card's foot.</summary>
    public static (Text Health, Text Damage) Stats(GameObject card, float width, float fromBottom, float height)
    {
        var row = UI.Node(card, "Stats").At(0.5f, 0, 0, fromBottom).Sized(width - 28, height);
        float half = (width - 28) / 2;
        return (Stat(row.GameObject, "Health", Icon.Heart, HeartRed, 0, half, height, x: -half / 2),
            Stat(row.GameObject, "Damage", Icon.Sword, Steel, 0, half, height, x: half / 2));
    }

    /// <summary>An icon and its number, left to right, in a box of its own.</summary>
    static Text Stat(GameObject parent, string name, Icon icon, Color colour, float fromBottom, float width, float height, float x = 0)
    {
        var cell = fromBottom > 0
            ? UI.Node(parent, name).At(0.5f, 0, x, fromBottom).Sized(width, height)
            : UI.Node(parent, name).At(0.5f, 0.5f, x, 0).Sized(width, height);
        Kit.Icon(UI.Node(cell.GameObject, "Icon").At(0, 0.5f, height / 2, 0).Sized(height, height), icon, colour);
        var text = Kit.Label(UI.Node(cell.GameObject, "Value").Stretch(left: height + 8, right: 4), "0", height * 0.8f, outline: 4);
        text.Align = TextAlign.Left;
        return text;
    }
}
