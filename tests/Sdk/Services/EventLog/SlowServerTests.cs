/*
 * Runs the whole game while its event log talks to a server that misbehaves, and checks two
 * promises: frames keep advancing, and the unsent events are in the queue after a restart. The
 * test steps frames first, then waits in real time for the background work, then restarts.
 */
using System.Text.Json.Nodes;
using Zerlith.Sdk.Services.EventLog;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.EventLog;

/// <summary>The shipped game against an event-log server that holds its connections, is down, or answers rubbish.</summary>
public class SlowServerTests
{
    [Theory]
    [InlineData("hold")]
    [InlineData("down")]
    [InlineData("rubbish")]
    public void A_bad_server_never_stops_the_frames_and_its_events_are_there_at_the_next_start(string kind)
    {
        using var server = new LocalServer(_ => kind == "hold" ? new ServerReply.Hold() : new ServerReply.Rubbish());
        string url = (kind == "down" ? LocalServer.DownUrl() : server.Url) + "/api";
        var game = TestGame.Fresh(d => File.WriteAllText(d.Settings, new JsonObject
        {
            ["hosts"] = new JsonObject { ["event_log"] = url },
            ["device"] = new JsonObject { ["reachability"] = "wifi" },
        }.ToJsonString()), standIns: true);
        try
        {
            game.Step(10);
            LogEventApi.Instance().logLogin();
            LogEventApi.Instance().LogAds(AdsTypeLog.Reward, "GetCoin");
            long before = game.World.Time.FrameCount;
            game.Step(120);
            // Exactly 120 frames must pass for 120 steps, so a held connection may not cost a
            // frame.
            Assert.Equal(before + 120, game.World.Time.FrameCount);
            // In the "down" case the events go to another address, so the local server hears
            // nothing and waiting for it would time out.
            if (kind != "down")
                Assert.True(SpinWait.SpinUntil(() => server.Requests.Count >= 2, TimeSpan.FromSeconds(20)), "the server never heard the events");
            // The file is written off the main thread; it holds the events whether or not they were answered.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(game.Data.EventLogRetry) && File.ReadAllText(game.Data.EventLogRetry).Contains("/api/logAd?"), TimeSpan.FromSeconds(20)));

            game = game.Restart();
            // Cutting at "?" drops the parameters and leaves the endpoint to compare.
            var waiting = LogEventApi.Instance().listQueueLog.Select(e => e.url.Split('?')[0]).ToList();
            Assert.Contains(url + "/login", waiting);
            Assert.Contains(url + "/logAd", waiting);
        }
        finally { game.Dispose(); }
    }
}
