/*
 * Runs HttpService against a small server on this machine and checks how each call ends. A call is
 * returned at once and finishes later, so most tests pass it through Done before reading its
 * result. Failures come back as data on the call, in Ok, Status and Error, rather than as
 * exceptions.
 */
using Zerlith.Platform.Http;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Platform.Http;

public class HttpServiceTests
{
    static HttpCall Done(HttpCall call)
    {
        // The wait is bounded at 20 seconds, so a call that hangs fails the test instead of
        // blocking the run.
        Assert.True(SpinWait.SpinUntil(() => call.IsDone, TimeSpan.FromSeconds(20)), "the call never ended");
        return call;
    }

    [Fact]
    public void An_answer_outside_2xx_is_a_failure_that_still_carries_its_status_body_and_headers()
    {
        using var server = new LocalServer(_ => new ServerReply.Answer(404, "gone"u8.ToArray(), new Dictionary<string, string> { ["X-Reason"] = "moved" }));
        using var http = new HttpService();
        var call = Done(http.Get(server.Url + "/a"));
        Assert.False(call.Ok);
        Assert.Equal(404, call.Status);
        Assert.Contains("404", call.Error);
        Assert.Equal("gone", call.Text);
        // The server sent X-Reason; the lower-case lookup shows that header names are matched
        // without regard to case.
        Assert.Equal("moved", call.Headers["x-reason"]);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("/relative/path")]
    [InlineData("")]
    public void Only_http_and_https_addresses_are_sent(string url)
    {
        using var http = new HttpService();
        var call = http.Get(url);
        // Read without Done on purpose: a refused address must have ended its call by the time Get
        // returns.
        Assert.True(call.IsDone);
        Assert.False(call.Ok);
        Assert.Contains("only http and https", call.Error);
    }

    [Fact]
    public void A_held_request_ends_at_its_time_out_or_when_the_service_closes()
    {
        using var server = new LocalServer(_ => new ServerReply.Hold());
        var http = new HttpService();
        var timed = http.Get(server.Url + "/slow", timeoutSeconds: 0.5f);
        var open = http.Get(server.Url + "/slow");
        Assert.Contains("no answer within", Done(timed).Error);
        // This call was given no limit of its own, so it must outlive the 0.5 second one; that
        // leaves it pending for Dispose to end.
        Assert.False(open.IsDone);
        http.Dispose();
        Assert.False(Done(open).Ok);
    }

    [Fact]
    public void A_server_that_is_down_or_answers_rubbish_is_a_failure_with_no_status()
    {
        using var rubbish = new LocalServer(_ => new ServerReply.Rubbish());
        using var http = new HttpService();
        foreach (var call in new[] { http.Get(LocalServer.DownUrl()), http.Get(rubbish.Url) })
        {
            Done(call);
            Assert.False(call.Ok);
            Assert.Equal(0, call.Status);
            Assert.NotEmpty(call.Error);
        }
    }

    [Fact]
    public void A_host_served_locally_answers_without_the_network_and_only_for_that_host()
    {
        using var http = new HttpService();
        http.ServeLocally("pictures.example", uri => uri.AbsolutePath == "/a.png"
            ? new HttpService.LocalAnswer(200, [1, 2, 3])
            : HttpService.LocalAnswer.NotFound);
        var found = Done(http.Get("https://PICTURES.example/a.png"));
        var missing = Done(http.Get("https://pictures.example/b.png"));
        // Status 0 is a failed connection. Had the local handler been asked for this other host,
        // its NotFound would have given 404.
        var other = Done(http.Get(LocalServer.DownUrl()));
        Assert.True(found.Ok);
        Assert.Equal([1, 2, 3], found.Bytes);
        Assert.Equal(404, missing.Status);
        Assert.False(missing.Ok);
        Assert.Equal(0, other.Status);
    }
}
