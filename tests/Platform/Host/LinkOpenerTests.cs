using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Platform.Files;
using Zerlith.Platform.Host;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Platform.Host;

public class LinkOpenerTests
{
    const string Store = "https://store.test";

    [Theory]
    [InlineData("https://example.test/news?page=2", Store, "https://example.test/news?page=2")]
    [InlineData("  http://example.test/  ", Store, "http://example.test/")]
    [InlineData("market://details?id=com.zerlith.app", Store, "https://store.test/store/apps/details?id=com.zerlith.app")]
    [InlineData("market://details?id=com.zerlith.app&referrer=x", Store + "/", "https://store.test/store/apps/details?id=com.zerlith.app")]
    [InlineData("market://details?id=a%20b%2Fc", Store, "https://store.test/store/apps/details?id=a%20b%2Fc")]
    [InlineData("market://details?id=com.zerlith.app", null, null)]
    [InlineData("market://details?id=com.zerlith.app", "javascript:alert(1)//", null)]
    [InlineData("market://details?id=", Store, null)]
    [InlineData("file:///etc/passwd", Store, null)]
    [InlineData("javascript:alert(1)", Store, null)]
    [InlineData("fb://page/12345", Store, null)]
    [InlineData("intent://scan/#Intent;scheme=zxing;end", Store, null)]
    [InlineData("www.example.test", Store, null)]
    [InlineData("", Store, null)]
    public void Only_web_addresses_reach_the_browser_and_a_store_link_becomes_its_web_page(string link, string? storeHost, string? expected)
    {
        using var t = new TestWorld();
        var settings = new Settings(storeHost == null ? new JsonObject() : new JsonObject { ["hosts"] = new JsonObject { ["store_web"] = storeHost } });
        var opener = new LinkOpener(settings, t.World.Log);
        var browsed = new List<Uri>();
        opener.Browser = browsed.Add;

        bool opened = opener.Open(link);

        Assert.Equal(expected != null, opened);
        Assert.Equal(expected == null ? [] : new[] { expected }, opener.Opened);
        Assert.Equal(opener.Opened, browsed.Select(u => u.AbsoluteUri));
        Assert.Equal(expected == null ? 1 : 0, t.Lines.Count(l => l.StartsWith("warning: link refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_no_browser_wired_a_link_is_only_written_down_and_a_failing_browser_is_logged()
    {
        using var t = new TestWorld();
        var opener = new LinkOpener(new Settings(), t.World.Log);
        Assert.True(opener.Open("https://example.test/a"));
        Assert.Equal(["https://example.test/a"], opener.Opened);

        opener.Browser = _ => throw new InvalidOperationException("no browser here");
        Assert.False(opener.Open("https://example.test/b"));
        Assert.Contains(t.Lines, l => l.StartsWith("warning: link https://example.test/b could not be opened", StringComparison.Ordinal));
    }
}
