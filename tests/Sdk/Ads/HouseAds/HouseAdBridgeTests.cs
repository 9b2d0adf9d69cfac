/*
 * Checks that MyAdsOpenBridge turns the plug-in's callbacks into its own static events, delivered
 * by a later frame and in the order they came.
 */
using Zerlith.Sdk.Ads.HouseAds;
using Zerlith.Tests.Sdk.Services.Startup;

namespace Zerlith.Tests.Sdk.Ads.HouseAds;

public class HouseAdBridgeTests
{
    [Fact]
    public void The_plug_ins_callbacks_reach_the_bridges_events_on_the_main_thread_and_a_short_path_fails_its_load()
    {
        using var game = ServicesGame.Start();
        game.Step();
        var bridge = MyAdsOpenBridge.Instance!;
        Assert.Equal(MyAdsOpenBridge.ObjectName, bridge.Name);
        Assert.True(bridge.listener!.HasPlugin);
        var heard = new List<string>();
        MyAdsOpenBridge.onLoaded += () => heard.Add("loaded");
        MyAdsOpenBridge.onLoadFail += e => heard.Add("fail " + e);
        MyAdsOpenBridge.onOpen += () => heard.Add("open");
        MyAdsOpenBridge.onClose += () => heard.Add("close");
        foreach (var callback in new[] { "onLoaded", "onStart", "onClose" }) bridge.listener.Invoke(callback);
        bridge.listener.Invoke("onLoadFail", "no fill");
        // "abcd" and null are turned down with BadPath, which gives the two failures at the end of
        // the list, while "ads/house" adds none. Nothing is heard until the game steps, as even
        // these failures wait for a frame.
        bridge.load("abcd", true);
        bridge.load("ads/house", true);
        bridge.load(null, false);
        Assert.Empty(heard);
        game.Step(2);
        Assert.Equal(["loaded", "open", "close", "fail no fill", "fail " + MyAdsOpenBridge.BadPath, "fail " + MyAdsOpenBridge.BadPath], heard);
        Assert.False(bridge.show("ads/house", false, true));
    }
}
