using Zerlith.Platform.Host;
using Zerlith.Platform.Java;
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Players;
using Zerlith.StandIns.Ads;
using Zerlith.StandIns.GameUtil;
using Zerlith.Tests.StandIns;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Playtest;

/// <summary>Any player, seeing a full-screen sample ad over the game (an app-open one too), closes it by the finger as soon as it should.</summary>
public class SampleAdSeeingTests
{
    [Theory]
    [InlineData(PlayerKind.Good, "Full", 1.0)]
    [InlineData(PlayerKind.Idle, "Full", 1.0)]
    [InlineData(PlayerKind.Monkey, "Full", 1.0)]
    [InlineData(PlayerKind.Good, "Gift", 3.0)]
    [InlineData(PlayerKind.Monkey, "Gift", 3.0)]
    [InlineData(PlayerKind.Good, "Open", 1.0)]
    [InlineData(PlayerKind.Idle, "Open", 1.0)]
    [InlineData(PlayerKind.Monkey, "Open", 1.0)]
    public void A_player_closes_an_interstitial_or_app_open_ad_once_its_close_shows_and_a_rewarded_ad_once_its_reward_is_earned(PlayerKind kind, string format, double shows)
    {
        using var game = TestGame.Fresh(standIns: true);
        game.Step();
        var bridge = JavaBridge.Of(game.World);
        var heard = new AdPhone.Listener();
        var plugin = bridge.New(AdmobPluginStandIn.ClassName, bridge.GetStatic<JavaObject>(EnginePlayer.ClassName, EnginePlayer.ActivityField), heard);
        var screen = SampleAdScreen.Of(game.World)!;
        var session = new PlaySession(new PlayOptions { Player = kind });
        session.Attach(game.World);
        var activity = bridge.GetStatic<JavaObject>(EnginePlayer.ClassName, EnginePlayer.ActivityField);
        if (format == "Open") bridge.CallStatic(GameUtilStandIn.GameUtilClass, "configAppOpenAd", activity, 4, 1, 0, 30, "ca-app-pub-1/6");
        else plugin.Call($"load{format}", "ca-app-pub-1/5");
        game.Run(1);
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Step();

        if (format == "Open") bridge.CallStatic(GameUtilStandIn.GameUtilClass, "showAppOpenAd", false);
        else plugin.Call<bool>($"show{format}");
        var shownAt = screen.Now;
        double covered = 0;
        // The ten-second cap ends the loop when a player never closes the ad, so the test fails on
        // the checks below instead of hanging.
        while (screen.Covered && covered < 10 && session.BeforeStep())
        {
            game.Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60));
            Phone.Step(game.World);
            session.AfterStep();
            covered = (screen.Now - shownAt).TotalSeconds;
        }
        game.Step(2);

        Assert.False(screen.Covered);
        // The ad must stay up until its close is due and go within a quarter of a second after: a
        // Gift between 3.0 and 3.25 seconds, which leaves about 15 frames at a sixtieth each.
        Assert.InRange(covered, shows, shows + 0.25);
        Assert.Equal(format == "Gift" ? 1 : 0, heard.All.Count(h => h == "onGiftReward"));
        // The app-open ad was not shown through the plug-in, so its close is looked for in the
        // game's log lines and not at the listener.
        if (format == "Open") Assert.Contains("mysdk: call _onShowOpenNative=onAdClose", game.Lines);
        else Assert.Contains($"on{format}Dismissed", heard.All);
    }
}
