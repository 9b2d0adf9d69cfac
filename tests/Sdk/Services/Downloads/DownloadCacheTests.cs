/*
 * Checks the image and file downloads that share one disk cache, whose file names come from
 * ImageLoader.url2nameData. A LocalServer supplies the bodies and counts requests, and tests step
 * the stage until callbacks arrive, then look at the cache file and the request count. A cached
 * entry is answered within the call itself, without a request.
 */
using SkiaSharp;
using Zerlith.Sdk.Services.Downloads;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Downloads;

public class DownloadCacheTests
{
    /// <summary>
    /// Makes a real PNG, so that decoding succeeds and the width identifies which image arrived.
    /// </summary>
    static byte[] Png(int w, int h)
    {
        using var bitmap = new SKBitmap(w, h);
        bitmap.Erase(SKColors.Teal);
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// The path a download must land on; type picks the default extension when the address has no
    /// usable one, so it has to match the kind of download.
    /// </summary>
    static string Cached(string url, int type) => DownLoadUtil.pathCache() + "/" + ImageLoader.url2nameData(url, type);

    /// <summary>
    /// Extensions of three and four letters are kept. ".a" and ".abcde" fall outside that, so they
    /// stay in the encoded part and the type supplies the ending: 0 gives .txt, 1 gives .jpg and 2
    /// gives .dat.
    /// </summary>
    [Theory]
    [InlineData("http://h/icon.png", 1, "http://h/icon", ".png")]
    [InlineData("http://h/a.jpeg", 0, "http://h/a", ".jpeg")]
    [InlineData("http://h/list", 0, "http://h/list", ".txt")]
    [InlineData("http://h/list", 1, "http://h/list", ".jpg")]
    [InlineData("http://h/list", 2, "http://h/list", ".dat")]
    [InlineData("http://h/x.a", 1, "http://h/x.a", ".jpg")]
    [InlineData("http://h/x.abcde", 2, "http://h/x.abcde", ".dat")]
    public void A_cache_name_is_the_address_in_base64_with_its_short_extension(string url, int type, string encoded, string extension)
    {
        var name = ImageLoader.url2nameData(url, type);
        // Base64 may contain '/', which would split the file name into directories, so it is
        // replaced by '_'.
        Assert.Equal(Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(encoded)).Replace('/', '_') + extension, name);
        Assert.DoesNotContain('/', name);
    }

    [Fact]
    public void A_second_request_for_an_image_is_served_from_disk_before_the_call_returns_and_queued_requests_keep_their_order()
    {
        using var server = new LocalServer(r => ServerReply.Bytes(Png(r.Path == "/a.jpg" ? 4 : 6, 3)));
        using var stage = NetStage.Start();
        var heard = new List<string>();
        ImageLoader.loadImageTexture(server.Url + "/a.jpg", 4, 3, t => heard.Add($"a {t.Width}"));
        ImageLoader.LoadImageSprite(server.Url + "/b", 6, 3, s => heard.Add($"b {s.rect.Width} {s.pivot}"));
        stage.StepUntil(() => heard.Count == 2, "both images");
        // The order of the list shows that the second request did not overtake the first.
        Assert.Equal(["a 4", "b 6 <0, 0>"], heard);

        ImageLoader.loadImageTexture(server.Url + "/a.jpg", 4, 3, t => heard.Add($"a again {t.Width}"));
        // No step lies between the call and this check, so the callback must have run inside the
        // call.
        Assert.Equal("a again 4", heard[^1]);
        Assert.Equal(2, server.Requests.Count);
        // 0x89 is the first byte of a PNG: the cache keeps the received bytes although the name
        // ends in .jpg.
        Assert.Equal(0x89, File.ReadAllBytes(Cached(server.Url + "/a.jpg", 1))[0]);
    }

    [Fact]
    public void An_error_status_is_never_cached_and_calls_back_nobody()
    {
        using var server = new LocalServer(_ => ServerReply.Bytes(Png(2, 2), 404));
        using var stage = NetStage.Start();
        int heard = 0;
        for (int i = 0; i < 2; i++) ImageLoader.loadImageTexture(server.Url + "/icon.png", 2, 2, _ => heard++);
        // Both requests must reach the server, since the failed first one leaves nothing to serve
        // the second from. Waiting for isloading to clear ensures that the last reply has been
        // handled.
        stage.StepUntil(() => server.Requests.Count == 2 && !ImageLoader.Instance!.isloading, "both requests");
        // Further frames give a stray callback time to appear before the zero is checked.
        stage.Step(30);
        Assert.Equal(0, heard);
        Assert.False(File.Exists(Cached(server.Url + "/icon.png", 1)));
    }

    [Fact]
    public void A_cached_image_that_does_not_decode_is_fetched_again()
    {
        using var server = new LocalServer(_ => ServerReply.Bytes(Png(5, 5)));
        using var stage = NetStage.Start();
        string url = server.Url + "/icon.png";
        // The directory has to exist first, because WriteAllBytes does not create it.
        DownLoadUtil.checkDirecCache();
        // The file begins like a PNG but cannot be decoded, so a check of the first bytes alone
        // would accept it.
        File.WriteAllBytes(Cached(url, 1), [0x89, 0x50, 0x4E, 0x47, 1, 2, 3]);

        SKImage? got = null;
        ImageLoader.loadImageTexture(url, 5, 5, t => got = t);
        stage.StepUntil(() => got != null, "the image");
        Assert.Equal(5, got!.Width);
        Assert.Single(server.Requests);
        // The new download has to replace the broken file, or each later request would have to
        // fetch the image again.
        Assert.NotNull(SKBitmap.Decode(File.ReadAllBytes(Cached(url, 1))));
    }

    [Fact]
    public void A_file_download_lands_once_in_the_cache_and_an_error_status_or_a_false_image_writes_nothing()
    {
        using var server = new LocalServer(r => r.Path switch
        {
            "/games.json" => ServerReply.Text("[\"one\",\"two\"]"),
            "/missing.json" => ServerReply.Text("not found here", 404),
            _ => ServerReply.Text("<html>not an image</html>"),
        });
        using var stage = NetStage.Start();
        var states = new List<int>();
        DownLoadUtil.downloadText(server.Url + "/games.json", "", states.Add);
        DownLoadUtil.downloadText(server.Url + "/missing.json", null, states.Add);
        DownLoadUtil.downloadImg(server.Url + "/banner", "", states.Add);
        stage.StepUntil(() => states.Count == 3, "three downloads");
        // 1 reports success and -1 failure, in the order the downloads were asked for.
        Assert.Equal([1, -1, -1], states);
        Assert.Equal("[\"one\",\"two\"]", File.ReadAllText(Cached(server.Url + "/games.json", 0)));
        Assert.False(File.Exists(Cached(server.Url + "/missing.json", 0)));
        Assert.False(File.Exists(Cached(server.Url + "/banner", 1)));

        DownLoadUtil.downloadText(server.Url + "/games.json", "", states.Add);
        // Read without stepping the stage: the cached file is answered at once, and the server
        // still counts three requests.
        Assert.Equal(1, states[^1]);
        Assert.Equal(3, server.Requests.Count);
    }
}
