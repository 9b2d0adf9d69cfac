/*
 * Checks how a reported media source becomes the stored attribution, and how conversion data is
 * turned into JSON. The attribution test feeds the source in through settings, runs start-up with
 * AnalyticsWorld, then compares the event, the manager's fields and the saved preferences.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zerlith.Platform.Files;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Startup;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Services.Analytics;

public class AttributionTests
{
    /// <summary>
    /// A source need not equal a known name: "someone_ironsource_int" merely ends with one, and the
    /// spaces of "Apple Search Ads" correspond to underscores in the enum. A name without a match
    /// becomes UnKnown.
    /// </summary>
    [Theory]
    [InlineData("restricted", MediaSourceType.restricted)]
    [InlineData("someone_ironsource_int", MediaSourceType.ironsource_int)]
    [InlineData("Apple Search Ads", MediaSourceType.Apple_Search_Ads)]
    [InlineData("tiktok_int", MediaSourceType.UnKnown)]
    public void The_reported_media_source_becomes_the_install_s_attribution(string source, MediaSourceType expected)
    {
        using var t = new TestWorld();
        t.World.Services.Add(new Settings(new JsonObject
        {
            ["standins"] = new JsonObject { ["attribution"] = new JsonObject { ["conversion"] = new JsonObject { ["media_source"] = source, ["campaign"] = "spring" } } },
        }));
        using (var w = new AnalyticsWorld(t))
        {
            var heard = new List<MediaSourceType>();
            AppsFlyerHelperScript.MediaSourceReported += heard.Add;
            w.Start();
            // Comparing the whole list also proves that the source is reported just once.
            Assert.Equal([expected], heard);
            var manager = SDKManager.Instance!;
            Assert.Equal((expected, "spring"), (manager.mediaType, manager.mediaCampain));
            Assert.Equal((int)expected, Prefs.GetInt(SDKManager.KeyMediaType));
            Assert.Equal("spring", Prefs.GetString(SDKManager.KeyMediaCampain));
            Assert.Equal(0, AppsFlyerHelperScript.Instance!.isLogCon);
        }
    }

    [Fact]
    public void Conversion_data_with_quotes_and_backslashes_is_written_as_valid_json_of_texts()
    {
        // Values come out as JSON strings whatever their type: the number 3 becomes "3" and null
        // becomes an empty text. Keys need escaping as much as values, as the quote inside a"b
        // shows.
        var json = AppsFlyerHelperScript.ConversionJson(new Dictionary<string, object?>
        {
            ["campaign"] = "say \"hi\" \\ now",
            ["clicks"] = 3,
            ["a\"b"] = null,
        });
        var read = JsonDocument.Parse(json).RootElement;
        Assert.Equal("say \"hi\" \\ now", read.GetProperty("campaign").GetString());
        Assert.Equal("3", read.GetProperty("clicks").GetString());
        Assert.Equal("", read.GetProperty("a\"b").GetString());
        Assert.Equal("""{"campaign":"say \"hi\" \\ now","clicks":"3","a\"b":""}""", json);
    }
}
