/*
 * Loads small levels through Yard and checks what ends up on the cells, where the walker stands
 * and which warnings are logged. Most tests start from Sample, change one thing, and let Yard.Load
 * add the level and build it at once, so changes to the data or templates must come before that
 * call. The level number and missing container tests call LoadLevel directly instead.
 */
using Zerlith.Engine;
using Zerlith.Gameplay.FindTreasure;

namespace Zerlith.Tests.Gameplay.FindTreasure;

/// <summary>
/// Building a level: its objects on their cells with their stats, the end point at its end, the walker at its
/// start; and data that is missing or out of the grid, which is said in one line and left out rather than crashing.
/// </summary>
public sealed class LevelLoadTests
{
    /// <summary>
    /// Needs a grid of at least 4 × 3, since the end stands at (3, 2). The wall, potion and mob
    /// each have a cell of their own, apart from the start and the end.
    /// </summary>
    static TreasureLevel Sample(int number = 1) => new()
    {
        level = number,
        startPos = new(0, 1),
        endPos = new(3, 2),
        objInLevels = [new(Yard.WallID, new(1, 1), new()), new(Yard.PotionID, new(2, 0), new(30)), new(Yard.MobID, new(2, 2), new(20))],
    };

    /// <summary>
    /// Keeps only the hunt's own log lines, so that other output cannot upset the counts below.
    /// </summary>
    static List<string> Warnings(Yard yard) => yard.Test.Lines.Where(l => l.Contains("treasure hunt")).ToList();

    [Fact]
    public void A_level_puts_its_objects_on_their_cells_and_the_walker_on_its_start()
    {
        // A cell size of 2 gives the cells a scale of (2, 1, 2), which an object placed without
        // compensation would inherit; with size 1 the scale check below would prove nothing.
        using var yard = new Yard(4, 3, size: 2).Load(Sample());
        Assert.False(yard[1, 1].walkable);
        Assert.IsType<WallObject>(yard[1, 1].obj);
        Assert.Equal(30, Assert.IsType<HealthItem>(yard[2, 0].obj).objStats.healthBonus);
        var mob = Assert.IsType<Mob>(yard[2, 2].obj);
        Assert.Same(yard[2, 2].GameObject, mob.GameObject.Parent);
        // On a cell scaled to the cell size, an object keeps its own size.
        Assert.True(System.Numerics.Vector3.Distance(System.Numerics.Vector3.One, mob.Transform.LossyScale) < 1e-4f, $"scaled {mob.Transform.LossyScale}");
        Assert.True(System.Numerics.Vector3.Distance(yard[2, 2].Transform.Position, mob.Transform.Position) < 1e-4f);
        Assert.False(yard[2, 2].walkable);
        // The end point is not in objInLevels: it comes from endPos, and it must carry the level's
        // manager.
        Assert.Same(yard.Level.manager, Assert.IsType<EndPoint>(yard[3, 2].obj).manager);
        Assert.Same(yard[0, 1], yard.Walker.currentNodeStand);
        Assert.Equal(yard[0, 1].Transform.Position, yard.Walker.Transform.Position);
        Assert.Empty(Warnings(yard));
    }

    [Fact]
    public void An_object_put_where_another_stands_takes_its_place()
    {
        using var yard = new Yard(4, 3).Load(Sample());
        var wall = yard[1, 1].obj!;
        var potion = yard.Objects.GetObj(Yard.PotionID)!.Instantiate().GetComponent<HealthItem>()!;
        // SetObj destroys the wall, puts the potion under the cell and takes over the potion's
        // walkable flag, so the closed cell opens.
        yard[1, 1].SetObj(potion);
        Assert.Same(potion, yard[1, 1].obj);
        Assert.Same(yard[1, 1].GameObject, potion.GameObject.Parent);
        Assert.False(wall.Exists());
        Assert.True(yard[1, 1].walkable);
    }

    [Fact]
    public void A_level_number_with_no_entry_plays_the_first_level()
    {
        using var yard = new Yard(4, 3);
        yard.Levels.AddLevel(Sample(4));
        yard.Levels.AddLevel(Sample(5));
        // Level 9 falls back to the first entry added, 4, although 5 is the nearer number.
        yard.Level.LoadLevel(9);
        Assert.Equal(4, yard.Level.LoadedLevel);
        Assert.IsType<WallObject>(yard[1, 1].obj);
        Assert.Contains("there is no level 9; level 4 is played instead", Assert.Single(Warnings(yard)));
    }

    [Fact]
    public void With_no_levels_the_grid_stays_empty_and_the_walker_stands_on_it()
    {
        using var yard = new Yard(2, 2);
        yard.Level.levelContainer = null;
        yard.Level.LoadLevel(1);
        Assert.All(yard.Grid.grid.Cast<Node>(), n => Assert.Null(n.obj));
        // With no level data to give a start, the walker is put on (0, 0).
        Assert.Same(yard[0, 0], yard.Walker.currentNodeStand);
        Assert.Contains("there are no levels", Assert.Single(Warnings(yard)));
    }

    /// <summary>
    /// On a 4 × 3 grid the first coordinate runs from 0 to 3 and the second from 0 to 2, so 4 is
    /// just past one edge and -1 just before the other.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 1, "type 7 at (0, 1)", "no template")]
    [InlineData(Yard.WallID, 4, 0, "type 1 at (4, 0)", "outside the 4 × 3 grid")]
    [InlineData(Yard.WallID, 0, -1, "type 1 at (0, -1)", "outside the 4 × 3 grid")]
    public void An_object_with_no_template_or_off_the_grid_is_left_out(int id, int x, int y, string which, string why)
    {
        var level = Sample();
        // The bad entry goes in first, so finding the wall and the end point afterwards shows that
        // loading went on past it.
        level.objInLevels.Insert(0, new ObjInLevel(id, new(x, y), new()));
        using var yard = new Yard(4, 3).Load(level);
        var line = Assert.Single(Warnings(yard));
        Assert.Contains(which, line);
        Assert.Contains(why, line);
        Assert.IsType<WallObject>(yard[1, 1].obj);
        Assert.IsType<EndPoint>(yard[3, 2].obj);
    }

    [Fact]
    public void An_end_off_the_grid_is_left_out_and_a_start_off_it_puts_the_walker_on_the_first_open_cell()
    {
        var level = Sample();
        level.startPos = new(-1, 5);
        level.endPos = new(9, 9);
        // The wall closes (0, 0), so the search for an open cell has to move on. It tries the
        // second coordinate first and stops at (0, 1), not at (1, 0), which is open too.
        level.objInLevels.Add(new ObjInLevel(Yard.WallID, new(0, 0), new()));
        using var yard = new Yard(4, 3).Load(level);
        Assert.DoesNotContain(yard.Grid.grid.Cast<Node>(), n => n.obj is EndPoint);
        Assert.Same(yard[0, 1], yard.Walker.currentNodeStand);
        var lines = Warnings(yard);
        Assert.Equal(2, lines.Count);
        // The end is handled before the start, which fixes the order of the two lines.
        Assert.Contains("end point of type -2 at (9, 9)", lines[0]);
        Assert.Contains("the start (-1, 5) of level 1 lies outside the grid; the walker starts at (0, 1)", lines[1]);
    }

    [Fact]
    public void A_missing_end_point_template_leaves_the_level_without_one()
    {
        using var yard = new Yard(4, 3);
        // Removed before Load, which builds the level at once from the templates registered at
        // that moment.
        yard.Objects.objOnMap.RemoveAll(o => o.typeID == ObjectContainerSO.EndPointID);
        yard.Load(Sample());
        Assert.Contains("no template for the end point", Assert.Single(Warnings(yard)));
        Assert.Null(yard[3, 2].obj);
    }
}
