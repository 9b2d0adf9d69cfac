using System.Collections.Concurrent;
using Zerlith.Engine;
using Zerlith.Platform.Http;

namespace Zerlith.StandIns.Promotion;

/// <summary>
/// The maker's picture host as a desktop answers it, on this machine: "/icons/{slug}-{frame}.png" is a frame of a
/// sample game's icon; anything else is not found. Its host lies under ".invalid", so no request could leave.
/// </summary>
public static class PromoHost
{
    public const string Host = "promo.zerlith.invalid";
    public const string BaseUrl = "https://" + Host;

    public static string IconUrl(SampleGame game, int frame) => $"{BaseUrl}/icons/{game.Slug}-{frame}.png";

    /// <summary>The icon text of a game: the addresses of its frames, separated by ",".</summary>
    public static string Icons(SampleGame game) => string.Join(",", Enumerable.Range(0, game.Frames).Select(f => IconUrl(game, f)));

    public static void Install(World world)
    {
        if (world.Services.TryGet<HttpService>() is not { } http) return;
        var painted = new ConcurrentDictionary<string, byte[]>(StringComparer.Ordinal);
        http.ServeLocally(Host, uri => Answer(uri, painted));
    }

    static HttpService.LocalAnswer Answer(Uri uri, ConcurrentDictionary<string, byte[]> painted)
    {
        foreach (var game in SampleGames.All)
            for (int frame = 0; frame < game.Frames; frame++)
                if (uri.AbsolutePath == $"/icons/{game.Slug}-{frame}.png")
                    return new HttpService.LocalAnswer(200, painted.GetOrAdd(uri.AbsolutePath, _ => SampleIcons.Png(game, frame)));
        return HttpService.LocalAnswer.NotFound;
    }
}
