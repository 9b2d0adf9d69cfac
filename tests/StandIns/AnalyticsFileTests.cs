using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Platform.Analytics;
using Zerlith.StandIns.Analytics;

namespace Zerlith.Tests.StandIns;

public class AnalyticsFileTests
{
    [Fact]
    public void Lines_from_several_threads_each_land_whole_and_the_file_stays_under_its_bound()
    {
        // A random folder name keeps simultaneous runs out of each other's files.
        var folder = Path.Combine(Path.GetTempPath(), "zerlith-analytics-" + Path.GetRandomFileName());
        var path = Path.Combine(folder, "analytics.jsonl");
        using var world = new World(new WorldOptions());
        try
        {
            var file = new AnalyticsFile(path, world.Log);
            var padding = new string('x', 900);
            var writers = Enumerable.Range(0, 4).Select(k => new Thread(() =>
            {
                // Four writers of 400 events make 1,600 lines of over 900 characters, more than
                // 1.4 million in all. The quotes in the text also test the escaping.
                for (int i = 0; i < 400; i++)
                    file.Append("analytics", "e" + k, [new("i", i), new("text", "\"quoted\" " + padding)]);
            })).ToList();
            writers.ForEach(t => t.Start());
            writers.ForEach(t => t.Join());
            // Added after all writers have ended, so it must be the final line and must survive
            // the limit.
            file.Append("analytics", "last", [new("value", 0.25)]);

            Assert.True(new FileInfo(path).Length <= AnalyticsFile.MaxBytes);
            var lines = File.ReadAllLines(path);
            // Rules out meeting the limit by throwing nearly everything away.
            Assert.True(lines.Length > 100);
            foreach (var line in lines)
            {
                // Parsing throws if two threads' lines were mixed or one was cut short.
                var o = JsonNode.Parse(line)!.AsObject();
                Assert.Equal(["service", "event", "params"], o.Select(p => p.Key));
                if ((string?)o["event"] != "last") Assert.StartsWith("\"quoted\"", (string?)o["params"]!["text"]);
            }
            Assert.Equal(0.25, (double)JsonNode.Parse(lines[^1])!["params"]!["value"]!);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_sdk_refuses_events_sent_before_it_was_initialised()
    {
        using var world = new World(new WorldOptions());
        // With no path there is nothing to read from disk, so the test reads the events from
        // Lines.
        var file = new AnalyticsFile(null, world.Log);
        var sdk = new AnalyticsSdkStandIn(file, world.Log);
        sdk.LogEvent("early", []);
        Assert.Equal(1, world.Log.Warnings);
        AnalyticsDependencyStatus? answer = null;
        // The check answers before it returns, and from then on events are accepted. The early
        // event is not sent later; it left only a warning.
        sdk.CheckDependencies(s => answer = s);
        sdk.LogEvent("later", [new AnalyticsParam("n", 1)]);
        Assert.Equal(AnalyticsDependencyStatus.Available, answer);
        Assert.Equal(["""{"service":"analytics","event":"later","params":{"n":1}}"""], file.Lines);
    }
}
