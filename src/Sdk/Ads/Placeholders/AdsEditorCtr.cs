using Zerlith.Engine;
using Zerlith.Platform.Ads;
using Zerlith.Sdk.Ads.HouseAds;

namespace Zerlith.Sdk.Ads.Placeholders;

/// <summary>
/// Placeholders for an interstitial and a rewarded ad, so that the flows around ads can be seen where no network
/// is: the placeholder root shows one of its two panels, and the platform's full-screen ad layer draws it, with the
/// same card, close timing and pause as its sample ads. The panels hold what the layer shows; they draw nothing.
/// </summary>
public sealed class AdsEditorCtr : Component
{
    public const string FullCaption = "interstitial placeholder", GiftCaption = "rewarded placeholder";

    public GameObject? adsEditor;
    public FullEditorCtr? fullEditor;
    public GiftEditorCtr? giftEditor;
    public LoadingAdsCtr? loadingAdsCtr;
    public bool isFullEditorLoaded, isFullEditorLoading, isGiftEditorLoaded, isGiftEditorLoading;

    /// <summary>Raised when a placeholder is closed, with whether it was watched long enough for a reward.</summary>
    public event Action<PlaceholderKind, bool>? Closed;

    // The UI canvas routes every press in this engine, so there is never a missing input dispatcher to switch on.
    protected override void OnStart() { }

    public void loadFullEditor() { }

    public void showFullEditor() => Show(PlaceholderKind.Interstitial, fullEditor, giftEditor, fullEditor?.text?.Value ?? FullCaption);

    public void loadGiftEditor() => World.Log.Info("ads helper RequestRewardBasedVideo editor");

    public void showGiftEditor() => Show(PlaceholderKind.Rewarded, giftEditor, fullEditor, giftEditor?.text?.Value ?? GiftCaption);

    void Show(PlaceholderKind kind, Component? panel, Component? other, string caption)
    {
        if (World.Services.TryGet<IPlaceholderAds>() is not { } layer)
        {
            World.Log.Info("ads helper placeholder: this platform has no full-screen ad layer, nothing shows");
            return;
        }
        adsEditor?.SetActive(true);
        panel?.GameObject.SetActive(true);
        other?.GameObject.SetActive(false);
        if (layer.ShowPlaceholder(kind, caption, earned => Close(kind, earned))) return;
        World.Log.Info("ads helper placeholder: another ad covers the game, the placeholder waits for none");
        adsEditor?.SetActive(false);
    }

    void Close(PlaceholderKind kind, bool earned)
    {
        if (!IsAlive) return;
        adsEditor?.SetActive(false);
        Closed?.Invoke(kind, earned);
    }
}
