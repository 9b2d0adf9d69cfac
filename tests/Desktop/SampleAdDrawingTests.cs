/*
 * Checks the sample ads in two ways: by the colours in regions of a rendered picture, and by
 * whether taps land in the game's pointer queue. Both tests drive an AdPhone through plugin calls,
 * loading first and running the phone for a second before a full-screen ad is shown. The drawing
 * test renders the world and then the overlay into one target, while the tap test needs no GL and
 * feeds PointerInput directly.
 */
using SkiaSharp;
using Zerlith.Desktop.Input;
using Zerlith.Desktop.Rendering;
using Zerlith.Desktop.Window;
using Zerlith.Engine;
using Zerlith.StandIns.Ads;
using Zerlith.Tests.StandIns;

namespace Zerlith.Tests.Desktop;

/// <summary>The sample ads as the window shows them, and the finger that reaches them before the game.</summary>
[Collection(GlCollection.Name)]
public class SampleAdDrawingTests(GlThread gl)
{
    const int W = 270, H = 480;
    const string Unit = "ca-app-pub-1/4";

    /// <summary>Of a part of the canvas (y down), the share of pixels that are the navy of the ads, and that are light like their type.</summary>
    static (double Navy, double Light) Looks(byte[] px, SKRect canvas)
    {
        // One factor serves both axes, so the canvas must have the same 9 to 16 shape as the
        // picture. Both count y downward, so no flip is needed.
        float k = W / UICanvas.Width;
        int navy = 0, light = 0, all = 0;
        for (int y = (int)(canvas.Top * k); y < (int)(canvas.Bottom * k); y++)
            for (int x = (int)(canvas.Left * k); x < (int)(canvas.Right * k); x++)
            {
                int i = (y * W + x) * 4;
                byte r = px[i], g = px[i + 1], b = px[i + 2];
                all++;
                // The two ranges cannot overlap, and a pixel may fit neither, so the shares need
                // not add up to 1.
                if (b > 60 && b < 140 && r < 70 && g < 80) navy++;
                if (r > 150 && g > 150 && b > 180) light++;
            }
        // An area too small to cover a pixel gives 0/0, which is NaN and fails every comparison
        // made with it.
        return ((double)navy / all, (double)light / all);
    }

    [Fact]
    public void A_banner_is_drawn_in_its_band_with_its_type_and_a_full_screen_ad_covers_all_and_shows_its_close_after_a_second()
    {
        using var phone = new AdPhone();
        phone.Plugin.Call("loadBanner", Unit);
        phone.Plugin.Call("showBanner", Unit, BannerPlacement.Bottom, 320, 0, false, 0f);
        phone.Plugin.Call("loadFull", Unit);
        phone.Run(1);
        var band = SKRect.Create(0, UICanvas.Height - UICanvas.BannerBand, UICanvas.Width, UICanvas.BannerBand);
        // This strip of equal height just above the band tells the two ads apart: the banner must
        // leave it alone, the full-screen ad must cover it.
        var above = SKRect.Create(0, UICanvas.Height - 2 * UICanvas.BannerBand, UICanvas.Width, UICanvas.BannerBand);
        var title = SKRect.Create(UICanvas.Width / 2 - 150, band.Top + 40, 300, 50);

        var (banner, ad, closable) = gl.Run(window =>
        {
            phone.World.Enter();
            using var renderer = new SceneRenderer(window.Gl);
            using var overlay = new UiOverlay(window.Samples);
            using var target = new OffscreenTarget(window.Gl, W, H);
            byte[] Picture()
            {
                // The overlay goes on top of the scene in the same target, so the scene has to be
                // rendered first.
                renderer.Render(phone.World, target.Target);
                overlay.Draw(phone.World, target.Target);
                return target.ReadPixels();
            }
            var banner = Picture();
            phone.Plugin.Call<bool>("showFull");
            // No time passes between showing the ad and this picture, so the close button must
            // still be missing; the 1.1 seconds after it carry the ad past the one-second mark.
            var ad = Picture();
            phone.Run(1.1);
            return (banner, ad, Picture());
        });

        Assert.True(Looks(banner, band).Navy > 0.6);
        Assert.True(Looks(banner, title).Light > 0.05);
        Assert.True(Looks(banner, above).Navy < 0.05);
        Assert.True(Looks(ad, above).Navy > 0.9);
        var close = phone.Screen.FullScreen!.CloseButton;
        Assert.True(Looks(ad, close).Light < 0.01);
        Assert.True(Looks(closable, close).Light > 0.05);
    }

    [Fact]
    public void While_a_full_screen_ad_covers_the_game_the_finger_reaches_the_ad_and_never_the_game()
    {
        using var phone = new AdPhone();
        var input = new PointerInput(phone.World);
        var box = Letterbox.Fit(540, 960);
        void Tap(float canvasX, float canvasY)
        {
            // Canvas units are halved because the window is 540 wide for a canvas of 1080. A tap
            // that reaches the game queues two entries, a press and a release.
            input.Press(box, canvasX / 2, canvasY / 2);
            input.Release(box, canvasX / 2, canvasY / 2);
        }
        phone.Plugin.Call("loadBanner", Unit);
        phone.Plugin.Call("showBanner", Unit, BannerPlacement.Bottom, 320, 0, false, 0f);
        phone.Plugin.Call("loadFull", Unit);
        phone.Run(1);

        // At 1900 of 1920 the tap is inside the banner's band, so the ad takes it and nothing is
        // queued for the game.
        Tap(540, 1900);
        Assert.Equal(0, phone.World.Pointer.Queued);
        Tap(540, 900);
        Assert.Equal(2, phone.World.Pointer.Queued);
        phone.Run(0.2);

        phone.Plugin.Call<bool>("showFull");
        var close = phone.Screen.FullScreen!.CloseButton;
        Tap(540, 900);
        // The close button is tapped before its second is up, so the ad has to stay; the same tap
        // after 1.1 seconds dismisses it.
        Tap(close.MidX, close.MidY);
        Assert.NotNull(phone.Screen.FullScreen);
        phone.Run(1.1);
        Tap(close.MidX, close.MidY);

        Assert.Null(phone.Screen.FullScreen);
        Assert.False(phone.World.Paused);
        Assert.Equal(0, phone.World.Pointer.Queued);
        phone.Run(0.2);
        Assert.Contains("onBannerClick", phone.Heard.All);
        Assert.Contains("onFullDismissed", phone.Heard.All);
    }
}
