/*
 * Covers interstitial and rewarded shows made directly on the adapter, and the revenue lines
 * logged for every ad format here. Each test starts from Loaded, with one ad of both kinds ready,
 * then sends plug-in callbacks and compares the states that reach the show's callback. Callbacks
 * and states pass through the queue, so frames must run before the lists are read.
 */
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Queue;

namespace Zerlith.Tests.Sdk.Ads.AdmobPlugin;

public class AdsAdmobMyFullScreenTests
{
    /// <summary>
    /// The load commands are cleared once both ads are ready, so a test sees its own commands only.
    /// The caller owns the returned world and must dispose it.
    /// </summary>
    static AdmobWorld Loaded()
    {
        var w = new AdmobWorld();
        w.Build(c => { });
        w.Adapter.loadFull(null);
        w.Adapter.loadGift(null);
        w.Plugin.Soon("onFullLoaded");
        w.Plugin.Soon("onGiftLoaded");
        w.Step();
        w.Plugin.Commands.Clear();
        return w;
    }

    /// <summary>
    /// A close without a reward reports AD_REWARD_FAIL before AD_CLOSE, and a failed rewarded show
    /// reports it before AD_SHOW_FAIL. Interstitials have no reward state.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "onGiftShowed", "onGiftReward", "onGiftDismissed" }, new[] { AD_State.AD_SHOW, AD_State.AD_REWARD_OK, AD_State.AD_CLOSE })]
    [InlineData(true, new[] { "onGiftShowed", "onGiftDismissed" }, new[] { AD_State.AD_SHOW, AD_State.AD_REWARD_FAIL, AD_State.AD_CLOSE })]
    [InlineData(true, new[] { "onGiftFailedToShow" }, new[] { AD_State.AD_REWARD_FAIL, AD_State.AD_SHOW_FAIL })]
    [InlineData(false, new[] { "onFullShowed", "onFullDismissed" }, new[] { AD_State.AD_SHOW, AD_State.AD_CLOSE })]
    [InlineData(false, new[] { "onFullFailedToShow" }, new[] { AD_State.AD_SHOW_FAIL })]
    public void A_full_screen_show_gives_its_callback_the_states_of_what_happened_and_uses_its_ad_up(bool rewarded, string[] callbacks, AD_State[] states)
    {
        using var w = Loaded();
        var seen = new List<AD_State>();
        Assert.True(rewarded ? w.Adapter.showGift(seen.Add) : w.Adapter.showFull(seen.Add));
        // Only the failure callbacks carry a message: onGiftFailedToShow ends in "Show" and gets
        // one, while onGiftShowed does not.
        foreach (var c in callbacks) w.Plugin.Soon(c, c.EndsWith("Show", StringComparison.Ordinal) ? ["expired"] : []);
        w.Run(1);

        Assert.Equal(states, seen);
        Assert.Equal(0, rewarded ? w.Adapter.getGiftLoaded() : w.Adapter.getFullLoaded());
    }

    [Fact]
    public void A_show_the_plug_in_refuses_is_no_show_and_leaves_no_ad_counted_as_ready()
    {
        using var w = Loaded();
        w.Plugin.AcceptsShows = false;
        var seen = new List<AD_State>();

        Assert.False(w.Adapter.showFull(seen.Add));
        Assert.False(w.Adapter.showGift(seen.Add));
        w.Step();

        // The false return is the whole answer; a state sent as well would report the same refusal
        // twice.
        Assert.Empty(seen);
        Assert.Equal((0, 0), (w.Adapter.getFullLoaded(), w.Adapter.getGiftLoaded()));
        // A callback left behind here could receive the states of a later ad.
        Assert.Equal((false, false), (w.Adapter.cbFullShow != null, w.Adapter.cbGiftShow != null));
    }

    [Fact]
    public void A_state_reaches_the_show_that_caused_it_even_when_a_newer_show_came_before_the_queue_ran()
    {
        using var w = Loaded();
        var first = new List<AD_State>();
        var second = new List<AD_State>();
        w.Adapter.showGift(first.Add);
        w.Plugin.Now("onGiftShowed");
        // The first show's event and this newer show wait in the same queue, so a state matched to
        // the latest show would end up in the second list.
        AdsProcessCB.Instance().Enqueue(() => w.Adapter.showGift(second.Add));
        w.Step();

        Assert.Equal([AD_State.AD_SHOW], first);
        Assert.Empty(second);
    }

    /// <summary>
    /// The id logged is the default of the format, not the unit that earned the money. Banner
    /// formats also name their kind in an event; the other two pass null because they log no banner
    /// event.
    /// </summary>
    [Theory]
    [InlineData("onBannerPaidEvent", "typeAds=0, adunitId=" + AdmobWorld.DefaultBanner, "show_ads_banner_nm")]
    [InlineData("onBannerClPaidEvent", "typeAds=0, adunitId=" + AdmobWorld.DefaultBanner, "show_ads_banner_cl")]
    [InlineData("onBannerRectPaidEvent", "typeAds=0, adunitId=" + AdmobWorld.DefaultBanner, "show_ads_banner_rect")]
    [InlineData("onFullPaidEvent", "typeAds=1, adunitId=" + AdmobWorld.DefaultFull, null)]
    [InlineData("onGiftPaidEvent", "typeAds=2, adunitId=" + AdmobWorld.DefaultGift, null)]
    public void Revenue_is_logged_as_the_plug_in_reported_it_under_the_default_id_of_its_format(string callback, string logged, string? kindEvent)
    {
        using var w = Loaded();
        w.Plugin.Soon(callback, 1, "USD", 2500L);
        w.Step();

        Assert.Contains(w.P.Lines, l => l.Contains($"logEventAdsPaidAdmob {logged}, precisionType=1, currencyCode=USD valueMicros=2500"));
        var events = w.P.Lines.Where(l => l.Contains("show_ads_banner")).ToList();
        // A banner gives two matching lines, the second ending in its kind.
        Assert.Equal(kindEvent == null ? 0 : 2, events.Count);
        if (kindEvent != null) Assert.EndsWith(kindEvent, events[1]);
    }
}
