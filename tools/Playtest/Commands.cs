/*
 * Builds a command tree with three subcommands, parses the arguments against it and turns the
 * outcome into an exit code. Run hands its writers to the builder methods, whose actions capture
 * them together with their options, so nothing is played, drawn or measured until Invoke calls the
 * chosen action. An action reads its options from the parse result, calls into the play, gallery
 * or benchmark code, and writes its JSON to the output after whatever that call logged there.
 * Complaints about arguments and the play errors go to the error writer.
 */
using System.CommandLine;
using Zerlith.Content.Scenes;
using Zerlith.Desktop.Launch;
using Zerlith.Desktop.Window;
using Zerlith.Playtest.Bench;
using Zerlith.Playtest.Pictures;
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Players;

namespace Zerlith.Playtest;

/// <summary>The command line: play, gallery and bench, each ending with one JSON object on its last line.</summary>
public static class Commands
{
    /// <summary>
    /// Zero is success. Failed covers a run that reports trouble or finds no display; UsageError
    /// covers arguments that do not parse and a data folder that is refused.
    /// </summary>
    public const int Failed = 1, UsageError = 2;

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        var root = new RootCommand("Plays Zerlith as a person does, draws its gallery, and measures it.")
        {
            PlayCommand(output, error),
            GalleryCommand(output),
            BenchCommand(output),
        };
        var result = root.Parse(args);
        // Returning before Invoke keeps bad usage at exit code 2 and makes sure no action starts
        // on half-understood arguments.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine(e.Message);
            return UsageError;
        }
        try
        {
            // With the library's own exception handler off, a DisplayUnavailableException thrown
            // in an action reaches the catch below; other exceptions leave Run.
            return result.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (DisplayUnavailableException e)
        {
            // Pictures and the window need a display; run under xvfb-run where there is none.
            error.WriteLine($"playtest: {e.Message}");
            return Failed;
        }
    }

    static Command PlayCommand(TextWriter output, TextWriter error)
    {
        var levels = CommandLine.WholeNumber("--levels", "Levels to win before stopping", "N", 1);
        var seed = CommandLine.WholeNumber("--seed", "Seed of the game and of the monkey", "S", 1);
        var player = new Option<string>("--player") { Description = "Who plays", DefaultValueFactory = _ => "good" };
        // These names go through Enum.Parse in the action, so each needs a PlayerKind member of
        // the same name, case aside, or the parse throws.
        player.AcceptOnlyFromAmong("good", "idle", "monkey");
        var ads = new Option<string>("--ads") { Description = "Whether to ask for rewarded ads where offered", DefaultValueFactory = _ => "skip" };
        ads.AcceptOnlyFromAmong("watch", "skip");
        var attempts = CommandLine.OptionalWholeNumber("--attempts", "Stop after this many levels were tried to the end", "A");
        var frames = CommandLine.OptionalWholeNumber("--frames", "Stop after this many 60 Hz frames", "F");
        var data = new Option<string?>("--data") { Description = "Play over this data folder instead of a fresh one", HelpName = "DIR" };
        var window = new Option<bool>("--window") { Description = "Play in the real window, at the game's own pace" };
        var shots = new Option<string?>("--shots") { Description = "Save a picture now and then into this folder", HelpName = "DIR" };
        var every = CommandLine.OptionalWholeNumber("--shot-every", "Frames between the pictures of --shots", "N");
        var until = new Option<string?>("--until") { Description = "Stop, content, the first time the crowd reaches the road's end" };
        until.AcceptOnlyFromAmong("board");
        var scene = new Option<string>("--scene") { Description = "The scene to play: the game, or the treasure hunt", DefaultValueFactory = _ => "main" };
        scene.AcceptOnlyFromAmong("main", "treasure-hunt");

        var command = new Command("play", "Plays the game with a player made of code.") { levels, seed, player, ads, attempts, frames, data, window, shots, every, until, scene };
        command.SetAction(parsed =>
        {
            // Without --data the first pattern fails and the check is skipped; a null from
            // DataFolderProblem lets the run go on.
            if (parsed.GetValue(data) is { } folder && CommandLine.DataFolderProblem(folder) is { } problem)
            {
                error.WriteLine($"playtest: {problem}");
                return UsageError;
            }
            // Without --shot-every the gap is 5 * 60 = 300 frames, five seconds at 60 Hz, and
            // Math.Max lifts anything below 1 to 1. Attempts has no fallback here, unlike Frames,
            // and is passed on as null when not given.
            var options = new PlayOptions
            {
                Levels = parsed.GetValue(levels),
                Seed = parsed.GetValue(seed),
                Player = Enum.Parse<PlayerKind>(parsed.GetValue(player)!, ignoreCase: true),
                Ads = parsed.GetValue(ads) == "watch" ? AdChoice.Watch : AdChoice.Skip,
                Attempts = parsed.GetValue(attempts),
                Frames = parsed.GetValue(frames) ?? PlayOptions.DefaultFrames,
                DataPath = parsed.GetValue(data),
                Window = parsed.GetValue(window),
                ShotsPath = parsed.GetValue(shots),
                ShotEvery = Math.Max(1, parsed.GetValue(every) ?? 5 * 60),
                UntilBoard = parsed.GetValue(until) == "board",
                Scene = parsed.GetValue(scene) == "treasure-hunt" ? SceneName.TreasureHunt : SceneName.Main,
            };
            var report = options.Window ? PlayRun.Windowed(options) : PlayRun.Headless(options, error);
            // No report means no JSON line either, so a caller has only the exit code to go by.
            if (report == null) return Failed;
            // Only the first 20 error lines are printed; the exit code still comes from the whole
            // report's Ok.
            foreach (var line in report.ErrorLines.Take(20)) error.WriteLine(line);
            output.WriteLine(report.ToJson());
            return report.Ok ? 0 : Failed;
        });
        return command;
    }

    static Command GalleryCommand(TextWriter output)
    {
        // The argument has no default, so leaving it out is a parse error, and the action can take
        // the value as not null.
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go" };
        var command = new Command("gallery", "Draws every screen, theme and road, and sheets of the units and hazards.") { folder };
        command.SetAction(parsed =>
        {
            // Draw logs to the same writer, so the JSON has to wait for its return. Twelve
            // pictures print {"pictures":12}; none at all counts as a failure.
            int pictures = Gallery.Draw(parsed.GetValue(folder)!, output);
            output.WriteLine($"{{\"pictures\":{pictures}}}");
            return pictures > 0 ? 0 : Failed;
        });
        return command;
    }

    static Command BenchCommand(TextWriter output)
    {
        var window = new Option<bool>("--window") { Description = "Also measure drawing in a window at 540 x 960" };
        var command = new Command("bench", "Measures fixed scenes.") { window };
        command.SetAction(parsed =>
        {
            var report = Benchmark.Run(parsed.GetValue(window), output);
            output.WriteLine(report.ToJson());
            return report.Errors == 0 ? 0 : Failed;
        });
        return command;
    }
}
