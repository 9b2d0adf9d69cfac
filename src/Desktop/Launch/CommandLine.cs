/*
 * Declares the options, parses the arguments against them and ends in one of two ways. When
 * parsing records errors, Run prints them with the help text to the error writer and returns
 * UsageError without calling start. Otherwise it invokes the parsed command, whose action checks
 * the data folder, builds the LaunchOptions and passes on the exit code of start. The number
 * helpers report bad input as parse errors, so it takes the first way.
 */
using System.CommandLine;
using System.Reflection;
using Zerlith.Content.Scenes;
using Zerlith.Platform.Files;

namespace Zerlith.Desktop.Launch;

/// <summary>The program's command line: parses the arguments and hands the options to whatever starts the game.</summary>
public static class CommandLine
{
    /// <summary>The exit code of a command line that could not be understood.</summary>
    public const int UsageError = 2;

    public static int Run(string[] args, Func<LaunchOptions, int> start, TextWriter? output = null, TextWriter? error = null)
    {
        output ??= Console.Out;
        error ??= Console.Error;

        var data = new Option<string>("--data") { Description = "The data folder (preferences, settings, logs)", HelpName = "DIR" };
        data.DefaultValueFactory = _ => DataFolder.DefaultPath();
        var seed = WholeNumber("--seed", "Seed of the game's random numbers", "N", 1);
        var scene = new Option<string>("--scene") { Description = "The scene to start in", DefaultValueFactory = _ => "main" };
        scene.AcceptOnlyFromAmong("main", "treasure-hunt");
        var debug = new Option<bool>("--debug") { Description = "Also write the log to stderr" };

        var root = new RootCommand("Zerlith: steer a crowd through gates and traps, merge the survivors, win the battle.")
        {
            data, seed, scene, debug,
        };
        root.SetAction(parsed =>
        {
            // Checked here and not while parsing, so a request for help never depends on the
            // folder.
            string folder = parsed.GetValue(data)!;
            if (DataFolderProblem(folder) is { } problem)
            {
                error.WriteLine($"zerlith: {problem}");
                return UsageError;
            }
            // Parsing has already refused other scene names, so whatever is not "treasure-hunt"
            // here is "main".
            return start(new LaunchOptions(
                folder,
                parsed.GetValue(seed),
                parsed.GetValue(scene) == "treasure-hunt" ? SceneName.TreasureHunt : SceneName.Main,
                parsed.GetValue(debug)));
        });

        var result = root.Parse(args);
        // With the default handler off, an exception thrown by start leaves Run and reaches its
        // caller.
        var invocation = new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false };
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine(e.Message);
            error.WriteLine();
            // Parsing a made-up "--help" prints the usage to the error writer, leaving standard
            // output empty on a mistake.
            root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error });
            return UsageError;
        }
        return result.Invoke(invocation);
    }

    /// <summary>An option that takes a whole number, and says so in those words when it is given something else.</summary>
    public static Option<int> WholeNumber(string name, string description, string helpName, int fallback)
    {
        var option = new Option<int>(name) { Description = description, HelpName = helpName, DefaultValueFactory = _ => fallback };
        // The fallback after ?? only fills the non-null result type; the recorded error already
        // keeps the game from starting.
        option.CustomParser = result => ParseWhole(result, $"{name} takes a whole number, such as {fallback}") ?? fallback;
        return option;
    }

    /// <summary>A whole-number option that may be left out.</summary>
    public static Option<int?> OptionalWholeNumber(string name, string description, string helpName)
    {
        var option = new Option<int?>(name) { Description = description, HelpName = helpName };
        option.CustomParser = result => ParseWhole(result, $"{name} takes a whole number");
        return option;
    }

    static int? ParseWhole(System.CommandLine.Parsing.ArgumentResult result, string wanted)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        // Only digits with an optional leading sign pass: "-5" gives -5, while "1,000", " 7" and
        // "3000000000", which overflows an int, become errors.
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int value))
            return value;
        result.AddError($"{wanted}, not '{text}'");
        return null;
    }

    /// <summary>Why a --data argument can never be the data folder, as one line that names it, or null.</summary>
    public static string? DataFolderProblem(string folder) =>
        DataFolder.Unusable(folder) is { } why ? $"--data \"{folder}\": {why}" : null;

    /// <summary>
    /// Drops build metadata after the plus, so "1.4.0+abc" reads "1.4.0"; without the attribute it
    /// is "0".
    /// </summary>
    public static string Version =>
        typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";
}
