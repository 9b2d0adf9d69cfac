/*
 * Checks which links LinkOpener passes on as a LinkRequest and which it turns away. Each case
 * opens one link on a fresh opener, and the returned bool, the Accepted event and the Opened list
 * must agree on the outcome. A null expectation stands for a refusal.
 */
using Zerlith.Platform.Host;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Platform.Host;

public class LinkOpenerTests
{
    /// <summary>
    /// A store address comes out with its id alone: a plain &amp;referrer=x is dropped, while the
    /// percent-encoded form belongs to the id value and gets the link refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/news?page=2", "Web https://example.test/news?page=2")]
    [InlineData("  http://example.test/  ", "Web http://example.test/")]
    [InlineData("market://details?id=com.zerlith.app", "Store market://details?id=com.zerlith.app")]
    [InlineData("market://details?id=com.zerlith.app&referrer=x", "Store market://details?id=com.zerlith.app")]
    [InlineData("market://details?id=com.zerlith.app%26referrer%3Dx", null)]
    [InlineData("market://details?id=a%20b%2Fc", null)]
    [InlineData("market://details?id=nodots", null)]
    [InlineData("market://details?id=", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("fb://page/12345", null)]
    [InlineData("intent://scan/#Intent;scheme=zxing;end", null)]
    [InlineData("www.example.test", null)]
    [InlineData("", null)]
    public void Only_web_addresses_and_store_pages_of_a_package_id_are_handed_on(string link, string? expected)
    {
        using var t = new TestWorld();
        var opener = new LinkOpener(t.World.Log);
        var heard = new List<LinkRequest>();
        opener.Accepted += heard.Add;

        bool opened = opener.Open(link);

        Assert.Equal(expected != null, opened);
        Assert.Equal(expected == null ? [] : new[] { expected }, heard.Select(r => r.Kind + " " + r.Address));
        Assert.Equal(heard.Select(r => r.Address), opener.Opened);
        // A refusal writes exactly one warning, an accepted link none.
        Assert.Equal(expected == null ? 1 : 0, t.Lines.Count(l => l.StartsWith("warning: link refused", StringComparison.Ordinal)));
    }
}
