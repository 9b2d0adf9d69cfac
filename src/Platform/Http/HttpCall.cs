using System.Text;

namespace Zerlith.Platform.Http;

/// <summary>
/// One request in flight. It completes off the main thread; its answer is read once <see cref="IsDone"/> holds,
/// which a timed routine waits for, so no frame ever blocks on the network.
/// </summary>
public sealed class HttpCall
{
    static readonly IReadOnlyDictionary<string, string> NoHeaders = new Dictionary<string, string>();

    volatile bool done;
    string? text;

    public bool IsDone => done;

    /// <summary>Whether an answer with a 2xx status arrived.</summary>
    public bool Ok { get; private set; }

    /// <summary>The answer's status code; 0 when no answer arrived.</summary>
    public int Status { get; private set; }

    /// <summary>Why the call failed; "" when it did not.</summary>
    public string Error { get; private set; } = "";

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The answer's body as UTF-8 text.</summary>
    public string Text => text ??= Encoding.UTF8.GetString(Bytes);

    /// <summary>The answer's headers by name, in any case; values of a repeated header are joined by ", ".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; private set; } = NoHeaders;

    /// <summary>A call that failed before any request was made.</summary>
    public static HttpCall Failed(string error)
    {
        var call = new HttpCall();
        call.Finish(false, 0, error, [], NoHeaders);
        return call;
    }

    internal void Finish(bool ok, int status, string error, byte[] bytes, IReadOnlyDictionary<string, string> headers)
    {
        Ok = ok;
        Status = status;
        Error = error;
        Bytes = bytes;
        Headers = headers;
        // Written last: the volatile write publishes the fields above to the thread that sees it.
        done = true;
    }
}
