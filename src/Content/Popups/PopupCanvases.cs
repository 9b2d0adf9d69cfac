using Zerlith.Content.Screens;
using Zerlith.Content.Services;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Popups;

namespace Zerlith.Content.Popups;

/// <summary>
/// The framework's two managers as scene content: each a canvas of its own above the services' canvas (and below
/// the sample ads, which the platform draws over every canvas), the popups' one over the screens'. The popup
/// manager holds the dim that lies under its top popup, and a camera that stays off until a popup asks for it;
/// a press on its layer never reaches the scene behind (the road's steering, the board's drag).
/// </summary>
public static class PopupCanvases
{
    public const int ScreenSortOrder = ServicesCanvas.SortOrder + 10;
    public const int PopupSortOrder = ServicesCanvas.SortOrder + 20;

    /// <summary>Registers the managers' templates and the framework's popups and screens under their resource paths.</summary>
    public static void Register(World world)
    {
        var r = world.Resources;
        r.Register(PopupManager.TemplatePath, PopupManagerTemplate());
        r.Register(ScreenManager.TemplatePath, ScreenManagerTemplate());
        r.Register(PopupManager.PopupPathPrefix + nameof(Sdk.Ads.HouseAds.MyOpenAdsStaticCtrl), HouseAdPopups.StaticTemplate());
        r.Register(HouseAdPopups.PlainPath, HouseAdPopups.PlainTemplate());
        r.Register(ScreenManager.ScreenPathPrefix + nameof(TmpScreen), new Template(nameof(TmpScreen), root =>
        {
            root.Add<RectTransform>(t => t.Stretch());
            root.Add<TmpScreen>();
        }));
    }

    static Canvas CanvasOn(GameObject root, int sortOrder)
    {
        root.Add<RectTransform>(r => r.Stretch());
        root.Add<CanvasScaler>();
        return root.Add<Canvas>(c => c.SortOrder = sortOrder);
    }

    public static Template PopupManagerTemplate() => new("PopupManager", root =>
    {
        var canvas = CanvasOn(root, PopupSortOrder);
        root.Add<SceneShutter>();
        var parent = UI.Node(root, "Popups").Stretch();
        var dim = UI.Node(parent.GameObject, "Transparent", active: false).Stretch();
        Panels.Backdrop(dim);
        var camera = new GameObject("PopupCamera", root).Add<Camera>();
        root.Add<PopupManager>(m =>
        {
            m.canvas = canvas;
            m.parent = parent.Transform;
            m.transparent = dim.GameObject;
            m.camera = camera;
        });
    });

    public static Template ScreenManagerTemplate() => new("ScreenManager", root =>
    {
        var canvas = CanvasOn(root, ScreenSortOrder);
        var parent = UI.Node(root, "Screens").Stretch();
        // Screens end below a notch; the popups' dim still covers the whole glass.
        parent.GameObject.Add<CanvasPropertyOverrider>();
        root.Add<ScreenManager>(m =>
        {
            m.canvas = canvas;
            m.parent = parent.Transform;
        });
    });
}
