/*
 * Describes the loading screen as a template around a picture supplied by the caller. The builder
 * lays the backdrop on the root, then the title group and the progress bar, and finally adds
 * SplashLoadingCtr with the bar's fill and the percentage text, the two pieces that it gets to
 * change.
 */
using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Startup;

namespace Zerlith.Content.Services;

/// <summary>The splash: the kingdom under its sky, the game's title on a shield of a ribbon, and the loading bar with its percentage.</summary>
public static class SplashScreen
{
    public const string Title = "ZERLITH";

    public static Template Template(SkiaSharp.SKImage picture) => new("PopupSplashLoading", root =>
    {
        var box = root.Add<RectTransform>(r => r.Stretch());
        // Without a fixed aspect the picture stretches to cover the whole root, whatever the
        // screen's shape, and leaves no bare strips.
        root.Add<Image>(i => { i.Sprite = picture; i.PreserveAspect = false; i.Color = Palette.White; });

        var title = UI.Node(root, "Title").At(0.5f, 1, 0, -330).Sized(940, 300);
        var glow = UI.Node(title.GameObject, "Glow").Stretch(-40, -40, -40, -40);
        glow.GameObject.Add<Image>(i => { i.Color = Palette.White.WithAlpha(0.35f); i.Corner = 150; i.RaycastTarget = false; });
        Kit.Label(UI.Node(title.GameObject, "Name").Stretch(bottom: 70), Title, 230, color: Palette.Gold, outline: 18);
        var band = UI.Node(title.GameObject, "Band").At(0.5f, 0, 0, 40).Sized(620, 96);
        Kit.Shiny(band, Palette.Blue, corner: 36, lip: 12, outline: 6, shadow: 8);
        Kit.Label(UI.Node(band.GameObject, "Text").Stretch(30, 18, 30, 10), "KINGDOM CROWD", 56, outline: 6);
        // Scales the parent, so glow, name and band pulse together.
        title.Transform.ScaleTo(1.04f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var bar = UI.Node(root, "Bar").At(0.5f, 0, 0, 330).Sized(820, 92);
        bar.GameObject.Add<Image>(i => { i.Color = Palette.Ink; i.Corner = 46; i.OutlineColor = Palette.White; i.OutlineWidth = 6; i.RaycastTarget = false; });
        // An inset of 12 leaves the fill 68 high; its corner of 34 is half of that, and also the
        // bar's 46 less the inset, so both curves run parallel.
        var fill = UI.Node(bar.GameObject, "Fill").Stretch(12, 12, 12, 12);
        var imgFill = fill.GameObject.Add<Image>(i =>
        {
            i.Color = Palette.Gold.Shade(0.15f);
            i.GradientBottom = Palette.Gold.Shade(-0.1f);
            i.Corner = 34;
            i.Shine = true;
            i.Fill = FillMethod.Horizontal;
            // Starts empty, in step with the "0%" below.
            i.FillAmount = 0;
            i.RaycastTarget = false;
        });
        // A sibling made after the fill, so the number stays readable on top of it and is not cut
        // off with it.
        var txtFill = Kit.Label(UI.Node(bar.GameObject, "Percent").Stretch(0, 8, 0, 8), "0%", 62, outline: 7);
        Kit.Label(UI.Node(root, "Loading").At(0.5f, 0, 0, 450).Sized(700, 90), "LOADING...", 64, outline: 7);

        root.Add<SplashLoadingCtr>(s => { s.imgFill = imgFill; s.txtFill = txtFill; });
        _ = box;
    });
}
