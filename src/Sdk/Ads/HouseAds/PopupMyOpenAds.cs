using System.Collections;
using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.Sdk.Services.GameUtil;

namespace Zerlith.Sdk.Ads.HouseAds;

/// <summary>
/// A house ad on its own: the poster of one of the maker's games that opens its page when tapped, and a close
/// button that can be pressed only 3 s after the ad shows. It tells its caller when it shows (1) and goes (2).
/// </summary>
public sealed class PopupMyOpenAds : Component
{
    public const int Shown = 1, Hidden = 2;

    public MyOpenAdsOb? myads;
    public Button? btClose;
    public Image? imgCircle, imgTick;
    public Image? imgContent;
    public Action<int>? _cbShow;

    protected override void OnCreate()
    {
        if (btClose != null) btClose.Clicked += onClickClose;
        if (imgContent?.GetComponent<Button>() is { } poster) poster.Clicked += onclickAds;
    }

    public void initAds(MyOpenAdsOb ad, Action<int>? cbShow)
    {
        myads = ad;
        _cbShow = cbShow;
        if (ad.texture != null && imgContent != null)
        {
            imgContent.Sprite = ad.texture;
            imgContent.PreserveAspect = true;
        }
    }

    protected override void OnEnabled()
    {
        if (btClose != null) btClose.Interactable = false;
        if (imgTick != null) imgTick.GameObject.SetActive(false);
        if (imgCircle != null) imgCircle.GameObject.SetActive(true);
        StartRoutine(EnableClose());
        _cbShow?.Invoke(Shown);
    }

    // The shade over the button sweeps away as the wait runs out; the cross shows when the button can be pressed.
    IEnumerator EnableClose()
    {
        float waited = 0;
        while (waited < HouseAdSettings.CloseAfterSeconds)
        {
            if (imgCircle != null) imgCircle.FillAmount = 1 - waited / HouseAdSettings.CloseAfterSeconds;
            yield return null;
            waited += World.Time.DeltaTime;
        }
        if (imgCircle != null) imgCircle.GameObject.SetActive(false);
        if (btClose != null) btClose.Interactable = true;
        if (imgTick != null) imgTick.GameObject.SetActive(true);
    }

    protected override void OnDisabled() => Gone();
    protected override void OnDestroyed() => Gone();

    void Gone()
    {
        var cb = _cbShow;
        _cbShow = null;
        cb?.Invoke(Hidden);
    }

    public void onclickAds()
    {
        GameObject.SetActive(false);
        if (myads == null || myads.gameId.Length == 0) return;
        string site = World.Services.TryGet<Settings>()?.String(HouseAdSettings.SettingMakerSite) ?? "";
        var helper = GameHelper.Instance;
        if (helper == null) return;
        if (site.Length > 0 && myads.gameId.StartsWith(site, StringComparison.OrdinalIgnoreCase)) helper.gotoLink(myads.gameId);
        else helper.gotoStore(myads.gameId);
    }

    public void onClickClose() => GameObject.SetActive(false);
}
