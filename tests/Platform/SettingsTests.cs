/*
 * Checks how Settings lays a settings file over the shipped defaults, and that numbers read the
 * same whatever their source. A file that cannot be used is set aside whole with one log line, and
 * the defaults stand.
 */
using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Platform.Files;

namespace Zerlith.Tests.Platform;

public class SettingsTests
{
    /// <summary>
    /// The second case repeats the key language; the file is then refused altogether rather than
    /// the last value winning. The fourth is valid JSON, but an array and not an object.
    /// </summary>
    [Theory]
    [InlineData("{\"device\":{\"language\":\"de\"}}", "de")]
    [InlineData("{\"device\":{\"language\":\"en\",\"language\":\"de\"}}", "fr")]
    [InlineData("{\"device\":", "fr")]
    [InlineData("[\"de\"]", "fr")]
    public void Settings_json_lays_over_the_shipped_ones_or_is_set_aside_with_one_line(string text, string language)
    {
        var folder = Directory.CreateTempSubdirectory("zerlith-settings").FullName;
        try
        {
            var path = Path.Combine(folder, "settings.json");
            File.WriteAllText(path, text);
            var lines = new List<string>();
            using var world = new World(new WorldOptions { LogSink = lines.Add });
            var shipped = new JsonObject { ["device"] = new JsonObject { ["language"] = "fr", ["memory_mb"] = 4096 } };

            var settings = Settings.Load(shipped, path, world.Log);

            // No case's file names memory_mb, so 4096 must survive even when the file replaces its
            // neighbour language: objects are merged key by key.
            Assert.Equal((language, 4096), (settings.String("device.language"), settings.Int("device.memory_mb")));
            Assert.Equal(language == "de" ? 0 : 1, lines.Count);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void A_number_reads_alike_from_the_file_and_from_the_shipped_settings_built_in_code()
    {
        // Nodes built in code hold an int, a long or a float, while parsed ones hold JSON numbers;
        // Number must give the same double for both. The string "400" is not a number and yields
        // null.
        var shipped = new JsonObject { ["a"] = 400, ["b"] = 400L, ["c"] = 0.5f, ["d"] = "400" };
        var fromFile = new Settings(JsonNode.Parse("""{"a": 400, "b": 400, "c": 0.5, "d": "400"}""")!.AsObject());

        foreach (var settings in new[] { new Settings(shipped), fromFile })
            Assert.Equal(new double?[] { 400, 400, 0.5, null }, new[] { "a", "b", "c", "d" }.Select(settings.Number).ToArray());
    }
}
