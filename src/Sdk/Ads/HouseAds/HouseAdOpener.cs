using Zerlith.Engine;
using Zerlith.Platform.Http;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Downloads;

namespace Zerlith.Sdk.Ads.HouseAds;

/// <summary>
/// Opens the remote configuration's house ad, for the makers' tools: the record is read, its poster fetched through
/// the image cache, and only once the poster has arrived does the ad show. A torn record gives one logged line and
/// no ad; so does a poster that never arrives or is no picture (the image cache logs it).
/// </summary>
public static class HouseAdOpener
{
    public const string PlainPath = "Popup/PopupMyOpenAds";

    /// <summary>The configured house ad, or none (logged) when its record is torn or names no poster.</summary>
    public static MyOpenAdsOb? Configured(World world)
    {
        string record = FIRhelper.FirConfigGet(HouseAdSettings.RemoteKey, "");
        var ad = new MyOpenAdsOb();
        if (!ad.fromString(record))
        {
            world.Log.Warn($"mysdk: house ad record is torn, no ad shows: \"{record}\"");
            return null;
        }
        if (!HttpService.IsWebAddress(ad.imgUrl))
        {
            world.Log.Warn($"mysdk: house ad {ad.idOb} names no poster address, no ad shows: \"{ad.imgUrl}\"");
            return null;
        }
        return ad;
    }

    /// <summary>The house ad as a popup of the framework, closable after its wait.</summary>
    public static void OpenPopup(World world)
    {
        if (Configured(world) is not { } ad) return;
        WithPoster(ad, () =>
        {
            if (MyOpenAdsStaticCtrl.Instance is not { } popup) return;
            popup.Show();
            popup.initAds(true, ad.imgUrl, ad.linkAds);
        });
    }

    /// <summary>The scene's own house ad, made from its template the first time.</summary>
    public static void OpenPlain(World world)
    {
        if (Configured(world) is not { } ad) return;
        WithPoster(ad, () =>
        {
            var popup = PerWorld<PopupMyOpenAds>.Value.Alive() ?? (PerWorld<PopupMyOpenAds>.Value = Make(world));
            if (popup == null) return;
            popup.initAds(ad, null);
            popup.GameObject.SetActive(true);
        });
    }

    static PopupMyOpenAds? Make(World world)
    {
        if (world.Resources.Load<Template>(PlainPath) is not { } template)
        {
            world.Log.Error("mysdk: no house ad layout at " + PlainPath);
            return null;
        }
        var root = template.Instantiate();
        var popup = root.GetComponentInChildren<PopupMyOpenAds>(includeInactive: true);
        popup?.GameObject.SetActive(false);
        return popup;
    }

    static void WithPoster(MyOpenAdsOb ad, Action show) =>
        ImageLoader.loadImageTexture(ad.imgUrl, HouseAdSettings.PosterWidth, HouseAdSettings.PosterHeight, texture =>
        {
            ad.texture = texture;
            show();
        });
}
