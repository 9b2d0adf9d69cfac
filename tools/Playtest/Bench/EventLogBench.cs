using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Zerlith.Content.Scenes;
using Zerlith.Engine;
using Zerlith.Playtest.Play;
using Zerlith.Platform.Files;
using Zerlith.Sdk.Services.EventLog;

namespace Zerlith.Playtest.Bench;

/// <summary>
/// The shipped scene at its menu while the event log sends an event every half second to a server that takes each
/// connection and never answers, beside the same run with no event-log address: the step times of both, in ms.
/// </summary>
public static class EventLogBench
{
    const int WarmFrames = 120, Frames = 1200, EventEvery = 30;

    public static (Dictionary<string, double> Median, Dictionary<string, double> P99) Measure(Action error, TextWriter log)
    {
        var median = new Dictionary<string, double>();
        var p99 = new Dictionary<string, double>();
        using var held = new HeldServer();
        foreach (var (name, address) in new[] { ("no_server", ""), ("held_server", held.Url + "/api") })
        {
            var times = Run(address, error);
            median[name] = Math.Round(Benchmark.Percentile(times, 0.5), 3);
            p99[name] = Math.Round(Benchmark.Percentile(times, 0.99), 3);
            log.WriteLine($"menu with the event log {name.Replace('_', ' ')}: median {median[name]} ms, p99 {p99[name]} ms");
        }
        log.WriteLine($"the held server took {held.Connections} connections");
        return (median, p99);
    }

    static List<double> Run(string address, Action error)
    {
        var data = Path.Combine(Path.GetTempPath(), "zerlith-bench-log-" + Path.GetRandomFileName());
        var folder = new DataFolder(data);
        File.WriteAllText(folder.Settings, new JsonObject { ["hosts"] = new JsonObject { ["event_log"] = address } }.ToJsonString());
        var clock = new FrameClock();
        var world = GameBoot.Start(new BootOptions(data) { Clock = clock, AlsoLog = l => { if (l.StartsWith("error", StringComparison.Ordinal)) { error(); Console.Error.WriteLine(l); } } });
        var times = new List<double>(Frames);
        try
        {
            for (int i = 0; i < WarmFrames + Frames; i++)
            {
                world.Enter();
                clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / World.FramesPerSecond));
                long start = Stopwatch.GetTimestamp();
                // The event is sent inside the measured step, as a coin gain or an ad show sends it in the game.
                if (i % EventEvery == 0) LogEventApi.Instance().logResource(1, "source", "gold", 1, "gold", 10, i, i + 10, "bench");
                world.Step();
                if (i >= WarmFrames) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        finally
        {
            world.Dispose();
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
        return times;
    }

    /// <summary>A server on 127.0.0.1 that takes every connection and never answers, until it is disposed.</summary>
    sealed class HeldServer : IDisposable
    {
        readonly TcpListener listener = new(IPAddress.Loopback, 0);
        readonly List<TcpClient> open = new();

        public HeldServer()
        {
            listener.Start();
            Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
            _ = Task.Run(async () =>
            {
                try
                {
                    while (true)
                    {
                        var client = await listener.AcceptTcpClientAsync();
                        lock (open) open.Add(client);
                    }
                }
                catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
            });
        }

        public string Url { get; }
        public int Connections { get { lock (open) return open.Count; } }

        public void Dispose()
        {
            listener.Stop();
            lock (open) foreach (var c in open) c.Dispose();
        }
    }
}
