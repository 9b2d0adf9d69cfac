using SkiaSharp;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Analytics;

namespace Zerlith.Sdk.Services.Promotion;

/// <summary>
/// A row of promoted-game tiles. Each time it comes to the screen it shows the next few games of the list, the
/// games pressed on lately only to fill up; with no game at all the row hides.
/// </summary>
public sealed class ListOtherGame : Component
{
    static readonly System.Numerics.Vector2 FrameMin = new(0.06875f, 0.09375f), FrameMax = new(0.93125f, 0.93125f);

    /// <summary>Shown or hidden with the row; not this object, which must stay on the screen to hear the next showing.</summary>
    public GameObject obList = null!;
    public SKImage? spGameDef;
    public int numOfItem = 3;
    /// <summary>The first tile; the others are made from <see cref="tileTemplate"/> beside it.</summary>
    public PromoGame obPref = null!;
    public Template? tileTemplate;
    public readonly List<PromoGame> listGames = new();

    protected override void OnCreate()
    {
        listGames.Add(obPref);
        var parent = obPref.Transform.Parent?.GameObject;
        for (int i = 1; i < numOfItem && tileTemplate != null; i++)
        {
            var copy = tileTemplate.Instantiate(parent);
            if (copy.GetComponent<RectTransform>() is { } rect && obPref.GetComponent<RectTransform>() is { } first)
            {
                rect.AnchorMin = first.AnchorMin;
                rect.AnchorMax = first.AnchorMax;
                rect.Size = first.Size;
                rect.Offset = first.Offset;
            }
            if (copy.GetComponent<PromoGame>() is { } tile) listGames.Add(tile);
        }
        foreach (var tile in listGames) Frame(tile);
    }

    // The tile's first child holds its picture, inset by the frame's border.
    void Frame(PromoGame tile)
    {
        if (tile.Transform.ChildCount == 0 || tile.Transform.Children[0].GameObject.GetComponent<RectTransform>() is not { } frame) return;
        frame.AnchorMin = FrameMin;
        frame.AnchorMax = FrameMax;
        frame.Size = System.Numerics.Vector2.Zero;
        frame.Offset = System.Numerics.Vector2.Zero;
        if (frame.Transform.ChildCount > 0 && frame.Transform.Children[0].GameObject.GetComponent<Image>() is { } picture)
        {
            picture.Sprite = spGameDef;
            tile.uiImg ??= picture;
        }
        tile.uiBt ??= tile.GetComponent<Button>();
        tile.spDefault ??= spGameDef;
    }

    protected override void OnEnabled() => showListOther();

    public void showListOther()
    {
        var games = FIRhelper.Instance?.getListGamePromo(numOfItem);
        if (games is not { Count: > 0 })
        {
            obList.SetActive(false);
            return;
        }
        obList.SetActive(true);
        for (int i = 0; i < listGames.Count; i++)
        {
            var tile = listGames[i];
            if (i < games.Count)
            {
                tile.intitGame(games[i]);
                tile.GameObject.SetActive(true);
                tile.show(null);
            }
            else tile.GameObject.SetActive(false);
        }
    }
}
