using Zerlith.Engine;

namespace Zerlith.Sdk.Services.Startup;

/// <summary>The ad-wait overlay: a dimmed "loading ad" panel raised around full-screen ads.</summary>
public sealed partial class SDKManager
{
    /// <summary>Frames the overlay stays up before an interstitial unless it is closed sooner.</summary>
    public const int WaitShowFullFrames = 90;

    /// <summary>Frames left before the ad-wait overlay hides itself.</summary>
    public int isShowWaitShowfull;

    /// <summary>Raises the overlay, with its interstitial element, just before an interstitial shows.</summary>
    public void showWait4ShowFull()
    {
        ShowOverlay(interstitial: true);
        isShowWaitShowfull = WaitShowFullFrames;
    }

    /// <summary>Shows the overlay without its interstitial element and without a timer.</summary>
    public void showWaitCommon() => ShowOverlay(interstitial: false);

    /// <summary>Takes the overlay down when an interstitial closes or fails; with no timer running, nothing changes.</summary>
    public void closeWaitShowFull()
    {
        if (isShowWaitShowfull < 1) return;
        isShowWaitShowfull = 0;
        HideAdWait();
    }

    /// <summary>Takes the overlay down, whichever variant is up.</summary>
    public void HideAdWait() => PopupShowFirstAds?.GameObject.SetActive(false);

    /// <summary>Whether the overlay is up.</summary>
    public bool IsAdWaitShown => PopupShowFirstAds is { GameObject.ActiveSelf: true };

    void ShowOverlay(bool interstitial)
    {
        if (PopupShowFirstAds == null) return;
        PopupShowFirstAds.GameObject.SetActive(true);
        if (PopupShowFirstAds.ChildCount > 1) PopupShowFirstAds.Children[1].GameObject.SetActive(interstitial);
    }

    void OverlayTimer()
    {
        if (isShowWaitShowfull < 1) return;
        if (--isShowWaitShowfull == 0) HideAdWait();
    }
}
