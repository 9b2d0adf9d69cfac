/*
 * Accepts connections on a background task and handles each on a task of its own: the request is
 * read and recorded, the current reply function picks an answer, and the connection is closed.
 * Tests run on another thread, so the request and connection lists are guarded by locks and the
 * reply function is volatile. Each connection serves one request only. Disposing the server ends
 * the accept loop and the connections still open.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zerlith.Tests.Support;

/// <summary>One request as the local server read it.</summary>
public sealed record SeenRequest(string Method, string Target, string Body)
{
    public string Path => Target.Split('?')[0];
    public string Query => Target.Contains('?') ? Target[(Target.IndexOf('?') + 1)..] : "";
    /// <summary>The query's parameter names, in the order sent.</summary>
    public string[] ParameterNames => Query.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')[0]).ToArray();
    /// <summary>
    /// Values are split at the first '=' only and then unescaped: for "/log?a=1&amp;b=x%3D2",
    /// asking for "b" gives "x=2". A name that is not in the query throws, which fails the test.
    /// </summary>
    public string Parameter(string name) =>
        Uri.UnescapeDataString(Query.Split('&').Select(p => p.Split('=', 2)).First(p => p[0] == name)[1]);
}

/// <summary>What the local server does with a request.</summary>
public abstract record ServerReply
{
    /// <summary>An HTTP answer.</summary>
    public sealed record Answer(int Status, byte[] Body, IReadOnlyDictionary<string, string>? Headers = null) : ServerReply;
    /// <summary>Bytes that are no HTTP at all, then the connection closes.</summary>
    public sealed record Rubbish : ServerReply;
    /// <summary>The connection is held open, unanswered, until the server stops.</summary>
    public sealed record Hold : ServerReply;

    public static ServerReply Text(string body, int status = 200) => new Answer(status, Encoding.UTF8.GetBytes(body));
    public static ServerReply Bytes(byte[] body, int status = 200) => new Answer(status, body);
    public static readonly ServerReply Accept = Text("{\"status\":1,\"msg\":\"ok\"}");
    public static readonly ServerReply Reject = Text("{\"status\":0}");
}

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for the stories of the network services: it records every request and answers
/// each as the test says, by accepting, rejecting, answering rubbish or holding the connection.
/// </summary>
public sealed class LocalServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide; the
    /// real number is known only after Start.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<SeenRequest> seen = new();
    readonly List<TcpClient> open = new();
    volatile Func<SeenRequest, ServerReply> reply;

    public LocalServer(Func<SeenRequest, ServerReply>? reply = null)
    {
        this.reply = reply ?? (_ => ServerReply.Accept);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    public string Url => $"http://127.0.0.1:{Port}";

    /// <summary>An address on which nothing listens: a server that is down.</summary>
    public static string DownUrl()
    {
        // Binding to port 0 and stopping at once yields a port that was free a moment ago, so a
        // connection to it finds no listener.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    /// <summary>
    /// Takes effect for requests whose answer has not been chosen yet, including those on
    /// connections already open.
    /// </summary>
    public void Answer(Func<SeenRequest, ServerReply> reply) => this.reply = reply;
    public void Answer(ServerReply reply) => this.reply = _ => reply;

    public IReadOnlyList<SeenRequest> Requests
    {
        // Hands out a copy made under the lock, so a test can go through it while handlers add
        // more requests.
        get { lock (seen) return seen.ToList(); }
    }

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener makes the accept throw, which is how
            // the loop ends.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            lock (open) open.Add(client);
            // Not awaited, so a held connection does not keep later ones from being accepted.
            _ = Task.Run(() => Handle(client));
        }
    }

    async Task Handle(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var request = await Read(stream);
            if (request == null) return;
            // Recorded before the reply is chosen, so a test also sees requests that are held or
            // answered with rubbish.
            lock (seen) seen.Add(request);
            switch (reply(request))
            {
                case ServerReply.Hold:
                    // The delay ends only by cancellation, whose exception is swallowed below
                    // before the client is disposed.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    break;
                case ServerReply.Rubbish:
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("\u0001\u0002 not a reply at all\r\n\r\n"), stop.Token);
                    break;
                case ServerReply.Answer answer:
                    // Content-Length counts the body's bytes, not its characters, and "Connection:
                    // close" tells the client to open a new connection for its next request.
                    var head = new StringBuilder($"HTTP/1.1 {answer.Status} Status\r\nContent-Length: {answer.Body.Length}\r\nConnection: close\r\n");
                    foreach (var (name, value) in answer.Headers ?? new Dictionary<string, string>()) head.Append($"{name}: {value}\r\n");
                    head.Append("\r\n");
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), stop.Token);
                    await stream.WriteAsync(answer.Body, stop.Token);
                    break;
            }
        }
        catch (Exception) { }
        finally
        {
            client.Dispose();
        }
    }

    static async Task<SeenRequest?> Read(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var chunk = new byte[4096];
        int end;
        // The head may arrive in several pieces, so reading goes on until the blank line is found.
        // A client that closes before then gives null, and nothing is recorded.
        while ((end = HeadEnd(buffer)) < 0)
        {
            int n = await stream.ReadAsync(chunk);
            if (n == 0) return null;
            buffer.AddRange(chunk.AsSpan(0, n).ToArray());
        }
        var head = Encoding.ASCII.GetString(buffer.GetRange(0, end).ToArray()).Split("\r\n");
        var start = head[0].Split(' ');
        // Without a Content-Length header the length is 0 and the body is empty.
        int length = head.Skip(1).Select(h => h.Split(':', 2)).Where(h => h[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(h => int.Parse(h[1].Trim())).FirstOrDefault();
        // The 4 is the blank line's CR LF CR LF. With a head of 100 bytes and a length of 20,
        // reading goes on until 124 bytes are in the buffer, some of which may have come with the
        // head.
        while (buffer.Count < end + 4 + length)
        {
            int n = await stream.ReadAsync(chunk);
            // A client that closes early leaves a short body, which is kept as it is.
            if (n == 0) break;
            buffer.AddRange(chunk.AsSpan(0, n).ToArray());
        }
        var body = Encoding.UTF8.GetString(buffer.Skip(end + 4).Take(length).ToArray());
        return new SeenRequest(start[0], start.Length > 1 ? start[1] : "", body);
    }

    static int HeadEnd(List<byte> b)
    {
        // Returns the index where the head's text stops, before the four bytes of the blank line;
        // fewer than four bytes never enter the loop and give -1.
        for (int i = 0; i + 3 < b.Count; i++)
            if (b[i] == '\r' && b[i + 1] == '\n' && b[i + 2] == '\r' && b[i + 3] == '\n') return i;
        return -1;
    }

    public void Dispose()
    {
        // Cancelling first releases the accept loop and held replies. Disposing the clients then
        // ends handlers still waiting in a read, which does not take the token.
        stop.Cancel();
        listener.Stop();
        lock (open) foreach (var c in open) c.Dispose();
    }
}
