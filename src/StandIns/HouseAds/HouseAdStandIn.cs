using Zerlith.Engine;
using Zerlith.Platform.Http;
using Zerlith.Platform.Java;
using J = Zerlith.Platform.Java.JavaType;

namespace Zerlith.StandIns.HouseAds;

/// <summary>
/// The house ads as a desktop answers them: the house-ad plug-in class, whose load and show do nothing, and the
/// maker's picture host, served on this machine, which holds the poster of the shipped house ad.
/// </summary>
public static class HouseAdStandIn
{
    public const string ClassName = "mygame.plugin.myopenads.MyAdsOpen";
    public const string ListenerInterface = "mygame.plugin.myopenads.IFMyAdsOpen";
    /// <summary>Under the reserved top-level domain, so no request could ever leave the machine.</summary>
    public const string PictureHost = "houseads.zerlith.invalid";
    public const string PosterPath = "/hophopisles.png";
    public static readonly string PosterUrl = "https://" + PictureHost + PosterPath;

    public static void Register(World world)
    {
        JavaBridge.Of(world).Register(new JavaClass(ClassName)
            .Constructor([J.Object, J.Object], args => args[1] is JavaProxy { InterfaceName: ListenerInterface }
                ? new object()
                : throw new JavaException($"{ClassName} wants a {ListenerInterface} listener"))
            .Method<object>("load", [J.String, J.Boolean], (_, _) => { })
            .Method<object>("show", [J.String, J.Boolean, J.Boolean], J.Boolean, (_, _) => false));
        // A world without the network (a bare phone in tests) fetches no posters, so none need serving.
        if (world.Services.TryGet<HttpService>() is { } http) Serve(http);
    }

    /// <summary>Serves the poster, drawn once on first request.</summary>
    public static void Serve(HttpService http)
    {
        var poster = new Lazy<byte[]>(HouseAdPoster.Png, LazyThreadSafetyMode.ExecutionAndPublication);
        http.ServeLocally(PictureHost, uri => uri.AbsolutePath == PosterPath
            ? new HttpService.LocalAnswer(200, poster.Value)
            : HttpService.LocalAnswer.NotFound);
    }
}
