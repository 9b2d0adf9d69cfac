using Zerlith.Platform.Files;
using Zerlith.Sdk.Services.Downloads;

namespace Zerlith.Sdk.Services.Backend;

/// <summary>The response cache: one text file per URL in the download cache; a POST's body is not part of the key.</summary>
public sealed partial class ApiManager
{
    /// <summary>Answers this short ("[]", "ok") are never cached, and a cache file this short is never served.</summary>
    public const int MinCachedLength = 5;

    static string CachePath(string url) => DownLoadUtil.pathCache() + "/" + ImageLoader.url2nameData(url, DownLoadUtil.TypeText);

    /// <summary>The cached answer of a URL, or "".</summary>
    public string getCache(string url)
    {
        try
        {
            var path = CachePath(url);
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e) || e is ArgumentException)
        {
            World.Log.Error("mysdk: ApiManager-getCache err=" + e);
            return "";
        }
    }

    public void saveCache(string? url, string? dataurl)
    {
        if (url == null || dataurl == null || url.Length <= MinCachedLength || dataurl.Length <= MinCachedLength) return;
        try
        {
            DownLoadUtil.checkDirecCache();
            SafeFile.WriteText(CachePath(url), dataurl);
        }
        catch (Exception e) when (SafeFile.IsFileProblem(e) || e is ArgumentException)
        {
            World.Log.Error("mysdk: ApiManager-saveCache err=" + e);
        }
    }
}
