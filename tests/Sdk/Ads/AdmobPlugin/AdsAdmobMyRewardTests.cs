/*
 * Asks for rewarded ads through AdsHelper while the plug-in repeats, reorders, omits or refuses
 * its callbacks. A gift is loaded on the adapter first, the show is requested, and frames run long
 * enough for late callbacks to arrive. What must hold is that a completed view pays exactly once,
 * an abandoned one pays nothing, and the game receives a state that ends the show.
 */
using Zerlith.Sdk.Ads;

namespace Zerlith.Tests.Sdk.Ads.AdmobPlugin;

/// <summary>Rewarded ads asked for as the game asks, through the orchestrator, over a plug-in that misbehaves as networks do.</summary>
public class AdsAdmobMyRewardTests
{
    static AdmobWorld WithGiftLoaded()
    {
        var w = new AdmobWorld();
        w.Build(c => { });
        w.Adapter.loadGift(null);
        w.Plugin.Soon("onGiftLoaded");
        w.Step();
        return w;
    }

    /// <summary>
    /// The columns are the story used in the failure message, the callbacks in order, whether they
    /// come inside the show call itself, and the number of rewards expected.
    /// </summary>
    public static TheoryData<string, string[], bool, int> Views => new()
    {
        { "a completed view", ["onGiftShowed", "onGiftReward", "onGiftDismissed"], false, 1 },
        { "the reward after the close", ["onGiftShowed", "onGiftDismissed", "onGiftReward"], false, 1 },
        { "reward and close twice", ["onGiftShowed", "onGiftReward", "onGiftDismissed", "onGiftReward", "onGiftDismissed"], false, 1 },
        { "an abandoned view closed twice", ["onGiftShowed", "onGiftDismissed", "onGiftDismissed"], false, 0 },
        { "no close at all", ["onGiftShowed"], false, 0 },
        { "a show that fails", ["onGiftFailedToShow"], false, 0 },
        { "a completed view told in the middle of a frame", ["onGiftShowed", "onGiftReward", "onGiftDismissed"], true, 1 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_completed_view_pays_once_an_abandoned_one_never_and_the_game_is_never_left_waiting(string story, string[] callbacks, bool duringShow, int rewards)
    {
        using var w = WithGiftLoaded();
        // Callbacks either fire inside the showGift command, before the show call has returned, or
        // follow 0.3 s apart; the longest story ends at 1.5 s, well within the 5 s run.
        if (duringShow)
            w.Plugin.OnCommand += (command, _) =>
            {
                if (command == "showGift") foreach (var c in callbacks) w.Plugin.Now(c);
            };
        else
            for (int i = 0; i < callbacks.Length; i++)
                w.Plugin.Later(TimeSpan.FromSeconds(0.3 * (i + 1)), callbacks[i], callbacks[i].EndsWith("Show", StringComparison.Ordinal) ? ["expired"] : []);
        var states = new List<AD_State>();

        Assert.Equal(AdsHelper.GiftShown, AdsHelper.showGift(3, "GetMoreKey", states.Add));
        w.Run(5);

        Assert.True(rewards == states.Count(s => s == AD_State.AD_REWARD_OK), $"{story}: {string.Join(", ", states)}");
        // Any of the three releases the game. The story with no close at all needs this most, as
        // no further callback will come to end the show.
        Assert.Contains(states, s => s is AD_State.AD_CLOSE or AD_State.AD_SHOW_FAIL or AD_State.AD_SHOW_MISS_CB);
    }

    [Fact]
    public void A_show_the_plug_in_refuses_is_not_counted_as_shown()
    {
        using var w = WithGiftLoaded();
        w.Plugin.AcceptsShows = false;
        var states = new List<AD_State>();

        // The request must not return GiftShown, or the game would wait for a view that never
        // starts.
        Assert.NotEqual(AdsHelper.GiftShown, AdsHelper.showGift(3, "GetMoreKey", states.Add));
        w.Run(4);

        Assert.DoesNotContain(AD_State.AD_REWARD_OK, states);
        Assert.DoesNotContain(AD_State.AD_SHOW, states);
        // A flag left set would make the helper believe an ad still covers the game.
        Assert.False(w.Helper.isAdsShowing);
    }

    /// <summary>
    /// A stray failure must not discard the ad already loaded, and a stray success must not create
    /// one that was never requested.
    /// </summary>
    [Theory]
    [InlineData("onGiftLoadFail", true)]
    [InlineData("onGiftLoaded", false)]
    public void A_load_answer_that_no_request_waits_for_changes_nothing(string stray, bool loaded)
    {
        using var w = new AdmobWorld();
        w.Build(c => { });
        if (loaded)
        {
            w.Adapter.loadGift(null);
            w.Plugin.Soon("onGiftLoaded");
            w.Step();
        }
        w.Plugin.Soon(stray, stray.EndsWith("Fail", StringComparison.Ordinal) ? ["late"] : []);
        w.Run(2);

        Assert.Equal(loaded, w.Adapter.getGiftLoaded() > 0);
    }
}
