/*
 * Checks the HTTP layer of ApiManager and the gift codes of GiftCodeAPI against a LocalServer.
 * Requests answer through callbacks, so tests step the stage until the expected number of answers
 * has come, then compare them with the requests the server counted. That count is what tells a
 * cached answer from a fetched one.
 */
using System.Text.Json.Nodes;
using Zerlith.Sdk.Services.Backend;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Backend;

public class ApiManagerTests
{
    sealed class Answers
    {
        public readonly List<(bool Ok, string Text)> Heard = new();
        public void Hear(bool ok, string text) => Heard.Add((ok, text));
    }

    /// <summary>
    /// The first row is both successful and long enough to be kept. "ok" succeeds but is too short,
    /// and the third body is long enough but came with status 500, so both are requested again.
    /// </summary>
    [Theory]
    [InlineData(200, "[{\"id\":1}]", true)]
    [InlineData(200, "ok", false)]
    [InlineData(500, "{\"error\":\"overloaded\"}", false)]
    public void A_cached_answer_is_served_again_without_a_request_only_when_it_was_a_good_long_one(int status, string body, bool servedFromCache)
    {
        using var server = new LocalServer(_ => ServerReply.Text(body, status));
        using var stage = NetStage.Start();
        var answers = new Answers();
        string url = server.Url + "/list";

        ApiManager.Instance!.getRequest(url, answers.Hear, 0, true, true);
        // Waiting for the first answer before asking again gives the cache its chance to be
        // filled.
        stage.StepUntil(() => answers.Heard.Count == 1, "the first answer");
        Assert.Equal(status == 200, answers.Heard[0].Ok);
        if (status != 200) Assert.Contains("500", answers.Heard[0].Text);

        ApiManager.Instance.getRequest(url, answers.Hear, 0, true, true);
        stage.StepUntil(() => answers.Heard.Count == 2, "the second answer");
        Assert.Equal(servedFromCache ? 1 : 2, server.Requests.Count);
        // The caller cannot tell the cache from the server: the flag and the text are the same
        // either way.
        Assert.Equal(answers.Heard[0], answers.Heard[1]);
    }

    [Fact]
    public void Offline_the_cache_is_not_read_and_the_request_is_sent()
    {
        using var server = new LocalServer(_ => ServerReply.Text("[1,2,3,4,5]"));
        // Only the reported reachability is "none"; the local server still answers, so a request
        // that is sent succeeds.
        using var stage = NetStage.Start(new JsonObject { ["device"] = new JsonObject { ["reachability"] = "none" } });
        var answers = new Answers();
        // The cached text differs from the server's, so the answer itself reveals where it came
        // from.
        ApiManager.Instance!.saveCache(server.Url + "/list", "[9,9,9,9,9]");
        ApiManager.Instance.getRequest(server.Url + "/list", answers.Hear, 0, true, false);
        stage.StepUntil(() => answers.Heard.Count == 1, "the answer");
        Assert.Equal((true, "[1,2,3,4,5]"), answers.Heard[0]);
    }

    [Fact]
    public void A_text_post_sends_its_body_and_an_address_that_is_not_http_fails_without_a_request()
    {
        using var server = new LocalServer(r => ServerReply.Text("echo " + r.Body));
        using var stage = NetStage.Start();
        var answers = new Answers();
        ApiManager.Instance!.postRequest(server.Url + "/echo", "{\"a\":1}", answers.Hear, 5, false, false);
        // The scheme is refused before anything is sent, yet the callback is still told of the
        // failure.
        ApiManager.Instance.postRequest("file:///etc/hosts", "x", answers.Hear, 5, false, false);
        stage.StepUntil(() => answers.Heard.Count == 2, "both answers");

        // Looks the answers up by content, because the refused address may be answered before the
        // posted one.
        Assert.Contains((true, "echo {\"a\":1}"), answers.Heard);
        Assert.Contains(answers.Heard, a => !a.Ok && a.Text.Contains("only http and https"));
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// 1,735,689,600,000 is the header's date in milliseconds since 1970 UTC. Without the header
    /// the answer is false with -1.
    /// </summary>
    [Theory]
    [InlineData("Wed, 01 Jan 2025 00:00:00 GMT", true, 1_735_689_600_000)]
    [InlineData(null, false, -1)]
    public void The_online_clock_reads_the_servers_date_header(string? date, bool ok, long millis)
    {
        using var server = new LocalServer(_ => new ServerReply.Answer(200, [], date == null ? null : new Dictionary<string, string> { ["Date"] = date }));
        using var stage = NetStage.Start(new JsonObject { ["hosts"] = new JsonObject { ["online_clock"] = server.Url + "/some/page" } });
        (bool, long)? heard = null;
        ApiManager.Instance!.getTimeOnline((o, m) => heard = (o, m));
        stage.StepUntil(() => heard != null, "the online time");
        Assert.Equal((ok, millis), heard);
        // The configured address has a path, but the clock asks for the root of that host.
        Assert.Equal("/", server.Requests[0].Path);
    }

    [Fact]
    public void Request_ids_only_rise_whatever_the_caller_passes()
    {
        using var stage = NetStage.Start();
        var api = GiftCodeAPI.Instance;
        for (long id = 1; id <= 9; id++) api.addQueueCallback(id, _ => { });
        // Ids 1 to 9 are in use, so the 5 passed in is replaced by 10, the next after the highest.
        // 20 is already above the highest and is kept.
        Assert.Equal(10, api.addQueueCallback(5, _ => { }));
        Assert.Equal(20, api.addQueueCallback(20, _ => { }));
        // Without a callback there is nothing to queue: the id comes back as given and the highest
        // stays 20.
        Assert.Equal(3, api.addQueueCallback(3, null));
        Assert.Equal(20, api.idCurrMax);
    }

    [Fact]
    public void A_gift_code_is_escaped_into_its_address_and_its_answer_becomes_a_record()
    {
        using var server = new LocalServer(r => r.Query.Contains("bad")
            ? ServerReply.Text("not json at all")
            : ServerReply.Text("{\"message\":\"ok\",\"rewards\":[{\"amount\":50,\"type\":1}],\"status\":1}"));
        // The base address ends in a slash, and the path checked below shows that the command is
        // appended to it directly.
        using var stage = NetStage.Start(new JsonObject { ["hosts"] = new JsonObject { ["backend"] = server.Url + "/game/" } });
        var heard = new List<GiftCodeOb?>();
        GiftCodeAPI.Instance.check("gold&x=1 #", heard.Add);
        stage.StepUntil(() => heard.Count == 1, "the gift answer");
        GiftCodeAPI.Instance.check("bad", heard.Add);
        stage.StepUntil(() => heard.Count == 2, "the answer to a bad code");

        Assert.Equal("/game/checkgiftcode", server.Requests[0].Path);
        // Left unescaped, the & would begin a second parameter and the # would cut the rest off as
        // a fragment.
        Assert.Equal("code=gold%26x%3D1%20%23", server.Requests[0].Query);
        Assert.Equal((50, 1), (heard[0]!.rewards[0].amount, heard[0]!.rewards[0].type));
        // An answer that is not JSON still reaches the callback, as null, so the caller is not
        // left waiting.
        Assert.Null(heard[1]);
        // Both callbacks are removed once answered, the failed one included.
        Assert.Empty(GiftCodeAPI.Instance.callBacks);
    }
}
