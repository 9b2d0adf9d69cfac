/*
 * Checks that the preference store keeps a player's progress when its file is damaged or the disk
 * refuses to read or write. PlayedToLevelThree leaves a store and its last good copy in a
 * temporary folder, and a test then spoils the folder or hands a FailingDisk to the store. Game
 * runs a World with that store as a service and a system, so stepping the world drives the saving,
 * and it collects the log lines. Tests compare the progress, the number of lines said and what is
 * on disk afterwards.
 */
using System.Text;
using Zerlith.Engine;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Resources;

namespace Zerlith.Tests.Platform;

/// <summary>
/// A data folder that a crash, a full disk or a person's hands left in a bad state: the game starts on it with
/// the level and coins of the last good write, one line that says what happened, and plays on.
/// </summary>
public class DamagedDataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one has a folder of its own, which
    /// Dispose removes after the case's games are closed.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("zerlith-damaged").FullName;
    string Prefs => Path.Combine(folder, "prefs.json");
    string Good => Prefs + ".good";

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Level 3 and 777 coins, written and then read back once, so that a last good copy stands beside them.</summary>
    void PlayedToLevelThree()
    {
        using (var store = new PreferenceStore(Prefs))
        {
            store.SetInt("game_res_lv_normal", 3);
            store.SetInt("game_res_gold", 777);
            store.SetString("name", "Ada");
        }
        // Without this second opening there would be no good copy, and the cases that lose the
        // store itself would have nothing to fall back on.
        using (new PreferenceStore(Prefs)) { }
    }

    /// <summary>A disk on which reading or writing chosen files fails the way the OS fails it.</summary>
    sealed class FailingDisk(Func<string, Exception?>? read = null, Func<string, Exception?>? write = null) : StoreFiles
    {
        /// <summary>
        /// Counts attempts, not successes, because it goes up before the failure is thrown. It is
        /// interlocked because a write may run on another thread.
        /// </summary>
        public int Writes;

        /// <summary>
        /// A null from the delegate means that this path works, and the real file is read.
        /// </summary>
        public override byte[] Read(string path) => read?.Invoke(path) is { } e ? throw e : base.Read(path);

        public override void Write(string path, byte[] bytes)
        {
            Interlocked.Increment(ref Writes);
            if (write?.Invoke(path) is { } e) throw e;
            base.Write(path, bytes);
        }
    }

    sealed class Game : IDisposable
    {
        public readonly List<string> Lines = new();
        public readonly World World;
        public readonly PreferenceStore Store;

        public Game(string prefs, StoreFiles? files = null)
        {
            // Lines may arrive from another thread, so adding and copying them share one lock.
            World = new World(new WorldOptions { LogSink = line => { lock (Lines) Lines.Add(line); } });
            World.Enter();
            // The store needs the world's log, so the world comes first. GameRes is given no store
            // and finds it through the world's services.
            Store = new PreferenceStore(prefs, World.Log, files);
            World.Services.Add(Store);
            World.AddSystem(Store);
        }

        public (int Level, int Coins) Progress => (GameRes.GetLevel(Level_type.Normal), GameRes.getRes(RES_type.GOLD, 0));

        public string[] Said { get { lock (Lines) return Lines.ToArray(); } }

        public void Step(int frames) { for (int i = 0; i < frames; i++) World.Step(); }

        public void Dispose()
        {
            // Flushed while the world still stands, so that a last write can still be logged.
            Store.Flush();
            World.Dispose();
        }
    }

    /// <summary>
    /// The keys double as the names of the test cases. Some damaged files carry wrong but plausible
    /// values, such as 7 coins or level 1, so a store that accepted part of such a file would fail
    /// the comparison with 3 and 777.
    /// </summary>
    static readonly Dictionary<string, Action<DamagedDataFolderTests>> Damages = new()
    {
        ["torn in the middle of a write"] = t => File.WriteAllText(t.Prefs, "{\"game_res_gold\": 7"),
        ["a text that is not UTF-8"] = t => File.WriteAllBytes(t.Prefs, [.. "{\"game_res_lv_normal\": 1, \"name\": \""u8, 0xFF, .. "\"}"u8]),
        ["a key that is not UTF-8"] = t => File.WriteAllBytes(t.Prefs, [.. "{\""u8, 0xC3, .. "\": 1}"u8]),
        ["not an object"] = t => File.WriteAllText(t.Prefs, "[3, 777]"),
        ["gone"] = t => File.Delete(t.Prefs),
        ["a folder in the store's place"] = t => { File.Delete(t.Prefs); Directory.CreateDirectory(t.Prefs); },
        ["a folder in the copy's place"] = t => { File.Delete(t.Good); Directory.CreateDirectory(t.Good); },
    };

    /// <summary>
    /// The cases pass only the names, and the test looks up the action, because a string can be
    /// shown and stored as test data and a delegate cannot.
    /// </summary>
    public static TheoryData<string> DamageNames => new(Damages.Keys);

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_folder_keeps_the_level_and_coins_with_one_line_and_plays_on(string damage)
    {
        PlayedToLevelThree();
        Damages[damage](this);
        // Null when the store is gone or a folder stands at its path, since File.Exists is false
        // for a folder. No damaged copy is then expected.
        byte[]? damaged = File.Exists(Prefs) ? File.ReadAllBytes(Prefs) : null;

        using (var game = new Game(Prefs))
        {
            Assert.Equal((3, 777), game.Progress);
            game.Store.SetInt("game_res_gold", 800);
            game.Step(90);
            game.Store.Flush();
            // One line in all, even though play and saving went on for 90 frames.
            Assert.Single(game.Said);
        }

        // A file that did not read is kept as it was, beside the store that replaced it.
        if (damaged != null && damage != "a folder in the copy's place")
            Assert.Equal(damaged, File.ReadAllBytes(Prefs + ".damaged"));

        // Whatever the first start wrote back, a second start still has the level.
        using var again = new Game(Prefs);
        // Coins are left out because the 800 cannot reach the disk while a folder stands in the
        // store's place.
        Assert.Equal(3, again.Progress.Level);
    }

    [Theory]
    [InlineData("an unreadable store")]
    [InlineData("a full disk")]
    [InlineData("a read-only folder")]
    public void A_disk_that_refuses_keeps_the_level_and_coins_with_one_line(string trouble)
    {
        PlayedToLevelThree();
        // The read failure covers the store's path alone, so the good copy beside it can still be
        // read. The other two disks read normally and refuse every write.
        var disk = trouble switch
        {
            "an unreadable store" => new FailingDisk(read: p => p == Prefs ? new UnauthorizedAccessException($"Access to the path '{p}' is denied.") : null),
            "a full disk" => new FailingDisk(write: _ => new IOException("No space left on device")),
            _ => new FailingDisk(write: p => new UnauthorizedAccessException($"Access to the path '{p}.tmp' is denied.")),
        };
        string before = File.ReadAllText(Prefs);

        using (var game = new Game(Prefs, disk))
        {
            Assert.Equal((3, 777), game.Progress);
            game.Store.SetInt("game_res_gold", 900);
            game.Step(120);
            game.Store.Flush();
            // The new amount is held in memory, so play goes on with it although it may not have
            // been saved.
            Assert.Equal(900, game.Progress.Coins);
            Assert.Single(game.Said);
        }
        // Refused writes must leave the old file whole. The unreadable store is left out because
        // its disk does accept writes.
        if (trouble != "an unreadable store") Assert.Equal(before, File.ReadAllText(Prefs));
    }

    [Fact]
    public void A_store_that_cannot_be_written_says_so_once_retries_ever_less_often_and_says_once_when_it_works_again()
    {
        bool broken = true;
        // The flag is read wherever the write runs, which may be another thread, hence Volatile on
        // both sides.
        var disk = new FailingDisk(write: _ => Volatile.Read(ref broken) ? new IOException("No space left on device") : null);
        using var game = new Game(Prefs, disk);

        // A whole minute of play that writes every frame, on a disk that answers within the frame, so the pauses
        // between tries are counted in frames alone.
        for (int i = 0; i < 3600; i++)
        {
            game.Store.SetInt("frames", i);
            game.Step(1);
            // Waits for the write under way, so that a slow thread cannot shift the count of
            // tries.
            game.Store.Settle();
        }
        game.Store.Flush();
        // The pauses double from 30 frames to 60, 120, 240 and 480 and then stay at 600, so ten
        // tries fall at frames 1 to 3331 and the flush makes the eleventh.
        int tries = disk.Writes;
        // Tries at frames 1, 31, 91, 211, 451 and 931, then every 600 frames (ten in the minute), and the flush.
        Assert.Equal(11, tries);
        Assert.Equal(3599, game.Store.GetInt("frames"));
        Assert.Single(game.Said, l => l.StartsWith("error: prefs.json could not be written (No space left on device)", StringComparison.Ordinal));

        Volatile.Write(ref broken, false);
        game.Store.SetInt("frames", 4000);
        // The next try may be a whole longest pause away, so the steps cover that and a little
        // more.
        game.Step(PreferenceStore.LongestRetryFrames + 30);
        game.Store.Flush();
        Assert.Equal(2, game.Said.Length);
        Assert.StartsWith("prefs.json is written again", game.Said[1]);
        Assert.False(game.Store.Failing);
        Assert.Contains("\"frames\": 4000", File.ReadAllText(Prefs));
    }

    [Fact]
    public void A_folder_in_the_store_s_place_is_said_once_and_the_store_catches_up_when_it_is_cleared()
    {
        PlayedToLevelThree();
        File.Delete(Prefs);
        Directory.CreateDirectory(Prefs);
        using (var game = new Game(Prefs))
        {
            game.Store.SetInt("game_res_gold", 850);
            // Long enough for several failed tries, which must not add lines to the first one.
            game.Step(600);
            Directory.Delete(Prefs);
            game.Step(PreferenceStore.LongestRetryFrames + 30);
            game.Store.Flush();
            Assert.Equal(2, game.Said.Length);
            Assert.StartsWith("prefs.json is written again", game.Said[1]);
        }
        using var again = new Game(Prefs);
        // Level 3 came from the good copy and 850 was set during play; both being there shows that
        // the whole store was written, not just the changed key.
        Assert.Equal((3, 850), again.Progress);
        Assert.Empty(again.Said);
    }

    [Fact]
    public void A_value_stored_as_another_kind_reads_as_the_default_with_one_line_a_key()
    {
        File.WriteAllText(Prefs, "{\"game_res_lv_normal\": \"3\", \"maxMoveWhen1\": 1, \"game_res_gold\": 777}");
        using var game = new Game(Prefs);
        // Level 1 is what GetLevel gives when nothing is saved. The text "3" is not converted, and
        // the coins beside it still read.
        Assert.Equal((1, 777), game.Progress);
        Assert.Equal(0.8f, game.Store.GetFloat("maxMoveWhen1", 0.8f));
        // The order matters: each line is written when its key is read, the level first.
        Assert.Equal(
            ["warning: The saved \"game_res_lv_normal\" holds the text \"3\" where a whole number is kept; it reads as if nothing were saved.",
             "warning: The saved \"maxMoveWhen1\" holds the whole number 1 where a number with a point is kept; it reads as if nothing were saved."],
            game.Said);
    }
}
