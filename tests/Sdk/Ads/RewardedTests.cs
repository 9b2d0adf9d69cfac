/*
 * Runs rewarded-ad requests through AdsHelper on a staged scene and checks the answer code, the
 * states the game hears, the daily count and the logged events. A typical test builds an AdsStage
 * with chosen networks, marks ads as loaded, calls Ask, then raises network states with Gift and
 * steps a frame before reading what the listener heard. Settings that must differ from the
 * defaults are stored in the action handed to the stage. Time moves only through the stage: Wait
 * takes milliseconds, Run takes seconds, and Frame delivers pending states.
 */
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Config;
using Zerlith.Tests.Support;
using static Zerlith.Sdk.Ads.AD_State;

namespace Zerlith.Tests.Sdk.Ads;

public class RewardedTests
{
    const string Where = "GetMoreKey";

    /// <summary>
    /// The return value is the immediate verdict: 0 when a show went up, a negative code when the
    /// request was refused. What happens to the show afterwards arrives through cb, which the tests
    /// read only after a frame has passed.
    /// </summary>
    static int Ask(AdCallBack? cb = null) => AdsHelper.showGift(5, Where, cb);

    [Theory]
    [InlineData("switched off", -4)]
    [InlineData("interstitial on screen", -3)]
    [InlineData("day used up", -1)]
    [InlineData("nothing loaded", -2)]
    [InlineData("loaded", 0)]
    public void A_request_is_answered_by_the_first_rule_that_stops_it_and_a_refusal_never_calls_back(string situation, int expected)
    {
        using var stage = new AdsStage(() =>
        {
            // Each situation breaks one rule and leaves the others satisfied, so the code returned
            // identifies the rule that stopped the request.
            if (situation == "switched off") AdsStage.Store(AdsCfKeys.MaskAdsStatus, 11);
            if (situation == "day used up")
            {
                AdsStage.SameDay();
                // The stored count runs down from 200, as the completed view below shows by
                // leaving 199, so 0 means that no show is left today.
                AdsStage.Store(AdsHelper.KeyCountShowGift, 0);
            }
        }, 3);
        var ads = stage[3];
        ads.isGiftLoaded = situation != "nothing loaded";
        if (situation == "interstitial on screen")
        {
            ads.isFullLoaded = true;
            Assert.True(AdsHelper.showFull(false, 5, false, false, "endgame", false, false, null, true));
            // Ten seconds is well inside the thirty-second life of the showing flag, so the
            // interstitial still blocks the request.
            stage.Wait(10_000);
        }
        var (cb, heard) = AdsStage.Listener();

        Assert.Equal(expected, Ask(cb));
        stage.Frame();
        // The state is raised after refusals too: had a refused request left its callback with the
        // network, the listener would hear AD_SHOW here.
        ads.Gift(AD_SHOW);
        stage.Frame();
        Assert.Equal(expected == 0 ? [AD_SHOW] : [], heard);
        // Of these situations only a missing ad makes the request start a load on the network; the
        // other refusals and the successful show must leave the loadGift count at zero.
        bool loads = situation is "nothing loaded";
        Assert.Equal(loads, ads.Count("loadGift") > 0);
    }

    [Fact]
    public void The_showing_flag_of_an_interstitial_that_never_closed_expires_after_thirty_seconds()
    {
        using var stage = new AdsStage(3);
        stage[3].isFullLoaded = stage[3].isGiftLoaded = true;
        Assert.True(AdsHelper.showFull(false, 5, false, false, "endgame", false, false, null, true));
        // One millisecond short of the limit the flag still blocks; the next millisecond makes
        // exactly 30,000, which already counts as expired.
        stage.Wait(29_999);
        Assert.Equal(AdsHelper.GiftAdShowing, Ask());
        stage.Wait(1);
        Assert.Equal(AdsHelper.GiftShown, Ask());
    }

    [Fact]
    public void The_gap_counts_from_the_close_and_a_request_inside_it_starts_a_preload()
    {
        using var stage = new AdsStage(() => AdsStage.Store(AdsCfKeys.GiftDeltatime, 5000), 3);
        var ads = stage[3];
        ads.isGiftLoaded = true;
        Assert.Equal(0, Ask());
        // The ad stays up for 20 seconds, four times the gap. If the gap ran from the show, it
        // would be over before the close and the refusal below could not happen.
        stage.Wait(20_000);
        ads.Gift(AD_SHOW, AD_REWARD_OK, AD_CLOSE);
        stage.Frame();

        // Loaded again, so that the coming refusal can be due to the gap alone and not to a
        // missing ad.
        ads.isGiftLoaded = true;
        stage.Wait(3000);
        // Taken as a baseline, because loads may have been asked for before this point; just the
        // one caused by the refused request is measured.
        int loads = ads.Count("loadGift");
        Assert.Equal(AdsHelper.GiftTooSoon, Ask());
        Assert.Equal(loads + 1, ads.Count("loadGift"));
        // 3000 + 2000 ms since the close is exactly the 5000 ms gap, and a gap that has just been
        // reached lets the request through.
        stage.Wait(2000);
        Assert.Equal(AdsHelper.GiftShown, Ask());
    }

    [Fact]
    public void A_completed_view_passes_every_state_in_order_and_counts_the_show_once()
    {
        using var stage = new AdsStage(3);
        var ads = stage[3];
        ads.isGiftLoaded = true;
        int raised = 0;
        // Adds up the kinds passed rather than counting calls, so the 2 expected below is a sum.
        AdsHelper.CBShowFullGift += kind => raised += kind;
        var (cb, heard) = AdsStage.Listener();

        Assert.Equal(0, Ask(cb));
        Assert.True(stage.Helper.isAdsShowing);
        ads.Gift(AD_SHOW, AD_REWARD_OK, AD_CLOSE);
        stage.Frame();

        Assert.Equal([AD_SHOW, AD_REWARD_OK, AD_CLOSE], heard);
        Assert.False(stage.Helper.isAdsShowing);
        // One show takes the count from 200 to 199 although three states arrived, and the value in
        // memory must match the stored one.
        Assert.Equal(199, stage.Helper.countGiftShowOfDay);
        Assert.Equal(199, Prefs.GetInt(AdsHelper.KeyCountShowGift));
        Assert.Equal(1, Prefs.GetInt(AdsHelper.KeyCountGiftPoint));
        Assert.Equal(2, raised);
        foreach (var e in new[] { "show_ads_reward_call", "show_ads_reward", "show_ads_reward_3", "show_ads_total", "show_ads_total_001" })
            Assert.Equal(1, stage.Events(e));
    }

    /// <summary>
    /// Each row holds a label, the states the network raises in order, and how many rewards the
    /// game must hear. A reward after the close still pays, even when AD_REWARD_FAIL came first,
    /// while a repeated reward pays once.
    /// </summary>
    public static TheoryData<string, AD_State[], int> Networks => new()
    {
        { "completed", [AD_SHOW, AD_REWARD_OK, AD_CLOSE], 1 },
        { "abandoned", [AD_SHOW, AD_REWARD_FAIL, AD_CLOSE], 0 },
        { "reward and close raised twice", [AD_SHOW, AD_REWARD_OK, AD_REWARD_OK, AD_CLOSE, AD_CLOSE], 1 },
        { "the reward after the close", [AD_SHOW, AD_REWARD_FAIL, AD_CLOSE, AD_REWARD_OK], 1 },
        { "no close at all", [AD_SHOW], 0 },
        { "failed to show", [AD_REWARD_FAIL, AD_SHOW_FAIL], 0 },
    };

    [Theory]
    [MemberData(nameof(Networks))]
    public void Whatever_the_network_does_a_view_pays_at_most_once_and_the_game_hears_an_end_within_three_seconds(string behaviour, AD_State[] states, int rewards)
    {
        using var stage = new AdsStage(3);
        var ads = stage[3];
        ads.isGiftLoaded = true;
        var (cb, heard) = AdsStage.Listener();
        Assert.Equal(0, Ask(cb));
        ads.Gift(states);
        // Runs past the watchdog so that a network which never ends its show, as in the row with
        // AD_SHOW alone, still gets its end from AD_SHOW_MISS_CB.
        stage.Run(WatchdogFrames);

        Assert.Equal(rewards, heard.Count(s => s == AD_REWARD_OK));
        // Exactly one end, whichever kind: a second AD_CLOSE must be swallowed, and the watchdog
        // must stay silent once a close or a failure has been heard.
        Assert.Equal(1, heard.Count(s => s is AD_CLOSE or AD_SHOW_FAIL or AD_SHOW_MISS_CB));
        Assert.True(heard.Count(s => s == AD_CLOSE) <= 1, behaviour);
        // Whatever came, the next request is decided again once the network has ended the show.
        if (heard.Contains(AD_CLOSE) || heard.Contains(AD_SHOW_FAIL)) Assert.False(stage.Helper.isAdsShowing);
    }

    /// <summary>
    /// A time in seconds, as Run expects, despite the name. It lies slightly beyond the watchdog's
    /// limit, so the watchdog has fired by the time Run returns.
    /// </summary>
    const float WatchdogFrames = AdsHelper.WatchdogSeconds + 0.05f;

    [Fact]
    public void The_watchdog_answers_late_states_still_follow_and_an_older_shows_late_close_leaves_the_next_one_on_screen()
    {
        // A gap of zero keeps the later requests from being refused as too soon after the close.
        using var stage = new AdsStage(() => AdsStage.Store(AdsCfKeys.GiftDeltatime, 0), 3);
        var ads = stage[3];
        ads.isGiftLoaded = true;
        var (first, heardFirst) = AdsStage.Listener();
        Assert.Equal(0, Ask(first));
        stage.Run(2.9f);
        Assert.DoesNotContain(AD_SHOW_MISS_CB, heardFirst);
        // 2.9 + 0.2 = 3.1 seconds, which brackets the three-second limit: nothing is heard before
        // it and one answer after it.
        stage.Run(0.2f);
        Assert.Equal([AD_SHOW_MISS_CB], heardFirst);
        // The watchdog's answer does not cut the show off: a reward that comes late must still
        // reach the game, or the player would lose it.
        ads.Gift(AD_REWARD_OK, AD_CLOSE);
        stage.Frame();
        Assert.Equal([AD_SHOW_MISS_CB, AD_REWARD_OK, AD_CLOSE], heardFirst);

        // A show whose close never came, until long after its flag expired and the next show went up.
        ads.isGiftLoaded = true;
        Assert.Equal(0, Ask());
        // Keeps the callback of the show that never closed, because the next show replaces
        // giftShow on the same network.
        var stale = ads.giftShow;
        stage.Run(WatchdogFrames);
        // The watchdog answers the game but the showing flag outlives it, so the flag has to
        // expire before another request can be accepted.
        stage.Wait(AdsHelper.ShowingExpiryMs);
        ads.isGiftLoaded = true;
        var (next, heardNext) = AdsStage.Listener();
        Assert.Equal(0, Ask(next));
        ads.Gift(AD_SHOW);
        // Puts the old callback back so that the AD_CLOSE below arrives on behalf of the older
        // show. It must not clear the flag of the newer one, hence the GiftAdShowing answer.
        ads.giftShow = stale;
        ads.Gift(AD_CLOSE);
        stage.Frame();
        Assert.True(stage.Helper.isAdsShowing);
        Assert.Equal(AdsHelper.GiftAdShowing, Ask());
        stage.Run(2.9f);
        Assert.Equal([AD_SHOW], heardNext);
        // The newer show's own watchdog still runs to its end: neither its AD_SHOW nor the foreign
        // close may stop it.
        stage.Run(0.2f);
        Assert.Equal([AD_SHOW, AD_SHOW_MISS_CB], heardNext);
    }

    [Fact]
    public void A_show_the_network_refuses_counts_for_nothing_and_is_answered_as_no_ad()
    {
        using var stage = new AdsStage(3);
        var ads = stage[3];
        ads.isGiftLoaded = true;
        ads.refuseShows = true;
        var (cb, heard) = AdsStage.Listener();

        Assert.Equal(AdsHelper.GiftNotLoaded, Ask(cb));
        Assert.False(stage.Helper.isAdsShowing);
        stage.Frame();
        // Goes past the watchdog's limit to prove that a refused show leaves no watchdog behind
        // that would answer later.
        stage.Run(WatchdogFrames);
        // A refusal is answered by its code alone: the game's callback hears nothing.
        Assert.Empty(heard);
        Assert.Equal(200, stage.Helper.countGiftShowOfDay);
        Assert.Equal(0, Prefs.GetInt(AdsHelper.KeyCountGiftPoint));
        Assert.Equal(0, stage.Events("show_ads_reward"));
        Assert.Equal(0, AdsHelper.countTotalShowAds);
    }

    [Fact]
    public void When_the_first_network_refuses_the_next_one_with_an_ad_shows_it()
    {
        using var stage = new AdsStage(0, 3);
        stage[3].isGiftLoaded = stage[0].isGiftLoaded = true;
        // Network 3 is tried first and has an ad, but refuses to show it, so the same request has
        // to move on to network 0 and still return 0. The per-network event must name the one that
        // really showed.
        stage[3].refuseShows = true;
        var (cb, heard) = AdsStage.Listener();

        Assert.Equal(0, Ask(cb));
        stage[0].Gift(AD_SHOW, AD_REWARD_OK, AD_CLOSE);
        stage.Frame();
        Assert.Equal([AD_SHOW, AD_REWARD_OK, AD_CLOSE], heard);
        Assert.Equal(1, stage.Events("show_ads_reward_0"));
        Assert.Equal(0, stage.Events("show_ads_reward_3"));
    }

    /// <summary>
    /// In the step text, cir lists the networks that take turns and re the fallback. With 3 and 8
    /// loaded the turns go 3, 8, 3; with 3 alone and empty after the first round, network 0 serves
    /// rounds two and three.
    /// </summary>
    [Theory]
    [InlineData("cir:3,8#re:0", "3,8,3")]
    [InlineData("cir:3#re:0", "3,0,0")]
    public void The_rotation_takes_turns_and_the_fallback_serves_when_the_rotation_has_nothing(string step, string shown)
    {
        using var stage = new AdsStage(() =>
        {
            AdsStage.Store(AdsCfKeys.StepGift, step);
            AdsStage.Store(AdsCfKeys.GiftDeltatime, 0);
        }, 0, 3, 8);
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            stage[0].isGiftLoaded = stage[8].isGiftLoaded = true;
            // Network 3 has an ad in the first round, and in later rounds just for the row whose
            // rotation includes 8.
            stage[3].isGiftLoaded = i == 0 || step.Contains('8');
            Assert.Equal(0, Ask());
            var network = stage.Networks.Values.Single(a => a.giftShow != null);
            seen.Add(network.adsType);
            network.Gift(AD_CLOSE);
            // Cleared so that Single finds one network with a callback in the next round; a
            // leftover would make it throw.
            network.giftShow = null;
            stage.Frame();
        }
        Assert.Equal(shown, string.Join(",", seen));
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(10, 3)]
    public void A_high_priority_admob_ad_goes_first_only_under_the_campaigns_logic(int mediaSource, int shown)
    {
        using var stage = new AdsStage(() =>
        {
            AdsStage.Store(AdsHelper.KeyLoginIron, 1);
            AdsStage.Store(AdsHelper.KeyMediaType, mediaSource);
        }, 0, 3);
        // Both networks are loaded and network 0 is marked high priority in both rows, so the
        // stored media type alone decides: 6 lets network 0 go first, 10 keeps the usual order and
        // shows 3.
        stage[0].isGiftLoaded = stage[3].isGiftLoaded = stage[0].highPriority = true;
        Assert.Equal(0, Ask());
        Assert.NotNull(stage[shown].giftShow);
        Assert.Equal(shown == 0 ? 1 : 0, stage.Events("show_ads_reward_0_high"));
    }

    [Theory]
    [InlineData("cir:3,6#re:0", "3")]
    [InlineData("cir:6#re:", "6")]
    public void A_pick_with_nothing_loaded_asks_the_rotation_to_load_and_the_slow_mediation_only_when_alone(string step, string askedOnce)
    {
        using var stage = new AdsStage(() => AdsStage.Store(AdsCfKeys.StepGift, step), 0, 3, 6);
        // Baselines for networks 3 and 6, in the same order as the array filtered below, whose
        // index i picks the matching entry.
        int[] before = [stage[3].Count("loadGift"), stage[6].Count("loadGift")];
        stage.Helper.giftIsloadWhenErr = true;
        // False means that nothing could be shown. Network 6 is asked to load just when it is
        // alone in the rotation: with 3 beside it, only 3 is asked.
        Assert.False(stage.Helper.showGiftCircle());
        var asked = new[] { 3, 6 }.Where((k, i) => stage[k].Count("loadGift") > before[i]).Select(k => k.ToString());
        Assert.Equal(askedOnce, string.Join(",", asked));
    }

    [Fact]
    public void The_preload_walks_rotation_then_fallback_and_answers_once_ignoring_a_replaced_walk()
    {
        using var stage = new AdsStage(() => AdsStage.Store(AdsCfKeys.StepGift, "cir:3,8#re:0"), 0, 3, 8);
        var (cb, heard) = AdsStage.Listener();
        stage.Helper.loadGift4ThisTurn(5, cb);
        stage[3].AnswerGiftLoad(AD_LOAD_FAIL);
        stage.Frame();
        // AD_LOAD_OK_WAIT does not end the walk: it goes on from 8 to the fallback 0, whose
        // AD_LOAD_OK is the answer. The repeated answer after it must not be passed on.
        stage[8].AnswerGiftLoad(AD_LOAD_OK_WAIT);
        stage.Frame();
        stage[0].AnswerGiftLoad(AD_LOAD_OK);
        stage[0].AnswerGiftLoad(AD_LOAD_OK);
        stage.Frame();
        Assert.Equal([AD_LOAD_OK], heard);

        stage.Helper.loadGift4ThisTurn(5, null);
        // Holds the first walk's callback before a second walk takes its place. Answering through
        // it must not advance to network 8; the same failure through the current callback must,
        // exactly once.
        var replaced = stage[3].giftLoad;
        var (again, heardAgain) = AdsStage.Listener();
        stage.Helper.loadGift4ThisTurn(5, again);
        int asked8 = stage[8].Count("loadGift");
        replaced!(AD_LOAD_FAIL);
        Assert.Equal(asked8, stage[8].Count("loadGift"));
        stage[3].AnswerGiftLoad(AD_LOAD_FAIL);
        stage.Frame();
        Assert.Equal(asked8 + 1, stage[8].Count("loadGift"));
        stage[8].AnswerGiftLoad(AD_LOAD_OK);
        stage.Frame();
        Assert.Equal([AD_LOAD_OK], heardAgain);
    }
}
