using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Promotion;

namespace Zerlith.Content.Promotion;

/// <summary>
/// The promoted-game tile in the kit's look: a cream lipped button whose face holds the game's icon, with an
/// optional tag across its foot. The face is the tile's first child and the icon its first child, as the row expects.
/// </summary>
public static class PromoTiles
{
    public static readonly Color Frame = Color.Hex("fff4e0");

    public static PromoGame Tile(GameObject parent, string name, float size, string? tag = null) =>
        Dress(UI.Node(parent, name).At(0.5f, 0.5f), size, tag);

    /// <summary>The row's further tiles, made beside its first one.</summary>
    public static Template RowTile(float size) => new("MoreGameTile", root => Dress(root.Add<RectTransform>(), size, null));

    static PromoGame Dress(RectTransform root, float size, string? tag)
    {
        root.Sized(size, size);
        var button = Kit.Button(root, Frame, corner: size * 0.24f);
        var face = Kit.Face(root);
        var picture = UI.Node(face.GameObject, "Icon").Stretch(8, 6, 8, 8).GameObject.Add<Image>(i => i.RaycastTarget = false);
        if (tag != null) Tag(root, tag, size);
        return root.GameObject.Add<PromoGame>(p =>
        {
            p.uiBt = button;
            p.uiImg = picture;
            p.spDefault = PromoPictures.Waiting.Value;
        });
    }

    /// <summary>A red pill across the tile's foot that says what the tile is.</summary>
    static void Tag(RectTransform tile, string text, float size)
    {
        var tag = UI.Node(tile.GameObject, "Tag").At(0.5f, 0, 0, -14).Sized(size * 1.1f, 54);
        Kit.Shiny(tag, Palette.Red, corner: 28, lip: 6, outline: 5, shadow: 4);
        Kit.Label(UI.Node(tag.GameObject, "Label").Stretch(12, 8, 12, 6), text, 34, outline: 4);
    }
}
