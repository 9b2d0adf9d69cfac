/*
 * Feeds a NetworkShow the reports a network might send, in odd orders and at odd times, and checks
 * which states the game is told. ShowWorld holds the world, the show under test and the list Told,
 * which Begin registers as the show's callback. Wait advances the clock and steps the world once,
 * which gives delayed outcomes and queued callbacks their chance to run.
 */
using Zerlith.Engine;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Ads.Adapters;
using Zerlith.Sdk.Ads.Queue;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Ads.Adapters;

/// <summary>A network's reports about one full-screen show, as any adapter hands them on.</summary>
public class NetworkShowTests
{
    sealed class ShowWorld : IDisposable
    {
        readonly TestWorld t = new();
        public readonly List<AD_State> Told = new();
        public readonly NetworkShow Show;

        public ShowWorld(bool rewarded)
        {
            // The callback queue object is created before the show, so that it is there when the
            // show has something to tell.
            new GameObject("AdsProcessCB").Add<AdsProcessCB>();
            Show = new NetworkShow("ads test", rewarded);
        }

        public void Begin() => Show.Begin(Told.Add);

        public void Wait(float seconds)
        {
            t.Clock.Advance(TimeSpan.FromSeconds(seconds));
            t.Step();
        }

        public void Dispose() => t.Dispose();
    }

    // s showed, e earned, f failed to show, d dismissed; a digit waits that many tenths of a second.
    [Theory]
    [InlineData(false, "s s e d d f", "AD_SHOW AD_CLOSE")]
    [InlineData(true, "s e d e d", "AD_SHOW AD_REWARD_OK AD_CLOSE")]
    [InlineData(true, "s d 3 e", "AD_SHOW AD_REWARD_OK AD_CLOSE")]
    [InlineData(true, "s d 6 e", "AD_SHOW AD_REWARD_FAIL AD_CLOSE")]
    [InlineData(true, "f s e d", "AD_REWARD_FAIL AD_SHOW_FAIL")]
    public void A_show_tells_each_step_once_and_pays_only_a_reward_that_comes_in_time(bool rewarded, string reports, string told)
    {
        using var w = new ShowWorld(rewarded);
        w.Begin();
        foreach (var r in reports.Split(' '))
        {
            // A digit is turned into tenths of a second, so "3" waits 0.3 and "6" waits 0.6. After
            // a dismissal, a reward 0.3 seconds late is still paid, while at 0.6 the show has
            // already settled on AD_REWARD_FAIL.
            if (char.IsDigit(r[0])) w.Wait((r[0] - '0') / 10f);
            else if (r == "s") w.Show.Showed();
            else if (r == "e") w.Show.Earned();
            else if (r == "f") w.Show.FailedToShow();
            else w.Show.Dismissed();
        }
        // A rewarded show dismissed without its reward holds back its close for a while, so the
        // list is read only after this last wait.
        w.Wait(2);

        Assert.Equal(told, string.Join(" ", w.Told));
    }

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("its close", 0)]
    [InlineData("a newer show", 0)]
    public void A_show_left_open_is_closed_once_the_game_has_been_back_a_moment(string reportedMeanwhile, int closedByComingBack)
    {
        using var w = new ShowWorld(rewarded: true);
        w.Begin();
        w.Show.Showed();
        w.Show.Earned();
        int closes = 0;
        // The callback plays the adapter's part: it reports the dismissal itself, so a forced
        // close takes the same path as a real one.
        w.Show.CameBack(() =>
        {
            closes++;
            w.Show.Dismissed();
        });
        w.Wait(0.5f);
        // The close reported here must leave closes at 0, which shows that half a second after
        // coming back the show had not yet been forced shut.
        if (reportedMeanwhile == "its close") w.Show.Dismissed();
        if (reportedMeanwhile == "a newer show") w.Begin();
        w.Wait(1);

        Assert.Equal(closedByComingBack, closes);
        // With a newer show begun, the old one's states are not checked; what matters there is
        // that the old callback does not close the new show.
        if (reportedMeanwhile != "a newer show") Assert.Equal("AD_SHOW AD_REWARD_OK AD_CLOSE", string.Join(" ", w.Told));
    }

    [Fact]
    public void Reports_without_a_show_still_count_for_the_adapter_but_tell_nobody_and_an_ended_show_counts_no_more()
    {
        using var w = new ShowWorld(rewarded: true);
        // With no show begun, reports return true but there is no callback to tell, so neither
        // appears in the final list.
        Assert.True(w.Show.FailedToShow());
        Assert.True(w.Show.Earned());

        w.Begin();
        Assert.True(w.Show.Dismissed());
        // The first dismissal ends the show, so repeated or contradictory reports now return
        // false.
        Assert.False(w.Show.Dismissed());
        Assert.False(w.Show.FailedToShow());
        w.Wait(1);
        Assert.False(w.Show.Earned());
        w.Wait(1);

        // AD_SHOW is missing because Showed was never reported, and the reward that came a second
        // after the dismissal was too late to count.
        Assert.Equal("AD_REWARD_FAIL AD_CLOSE", string.Join(" ", w.Told));
    }
}
