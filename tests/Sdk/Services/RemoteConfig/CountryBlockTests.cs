/*
 * Checks that a device in the blocked country has its application ended thirty seconds after a
 * country check, and that a playtest session notices. The country comes from GameHelper, set by
 * ConfigStart at the start or changed later and followed by a call to checkcounty. Runs of 29.5
 * seconds and then 1 second bracket the moment of quitting.
 */
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Players;
using Zerlith.Sdk.Ads;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.GameUtil;

namespace Zerlith.Tests.Sdk.Services.RemoteConfig;

public class CountryBlockTests
{
    [Theory]
    [InlineData("cn", true)]
    [InlineData("tw", false)]
    [InlineData("us", false)]
    [InlineData("", false)]
    public void Thirty_seconds_after_start_the_blocked_country_ends_the_application_in_order(string country, bool blocked)
    {
        using var start = ConfigStart.Fresh(country: country);
        var game = start.Game;
        game.Run(29.5f);
        Assert.NotNull(AdsHelper.Instance);

        game.Run(1);
        Assert.Equal(blocked, AdsHelper.Instance == null);
        Assert.Equal(blocked, game.World.QuitRequested);
    }

    [Fact]
    public void A_country_answer_later_in_the_run_is_checked_thirty_seconds_after_it()
    {
        using var start = ConfigStart.Fresh(country: "us");
        var game = start.Game;
        // Runs past the check made at the start, which "us" passes, so that only the later one can
        // end the game.
        game.Run(40);
        GameHelper.Instance!.countryCode = "cn";
        FIRhelper.Instance!.checkcounty();
        game.Run(29.5f);
        Assert.False(game.World.QuitRequested);
        game.Run(1);
        Assert.True(game.World.QuitRequested);
        // Exactly one quit line is allowed, so the request must not repeat in the frames after it.
        Assert.Single(game.Lines, l => l.Contains("quit requested", StringComparison.Ordinal));
    }

    [Fact]
    public void The_playtest_ends_its_run_when_the_game_quits_and_says_why_it_ended()
    {
        using var start = ConfigStart.Fresh(country: "us");
        var game = start.Game;
        game.Step(2);
        var session = new PlaySession(new PlayOptions { Player = PlayerKind.Idle });
        session.Attach(game.World);
        GameHelper.Instance!.countryCode = "cn";
        FIRhelper.Instance!.checkcounty();
        // The test steps the world itself between the session's two hooks; BeforeStep turns false
        // once the run is over, which ends the loop.
        while (session.BeforeStep()) { game.World.Step(); session.AfterStep(); }

        var report = session.Report();
        Assert.Equal("quit", report.Ended);
        // Thirty seconds at 60 frames a second is 1800 frames, and the range allows one second
        // either way.
        Assert.InRange(report.Frames, 29 * 60, 31 * 60);
    }
}
