/*
 * Drives the event-log client against a local HTTP server and checks what is sent, what waits in
 * the retry file and what survives a restart. Many tests end in Settle, which steps frames until
 * the server's request count, the client's queue in memory and the file agree. Tests of older
 * events write the file by hand and then restart the stage, because the queue is filled from the
 * file at start; pushMemLog then begins the resend pass. A waiting line holds a time in
 * milliseconds, a try count, the address and the body, joined by ";s;".
 */
using System.Text.Json.Nodes;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.EventLog;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.EventLog;

public class LogEventApiTests
{
    /// <summary>
    /// A missing file counts as no waiting lines, so callers can expect zero whether the file was
    /// never written or was emptied.
    /// </summary>
    static string[] WaitingLines(NetStage stage) =>
        File.Exists(stage.Data.EventLogRetry) ? File.ReadAllLines(stage.Data.EventLogRetry).Where(l => l.Length > 0).ToArray() : [];

    /// <summary>Runs until the server has seen <paramref name="count"/> requests and every answer has been heard.</summary>
    static void Settle(NetStage stage, LocalServer server, int count, int waiting)
    {
        // Four things must agree: requests seen, nothing in flight, the queue in memory and the
        // lines on disk. The request count is a lower bound, so a duplicate does not fail here.
        stage.StepUntil(() => server.Requests.Count >= count && LogEventApi.Instance() is { eventsInFlight: 0 } log && log.listQueueLog.Count == waiting && WaitingLines(stage).Length == waiting, $"{count} requests and {waiting} waiting");
        // The extra 30 frames give an unwanted second send time to reach the server, where the
        // exact counts asserted by the callers would show it.
        stage.Step(30);
    }

    [Fact]
    public void The_login_arrives_once_with_its_parameters_in_order_and_leaves_nothing_waiting()
    {
        using var server = new LocalServer();
        using var stage = NetStage.Start(NetStage.EventLogAt(server.Url + "/api"));
        LogEventApi.Instance().logLogin();
        Settle(stage, server, 1, 0);

        var login = Assert.Single(server.Requests);
        Assert.Equal("POST", login.Method);
        Assert.Equal("/api/login", login.Path);
        Assert.Equal(["gameid", "deviceid", "version", "platform", "country", "createTime"], login.ParameterNames);
        Assert.Equal(["1137", "device-7", "11", "ANDROID", "VN"], login.ParameterNames[..5].Select(login.Parameter));
        // The time is in whole seconds and is compared with the stage's clock after settling, so
        // the frames stepped in between must not carry that clock into another second.
        Assert.Equal(stage.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(), login.Parameter("createTime"));
        Assert.Equal("{\"country\":\"VN\"}", login.Body);
        Assert.Empty(WaitingLines(stage));
    }

    [Fact]
    public void Events_the_server_fails_wait_in_the_file_and_arrive_once_each_after_a_restart_with_their_texts_intact()
    {
        using var server = new LocalServer(_ => ServerReply.Text("down for maintenance", 503));
        // This is not a using variable because the restart below assigns a new stage to it; the
        // finally block disposes the one held at the end.
        var stage = NetStage.Start(NetStage.EventLogAt(server.Url + "/api"));
        try
        {
            var log = LogEventApi.Instance();
            log.logLogin();
            Settle(stage, server, 1, 1);
            log.LogAds(AdsTypeLog.Reward, "GetMoreKey");
            Settle(stage, server, 2, 2);
            // The detail text contains the file's own separator ";s;" and a newline. Written raw,
            // it would split into extra fields and a second line, so this event shows that texts
            // are escaped on the way to the file.
            log.logResource(3, "source", "gold", 1, "gold", 50, 10, 60, "chest;s;bonus\nsecond \"line\"");
            Settle(stage, server, 3, 3);
            var first = server.Requests.ToList();

            stage = stage.Restart();
            server.Answer(ServerReply.Accept);
            Assert.Equal(3, LogEventApi.Instance().listQueueLog.Count);
            LogEventApi.Instance().pushMemLog();
            Settle(stage, server, 6, 0);

            var resent = server.Requests.Skip(3).ToList();
            // Address and body must both match the first sending, so a resend keeps the original
            // parameters and does not build the event anew.
            Assert.Equal(first.Select(r => (r.Target, r.Body)), resent.Select(r => (r.Target, r.Body)));
            Assert.Equal("chest;s;bonus\nsecond \"line\"", JsonNode.Parse(resent[2].Body)!["dictionaryDetail"]!.GetValue<string>());
            Assert.Empty(WaitingLines(stage));
        }
        finally { stage.Dispose(); }
    }

    [Fact]
    public void At_start_an_expired_event_is_dropped_and_a_rubbish_line_is_skipped_without_losing_the_rest()
    {
        using var server = new LocalServer();
        using var stage = NetStage.Start(NetStage.EventLogAt(server.Url + "/api"));
        long now = stage.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        const long ThreeDays = 259_200_000;
        string url = server.Url + "/api/logAd?gameid=1137";
        // Dropping takes both an age over three days and enough tries: the first line is 1 ms too
        // old with 4 tries and goes, the third is just as old with 3 tries and stays. The "young"
        // line has 4 tries but is 1000 ms inside the limit, so it stays too. The line without
        // separators and the one with time "12x" are the two counted as unreadable.
        File.WriteAllLines(stage.Data.EventLogRetry,
        [
            $"{now - ThreeDays - 1};s;4;s;{url}&n=expired;s;{{}}",
            "garbage without separators",
            $"{now - ThreeDays - 1};s;3;s;{url}&n=tried-three-times;s;{{}}",
            $"12x;s;0;s;{url}&n=bad-number;s;{{}}",
            $"{now - ThreeDays + 1000};s;4;s;{url}&n=young;s;{{}}",
            // Written before texts were escaped: a "%" in it stands for itself.
            $"{now};s;0;s;{url}&n=plain;s;{{\"where\":\"50% off\"}}",
        ]);
        using var again = stage.Restart(TimeSpan.Zero);

        Assert.Equal(["tried-three-times", "young", "plain"], LogEventApi.Instance().listQueueLog.Select(e => e.url.Split("n=")[1]));
        Assert.Single(again.Lines, l => l.Contains("log.dat has 2 unreadable line(s)"));
        LogEventApi.Instance().pushMemLog();
        Settle(again, server, 3, 0);
        Assert.Equal("{\"where\":\"50% off\"}", server.Requests[2].Body);
    }

    [Fact]
    public void An_event_the_server_always_rejects_goes_to_the_back_and_the_others_still_arrive_once()
    {
        // A well-formed refusal does not end the pass, so "b" and "c" are still sent after
        // "poison" is refused. The refused event stays queued with its try count raised from 0 to
        // 1.
        using var server = new LocalServer(r => r.Body.Contains("poison") ? ServerReply.Reject : ServerReply.Accept);
        using var stage = NetStage.Start(NetStage.EventLogAt(server.Url + "/api"));
        string url = server.Url + "/api/logAd?gameid=1137";
        long now = stage.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        File.WriteAllLines(stage.Data.EventLogRetry, new[] { "poison", "b", "c" }.Select(n => $"{now};s;0;s;{url};s;{{\"n\":\"{n}\"}}"));
        using var again = stage.Restart(TimeSpan.Zero);

        // Two calls while the first pass runs start no second pass.
        LogEventApi.Instance().pushMemLog();
        LogEventApi.Instance().pushMemLog();
        Settle(again, server, 3, 1);
        // A second pass would resend "poison" as a fourth request; these frames give it the chance
        // before the exact list is checked.
        again.Step(60);

        Assert.Equal(["poison", "b", "c"], server.Requests.Select(r => JsonNode.Parse(r.Body)!["n"]!.GetValue<string>()));
        var left = Assert.Single(LogEventApi.Instance().listQueueLog);
        Assert.Contains("poison", left.jsonData);
        Assert.Equal(1, left.tryCount);
    }

    [Fact]
    public void A_failed_resend_ends_the_pass_and_keeps_every_event()
    {
        using var server = new LocalServer(_ => new ServerReply.Rubbish());
        using var stage = NetStage.Start(NetStage.EventLogAt(server.Url + "/api"));
        long now = stage.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        File.WriteAllLines(stage.Data.EventLogRetry, new[] { "a", "b" }.Select(n => $"{now};s;0;s;{server.Url}/api/logAd;s;{n}"));
        using var again = stage.Restart(TimeSpan.Zero);

        LogEventApi.Instance().pushMemLog();
        // The file is watched here, not the queue: the first line's try count becomes 1 once the
        // failure has been written down. With no lines yet, the null-conditional makes the
        // comparison false and the stepping goes on.
        again.StepUntil(() => WaitingLines(again).FirstOrDefault()?.Split(";s;")[1] == "1" && server.Requests.Count == 1, "the first resend");
        again.Step(60);

        Assert.Single(server.Requests);
        // An unreadable answer stops the pass at "a", so "b" is never tried and keeps its 0. The
        // order of the lines is unchanged.
        Assert.Equal(["1", "0"], WaitingLines(again).Select(l => l.Split(";s;")[1]));
    }

    /// <summary>
    /// The answer is compared as text and not parsed: 1 must follow the colon directly and be
    /// followed by a comma or a closing brace. So 12 and 10 fail although they begin with 1, and so
    /// does the space in "status": 1.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":1,\"msg\":\"ok\"}", true)]
    [InlineData("{\"status\":1}", true)]
    [InlineData("{\"status\":12}", false)]
    [InlineData("{\"status\":10,\"msg\":\"ok\"}", false)]
    [InlineData("{\"status\": 1}", false)]
    [InlineData("{\"status\":0}", false)]
    [InlineData("<html>status 1</html>", false)]
    public void Only_a_plain_status_of_one_is_accepted(string answer, bool accepted) =>
        Assert.Equal(accepted, LogEventApi.IsAccepted(answer));

    [Fact]
    public void With_the_switch_off_new_events_are_neither_sent_nor_kept_but_waiting_ones_still_go()
    {
        using var server = new LocalServer();
        using var stage = NetStage.Start(NetStage.EventLogAt(server.Url + "/api"));
        long now = stage.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        File.WriteAllLines(stage.Data.EventLogRetry, [$"{now};s;0;s;{server.Url}/api/logAd;s;{{\"n\":\"old\"}}"]);
        using var again = stage.Restart(TimeSpan.Zero);
        Prefs.SetInt(LogEventApi.KeyFlagLog, 0);

        // With the flag at 0 this login must leave no trace. Had it been sent or queued, Settle's
        // zero waiting lines or the single request asserted below would not hold.
        LogEventApi.Instance().logLogin();
        LogEventApi.Instance().pushMemLog();
        Settle(again, server, 1, 0);

        Assert.Equal("{\"n\":\"old\"}", Assert.Single(server.Requests).Body);
    }

    [Fact]
    public void Without_an_http_address_nothing_is_sent_or_kept_and_one_line_says_so()
    {
        using var server = new LocalServer();
        using var stage = NetStage.Start(NetStage.EventLogAt("file:///srv/events/api"));
        Prefs.SetString("mem_url_log", "ftp://" + server.Url[7..] + "/api");
        for (int i = 0; i < 3; i++) LogEventApi.Instance().logLogin();
        stage.Step(30);

        Assert.Empty(server.Requests);
        Assert.Empty(LogEventApi.Instance().listQueueLog);
        Assert.False(File.Exists(stage.Data.EventLogRetry));
        Assert.Single(stage.Lines, l => l.Contains("the event log has no http or https address"));
    }

    [Fact]
    public void The_count_of_ad_shows_goes_on_across_restarts_whether_or_not_they_are_accepted()
    {
        using var server = new LocalServer(_ => ServerReply.Reject);
        var stage = NetStage.Start(NetStage.EventLogAt(server.Url + "/api"));
        try
        {
            // The count is shared by both ad types and is stored: the interstitial gets 1, the
            // reward ad 2, and the reward ad after the restart 3, although the server refuses them
            // all.
            LogEventApi.Instance().LogAds(AdsTypeLog.Interstitial, "endgame");
            Settle(stage, server, 1, 1);
            LogEventApi.Instance().LogAds(AdsTypeLog.Reward, "GetCoin");
            Settle(stage, server, 2, 2);
            stage = stage.Restart();
            LogEventApi.Instance().LogAds(AdsTypeLog.Reward, "GetCoin");
            Settle(stage, server, 3, 3);
        }
        finally { stage.Dispose(); }

        Assert.Equal([1, 2, 3], server.Requests.Select(r => JsonNode.Parse(r.Body)!["count"]!.GetValue<int>()));
        Assert.Equal("{\"level\":1,\"typeAd\":\"Interstitial\",\"where\":\"endgame\",\"count\":1}", server.Requests[0].Body);
    }
}
