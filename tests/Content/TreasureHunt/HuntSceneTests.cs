/*
 * Boots the real scene and plays it through posted pointer events. A test calls Start first, since
 * Walker, Level, Tap and Shown all read the running world. Start gives the boot its own data
 * folder and a fake clock, and collects the log in lines. Dispose then shuts the world down,
 * removes the folder and checks the log, so a test can still fail there after its own assertions
 * pass.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Zerlith.Content.Scenes;
using Zerlith.Content.TreasureHunt;
using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Platform.Preferences;

namespace Zerlith.Tests.Content.TreasureHunt;

/// <summary>
/// The shipped treasure hunt, started as the program starts it with its scene option: what it shows, and a finger
/// on a tile sending the walker there through the camera, the grid and the path.
/// </summary>
public sealed class HuntSceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets its own random
    /// folder and no stored preference leaks into the next.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "zerlith-hunt-" + Path.GetRandomFileName());
    readonly List<string> lines = new();
    World world = null!;

    /// <summary>
    /// With no argument no preferences file is written. With 42 the file holds that number under
    /// KeyLevel, and it is written before the boot so that the hunt finds it when it picks its
    /// level.
    /// </summary>
    World Start(int? storedLevel = null)
    {
        if (storedLevel is { } stored)
        {
            Directory.CreateDirectory(data);
            File.WriteAllText(Path.Combine(data, "prefs.json"), $"{{\"{FindTreasureAdventure.KeyLevel}\": {stored}}}");
        }
        world = GameBoot.Start(new BootOptions(data)
        {
            Scene = SceneName.TreasureHunt,
            Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 9, 0, 0, TimeSpan.Zero)),
            AlsoLog = lines.Add,
        });
        // Half a second of play lets the scene settle before a test looks at it.
        world.Run(0.5f);
        return world;
    }

    PlayerObj Walker => world.Find<PlayerObj>()!;
    FindTreasureLevel Level => world.Find<FindTreasureLevel>()!;

    void Tap(Node tile)
    {
        // The tile must be in the camera's view, because a missing screen position throws here.
        var at = Camera.Main!.WorldToScreen(tile.Transform.Position)!.Value;
        world.Pointer.Post(PointerEventKind.Down, at.X, at.Y);
        // Down and up each get a step of their own, so the game sees a press in one frame and the
        // release in a later one.
        world.Step();
        world.Pointer.Post(PointerEventKind.Up, at.X, at.Y);
        world.Step();
    }

    string Shown(string name) => world.FindObject(name)!.GetComponentInChildren<Text>()!.Value;

    [Fact]
    public void The_hunt_opens_as_a_scene_of_its_own_with_its_grid_walker_and_objects()
    {
        Start();
        Assert.Null(world.Find<GameManager>());
        Assert.Equal((HuntBoard.Rows, HuntBoard.Columns), (Level.grid.grid.GetLength(0), Level.grid.grid.GetLength(1)));
        var objects = Level.grid.grid.Cast<Node>().Select(n => n.obj).OfType<ObjOnMap>().ToList();
        Assert.Contains(objects, o => o is EndPoint);
        Assert.Contains(objects, o => o is StartPoint);
        Assert.Contains(objects, o => o is WallObject);
        // The patterns look at the label's text too, so a health item or imp showing another
        // number does not count.
        Assert.Contains(objects, o => o is HealthItem { txt.Value: "30" });
        Assert.Contains(objects, o => o is Mob { txt.Value: "20" });
        Assert.Same(Level.GetNode(HuntLevels.Build().GetLevel(1)!.startPos), Walker.currentNodeStand);
        Assert.Equal(("Level 1", "100"), (Shown("LevelText"), Shown("Health")));
        // The grid's middle stands in the picture, clear of the banner's band.
        foreach (var corner in new[] { Level.grid.grid[0, 0], Level.grid.grid[HuntBoard.Rows - 1, HuntBoard.Columns - 1] })
        {
            var at = Camera.Main!.WorldToScreen(corner.Transform.Position)!.Value;
            Assert.True(at.X > 0 && at.X < Pointer.Width && at.Y > UICanvas.BannerBand && at.Y < Pointer.Height, $"a corner tile shows at {at}");
        }
        Assert.DoesNotContain(lines, l => l.Contains("treasure hunt"));
    }

    [Fact]
    public void A_tapped_tile_sends_the_walker_round_the_walls_to_it_and_a_tap_while_it_walks_is_not_heard()
    {
        Start();
        var target = Level.GetNode(new Coord(8, 0))!;
        Tap(target);
        Assert.True(Walker.isInteracting);
        // The path object is kept so that Assert.Same can show, after the second tap, that no new
        // path has replaced it.
        var path = Walker.currentPath;
        Assert.DoesNotContain(path, n => n.obj is WallObject);
        Tap(Level.GetNode(new Coord(0, 6))!);
        Assert.Same(path, Walker.currentPath);
        // Eight seconds must be enough for the whole walk; a slower walker or a longer way needs
        // more.
        world.Run(8);
        Assert.False(Walker.isInteracting);
        Assert.Same(target, Walker.currentNodeStand);
        Assert.True(Vector3.Distance(target.Transform.Position, Walker.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_tapped_imp_is_walked_onto_and_leaves_the_walker_at_minus_its_number_which_the_display_shows()
    {
        Start();
        var imp = Level.grid.grid.Cast<Node>().First(n => n.obj is Mob { objStats.healthBonus: 20 });
        // A plain path search finds no way onto the imp's tile, yet the tap below brings the
        // walker there, so tapping an imp must be handled apart from tapping a free tile.
        Assert.Null(Level.FindPath(Walker.currentNodeStand!, imp));
        Tap(imp);
        world.Run(6);
        Assert.Same(imp, Walker.currentNodeStand);
        // The display opened at 100, but the result is -20 and not 80: the walker's currentHealth
        // does not start from the number first shown.
        Assert.Equal(-20, Walker.currentHealth);
        Assert.Equal("-20", Shown("Health"));
        // The imp's object is still there after the walker has stepped onto its tile.
        Assert.True(imp.obj.Exists());
    }

    [Fact]
    public void Tapping_the_walkers_own_tile_or_a_hedge_leaves_it_idle()
    {
        Start();
        var start = Walker.currentNodeStand!;
        Tap(start);
        Assert.False(Walker.isInteracting);
        Tap(Level.grid.grid.Cast<Node>().First(n => n.obj is WallObject));
        // A second of play would show a walk that began late.
        world.Run(1);
        Assert.False(Walker.isInteracting);
        Assert.Same(start, Walker.currentNodeStand);
    }

    [Fact]
    public void A_stored_level_with_no_entry_plays_the_first_level_and_says_so_once()
    {
        Start(storedLevel: 42);
        Assert.Equal("Level 1", Shown("LevelText"));
        // Assert.Single fails on a second such line as well as on none.
        Assert.Single(lines, l => l.Contains("there is no level 42; level 1 is played instead"));
        // Falling back to level 1 leaves the stored number as it was.
        Assert.Equal(42, Prefs.GetInt(FindTreasureAdventure.KeyLevel));
    }

    public void Dispose()
    {
        // The world is null if Start failed before assigning it.
        world?.Dispose();
        // A folder that was never created throws DirectoryNotFoundException, which is an
        // IOException and so is swallowed too.
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        // xUnit reports an exception from Dispose as a failure of the test, so this log check
        // covers each test in the class.
        Assert.DoesNotContain(lines, l => l.StartsWith("error", StringComparison.Ordinal) || l.Contains("no receiver"));
    }
}
