using Zerlith.Engine;

namespace Zerlith.Platform.Http;

/// <summary>
/// The phone's HTTP: one client per world. Requests run on worker threads and end when the world does. Only http
/// and https addresses are sent; any other fails at once, with no request.
/// </summary>
public sealed class HttpService : IDisposable
{
    /// <summary>The wait for an answer when a caller asks for none of its own.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(100);

    readonly HttpClient client;
    readonly CancellationTokenSource lifetime = new();
    readonly Dictionary<string, Func<Uri, LocalAnswer>> localHosts = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>What a host served on this machine answers: a status and a body.</summary>
    public readonly record struct LocalAnswer(int Status, byte[] Body)
    {
        public static LocalAnswer NotFound => new(404, []);
    }

    public HttpService(HttpMessageHandler? handler = null)
    {
        client = new HttpClient(handler ?? new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    /// <summary>The service of the running world, or none in a world without a phone.</summary>
    public static HttpService? Current => World.Current.Services.TryGet<HttpService>();

    /// <summary>Whether a text is an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    public HttpCall Get(string url, float timeoutSeconds = 0) => Send(HttpMethod.Get, url, null, timeoutSeconds);

    /// <summary>
    /// Answers every request to <paramref name="host"/> on this machine, with no network: the desktop's stand-ins
    /// serve their sample files so. The answer is made within the request, so that a run stays the same from one
    /// time to the next; the caller still reads it as it reads any other, once the call is done.
    /// </summary>
    public void ServeLocally(string host, Func<Uri, LocalAnswer> answer)
    {
        lock (localHosts) localHosts[host] = answer;
    }

    Func<Uri, LocalAnswer>? LocalHost(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return null;
        lock (localHosts) return localHosts.GetValueOrDefault(uri.Host);
    }

    /// <summary>Starts a request; a time-out of 0 or less leaves the default.</summary>
    public HttpCall Send(HttpMethod method, string url, HttpContent? content = null, float timeoutSeconds = 0)
    {
        if (!IsWebAddress(url))
        {
            content?.Dispose();
            return HttpCall.Failed("only http and https addresses are sent, not \"" + url + "\"");
        }
        var call = new HttpCall();
        if (LocalHost(url) is { } local)
        {
            content?.Dispose();
            AnswerLocally(call, local, new Uri(url));
            return call;
        }
        var request = new HttpRequestMessage(method, url) { Content = content };
        var wait = timeoutSeconds > 0 ? TimeSpan.FromSeconds(timeoutSeconds) : DefaultTimeout;
        // Even the start of a request (name lookup, connecting) stays off the caller's thread.
        _ = Task.Run(() => Run(call, request, wait));
        return call;
    }

    async Task Run(HttpCall call, HttpRequestMessage request, TimeSpan wait)
    {
        CancellationTokenSource? timer = null;
        try
        {
            timer = CancellationTokenSource.CreateLinkedTokenSource(lifetime.Token);
            timer.CancelAfter(wait);
            using (request)
            using (var answer = await client.SendAsync(request, HttpCompletionOption.ResponseContentRead, timer.Token).ConfigureAwait(false))
            {
                var bytes = await answer.Content.ReadAsByteArrayAsync(timer.Token).ConfigureAwait(false);
                int status = (int)answer.StatusCode;
                bool ok = answer.IsSuccessStatusCode;
                call.Finish(ok, status, ok ? "" : $"HTTP {status} {answer.ReasonPhrase}", bytes, HeadersOf(answer));
            }
        }
        catch (OperationCanceledException)
        {
            call.Finish(false, 0, lifetime.IsCancellationRequested ? "the application closed" : $"no answer within {wait.TotalSeconds:0.##} s", [], new Dictionary<string, string>());
        }
        catch (Exception e) when (e is HttpRequestException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            call.Finish(false, 0, e.Message, [], new Dictionary<string, string>());
        }
        finally
        {
            timer?.Dispose();
        }
    }

    static void AnswerLocally(HttpCall call, Func<Uri, LocalAnswer> local, Uri uri)
    {
        LocalAnswer answer;
        try { answer = local(uri); }
        catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
        {
            call.Finish(false, 0, e.Message, [], new Dictionary<string, string>());
            return;
        }
        bool ok = answer.Status is >= 200 and < 300;
        call.Finish(ok, answer.Status, ok ? "" : $"HTTP {answer.Status}", answer.Body, new Dictionary<string, string>());
    }

    static Dictionary<string, string> HeadersOf(HttpResponseMessage answer)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in answer.Headers.Concat(answer.Content.Headers))
            headers[name] = string.Join(", ", values);
        return headers;
    }

    public void Dispose()
    {
        // The lifetime is cancelled, never disposed: requests still winding down read its token.
        lifetime.Cancel();
        client.Dispose();
    }
}
