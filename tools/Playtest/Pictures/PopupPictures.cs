using Zerlith.Engine;
using Zerlith.Platform.Host;
using Zerlith.Playtest.Play;
using Zerlith.Sdk.Ads.HouseAds;
using Zerlith.Sdk.Ads.Placeholders;
using Zerlith.StandIns.Ads;

namespace Zerlith.Playtest.Pictures;

/// <summary>
/// The house ad over the menu, as the framework's popup and as the scene's own, each before and after its close
/// button shows; then the two ad placeholders on the sample-ad layer.
/// </summary>
public static class PopupPictures
{
    public static void Draw(World world, FrameClock clock, Action<string, bool> save)
    {
        HouseAdOpener.OpenPopup(world);
        if (Until(world, () => MyOpenAdsStaticCtrl.CheckInstance?.imgBg?.Sprite != null))
        {
            world.Run(0.5f);
            save("popup-house-ad", true);
            world.Run(HouseAdSettings.CloseAfterSeconds);
            save("popup-house-ad-closable", true);
            MyOpenAdsStaticCtrl.CheckInstance!.OnCloseClick();
            world.Run(0.5f);
        }

        HouseAdOpener.OpenPlain(world);
        if (Until(world, () => world.Find<PopupMyOpenAds>() != null))
        {
            world.Run(1.5f);
            save("popup-house-poster", true);
            world.Run(HouseAdSettings.CloseAfterSeconds);
            save("popup-house-poster-closable", true);
            world.Find<PopupMyOpenAds>()!.onClickClose();
            world.Run(0.2f);
        }

        var editor = world.Find<AdsEditorCtr>();
        var screen = SampleAdScreen.Of(world);
        if (editor == null || screen == null) return;
        foreach (var (show, name) in new (Action, string)[] { (editor.showFullEditor, "interstitial"), (editor.showGiftEditor, "rewarded") })
        {
            show();
            Phone.Step(world);
            save("placeholder-" + name, true);
            clock.Advance(SampleAdScreen.RewardAfter);
            var close = screen.FullScreen?.CloseButton;
            if (close is not { } box) continue;
            AdTouch.Post(world, PointerEventKind.Down, box.MidX, Pointer.Height - box.MidY);
            AdTouch.Post(world, PointerEventKind.Up, box.MidX, Pointer.Height - box.MidY);
            for (int i = 0; i < 12; i++) Phone.Step(world);
        }
    }

    // The poster comes over the local host on a worker thread: frames run, with a little real time between them.
    static bool Until(World world, Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            world.Step();
            SpinWait.SpinUntil(() => false, 2);
        }
        return condition();
    }
}
