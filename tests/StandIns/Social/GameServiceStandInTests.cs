using System.Text.Json.Nodes;
using Zerlith.Platform.Java;
using Zerlith.Sdk.Services.Social;
using Zerlith.StandIns.Analytics;
using Zerlith.StandIns.Social;
using Zerlith.Tests.Sdk.Services.GameUtil;

namespace Zerlith.Tests.StandIns.Social;

public class GameServiceStandInTests
{
    [Fact]
    public void The_game_service_signs_in_keeps_each_board_s_best_score_and_writes_the_boards()
    {
        using var game = DeviceGame.Start();
        game.Step(2);
        SocialHelper.javaAuthen();
        SocialHelper.javaSubmitscore(120, "lb_level");
        SocialHelper.javaSubmitscore(90, "lb_level");
        SocialHelper.javaSubmitscore(7, "lb_chests");
        SocialHelper.javaShowLeaderboard();

        var lines = game.World.Services.Get<AnalyticsFile>().Lines
            .Select(l => JsonNode.Parse(l)!).Where(l => (string?)l["service"] == GameServiceStandIn.Service).ToList();
        Assert.Equal(["login", "submit_score", "submit_score", "submit_score", "show_leaderboard"], lines.Select(l => (string)l["event"]!));
        // Index 0 is the login and index 1 the score of 120, so this is the submission of 90,
        // which still reports 120 as the best.
        Assert.Equal(120, (int)lines[2]["params"]!["best"]!);
        var boards = lines[4]["params"]!["boards"]!;
        Assert.Equal((120, 7), ((int)boards["lb_level"]!, (int)boards["lb_chests"]!));
        // The boards are listed with lb_chests first although lb_level was submitted first, so the
        // text does not follow the order of submission.
        Assert.Contains("game service: leaderboards: \"lb_chests\" 7, \"lb_level\" 120", game.Lines);
        Assert.Contains(File.ReadAllLines(game.Data.Analytics), l => l.Contains("\"game-service\"") && l.Contains("show_leaderboard"));

        // The score crosses as a Java int; anything else is no method of the class.
        Assert.Throws<JavaException>(() => JavaBridge.Of(game.World).CallStatic(GameServiceStandIn.HelperClass, "submitScore", 5L, "lb_level"));
    }
}
