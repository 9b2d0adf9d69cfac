using Zerlith.Content.Services;
using Zerlith.Engine;
using Zerlith.Sdk.Ads.HouseAds;
using Zerlith.Sdk.Ads.Placeholders;

namespace Zerlith.Content.Popups;

/// <summary>
/// The ad placeholders: a root whose first panel stands for an interstitial and whose second for a rewarded ad.
/// The panels carry the captions that the platform's full-screen ad layer draws on its sample card; beside them
/// waits the overlay that holds on for a rewarded ad, in the look of the services' ad wait.
/// </summary>
public static class PlaceholderPanels
{
    public static AdsEditorCtr Build(GameObject services)
    {
        var root = new GameObject("AdsEditor", services, active: false);
        var full = new GameObject("FullEditor", root);
        var fullText = full.Add<Text>(t => t.Value = AdsEditorCtr.FullCaption);
        var panel = full.Add<FullEditorCtr>(f => f.text = fullText);
        var gift = new GameObject("GiftEditor", root, active: false);
        var giftText = gift.Add<Text>(t => t.Value = AdsEditorCtr.GiftCaption);
        var giftPanel = gift.Add<GiftEditorCtr>(g => g.text = giftText);

        var canvas = UI.Canvas(services, "AdLoadingCanvas", PopupCanvases.PopupSortOrder + 5);
        canvas.GameObject.Add<SceneShutter>();
        var wait = AdWaitOverlay.Build(canvas.GameObject);
        wait.GameObject.Child("AdNote")?.SetActive(false);
        var loading = wait.GameObject.Child("Panel")!.Add<LoadingAdsCtr>();

        return new GameObject("AdsEditorCtr", services).Add<AdsEditorCtr>(a =>
        {
            a.adsEditor = root;
            a.fullEditor = panel;
            a.giftEditor = giftPanel;
            a.loadingAdsCtr = loading;
        });
    }
}
