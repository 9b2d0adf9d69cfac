using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Platform.Http;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Downloads;
using Zerlith.StandIns.Analytics;
using Zerlith.Tests.Sdk.Services.GameUtil;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Promotion;

/// <summary>
/// The shipped game with the stand-ins over a remote configuration of promoted games, whose icons a host of the
/// test's own paints: each frame a plain square of its own size, so a picture tells which address it came from.
/// </summary>
static class PromoStage
{
    public const string Host = "icons.test.invalid";

    public static string Icon(string name, int frame = 0) => $"https://{Host}/{name}-{frame}.png";

    public static JsonObject Game(string pkg, int frames = 1, string link = "", string? name = null, string des = "") => new()
    {
        ["name"] = name ?? pkg, ["pkg"] = pkg, ["appid"] = "id-" + pkg, ["link"] = link, ["des"] = des,
        ["icon"] = string.Join(",", Enumerable.Range(0, frames).Select(f => Icon(pkg, f))),
    };

    public static string Promo(int ver, params JsonObject[] games) => new JsonObject { ["ver"] = ver, ["games"] = new JsonArray(games) }.ToJsonString();

    /// <summary>Starts the game over remote-config.json holding <paramref name="remote"/> and waits for the parse.</summary>
    public static TestGame Start(JsonObject remote, string prefs = "{}", Func<Uri, HttpService.LocalAnswer>? icons = null)
    {
        var game = DeviceGame.Start(prefs: prefs, remoteConfig: remote.ToJsonString());
        game.World.Services.Get<HttpService>().ServeLocally(Host, icons ?? Squares);
        game.Settle();
        return game;
    }

    /// <summary>
    /// Runs until the remote configuration has been parsed and every picture asked for has been answered.
    /// </summary>
    public static void Settle(this TestGame game) => game.WaitUntil(() =>
        game.Lines.Any(l => l.EndsWith("mysdk: parserConfig1", StringComparison.Ordinal) || l.Contains("mysdk: ex=", StringComparison.Ordinal))
        && ImageLoader.Instance is { isloading: false, listLoad.Count: 0 }, "the parse and the pictures");

    public static void WaitUntil(this TestGame game, Func<bool> done, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        game.Wait(0.1);
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20)) throw new Xunit.Sdk.XunitException("still waiting for " + what);
            Thread.Sleep(2);
            game.Wait(0.05);
        }
    }

    public static TestGame Start(string promo, string prefs = "{}") => Start(new JsonObject { [FIRhelper.RemotePromo] = promo }, prefs);

    /// <summary>"/{pkg}-{frame}.png": a PNG square of 10 + frame pixels a side.</summary>
    public static HttpService.LocalAnswer Squares(Uri uri)
    {
        int frame = uri.AbsolutePath[^5] - '0';
        using var bitmap = new SkiaSharp.SKBitmap(10 + frame, 10 + frame);
        bitmap.Erase(SkiaSharp.SKColors.Orange);
        using var image = SkiaSharp.SKImage.FromBitmap(bitmap);
        return new HttpService.LocalAnswer(200, image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray());
    }

    public static FIRhelper Fir => FIRhelper.Instance!;

    public static IEnumerable<string> Heard(this TestGame game, string service) =>
        game.World.Services.Get<AnalyticsFile>().Lines.Select(l => JsonNode.Parse(l)!.AsObject())
            .Where(o => (string?)o["service"] == service).Select(o => (string)o["event"]! + " " + o["params"]!.ToJsonString());
}
