using Zerlith.Platform.Preferences;
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Players;
using Zerlith.Sdk.Services.Prompts;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Playtest;

/// <summary>The players meet the services' screens as people do: hands off the splash, then an answer to the rate prompt.</summary>
public class ServicePromptTests
{
    [Theory]
    [InlineData(PlayerKind.Good, 1)]
    [InlineData(PlayerKind.Idle, 0)]
    [InlineData(PlayerKind.Monkey, 0)]
    public void Every_player_waits_out_the_splash_and_only_the_good_one_rates_with_five_stars(PlayerKind kind, int rated)
    {
        using var game = TestGame.Fresh(standIns: true, splash: true);
        var session = new PlaySession(new PlayOptions { Player = kind, Frames = 60 * 60 });
        session.Attach(game.World);
        void Frame()
        {
            session.BeforeStep();
            game.Step();
            session.AfterStep();
        }

        Frame();
        while (game.World.Find<SplashLoadingCtr>() != null)
        {
            Assert.False(session.Player.Finger.IsDown, "nothing is pressed through the splash");
            Frame();
        }

        Assert.True(SDKManager.Instance!.showRate());
        var rate = SDKManager.Instance.ratePopControl!;
        // A prompt left unanswered ends the loop after 600 frames and fails the next check.
        for (int i = 0; i < 600 && rate.GameObject.ActiveInHierarchy; i++) Frame();

        Assert.False(rate.GameObject.ActiveInHierarchy);
        Assert.Equal(rated, Prefs.GetInt(PopupRateCtl.KeyShown));
        // One expected value serves both outcomes: rated 1 means five stars, rated 0 means no star
        // was touched.
        Assert.Equal(rated * 5, rate.countStar);
    }
}
