/*
 * Follows ads from load through show to close on an AdPhone and compares what the listener heard.
 * A test scripts the network before it asks for the load, calls the plug-in, lets time pass with
 * Run, and checks the record. Most checks compare whole lists, so a missing, extra or reordered
 * callback fails them. A show call answers at once whether an ad was there to start; how the view
 * went is told only by later callbacks.
 */
using Zerlith.Platform.Java;
using Zerlith.StandIns.Ads;

namespace Zerlith.Tests.StandIns;

public class AdPluginTests
{
    /// <summary>
    /// Cuts each entry at its first space, which drops error texts and paid amounts and leaves the
    /// callback names.
    /// </summary>
    static string[] Names(AdPhone phone) => phone.Heard.All.Select(h => h.Split(' ')[0]).ToArray();

    const string Unit = "ca-app-pub-1/2";

    /// <summary>
    /// FailToShow still loads normally, since it goes wrong only at the show, and Silence never
    /// answers at all.
    /// </summary>
    [Theory]
    [InlineData(AdAnswer.Fill, "onFullLoaded")]
    [InlineData(AdAnswer.NoFill, "onFullLoadFail")]
    [InlineData(AdAnswer.FailToShow, "onFullLoaded")]
    [InlineData(AdAnswer.Silence, null)]
    public void A_load_is_answered_once_after_its_delay_as_the_script_says(AdAnswer answer, string? expected)
    {
        using var phone = new AdPhone();
        phone.Script.Set("admob", AdFormat.Interstitial, answer: answer, delay: TimeSpan.FromSeconds(1));

        phone.Plugin.Call("loadFull", Unit);
        // 0.9 seconds is short of the one-second delay. The two further seconds leave room for a
        // repeated answer to show up.
        phone.Run(0.9);
        Assert.Empty(phone.Heard.All);
        phone.Run(2);

        Assert.Equal(expected == null ? [] : [expected], Names(phone));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, phone.Heard.Threads);
        // An ad can be started only after onFullLoaded, so the unfilled and the silent load both
        // give false.
        Assert.Equal(expected == "onFullLoaded", phone.Plugin.Call<bool>("showFull"));
    }

    [Fact]
    public void A_watched_rewarded_ad_pauses_the_game_and_reports_shown_reward_paid_and_dismissed_in_that_order()
    {
        using var phone = new AdPhone();
        phone.Plugin.Call("loadGift", Unit);
        phone.Run(1);
        // Drops onGiftLoaded, so the list below holds the view alone.
        phone.Heard.Clear();

        Assert.True(phone.Plugin.Call<bool>("showGift"));
        var ad = phone.Screen.FullScreen!;
        Assert.True(phone.World.Paused);
        phone.Run(0.5);
        // Half a second in, the close button does not work yet. The tap is handled during the next
        // run, and the ad still goes on to earn its reward.
        phone.Tap(ad.CloseButton);
        Assert.Same(ad, phone.Screen.FullScreen);
        phone.Run(3);
        Assert.True(ad.RewardEarned(phone.Screen.Now));
        phone.Tap(ad.CloseButton);
        phone.Run(0.1);

        Assert.Null(phone.Screen.FullScreen);
        Assert.False(phone.World.Paused);
        // The paid entry reads as precision 1, currency USD and 16,000 micros, which is 0.016
        // dollars.
        Assert.Equal(["onGiftShowed", "onGiftImpresstion", "onGiftReward", "onGiftPaidEvent 1 USD 16000", "onGiftDismissed"], phone.Heard.All);
        // A shown ad is used up, so another show needs another load.
        Assert.False(phone.Plugin.Call<bool>("showGift"));
    }

    [Fact]
    public void A_rewarded_ad_closed_before_its_reward_is_abandoned_and_pays_no_reward()
    {
        using var phone = new AdPhone();
        phone.Plugin.Call("loadGift", Unit);
        phone.Run(1);
        phone.Plugin.Call<bool>("showGift");

        // At 1.5 seconds the close button already works but the reward is not yet earned. The view
        // is still paid for, and the five seconds that follow would expose a late reward.
        phone.Run(1.5);
        phone.Tap(phone.Screen.FullScreen!.CloseButton);
        phone.Run(5);

        Assert.Equal(["onGiftLoaded", "onGiftShowed", "onGiftImpresstion", "onGiftPaidEvent", "onGiftDismissed"], Names(phone));
    }

    [Fact]
    public void A_show_that_fails_starts_and_then_reports_its_failure_without_covering_the_game()
    {
        using var phone = new AdPhone();
        phone.Script.Set("admob", AdFormat.Interstitial, unit: Unit, answer: AdAnswer.FailToShow);
        // Nothing is loaded yet, so the show is refused outright and no callback follows.
        Assert.False(phone.Plugin.Call<bool>("showFull"));
        phone.Plugin.Call("loadFull", Unit);
        phone.Run(1);

        // True means only that the show began; its failure arrives afterwards through the
        // listener.
        Assert.True(phone.Plugin.Call<bool>("showFull"));
        Assert.False(phone.World.Paused);
        phone.Run(1);

        Assert.Equal(["onFullLoaded", "onFullFailedToShow"], Names(phone));
        Assert.Null(phone.Screen.FullScreen);
    }

    /// <summary>
    /// Each row gives the quirk, the seconds watched before closing and the callbacks expected.
    /// RaiseTwice doubles just the reward and the dismissal, and NoClose leaves out just the
    /// dismissal. The last row closes after 2 seconds, too early for a reward, so RewardAfterClose
    /// has none to send late.
    /// </summary>
    public static TheoryData<AdQuirks, double, string[]> Misbehaviours => new()
    {
        { AdQuirks.RewardAfterClose, 4, ["onGiftShowed", "onGiftImpresstion", "onGiftPaidEvent", "onGiftDismissed", "onGiftReward"] },
        { AdQuirks.RaiseTwice, 4, ["onGiftShowed", "onGiftImpresstion", "onGiftReward", "onGiftReward", "onGiftPaidEvent", "onGiftDismissed", "onGiftDismissed"] },
        { AdQuirks.NoClose, 4, ["onGiftShowed", "onGiftImpresstion", "onGiftReward", "onGiftPaidEvent"] },
        { AdQuirks.RewardAfterClose, 2, ["onGiftShowed", "onGiftImpresstion", "onGiftPaidEvent", "onGiftDismissed"] },
    };

    [Theory]
    [MemberData(nameof(Misbehaviours))]
    public void A_network_can_be_scripted_to_report_a_view_as_real_ones_misreport_it(AdQuirks quirks, double watched, string[] expected)
    {
        using var phone = new AdPhone();
        phone.Script.Set("admob", AdFormat.Rewarded, quirks: quirks);
        phone.Plugin.Call("loadGift", Unit);
        phone.Run(1);
        phone.Heard.Clear();
        phone.Plugin.Call<bool>("showGift");

        phone.Run(watched);
        phone.Tap(phone.Screen.FullScreen!.CloseButton);
        // Handles the tap and then waits long enough for a reward sent after the close.
        phone.Run(4);

        Assert.Equal(expected, Names(phone));
        // The game must resume even under NoClose, where no dismissal is reported.
        Assert.False(phone.World.Paused);
    }

    [Fact]
    public void A_late_network_answers_a_load_only_once_the_next_load_is_asked_for()
    {
        using var phone = new AdPhone();
        phone.Script.Set("admob", AdFormat.Interstitial, quirks: AdQuirks.LateLoadAnswer);
        // The second unit gets a different answer, so an onFullLoaded heard later can only belong
        // to the first.
        phone.Script.Set("admob", AdFormat.Interstitial, unit: "second", answer: AdAnswer.NoFill);

        phone.Plugin.Call("loadFull", Unit);
        phone.Run(2);
        Assert.Empty(phone.Heard.All);
        phone.Plugin.Call("loadFull", "second");
        phone.Run(2);

        Assert.Equal(["onFullLoaded"], Names(phone));
        Assert.True(phone.Plugin.Call<bool>("showFull"));
        // The ad now shown is the one from the first load, although the second was requested last.
        Assert.Equal(Unit, phone.Screen.FullScreen!.UnitId);
    }

    [Fact]
    public void A_network_can_answer_from_its_own_thread_while_the_command_still_runs_in_the_frame()
    {
        using var phone = new AdPhone();
        phone.Script.Set("admob", quirks: AdQuirks.FromWorkerMidFrame);

        phone.Plugin.Call("loadGift", Unit);
        // No frame has run since the call, so the answer came from the other thread before Call
        // returned.
        Assert.Equal(["onGiftLoaded"], phone.Heard.All);
        Assert.True(phone.Plugin.Call<bool>("showGift"));

        Assert.Equal(["onGiftLoaded", "onGiftShowed", "onGiftImpresstion"], phone.Heard.All);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, phone.Heard.Threads);
    }

    [Fact]
    public void Each_plug_in_object_keeps_its_own_ads_so_two_chains_never_share_a_load()
    {
        using var phone = new AdPhone();
        var lowHeard = new AdPhone.Listener();
        var low = phone.NewPlugin(lowHeard);

        low.Call("loadFull", Unit);
        phone.Run(1);

        // The other object's load must neither make an ad available here nor reach this listener.
        Assert.False(phone.Plugin.Call<bool>("showFull"));
        Assert.Empty(phone.Heard.All);
        Assert.Equal(["onFullLoaded"], lowHeard.All);
        // A plug-in cannot be made without an activity and a listener.
        Assert.Throws<JavaException>(() => phone.Bridge.New(AdmobPluginStandIn.ClassName, null, null));
    }
}
