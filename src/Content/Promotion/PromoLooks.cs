using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Popups;
using Zerlith.Sdk.Services.Promotion;

namespace Zerlith.Content.Promotion;

/// <summary>
/// Where the promotion shows: the menu's button with one of the maker's games, in the top right corner under the
/// held coins, and the settings card's row of three, "MORE GAMES".
/// </summary>
public static class PromoLooks
{
    public const float MenuTileSize = 168, RowTileSize = 190, RowHeight = 300;
    const float MenuTileTop = 182;
    public const string MenuTag = "NEW GAME", RowTitle = "MORE GAMES";

    public static WrapperBtOtherGame MenuButton(GameObject screen)
    {
        // Right under the held coins, its right edge on theirs, and clear of the level's title.
        var holder = UI.Node(screen, "PromoButton").At(1, 1, -Hud.Margin - 6, -MenuTileTop).Pivoted(1, 1).Sized(MenuTileSize, MenuTileSize);
        // It breathes on a holder of its own, so that its squash under the finger stays its own.
        var pulse = UI.Node(holder.GameObject, "Pulse").Stretch();
        pulse.Transform.ScaleTo(1.06f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var tile = PromoTiles.Tile(pulse.GameObject, "PromoGame", MenuTileSize, MenuTag);
        tile.GameObject.SetActive(false);
        return holder.GameObject.Add<WrapperBtOtherGame>(w => w.gameOther = tile);
    }

    /// <summary>The row, its top <paramref name="fromTop"/> below the card's top; it hides whole when there is no game.</summary>
    public static ListOtherGame MoreGamesRow(RectTransform card, float fromTop)
    {
        var holder = UI.Node(card.GameObject, "MoreGames").At(0.5f, 1, 0, -fromTop - RowHeight / 2).Sized(720, RowHeight);
        var shown = UI.Node(holder.GameObject, "Row").Stretch();
        Kit.Label(UI.Node(shown.GameObject, "Title").At(0.5f, 1, 0, -32).Sized(520, 64), RowTitle, 52, outline: 6);
        var tiles = UI.Node(shown.GameObject, "Tiles").Stretch(top: 70);
        tiles.GameObject.Add<LayoutGroup>(l => { l.Direction = LayoutDirection.Horizontal; l.Spacing = 44; });
        // The row's copies of its first tile are made as it wakes; they are placed once they stand beside it.
        tiles.GameObject.Add<RefreshLayoutGroup>();
        var first = PromoTiles.Tile(tiles.GameObject, "MoreGameTile", RowTileSize);
        return holder.GameObject.Add<ListOtherGame>(l =>
        {
            l.obList = shown.GameObject;
            l.obPref = first;
            l.tileTemplate = PromoTiles.RowTile(RowTileSize);
            l.spGameDef = PromoPictures.Waiting.Value;
        });
    }
}
