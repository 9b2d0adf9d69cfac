using Zerlith.Content.Screens;
using Zerlith.Content.Services;
using Zerlith.Engine;
using Zerlith.Sdk.Ads.HouseAds;

namespace Zerlith.Content.Popups;

/// <summary>
/// The house ads' layouts: the poster of one of the maker's games in a cream frame over a dim, a small "OUR GAME"
/// tag on its corner, and a round close button at its top right that comes only after the wait.
/// </summary>
public static class HouseAdPopups
{
    public const string PlainPath = HouseAdOpener.PlainPath;
    const string CardName = "Card";
    // 720 x 1280 shown at 1.25, lifted clear of the banner's band.
    const float PosterWidth = 900, PosterHeight = 1600, Lift = 70, Frame = 16;

    /// <summary>The framework's popup: its clips spring the card in and out.</summary>
    public static Template StaticTemplate() => new(nameof(MyOpenAdsStaticCtrl), root =>
    {
        var (card, poster) = Layout(root);
        var posterButton = poster.GameObject.Add<Button>();
        var (close, closeButton) = CloseButton(card);
        Kit.Icon(UI.Node(Kit.Face(close).GameObject, "Cross").Stretch(26, 26, 26, 26), Icon.Close);
        var player = root.Add<ClipPlayer>(p => p.PlayOnStart = false);
        root.Add<MyOpenAdsStaticCtrl>(c =>
        {
            c.animation = player;
            c.showAnimationClip = HouseAdClips.Show(CardName);
            c.hideAnimationClip = HouseAdClips.Hide(CardName);
            c.imgBg = poster;
            c.btCclose = close.GameObject;
            c.posterButton = posterButton;
            c.closeButton = closeButton;
            c.isCache = true;
        });
    });

    /// <summary>The scene's own house ad, on a canvas of its own above the services': it dims and blocks what lies behind it.</summary>
    public static Template PlainTemplate() => new(nameof(PopupMyOpenAds), root =>
    {
        root.Add<RectTransform>(r => r.Stretch());
        root.Add<CanvasScaler>();
        root.Add<Canvas>(c => c.SortOrder = PopupCanvases.PopupSortOrder);
        root.Add<SceneShutter>();
        var body = UI.Node(root, "PopupMyOpenAds").Stretch();
        Panels.Backdrop(body);
        var (card, poster) = Layout(body.GameObject);
        poster.GameObject.Add<Button>();
        var (close, closeButton) = CloseButton(card);
        // A dark shade over the button sweeps away during the wait; the cross shows once the button can be pressed.
        var ring = Kit.Icon(UI.Node(Kit.Face(close).GameObject, "Circle").Stretch(4, 4, 4, 4), Icon.None);
        ring.Circle = true;
        ring.Fill = FillMethod.Radial;
        ring.Color = Palette.Ink.WithAlpha(0.7f);
        var tick = Kit.Icon(UI.Node(Kit.Face(close).GameObject, "Tick").Stretch(26, 26, 26, 26), Icon.Close);
        body.GameObject.Add<PopupMyOpenAds>(p =>
        {
            p.imgContent = poster;
            p.btClose = closeButton;
            p.imgCircle = ring;
            p.imgTick = tick;
        });
    });

    /// <summary>A full-screen root that takes the finger, the framed card and the poster in it.</summary>
    static (RectTransform Card, Image Poster) Layout(GameObject root)
    {
        if (root.GetComponent<RectTransform>() == null) root.Add<RectTransform>(r => r.Stretch());
        var card = UI.Node(root, CardName).At(0.5f, 0.5f, 0, Lift).Sized(PosterWidth + 2 * Frame, PosterHeight + 2 * Frame);
        Panels.Card(card, corner: 36);
        var posterNode = UI.Node(card.GameObject, "ImgContent").Stretch(Frame, Frame, Frame, Frame);
        var poster = posterNode.GameObject.Add<Image>(i => { i.Color = Palette.White; i.PreserveAspect = true; });
        var tag = UI.Node(card.GameObject, "Tag").At(0, 1, 150, -54).Sized(236, 72);
        tag.GameObject.Add<Image>(i => { i.Color = Palette.Ink.WithAlpha(0.85f); i.Corner = 36; i.RaycastTarget = false; });
        Kit.Label(UI.Node(tag.GameObject, "Label").Stretch(16, 6, 16, 6), "OUR GAME", 38, outline: 4);
        return (card, poster);
    }

    static (RectTransform Node, Button Button) CloseButton(RectTransform card)
    {
        var node = UI.Node(card.GameObject, "BtClose").At(1, 1, -30, -30).Sized(120, 120);
        var button = Kit.Button(node, Palette.Red, corner: 60);
        return (node, button);
    }
}
