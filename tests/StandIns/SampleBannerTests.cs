/*
 * Calls the sample ad plug-in by method name, as the game's ad code would, and checks both the
 * banners on the phone's screen and the callbacks heard. Loads are answered only as the phone
 * runs, so the tests let time pass before looking at the result. The callback lists are compared
 * whole and in order, so an extra, missing or repeated event fails the test.
 */
using Zerlith.Engine;
using Zerlith.StandIns.Ads;

namespace Zerlith.Tests.StandIns;

public class SampleBannerTests
{
    const string Unit = "ca-app-pub-1/3";

    [Fact]
    public void A_loaded_banner_shows_in_the_band_asked_for_is_paid_once_and_stays_loaded_while_hidden()
    {
        using var phone = new AdPhone();
        // Nothing is loaded and the id is empty, so nothing shows yet, but the request is
        // remembered: the load below puts the banner up without another show.
        phone.Plugin.Call("showBanner", "", BannerPlacement.Bottom, 320, 0, false, 0f);
        Assert.Empty(phone.Screen.Banners);

        phone.Plugin.Call("loadBanner", Unit);
        phone.Run(1);
        var banner = Assert.Single(phone.Screen.Banners);
        // The canvas measures downwards from the top, so the bottom band runs from Height minus
        // BannerBand to Height.
        Assert.Equal((0f, UICanvas.Height - UICanvas.BannerBand, UICanvas.Width, UICanvas.Height),
            (banner.Bounds.Left, banner.Bounds.Top, banner.Bounds.Right, banner.Bounds.Bottom));

        phone.Plugin.Call("hideBanner");
        Assert.Empty(phone.Screen.Banners);
        phone.Plugin.Call("showBanner", Unit, BannerPlacement.Top, 320, 0, false, 0f);
        phone.Run(1);

        Assert.Equal(0, Assert.Single(phone.Screen.Banners).Bounds.Top);
        // The banner was shown twice, before and after hiding, yet there is one load, one
        // impression and one payment.
        Assert.Equal(["onBannerLoaded", "onBannerImpression", "onBannerPaidEvent 1 USD 350"], phone.Heard.All);
    }

    [Fact]
    public void A_show_with_an_id_not_loaded_loads_it_and_a_destroyed_banner_must_load_again()
    {
        using var phone = new AdPhone();
        // Only the unit "empty" is scripted to have no fill; the other unit still loads, which
        // gives one failure followed by one success.
        phone.Script.Set("admob", AdFormat.Banner, unit: "empty", answer: AdAnswer.NoFill);

        phone.Plugin.Call("showBanner", "empty", BannerPlacement.Bottom, 320, 0, false, 0f);
        phone.Run(1);
        Assert.Empty(phone.Screen.Banners);
        phone.Plugin.Call("showBanner", Unit, BannerPlacement.Bottom, 320, 0, false, 0f);
        phone.Run(1);
        Assert.Single(phone.Screen.Banners);
        phone.Plugin.Call("destroyBanner");
        // After the destroy there is no loaded banner for an empty id to fall back on, so the
        // screen stays empty and no further event is heard.
        phone.Plugin.Call("showBanner", "", BannerPlacement.Bottom, 320, 0, false, 0f);

        Assert.Empty(phone.Screen.Banners);
        Assert.Equal(["onBannerLoadFail", "onBannerLoaded", "onBannerImpression", "onBannerPaidEvent"], phone.Heard.All.Select(h => h.Split(' ')[0]));
    }

    [Fact]
    public void The_collapsible_banner_starts_closed_opens_and_shuts_by_its_tab_and_a_press_on_it_clicks_without_reaching_the_game()
    {
        using var phone = new AdPhone();
        phone.Plugin.Call("loadBannerCl", Unit);
        phone.Plugin.Call("showBannerCl", Unit, BannerPlacement.Bottom, 320, 0, false, 0f);
        phone.Run(1);
        var banner = Assert.Single(phone.Screen.Banners);
        Assert.False(banner.Open);
        Assert.Equal(UICanvas.BannerBand, banner.Bounds.Height);

        // The tab is read from the banner afresh for each tap, since opening changes the banner's
        // height.
        phone.Tap(banner.Tab!.Value);
        phone.Run(0.1);
        Assert.True(banner.Open);
        Assert.Equal(SampleAdScreen.OpenCollapsibleHeight, banner.Bounds.Height);
        phone.Tap(banner.Tab!.Value);
        // Cutting the right edge to the middle aims the press at the left half; the list below
        // shows that it counts as a click and not as another press of the tab.
        phone.Tap(banner.Bounds with { Right = banner.Bounds.MidX });
        phone.Run(0.1);

        Assert.False(banner.Open);
        Assert.Equal(["onBannerClLoaded", "onBannerClImpression", "onBannerClPaidEvent", "onBannerClOpen", "onBannerClClose", "onBannerClClick"],
            phone.Heard.All.Select(h => h.Split(' ')[0]));
        // An empty pointer queue shows that the ad took all three presses and left none for the
        // game.
        Assert.Equal(0, phone.World.Pointer.Queued);
    }

    [Fact]
    public void The_rectangle_banner_takes_a_float_width_and_fills_the_top_band()
    {
        using var phone = new AdPhone();
        phone.Plugin.Call("loadBannerRect", Unit);
        phone.Run(1);
        // Arguments are matched by type as well as by position: the int 1 finds no method, while
        // 1.2f in the same place does.
        Assert.Throws<Zerlith.Platform.Java.JavaException>(() => phone.Plugin.Call("showBannerRect", "", BannerPlacement.Top, 1, 0f, 0f));
        phone.Plugin.Call("showBannerRect", "", BannerPlacement.Top, 1.2f, 0f, 0f);

        var banner = Assert.Single(phone.Screen.Banners);
        Assert.Equal((0f, UICanvas.RectangleBannerBand), (banner.Bounds.Top, banner.Bounds.Bottom));
    }
}
