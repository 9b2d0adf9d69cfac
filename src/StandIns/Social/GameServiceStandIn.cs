using Zerlith.Engine;
using Zerlith.Platform.Java;
using Zerlith.StandIns.Analytics;
using J = Zerlith.Platform.Java.JavaType;

namespace Zerlith.StandIns.Social;

/// <summary>
/// The game service's helper class as it answers on a desktop: sign-in always succeeds for the one local player,
/// each leaderboard keeps the best score submitted to it in this run, and showing the leaderboards writes them.
/// Everything it hears goes to analytics.jsonl as the service "game-service", and to the log.
/// </summary>
public static class GameServiceStandIn
{
    public const string HelperClass = "com.helper.game.VtHelper";
    public const string Service = "game-service";
    public const string LocalPlayer = "local-player";

    public static void Register(World world)
    {
        var file = world.Services.TryGet<AnalyticsFile>();
        var best = new SortedDictionary<string, int>(StringComparer.Ordinal);
        void Record(string @event, string line, Dictionary<string, object?> parameters)
        {
            world.Log.Info("game service: " + line);
            file?.Append(Service, @event, parameters);
        }

        JavaBridge.Of(world).Register(new JavaClass(HelperClass)
            .Constructor([], _ => new object())
            .StaticMethod("login", [], J.Void, _ =>
            {
                Record("login", "signed in as " + LocalPlayer, new() { ["player"] = LocalPlayer });
                return null;
            })
            .StaticMethod("submitScore", [J.Int, J.String], J.Void, a =>
            {
                int score = (int)a[0]!;
                string board = (string?)a[1] ?? "";
                lock (best) best[board] = Math.Max(score, best.GetValueOrDefault(board, int.MinValue));
                int top = best[board];
                Record("submit_score", $"score {score} on \"{board}\", best {top}",
                    new() { ["leaderboard"] = board, ["score"] = score, ["best"] = top });
                return null;
            })
            .StaticMethod("showLeaderBoard", [], J.Void, _ =>
            {
                Dictionary<string, object?> boards;
                lock (best) boards = best.ToDictionary(b => b.Key, b => (object?)b.Value);
                string shown = boards.Count == 0 ? "no scores yet" : string.Join(", ", boards.Select(b => $"\"{b.Key}\" {b.Value}"));
                Record("show_leaderboard", "leaderboards: " + shown, new() { ["boards"] = boards });
                return null;
            }));
    }
}
