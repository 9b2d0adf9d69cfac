using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Sdk.Services.Downloads;
using Zerlith.Sdk.Services.Popups;

namespace Zerlith.Sdk.Ads.HouseAds;

/// <summary>
/// A house ad as a popup of the framework: a poster fetched through the image cache, a close button that shows
/// 3 s after the ad does, and a tap on the poster that opens the ad's address (and, when <see cref="isClose"/>,
/// closes the ad).
/// </summary>
public sealed class MyOpenAdsStaticCtrl : SingletonPopup<MyOpenAdsStaticCtrl>
{
    public bool isClose = true;
    public GameObject? btCclose;
    public Image? imgBg;
    public string _link = "";
    public Button? posterButton, closeButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (posterButton != null) posterButton.Clicked += onClickAds;
        if (closeButton != null) closeButton.Clicked += OnCloseClick;
    }

    public void initAds(bool close, string imgurl, string linkstore)
    {
        _link = linkstore ?? "";
        CancelInvoke(nameof(ShowClose));
        btCclose?.SetActive(false);
        if (close) Invoke(ShowClose, HouseAdSettings.CloseAfterSeconds);
        if (imgBg != null) imgBg.Sprite = null;
        ImageLoader.loadImageTexture(imgurl ?? "", HouseAdSettings.PosterWidth, HouseAdSettings.PosterHeight, texture =>
        {
            if (imgBg.Alive() is { } bg) bg.Sprite = texture;
        });
    }

    void ShowClose() => btCclose?.SetActive(true);

    public void onClickAds()
    {
        if (isClose) OnCloseClick();
        if (LinkOpener.Of(World) is { } opener) opener.Open(_link);
        else World.Log.Info("mysdk: no link handler on this device; not opened: " + _link);
    }
}
