using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Zerlith.Content.Scenes;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Platform.Files;
using Zerlith.Platform.Host;
using Zerlith.StandIns.Analytics;

namespace Zerlith.Tests.StandIns;

public class AnalyticsInGameTests
{
    [Fact]
    public void The_game_s_own_events_reach_analytics_jsonl_once_each()
    {
        var data = new DataFolder(Path.Combine(Path.GetTempPath(), "zerlith-game-analytics-" + Path.GetRandomFileName()));
        var lines = new List<string>();
        try
        {
            using (var world = new World(Phone.Options(data, 1, false, new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 9, 0, 0, TimeSpan.Zero)), lines.Add)))
            {
                world.Enter();
                Phone.Install(world, data, ShippedSettings.Create());
                AnalyticsStandIns.Install(world);
                MainScene.Load(world);
                world.Step();
                world.Find<GameManager>()!.StartLevel();
                for (int i = 0; i < 3; i++) world.Step();
                Assert.Equal(0, world.Log.Warnings + world.Log.Exceptions);
            }
            var received = File.ReadAllLines(data.Analytics).Select(l => JsonNode.Parse(l)!).ToList();
            // Assert.Single fails on no match as well as on two, so for each service this catches
            // both a lost event and one written twice.
            foreach (var service in new[] { AnalyticsSdkStandIn.Service, AnalyticsSdkStandIn.EngineService })
                Assert.Single(received, r => (string?)r["service"] == service && (string?)r["event"] == "level_001_play");
            Assert.Contains(received, r => (string?)r["service"] == AttributionSdkStandIn.Service && (string?)r["event"] == "start");
        }
        finally
        {
            Directory.Delete(data.Path, recursive: true);
        }
    }
}
