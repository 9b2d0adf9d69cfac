using System.CommandLine;
using System.Reflection;
using Zerlith.Content.Scenes;
using Zerlith.Platform;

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
        var seed = new Option<int>("--seed") { Description = "Seed of the game's random numbers", HelpName = "N", DefaultValueFactory = _ => 1 };
        var scene = new Option<string>("--scene") { Description = "The scene to start in", DefaultValueFactory = _ => "main" };
        scene.AcceptOnlyFromAmong("main", "treasure-hunt");
        var debug = new Option<bool>("--debug") { Description = "Also write the log to stderr" };

        var root = new RootCommand("Zerlith: steer a crowd through gates and traps, merge the survivors, win the battle.")
        {
            data, seed, scene, debug,
        };
        root.SetAction(parsed => start(new LaunchOptions(
            parsed.GetValue(data)!,
            parsed.GetValue(seed),
            parsed.GetValue(scene) == "treasure-hunt" ? SceneName.TreasureHunt : SceneName.Main,
            parsed.GetValue(debug))));

        var result = root.Parse(args);
        var invocation = new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false };
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine(e.Message);
            error.WriteLine();
            root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error });
            return UsageError;
        }
        return result.Invoke(invocation);
    }

    public static string Version =>
        typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";
}
