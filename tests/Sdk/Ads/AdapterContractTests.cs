/*
 * Pins behaviour that ad adapters share, using a scripted adapter: where ad ids come from, how
 * unsupported formats answer, and when the next interstitial load starts after a close. The first
 * two tests build a bare world and the adapter by hand, while the reload test uses an AdsStage
 * with the orchestrator in place. Callbacks arrive on a later step, so the tests move the world on
 * before reading them.
 */
using Zerlith.Engine;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Queue;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Ads;

public class AdapterContractTests
{
    [Fact]
    public void An_id_from_remote_configuration_replaces_the_built_in_one_now_and_at_the_next_start()
    {
        using var t = new TestWorld();
        // The id must be stored before the adapter is added, because it stands for one saved by an
        // earlier start. The key carries the adapter's number: adsType 8 gives mem_df8_full_id.
        Prefs.SetString("mem_df8_full_id", "stored-full-unit");
        var ads = new GameObject("Ads8").Add<ScriptedAds>(a =>
        {
            a.adsType = 8;
            a.android_full_id = "built-in-full";
            a.android_gift_id = "built-in-gift";
        });
        Assert.Equal("stored-full-unit", ads.getFullId());
        Assert.Equal("built-in-gift", ads.getGiftId());
        Assert.Equal(8, ads.adsFullSubType);
        Assert.True(ads.isEnable);

        // The ten-character id is taken and saved at once. The three-character one is ignored, so
        // both the adapter and the preferences keep the earlier full id.
        ads.setGiftId("0123456789");
        ads.setFullId("abc");
        Assert.Equal("0123456789", ads.getGiftId());
        Assert.Equal("0123456789", Prefs.GetString("mem_df8_gift_id"));
        Assert.Equal("stored-full-unit", ads.getFullId());
        Assert.Equal("stored-full-unit", Prefs.GetString("mem_df8_full_id"));
    }

    [Fact]
    public void Formats_an_adapter_does_not_serve_answer_false_and_report_one_load_failure()
    {
        using var t = new TestWorld();
        new GameObject("AdsProcessCB").Add<AdsProcessCB>();
        var ads = new GameObject("Ads0").Add<ScriptedAds>();
        var (cb, heard) = AdsStage.Listener();

        Assert.False(ads.showCollapseBanner("StartPlay", (int)AD_BANNER_POS.BOTTOM, 0, 0, cb));
        Assert.False(ads.showRectBanner((int)AD_BANNER_POS.TOP, 1.2f, 0, 0, cb));
        Assert.False(ads.showRectBanner((int)AD_BANNER_POS.TOP, 1.2f, 0, 0, null));
        Assert.False(ads.showNative(new GameObject("native"), cb));
        // The false answers come at once, but the listener hears nothing until the world steps.
        // Three of the four calls pass the listener and two failures are expected, so one of them
        // answers by its false alone.
        Assert.Empty(heard);
        t.Step();
        Assert.Equal([AD_State.AD_LOAD_FAIL, AD_State.AD_LOAD_FAIL], heard);

        Assert.Equal(0, ads.getFullLoaded());
        ads.isFullLoaded = true;
        Assert.Equal(1, ads.getFullLoaded());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_closed_interstitial_starts_the_next_load_two_seconds_later_when_the_orchestrator_wants_it(bool reload, int loads)
    {
        using var stage = new AdsStage(3);
        stage.Helper.isFullLoadWhenClose = reload;
        stage.Helper.levelCurr4Full = 5;
        stage.Run(2);
        var ads = stage[3];
        // Loads may already have happened while the stage ran, so the later checks count from this
        // number and not from zero.
        int before = ads.Count("loadFull");

        ads.onFullClose();
        // Waits are in milliseconds: 1999 must not start a load, and one more, 2000 in all, must
        // start it if reload is set.
        stage.Wait(1999);
        Assert.Equal(before, ads.Count("loadFull"));
        stage.Wait(1);
        Assert.Equal(before + loads, ads.Count("loadFull"));
    }
}
