using System.Collections;
using System.Text;
using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.Platform.Host;
using Zerlith.Platform.Http;

namespace Zerlith.Sdk.Services.Backend;

/// <summary>
/// The services' HTTP request client: GET and POST as timed routines, with a response cache on disk. Each call
/// returns at once and answers its own <c>result</c> with (ok, text) on the main thread.
/// </summary>
public sealed partial class ApiManager : Component
{
    public const string API_GIFT_CODE = "checkgiftcode?";
    public const string SettingBackendUrl = "hosts.backend";

    /// <summary>An answer served from the cache still arrives a little later, as a request would.</summary>
    const float CachedAnswerDelay = 0.2f;

    public static ApiManager? Instance => PerWorld<ApiManager>.Value.Alive();

    /// <summary>The backend's base address; empty when the deployment configures none.</summary>
    public static string baseAppUrl => Setting(SettingBackendUrl);

    public bool isLoading;
    public readonly List<BaseApi> listApi = new();

    protected override void OnCreate()
    {
        if (Instance == null) PerWorld<ApiManager>.Value = this;
        isLoading = false;
    }

    public void getRequest(string urlget, Action<bool, string>? result, int timeout, bool isgetCache, bool isCache) =>
        Start(HttpMethod.Get, urlget, () => null, result, timeout, isgetCache, isCache);

    /// <summary>POST of an empty body.</summary>
    public void postRequest(string urlpost, Action<bool, string>? result, int timeout, bool isgetCache, bool isCache) =>
        postRequest(urlpost, "", result, timeout, isgetCache, isCache);

    /// <summary>POST of a text as a form-encoded body.</summary>
    public void postRequest(string urlpost, string data, Action<bool, string>? result, int timeout, bool isgetCache, bool isCache) =>
        Start(HttpMethod.Post, urlpost, () => new StringContent(data, Encoding.UTF8, "application/x-www-form-urlencoded"), result, timeout, isgetCache, isCache);

    /// <summary>POST of raw bytes as JSON.</summary>
    public void postRequest(string urlpost, byte[] bytes, Action<bool, string>? result, int timeout, bool isgetCache, bool isCache) =>
        Start(HttpMethod.Post, urlpost, () => Json(bytes), result, timeout, isgetCache, isCache);

    /// <summary>Multipart form POST: the text fields, then each file by its path, named by its file name.</summary>
    public void postRequest(string urlpost, IReadOnlyDictionary<string, string> field, IReadOnlyDictionary<string, string> dicfiles, Action<bool, string>? result, int timeout, bool isgetCache, bool isCache) =>
        Start(HttpMethod.Post, urlpost, () => Form(field, dicfiles), result, timeout, isgetCache, isCache);

    static HttpContent Json(byte[] bytes)
    {
        var content = new ByteArrayContent(bytes);
        content.Headers.TryAddWithoutValidation("Content-Type", "application/json");
        return content;
    }

    static HttpContent Form(IReadOnlyDictionary<string, string> field, IReadOnlyDictionary<string, string> dicfiles)
    {
        var form = new MultipartFormDataContent();
        try
        {
            foreach (var (name, value) in field) form.Add(new StringContent(value), name);
            foreach (var (name, path) in dicfiles) form.Add(new ByteArrayContent(File.ReadAllBytes(path)), name, Path.GetFileName(path));
            return form;
        }
        catch
        {
            form.Dispose();
            throw;
        }
    }

    void Start(HttpMethod method, string url, Func<HttpContent?> body, Action<bool, string>? result, int timeout, bool isgetCache, bool isCache) =>
        StartRoutine(Request(method, url, body, result, timeout, isgetCache, isCache));

    IEnumerator Request(HttpMethod method, string url, Func<HttpContent?> body, Action<bool, string>? result, int timeout, bool isgetCache, bool isCache)
    {
        if (isgetCache && Reachable())
        {
            var cached = getCache(url);
            if (cached.Length > MinCachedLength)
            {
                yield return Wait.Seconds(CachedAnswerDelay);
                result?.Invoke(true, cached);
                yield break;
            }
        }
        var call = Send(method, url, body, timeout);
        yield return Wait.Until(() => call.IsDone);
        // An error status is a failure: its page is never handed on as an answer, nor cached.
        if (!call.Ok)
        {
            result?.Invoke(false, call.Error);
            yield break;
        }
        result?.Invoke(true, call.Text);
        if (isCache) saveCache(url, call.Text);
    }

    static HttpCall Send(HttpMethod method, string url, Func<HttpContent?> body, int timeout)
    {
        var http = HttpService.Current;
        if (http == null) return HttpCall.Failed("this device has no network");
        try { return http.Send(method, url, body(), timeout); }
        catch (Exception e) when (SafeFile.IsFileProblem(e)) { return HttpCall.Failed(e.Message); }
    }

    bool Reachable() => World.Services.TryGet<Device>() is not { Reachability: Reachability.NotReachable };

    /// <summary>The first registered endpoint of a type, or none.</summary>
    public T? checkApi<T>() where T : BaseApi => listApi.OfType<T>().FirstOrDefault();

    static string Setting(string path) => World.Current.Services.TryGet<Settings>()?.String(path) ?? "";
}
