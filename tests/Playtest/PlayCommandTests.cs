/*
 * Drives Commands.Run in-process with the arguments a shell would pass, and checks exit codes,
 * error wording, the JSON report on the last output line and the files left in the data folder.
 * Run collects the output for the tests, which deserialise the last line into a PlayReport or read
 * its state hash. Tests that pass a data folder make their own path under the temp directory and
 * delete it in a finally block.
 */
using Zerlith.Playtest;
using Zerlith.Playtest.Play;

namespace Zerlith.Tests.Playtest;

/// <summary>The play command on the shipped game, headless, as CI and a developer run it.</summary>
public class PlayCommandTests
{
    static (int Code, string Last, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = Commands.Run(args, output, error);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return (code, lines.LastOrDefault() ?? "", error.ToString());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_good_player_reaches_the_end_of_the_first_road_with_no_error(int seed)
    {
        var (code, last, errors) = Run("play", "--levels", "1", "--until", "board", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "18000");
        var report = System.Text.Json.JsonSerializer.Deserialize<PlayReport>(last)!;
        Assert.True(code == 0, $"exit {code}: {last}\n{errors}");
        Assert.Equal((1, 0, false), (report.RoadEnds, report.Errors, report.Stuck));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void On_the_first_road_the_idle_player_ends_with_a_smaller_crowd_than_the_good_one(int seed)
    {
        string s = seed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var good = System.Text.Json.JsonSerializer.Deserialize<PlayReport>(Run("play", "--until", "board", "--seed", s).Last)!;
        var idle = System.Text.Json.JsonSerializer.Deserialize<PlayReport>(Run("play", "--until", "board", "--seed", s, "--player", "idle").Last)!;
        // A lost road counts as worse by itself, whatever CrowdAtEnd says; the crowds decide only
        // when the idle player lost none.
        Assert.True(idle.RoadLosses > 0 || idle.CrowdAtEnd < good.CrowdAtEnd, $"idle {idle.CrowdAtEnd} against good {good.CrowdAtEnd}");
    }

    [Fact]
    public void The_same_seed_and_player_leave_the_same_state_and_another_seed_does_not()
    {
        string[] Monkey(int seed) => ["play", "--player", "monkey", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "1500"];
        var a = Run(Monkey(4)).Last;
        var b = Run(Monkey(4)).Last;
        var c = Run(Monkey(5)).Last;
        Assert.Equal(a, b);
        // Two runs of seed 4 must match in the whole line, but seeds 4 and 5 are compared by state
        // hash alone. Unequal lines would prove less, since one differing field anywhere in the
        // report would be enough.
        Assert.NotEqual(Hash(a), Hash(c));
    }

    /// <summary>
    /// Reads the property by its JSON name, state_hash; GetProperty throws if the report has no
    /// such field, so a rename fails the test loudly.
    /// </summary>
    static string Hash(string json) => System.Text.Json.JsonDocument.Parse(json).RootElement.GetProperty("state_hash").GetString()!;

    [Fact]
    public void From_a_fresh_install_the_good_player_wins_three_levels_by_pointer_and_the_next_level_is_the_backward_one()
    {
        // Only a path is made up here. No folder exists there before the run, which is what makes
        // the install fresh.
        var data = Path.Combine(Path.GetTempPath(), "zerlith-three-" + Path.GetRandomFileName());
        try
        {
            var (code, last, errors) = Run("play", "--levels", "3", "--seed", "1", "--data", data);
            var report = System.Text.Json.JsonSerializer.Deserialize<PlayReport>(last)!;
            Assert.True(code == 0, $"exit {code}: {last}\n{errors}");
            Assert.Equal((3, 0, false, "levels"), (report.LevelsWon, report.Errors, report.Stuck, report.Ended));

            using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
            var root = prefs.RootElement;
            // The three wins leave the saved level at 4, so progress must be on disk by the time
            // the command returns.
            Assert.Equal(4, root.GetProperty("game_res_lv_normal").GetInt32());
            Assert.Equal(1, root.GetProperty("current_game_mode").GetInt32());
            // chess_info is a string that itself holds JSON, so it needs a second parse. The name
            // check below compares sequences, so the order of the four properties matters as well
            // as their presence.
            using var board = System.Text.Json.JsonDocument.Parse(root.GetProperty("chess_info").GetString()!);
            Assert.Equal(["chessPieces", "reinforcement", "highestMeleeLevel", "highestRangerLevel"], board.RootElement.EnumerateObject().Select(p => p.Name));
            Assert.NotEmpty(board.RootElement.GetProperty("chessPieces").EnumerateArray());
        }
        finally
        {
            // If the run never made the folder, Delete throws DirectoryNotFoundException, which is
            // an IOException. Catching it keeps the clean-up from replacing the assertion failure
            // that led here.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_code_player_takes_the_game_s_lock_and_the_game_s_wording()
    {
        var folder = Directory.CreateTempSubdirectory("zerlith-play-lock").FullName;
        try
        {
            // The test takes the lock itself and holds it for the length of the block, so the
            // command finds the folder in use and must give up with Failed. Leaving the block
            // releases it before the usage checks.
            using (Zerlith.Desktop.Launch.InstanceLock.TryTake(folder, out _))
            {
                var (code, _, errors) = Run("play", "--frames", "10", "--data", folder);
                Assert.Equal(Commands.Failed, code);
                Assert.Equal($"playtest: another Zerlith is already running on the data folder {folder}", errors.Trim());
            }

            var file = Path.Combine(folder, "prefs.json");
            File.WriteAllText(file, "{}");
            var (usage, _, said) = Run("play", "--data", file);
            // Here --data names an existing file, which is answered as a usage error and not as
            // the failure a locked folder gives.
            Assert.Equal((Commands.UsageError, $"playtest: --data \"{file}\": that is a file, not a folder"), (usage, said.Trim()));
            Assert.StartsWith("--seed takes a whole number", Run("play", "--seed", "abc").Errors);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_word_the_command_does_not_know_is_a_usage_error()
    {
        Assert.Equal(Commands.UsageError, Run("play", "--player", "cheater").Code);
    }
}
