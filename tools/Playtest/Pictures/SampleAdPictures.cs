using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Platform.Java;
using Zerlith.Playtest.Play;
using Zerlith.Sdk.Ads;
using Zerlith.StandIns.Ads;
using Zerlith.StandIns.GameUtil;

namespace Zerlith.Playtest.Pictures;

/// <summary>
/// Every sample ad over the menu, as the stand-ins put it on the screen: the normal banner, the collapsible one
/// closed and opened by its tab, the rectangle, the interstitial before and after its close shows, and the rewarded
/// ad before and after its reward, and the app-open ad before and after its close shows. The ads come from a plug-in object of their own, asked as the adapter asks it.
/// </summary>
public static class SampleAdPictures
{
    public const string Unit = "ca-app-pub-0000000000000000/0000000000";

    /// <summary>Hears the plug-in and does nothing: the pictures need no adapter.</summary>
    sealed class Deaf() : JavaProxy(AdmobPluginStandIn.ListenerInterface)
    {
        public override object? Invoke(string method, params object?[] args) => null;
    }

    public static void Draw(World world, FrameClock clock, Action<string, bool> save)
    {
        var bridge = JavaBridge.Of(world);
        var screen = SampleAdScreen.Of(world)!;
        void Wait(double seconds)
        {
            for (int i = 0; i < seconds * World.FramesPerSecond; i++)
            {
                // A running frame moves the clock itself; while an ad pauses the game, the wait does.
                if (world.Paused) clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / World.FramesPerSecond));
                Phone.Step(world);
            }
        }

        // The game's own banners make way, so that each picture shows the one sample ad it is named for.
        var ads = AdsHelper.Instance;
        ads?.hideBanner(0);
        ads?.hideBannerCollapse();
        ads?.hideBannerRect();
        Wait(0.2);
        var plugin = bridge.New(AdmobPluginStandIn.ClassName, bridge.GetStatic<JavaObject>(EnginePlayer.ClassName, EnginePlayer.ActivityField), new Deaf());
        plugin.Call("loadBanner", Unit);
        plugin.Call("showBanner", Unit, BannerPlacement.Bottom, 320, 0, false, 0f);
        Wait(1);
        save("ad-banner", true);
        plugin.Call("hideBanner");

        plugin.Call("showBannerCl", Unit, BannerPlacement.Bottom, 320, 0, false, 0f);
        Wait(1);
        save("ad-collapsible-closed", true);
        var collapsible = screen.Banners.Single();
        Tap(world, collapsible.Tab!.Value);
        Wait(0.2);
        save("ad-collapsible-open", true);
        Tap(world, collapsible.Tab!.Value);
        plugin.Call("hideBannerCl");

        plugin.Call("showBannerRect", Unit, BannerPlacement.Top, 1.2f, 0f, 0f);
        Wait(1);
        save("ad-rectangle", true);
        plugin.Call("hideBannerRect");

        foreach (var (format, kind) in new[] { (AdFormat.Interstitial, "Full"), (AdFormat.Rewarded, "Gift") })
        {
            plugin.Call($"load{kind}", Unit);
            Wait(1);
            plugin.Call<bool>($"show{kind}");
            Wait(0.2);
            save($"ad-{format.Key()}", true);
            Wait(format == AdFormat.Rewarded ? 3 : 1);
            save($"ad-{format.Key()}-{(format == AdFormat.Rewarded ? "reward-earned" : "closable")}", true);
            Tap(world, screen.FullScreen!.CloseButton);
            Wait(0.2);
        }

        // The game-utility plug-in's own app-open ad, as a player coming back to the game meets it.
        var activity = bridge.GetStatic<JavaObject>(EnginePlayer.ClassName, EnginePlayer.ActivityField);
        bridge.CallStatic(GameUtilStandIn.GameUtilClass, "configAppOpenAd", activity, 4, 1, 0, 30, Unit);
        Wait(1);
        bridge.CallStatic(GameUtilStandIn.GameUtilClass, "setAllowShowOpen", true);
        bridge.CallStatic(GameUtilStandIn.GameUtilClass, "showAppOpenAd", false);
        Wait(0.2);
        save("ad-app_open", true);
        Wait(1);
        save("ad-app_open-closable", true);
        Tap(world, screen.FullScreen!.CloseButton);
        Wait(0.2);
    }

    static void Tap(World world, SkiaSharp.SKRect box)
    {
        AdTouch.Post(world, PointerEventKind.Down, box.MidX, Pointer.Height - box.MidY);
        AdTouch.Post(world, PointerEventKind.Up, box.MidX, Pointer.Height - box.MidY);
    }
}
