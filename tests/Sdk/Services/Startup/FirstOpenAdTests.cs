/*
 * Drives the wait for the first open ad on an AdsStage and judges it by the log lines written
 * along the way. Waiting builds the stage and arms the wait, a test then runs it for some seconds,
 * and Said counts the log lines that contain a phrase. The wording of those log lines is therefore
 * part of what is checked.
 */
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Startup;

public class FirstOpenAdTests
{
    static int Said(AdsStage stage, string line) => stage.Lines.Count(l => l.Contains(line, StringComparison.Ordinal));

    static AdsStage Waiting(int openAdType, bool interstitialReady)
    {
        var stage = new AdsStage(3);
        stage.Helper.currConfig.OpenAdShowtype = openAdType;
        // This is the limit that the second test brackets: no try at 19.5 seconds, one by 24.5.
        stage.Helper.currConfig.OpenAdTimeWaitShowFirst = 20;
        stage[3].isFullLoaded = interstitialReady;
        // The wait opens as it does after a splash that let the first open ad through.
        stage.Sdk.isAllowShowFirstOpen = true;
        stage.Sdk.tcheckFirstShow = 0;
        return stage;
    }

    [Fact]
    public void With_no_app_open_ad_an_interstitial_stands_in_from_twelve_seconds_of_waiting()
    {
        using var stage = Waiting(2, interstitialReady: true);
        // Stops at 11.5 and then 12.5 seconds, half a second either side of the twelve-second
        // mark.
        stage.Run(11.5f);
        Assert.Equal(0, Said(stage, "doShowFirst Update3"));
        stage.Run(1);
        Assert.Equal(1, Said(stage, "doShowFirst Update3"));
        // Runs on to 22.5 seconds, past the 20-second limit, where a second try would raise the
        // count to 2.
        stage.Run(10);
        Assert.Equal(1, Said(stage, "mysdk: doShowFirst isSetAllowShowFirst"));
    }

    [Fact]
    public void With_nothing_to_show_the_first_open_ad_is_tried_once_when_the_wait_runs_out()
    {
        using var stage = Waiting(2, interstitialReady: false);
        stage.Run(19.5f);
        Assert.Equal(0, Said(stage, "mysdk: doShowFirst isSetAllowShowFirst"));
        stage.Run(5);
        Assert.Equal(1, Said(stage, "doShowFirst Update2"));
        Assert.Equal(1, Said(stage, "mysdk: doShowFirst isSetAllowShowFirst"));
    }

    [Fact]
    public void An_interstitial_first_open_ad_is_announced_with_the_game_paused_then_tried_a_second_later()
    {
        using var stage = Waiting(1, interstitialReady: true);
        stage.Run(0.6f);
        Assert.Equal(1, Said(stage, "sdkmanager wait show first ok"));
        Assert.Equal(0, stage.World.Time.TimeScale);
        Assert.Equal(1, stage.Sdk.stateShowFirstAds);
        stage.Run(1.1f);
        Assert.Equal(1, Said(stage, "doShowFirst Update5"));
        // No plug-in starts it here, so the pause ends at once.
        Assert.Equal(1, stage.World.Time.TimeScale);
    }
}
