/*
 * Runs the play command in-process on the treasure hunt and on the default scene, and judges it by
 * the last line it prints, which is the JSON report. Run captures both writers and hands back the
 * exit code, that line and the error text, so a failed run can show its own errors.
 */
using System.Globalization;
using System.Text.Json;
using Zerlith.Playtest;
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Players;

namespace Zerlith.Tests.Playtest;

/// <summary>The play command on the treasure hunt's scene: the player taps tiles it can reach, and every tap sets a walk going.</summary>
public sealed class HuntPlayTests
{
    static (int Code, string Last, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Commands.Run(args, output, error);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "", error.ToString());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_hunt_player_walks_to_every_tile_it_taps_and_the_same_seed_plays_the_same(int seed)
    {
        string[] args = ["play", "--scene", "treasure-hunt", "--seed", seed.ToString(CultureInfo.InvariantCulture)];
        var (code, last, errors) = Run(args);
        Assert.True(code == 0, $"exit {code}: {last}\n{errors}");
        var report = JsonSerializer.Deserialize<PlayReport>(last)!;
        // No level is won here: the run ends with "taps" once HuntPlayer.Walks taps are made, none
        // of them missed.
        Assert.Equal((0, 0, false, "taps", HuntPlayer.Walks, 0), (report.LevelsWon, report.Errors, report.Stuck, report.Ended, report.Taps, report.MissedTaps));
        Assert.True(report.StepsWalked >= HuntPlayer.Walks, last);
        // Comparing the raw line holds every printed field to the seed, so a field that varied
        // between runs would fail here.
        Assert.Equal(last, Run(args).Last);
    }

    [Fact]
    public void The_main_scene_report_says_nothing_of_taps()
    {
        var (_, last, _) = Run("play", "--frames", "60");
        Assert.DoesNotContain("taps", last);
    }
}
