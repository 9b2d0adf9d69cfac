/*
 * Checks ObjectAdsCf, the ad schedule that is filled from built-in defaults, stored preferences
 * and remote values. Parsing tests use one TestWorld and compare the resulting lists. Persistence
 * tests use Device, which runs several worlds over one preference file: a run changes the schedule
 * and calls saveAllConfig, and the next Start must load the same values. Remote blocks are made
 * with JsonDecoder, so their numbers arrive as doubles.
 */
using Zerlith.Engine;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Ads.Config;
using Zerlith.Sdk.Ads.Json;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Sdk.Ads;

public class ObjectAdsCfTests
{
    /// <summary>Runs of the application over one preference file; each run is a fresh world.</summary>
    sealed class Device : IDisposable
    {
        /// <summary>
        /// Each Device has a random folder of its own, so tests that run side by side do not share
        /// a preference file.
        /// </summary>
        readonly string folder = Path.Combine(Path.GetTempPath(), "zerlith-adcf-" + Path.GetRandomFileName());
        World? world;

        public Device() => Directory.CreateDirectory(folder);

        /// <summary>Starts the application again: a new world whose store reads the file that the last run left.</summary>
        public ObjectAdsCf Start()
        {
            // The previous run has to end before a new store opens the same file.
            Stop();
            world = new World(new WorldOptions());
            // The world is entered before the schedule loads, because Prefs is static and has to
            // find the store of this world.
            world.Enter();
            var store = new PreferenceStore(Path.Combine(folder, "prefs.json"), world.Log);
            world.Services.Add(store);
            world.AddSystem(store);
            var cf = new ObjectAdsCf("default");
            cf.loadFromPlayerPrefs();
            return cf;
        }

        void Stop()
        {
            if (world == null) return;
            // An exception that was only logged during a run fails the test here, when that run
            // ends.
            Assert.Equal(0, world.Log.Exceptions);
            world.Dispose();
            world = null;
        }

        public void Dispose()
        {
            // The world goes first, so that its store is finished with the file before the folder
            // is deleted.
            Stop();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_fresh_install_gets_the_built_in_schedule()
    {
        using var t = new TestWorld();
        var cf = new ObjectAdsCf("default");
        cf.loadFromPlayerPrefs();
        Assert.Equal([3], cf.fullStepShowCircle);
        Assert.Equal([0, 10], cf.fullStepShowRe);
        Assert.Equal([3], cf.bnStepShowCircle);
        Assert.Equal([0], cf.bnStepShowRe);
        Assert.Equal([3], cf.giftStepShowCircle);
        Assert.Equal([0], cf.giftStepShowRe);
        Assert.Equal([0, 10], cf.nativeStepShow);
        Assert.Equal((200, 200), (cf.fullTotalOfday, cf.giftTotalOfday));
        Assert.Equal((30_000, 150_000, 5_000), (cf.fullDeltatime, cf.full2Deltatime, cf.giftDeltatime));
        Assert.Equal((1, 15), (cf.fullDefaultNumover, cf.maskAdsStatus));
        Assert.Equal(4, cf.stepFloorECPMFull!.Split(';').Count(id => id.StartsWith("ca-app-pub-", StringComparison.Ordinal)));
        // Loading defaults must not write them: the store stays empty on a fresh install, so a
        // stored value can be told from a built-in one.
        Assert.Empty(Prefs.Store.Snapshot());
    }

    /// <summary>
    /// Sections are split by # and named cir or re. A list that is not named keeps its old value,
    /// so re:10 leaves the circle at 6, 7. An item that is not a number is dropped alone, as x is
    /// in 3,x,8, and an unknown section such as junk is ignored.
    /// </summary>
    [Theory]
    [InlineData("cir:3,8#re:0,10", new[] { 3, 8 }, new[] { 0, 10 })]
    [InlineData("cir:3,x,8#re:0", new[] { 3, 8 }, new[] { 0 })]
    [InlineData("re:10", new[] { 6, 7 }, new[] { 10 })]
    [InlineData("cir:9#junk:1", new[] { 9 }, new[] { 1 })]
    [InlineData("", new[] { 6, 7 }, new[] { 1 })]
    public void A_step_string_replaces_only_the_lists_it_names(string step, int[] circle, int[] fallback)
    {
        using var t = new TestWorld();
        var cf = new ObjectAdsCf("default");
        // Gives both lists known values first, so that a list left alone can be told from one that
        // was replaced.
        cf.parSerStepGift("cir:6,7#re:1");
        cf.parSerStepGift(step);
        Assert.Equal(circle, cf.giftStepShowCircle);
        Assert.Equal(fallback, cf.giftStepShowRe);
    }

    /// <summary>
    /// A rule is start level, end level and a third number. It is dropped whole when the start is
    /// above the end, as in 20,5,2, when a number is missing, as in 7,9, or when one does not
    /// parse; valid rules after it are still read.
    /// </summary>
    [Theory]
    [InlineData("1,10,3;20,5,2;7,9", "1,10,3")]
    [InlineData("1,10,3;11,100,2", "1,10,3;11,100,2")]
    [InlineData("1,10,x;2,3,1", "2,3,1")]
    [InlineData("", "")]
    public void Only_valid_interval_rules_are_kept_and_written_back(string data, string kept)
    {
        using var t = new TestWorld();
        var cf = new ObjectAdsCf("default");
        cf.parserIntervalnumoverfull(data);
        Assert.Equal(kept, cf.listIntervaltoString());
        // Both ends of a rule are inclusive: 1,10,3 covers level 10 but not 11.
        Assert.All(cf.listIntervalShow, r => Assert.True(r.Contains(r.startlevel) && r.Contains(r.endLevel) && !r.Contains(r.endLevel + 1)));
    }

    [Fact]
    public void Remote_values_are_in_force_again_after_the_next_start()
    {
        using var device = new Device();
        var cf = device.Start();
        cf.verShowBanner = 26;
        // Held in memory in milliseconds but stored in seconds: 120,000 is written as 120 and
        // multiplied again on load. The raw preference is checked below so that a change on one
        // side only does not go unnoticed.
        cf.fullTimeStart = 120_000;
        cf.stepFloorGrECPMBannerRect = "ca-app-pub-1/2;ca-app-pub-1/3";
        (cf.idxHighPriorityBanner, cf.idxHighPriorityFull, cf.idxHighPriorityGift) = (0, 2, 3);
        cf.stepShowFull = "cir:8#re:3";
        cf.parserIntervalnumoverfull("2,9,4");
        cf.saveAllConfig();

        // A start that saves again at once must not wipe the API-level gate.
        device.Start().saveAllConfig();
        // This third start reads what the second one wrote, so a value that is loaded wrongly and
        // then saved again would show up here.
        var again = device.Start();
        Assert.Equal(26, again.verShowBanner);
        Assert.Equal(120_000, again.fullTimeStart);
        Assert.Equal(120, Prefs.GetInt("cf_fullTimeStart"));
        Assert.Equal("ca-app-pub-1/2;ca-app-pub-1/3", again.stepFloorGrECPMBannerRect);
        Assert.Equal((0, 2, 3), (again.idxHighPriorityBanner, again.idxHighPriorityFull, again.idxHighPriorityGift));
        Assert.Equal([8], again.fullStepShowCircle);
        Assert.Equal("2,9,4", again.listIntervaltoString());
    }

    static IReadOnlyDictionary<string, object?> Remote(string json) => (IReadOnlyDictionary<string, object?>)JsonDecoder.DecodeText(json)!;

    [Fact]
    public void Special_conditions_come_back_after_a_restart_with_awkward_text_intact()
    {
        using var device = new Device();
        var cf = device.Start();
        // The gift text holds a quote and a backslash, which must be escaped when the conditions
        // are written back as JSON, or the stored copy could not be read.
        cf.parSerSpecial(Remote("""{"type":1,"data":[{"start":0,"end":600,"delta":2.5,"gift":"cir:0\"#re:\\3"},{"start":600,"end":900,"delta":60000,"full":"cir:8"}]}"""));
        cf.saveAllConfig();

        var again = device.Start();
        Assert.Equal(1, again.specialType);
        Assert.Equal(2, again.listSpecialShow.Count);
        var first = again.listSpecialShow[0];
        // The delta of 2.5 becomes the whole number 2, and the step string that was not given is
        // empty, not null.
        Assert.Equal((0, 600, 2, "", "cir:0\"#re:\\3"), (first.startCon, first.endCon, first.deltal4Show, first.stepFull, first.stepGift));
        Assert.Equal("cir:8", again.listSpecialShow[1].stepFull);
        // The written form leaves out an empty step string, so no gift key appears.
        Assert.Equal("""{"start":600,"end":900,"delta":60000,"full":"cir:8"}""", again.listSpecialShow[1].toJsonOb());
        // The end is exclusive: 599 is still inside the first condition, and 600 belongs to the
        // second.
        Assert.True(first.IsActive(599) && !first.IsActive(600));
    }

    /// <summary>
    /// An empty object, an empty list and a missing list all mean that no conditions remain.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"type":0,"data":[]}""")]
    [InlineData("""{"type":0}""")]
    public void Special_conditions_withdrawn_remotely_stay_withdrawn_after_a_restart(string block)
    {
        using var device = new Device();
        var cf = device.Start();
        cf.parSerSpecial(Remote("""{"type":1,"data":[{"start":0,"end":9,"delta":5000,"full":"cir:3#re:0"}]}"""));
        cf.saveAllConfig();

        cf = device.Start();
        // Shows that the condition did survive the restart, so the empty list below comes from the
        // withdrawal.
        Assert.Single(cf.listSpecialShow);
        cf.parSerSpecial(Remote(block));
        Assert.Empty(cf.listSpecialShow);
        cf.saveAllConfig();
        // The save has to replace the stored copy too; if it were skipped for an empty list, the
        // old condition would return on this start.
        Assert.Empty(device.Start().listSpecialShow);
    }

    [Fact]
    public void A_condition_that_is_not_an_object_keeps_those_before_it_and_a_readable_stored_copy()
    {
        using var device = new Device();
        var cf = device.Start();
        // Reading stops at the 7, so the valid condition behind it is lost as well and only 1 to 4
        // remains.
        cf.parSerSpecial(Remote("""{"data":[{"start":1,"end":4,"delta":0},7,{"start":5,"end":8,"delta":0}]}"""));
        Assert.Single(cf.listSpecialShow);
        cf.saveAllConfig();
        var again = device.Start();
        Assert.Equal([(1, 4)], again.listSpecialShow.Select(c => (c.startCon, c.endCon)));
        // The stored text is built from the conditions that were kept and not from the remote
        // list, so the 7 is not in it.
        Assert.Equal("""[{"start":1,"end":4,"delta":0}]""", again.specialData);
    }

    [Fact]
    public void A_condition_with_a_number_that_does_not_convert_keeps_what_was_read_before_it()
    {
        using var t = new TestWorld();
        // Fields are read in the order start, end, delta, steps. The text "soon" stops the reading
        // at end, so start keeps 3 while delta and full stay at their defaults although their own
        // values are valid. The failure is logged and does not reach the caller.
        var c = new SpecialConditionShow(Remote("""{"start":3,"end":"soon","delta":9,"full":"cir:3#re:0"}"""));
        Assert.Equal((3, 0, 0, ""), (c.startCon, c.endCon, c.deltal4Show, c.stepFull));
        Assert.Contains(t.Lines, l => l.Contains("mysdk: fromStringData ex="));
    }
}
