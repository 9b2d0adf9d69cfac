/*
 * Checks that PreferenceStore keeps values across instances and survives a damaged file. Writes
 * are visible in memory at once and reach the disk later; Flush waits for that. Opening a store
 * whose file parses well also renews a last good copy, which a later load falls back on when the
 * main file is torn.
 */
using System.Text;
using Zerlith.Platform.Preferences;

namespace Zerlith.Tests.Platform;

public class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets its own folder, which
    /// Dispose removes.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "zerlith-prefs-" + Path.GetRandomFileName());
    string PrefsPath => Path.Combine(folder, "prefs.json");

    public PreferenceStoreTests() => Directory.CreateDirectory(folder);
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_write_is_readable_at_once_and_on_disk_after_the_frame_with_kinds_kept_apart()
    {
        using (var store = new PreferenceStore(PrefsPath))
        {
            store.SetInt("coins", 120);
            store.SetFloat("volume", 1f);
            store.SetString("name", "1.5");
            Assert.Equal(120, store.GetInt("coins"));
            store.Flush();
            Assert.True(store.OnDisk);
        }
        var text = File.ReadAllText(PrefsPath);
        // A whole float is written as 1.0, not 1, so that it is read back as a float and not as an
        // int.
        Assert.Contains("\"volume\":1.0", text.Replace(" ", ""));

        using var again = new PreferenceStore(PrefsPath);
        Assert.Equal(120, again.GetInt("coins"));
        Assert.Equal(1f, again.GetFloat("volume"));
        Assert.Equal("1.5", again.GetString("name"));
        // Asking for a value as another kind gives the default and never converts: volume is no
        // int, and the string "1.5" is no float.
        Assert.Equal(0, again.GetInt("volume"));
        Assert.Equal(0f, again.GetFloat("name"));
    }

    [Theory]
    [InlineData("{\"coins\": 12")]
    [InlineData("")]
    [InlineData("{\"coins\": 12, \"coins\": }")]
    [InlineData("\0\0\0\0")]
    public void A_torn_store_falls_back_to_the_last_good_copy_with_one_line(string torn)
    {
        using (var store = new PreferenceStore(PrefsPath))
        {
            store.SetInt("coins", 77);
            store.Flush();
        }
        // Opening the store once more loads the sound file and so makes the copy with 77 that the
        // recovery needs.
        using (new PreferenceStore(PrefsPath)) { }
        File.WriteAllBytes(PrefsPath, Encoding.UTF8.GetBytes(torn));

        var lines = new List<string>();
        using var world = new Zerlith.Engine.World(new Zerlith.Engine.WorldOptions { LogSink = lines.Add });
        using var recovered = new PreferenceStore(PrefsPath, world.Log);
        Assert.Equal(77, recovered.GetInt("coins"));
        Assert.Single(lines);
    }

    [Fact]
    public void A_store_that_loads_well_becomes_the_last_good_copy()
    {
        File.WriteAllText(PrefsPath, "{\"level\": 4}");
        using (new PreferenceStore(PrefsPath)) { }
        // Cut off in mid-value, so the 4 read below can only come from the copy made by the load
        // above.
        File.WriteAllText(PrefsPath, "{\"level\": ");
        using var store = new PreferenceStore(PrefsPath);
        Assert.Equal(4, store.GetInt("level"));
    }

    [Fact]
    public void Writes_of_many_frames_end_on_disk_in_their_order()
    {
        using (var store = new PreferenceStore(PrefsPath))
        {
            for (int i = 0; i < 50; i++)
            {
                store.SetInt("n", i);
                // Fifty saves follow each other without waiting. If an earlier one landed last,
                // the reopened store would show less than 49.
                store.Save();
            }
            store.Flush();
        }
        using var again = new PreferenceStore(PrefsPath);
        Assert.Equal(49, again.GetInt("n"));
    }
}
