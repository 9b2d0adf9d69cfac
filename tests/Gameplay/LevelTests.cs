/*
 * Checks how levels are chosen and laid out: which module a level number draws, which theme it
 * wears, where road pieces and the battle come to stand, and how a position maps onto the road.
 * The picker and theme tests call static functions on plain tables, with seeded randomness so that
 * a run repeats. The layout tests open a TestWorld first, then register templates by path and
 * build a LevelController in it, because the controller finds its modules through those paths.
 * Positions are compared as exact vectors, so piece lengths and expected coordinates must be
 * changed together.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class LevelTests
{
    /// <summary>
    /// Gives each module an id equal to its index, so the id of a drawn module tells which table
    /// entry it came from.
    /// </summary>
    static ModuleInfo[] Table(int n) => Enumerable.Range(0, n).Select(i => new ModuleInfo { id = i }).ToArray();

    [Fact]
    public void Beyond_a_table_of_20_levels_are_drawn_from_index_2_on_and_none_recurs_among_the_last_10()
    {
        var table = Table(20);
        var recent = new List<int>();
        var random = new GameRandom(5);
        var drawn = new List<int>();
        // Levels 21 to 399 make 379 draws. They share one history list, which the picker itself
        // fills and reads to avoid repeats.
        for (int level = 21; level < 400; level++)
            drawn.Add(ModulePicker.Normal(table, level, recent, random)!.id);

        Assert.All(drawn, i => Assert.InRange(i, 2, 19));
        // Starts at the eleventh draw, the first with ten before it. For i = 10 the window is
        // draws 0 to 9, for i = 11 draws 1 to 10.
        for (int i = 10; i < drawn.Count; i++)
            Assert.DoesNotContain(drawn[i], drawn.Skip(i - 10).Take(10));
        Assert.Equal(10, recent.Count);
        // Indices 2 to 19 are 18 modules, so none of the allowed ones is left out over the run.
        Assert.Equal(18, drawn.Distinct().Count());
    }

    [Fact]
    public void Beyond_a_backward_table_of_9_levels_come_from_its_second_half()
    {
        var table = Table(9);
        var random = new GameRandom(3);
        // Levels 10 to 309, all past the end of the table. With 9 entries the second half begins
        // at index 9 / 2 = 4, which leaves five modules, 4 to 8.
        var drawn = Enumerable.Range(10, 300).Select(l => ModulePicker.Backward(table, l, random)!.id).ToList();
        Assert.All(drawn, i => Assert.InRange(i, 4, 8));
        Assert.Equal(5, drawn.Distinct().Count());
        // Level 9 is still inside the table and takes its own entry, index 8, without a draw from
        // the wider half.
        Assert.Equal(8, ModulePicker.Backward(table, 9, random)!.id);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_short_table_still_gives_every_level_a_module(int length)
    {
        var table = Table(length);
        var recent = new List<int>();
        var random = new GameRandom(1);
        // Starts below level 1, so that zero and negative levels must also give a module. Tables
        // of up to four entries are shorter than the ten-draw history, so avoiding repeats must
        // not leave the picker without a choice.
        for (int level = -1; level < 60; level++)
        {
            Assert.NotNull(ModulePicker.Normal(table, level, recent, random));
            Assert.NotNull(ModulePicker.Backward(table, level, random));
        }
        Assert.Equal(0, ModulePicker.Normal(table, 0, recent, random)!.id);
        // An empty table is the case with nothing to give: the answer is null and not an
        // exception.
        Assert.Null(ModulePicker.Normal([], 1, recent, random));
        Assert.Null(ModulePicker.Backward([], 1, random));
    }

    [Fact]
    public void The_first_five_levels_wear_the_first_theme_and_later_builds_step_through_all_four()
    {
        Assert.Equal(0, LevelController.NextTheme(5, 2));
        int theme = 0;
        // The lambda stores each result back in theme, so every call starts from the previous one:
        // 0 gives 1, then 2, 3 and back to 0. ToArray runs the chain once, as a second enumeration
        // would go on from the changed theme.
        var seen = Enumerable.Range(0, 4).Select(_ => theme = LevelController.NextTheme(6, theme)).ToArray();
        Assert.Equal([1, 2, 3, 0], seen);
    }

    /// <summary>
    /// Builds a road piece that carries nothing but its length, the value by which the following
    /// piece is moved on.
    /// </summary>
    static Template Piece(string name, float length) =>
        new(name, go => go.Add<ItemMapModel>(m => m.moduleInfo = new ModuleInfo { length = length }));

    /// <summary>
    /// Registers the two modules under the paths that the tests put in pathRes, and fills the
    /// controller's templates as it is added. A path that is not registered here counts as missing.
    /// </summary>
    static LevelController Builder(TestWorld w)
    {
        w.World.Resources.Register("Modules/Turn", Piece("Turn", 100));
        w.World.Resources.Register("Modules/Straight", Piece("Straight", 50));
        return new GameObject("Level").Add<LevelController>(c =>
        {
            c.moduleStart = Piece("Start", 25);
            c.backwardPath = Piece("Back", 25);
            c.battleController = new Template("Battle", go => Zerlith.Content.Battle.Board.Furnish(go));
        });
    }

    [Fact]
    public void A_right_angle_turn_moves_the_road_by_its_length_and_width_and_later_modules_only_sideways()
    {
        using var w = new TestWorld();
        var level = Builder(w);
        level.currentLevel.AddRange([
            new ModuleInfo { type = ModuleType.Turning, length = 100, width = 40, turnAngle = 90, pathRes = "Modules/Turn" },
            new ModuleInfo { length = 50, pathRes = "Modules/Straight" },
        ]);

        level.GenerateLevel();

        var placed = level.Transform.Children.Select(c => (c.Name, c.Position)).ToList();
        // The start pieces are 25 long and stand 25 apart: from -12.5, two steps on is 37.5, and
        // the first module follows at 62.5.
        Assert.Equal(new Vector3(0, 0, -12.5f), placed[0].Position);
        Assert.Equal(new Vector3(0, 0, 37.5f), placed[2].Position);
        Assert.Equal(("Turn(Copy)", new Vector3(0, 0, 62.5f)), placed[3]);
        // The turn is 100 long and 40 wide, so the next piece stands at z = 62.5 + 100 and x = 40.
        Assert.Equal(("Straight(Copy)", new Vector3(40, 0, 162.5f)), placed[4]);
        var battle = level.currentBattleController!;
        // After the turn the straight's length of 50 counts along x alone: 40 + 50 = 90, while z
        // stays at 162.5.
        Assert.Equal(new Vector3(90, 0, 162.5f), battle.Transform.Position);
        Assert.Equal(90, battle.Transform.EulerAngles.Y, 3);
        Assert.Equal(BattleState.NONE, GameManager.BattleState);
    }

    [Fact]
    public void A_missing_module_is_skipped_with_a_warning_and_the_battle_still_stands()
    {
        using var w = new TestWorld();
        var level = Builder(w);
        level.modulesContainer.mapStart = [new ModuleInfo { length = 80, pathRes = "Modules/Nowhere" }];
        level.LoadMap(1);
        Assert.Contains(w.Lines, l => l.Contains("No road module at \"Modules/Nowhere\""));
        // The missing module's length of 80 is not added: the battle stands at 62.5, just where a
        // first module would have begun.
        Assert.Equal(new Vector3(0, 0, 62.5f), level.currentBattleController!.Transform.Position);
    }

    [Fact]
    public void The_backward_road_runs_toward_minus_z_and_ends_in_a_turned_battle()
    {
        using var w = new TestWorld();
        var level = Builder(w);
        // The mode must be set before LoadMap, which takes its modules from backwardLevels in this
        // mode.
        GameManager.GameMode = GAMEMODE.BACKWARD;
        w.World.Resources.Register(LevelController.EndingDefendPath, Piece("Defend", 25));
        level.modulesContainer.backwardLevels = [new ModuleInfo { length = 50, pathRes = "Modules/Straight" }];
        level.LoadMap(1);

        var placed = level.Transform.Children.Select(c => c.Position.Z).ToList();
        // Children in the order of their creation. From -25 on the road runs backward: 50 for the
        // straight gives -75, and 25 more gives -100.
        Assert.Equal([0, 25, 50, -25, -75, -100], placed);
        Assert.Equal(180, level.currentBattleController!.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void A_position_is_projected_on_the_module_it_has_just_entered()
    {
        using var w = new TestWorld();
        var level = new GameObject("Level").Add<LevelController>();
        // Makes a module with a straight path 10 long from the given z, so the two below cover 0
        // to 10 and 10 to 20. LoadSplinePath comes after both, so that they are there to be
        // collected.
        RoadSpline Spline(float z)
        {
            var go = new GameObject("Module", level.GameObject);
            go.Transform.Position = new Vector3(0, 0, z);
            return go.Add<RoadSpline>(s => s.Points = [Vector3.Zero, new Vector3(0, 0, 10)]);
        }
        var first = Spline(0);
        var second = Spline(10);
        level.LoadSplinePath();

        Assert.True(level.GetProject(new Vector3(1, 0, 5), out var s, out var sample));
        Assert.Same(first, s);
        Assert.Equal(0.5f, sample.Percent, 2);
        Assert.True(level.GetProject(new Vector3(0, 0, 12), out s, out _));
        Assert.Same(second, s);
        // Past the end of the last module the projection holds at its end, percent 1, while a
        // position before the first module, as below, gives false and a null spline.
        Assert.True(level.GetProject(new Vector3(0, 0, 30), out s, out sample));
        Assert.Same(second, s);
        Assert.Equal(1, sample.Percent);
        Assert.False(level.GetProject(new Vector3(0, 0, -4), out s, out _));
        Assert.Null(s);
    }

    [Fact]
    public void A_module_lays_scenery_spots_every_25_units_and_finds_its_billboards()
    {
        using var w = new TestWorld();
        var root = new GameObject("Module");
        // The billboard hangs one level deeper than the lamp, so the search has to go below direct
        // children and pick by name.
        new GameObject("BillBoard_1", new GameObject("Side", root));
        new GameObject("Lamp", root);
        var model = root.Add<ItemMapModel>(m => m.moduleInfo = new ModuleInfo { length = 110 });
        model.GetIt();
        // A length of 110 has room for a spot at 100, yet the last is at 75: a spot needs a
        // further full 25 units of road behind it.
        Assert.Equal([25f, 50f, 75f], model.spawnInfos.Select(s => s.position.Z));
        Assert.Equal("BillBoard_1", Assert.Single(model.adsMixGroup).Name);

        // By the same rule 49 gives no spot, since 25 + 25 is 50. The empty list also shows that a
        // second GetIt drops the earlier spots.
        model.moduleInfo = new ModuleInfo { length = 49 };
        model.GetIt();
        Assert.Empty(model.spawnInfos);
    }
}
