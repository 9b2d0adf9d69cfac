/*
 * Checks the command line from its arguments to its exit code, printed text and launch options.
 * Every test goes through the Run helper, which hands CommandLine.Run two string writers and a
 * start callback that only records what it was given. A null Started therefore means the game was
 * never launched, which is how help, version and usage errors are told apart from a real start.
 */
using Zerlith.Content.Scenes;
using Zerlith.Desktop.Launch;

namespace Zerlith.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// The callback returns 0, and Options_reach_the_game expects that 0 back as the exit code of a
    /// start.
    /// </summary>
    static (int Code, string Out, string Err, LaunchOptions? Started) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        LaunchOptions? started = null;
        int code = CommandLine.Run(args, o => { started = o; return 0; }, output, error);
        return (code, output.ToString(), error.ToString(), started);
    }

    [Fact]
    public void Help_lists_every_option_and_starts_nothing()
    {
        var (code, output, _, started) = Run("--help");
        Assert.Equal(0, code);
        Assert.Null(started);
        foreach (var option in new[] { "--data", "--seed", "--scene", "--debug", "--version", "main|treasure-hunt" })
            Assert.Contains(option, output);
    }

    [Fact]
    public void Version_prints_the_plain_version()
    {
        var (code, output, _, started) = Run("--version");
        Assert.Equal(0, code);
        Assert.Null(started);
        Assert.Matches(@"^\d+\.\d+\.\d+\s*$", output);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed", "many")]
    [InlineData("--scene", "beach")]
    [InlineData("--seed")]
    [InlineData("leftover")]
    public void A_bad_argument_prints_the_usage_and_exits_2(params string[] args)
    {
        var (code, _, error, started) = Run(args);
        Assert.Equal(CommandLine.UsageError, code);
        Assert.Null(started);
        Assert.Contains("Usage:", error);
    }

    [Fact]
    public void A_seed_that_is_no_whole_number_is_said_in_plain_words()
    {
        var (code, _, error, _) = Run("--seed", "abc");
        Assert.Equal(CommandLine.UsageError, code);
        Assert.StartsWith("--seed takes a whole number, such as 1, not 'abc'", error);
    }

    [Theory]
    [InlineData("", "an empty path names no folder")]
    [InlineData("{file}", "that is a file, not a folder")]
    [InlineData("{file}/saves", "is a file, so no folder can be made below it")]
    public void A_data_folder_that_can_never_be_one_is_a_usage_error_of_one_line(string data, string why)
    {
        var folder = Directory.CreateTempSubdirectory("zerlith-args").FullName;
        try
        {
            var file = Path.Combine(folder, "notes.txt");
            // The file must exist on disk, since two of the cases are refused because the path is,
            // or runs through, a real file.
            File.WriteAllText(file, "");
            // The empty case holds no placeholder and passes through unchanged.
            data = data.Replace("{file}", file);

            var (code, _, error, started) = Run("--data", data);

            Assert.Equal((CommandLine.UsageError, (LaunchOptions?)null), (code, started));
            // Dropping empty entries lets the message end in a newline and still count as one
            // line; a full usage text would fail here.
            var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"zerlith: --data \"{data}\": ", line);
            Assert.Contains(why, line);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Options_reach_the_game()
    {
        var (code, _, _, started) = Run("--data", "/tmp/somewhere", "--seed", "42", "--scene", "treasure-hunt", "--debug");
        Assert.Equal(0, code);
        Assert.Equal(new LaunchOptions("/tmp/somewhere", 42, SceneName.TreasureHunt, true), started);

        // No arguments at all: the options fall back to seed 1, the main scene, no debug and the
        // platform's default folder.
        var plain = Run().Started!;
        Assert.Equal((1, SceneName.Main, false), (plain.Seed, plain.Scene, plain.Debug));
        Assert.Equal(Zerlith.Platform.Files.DataFolder.DefaultPath(), plain.DataPath);
    }
}
