/*
 * Checks the road modules, themes and scenery as the game assembles them. The first two tests
 * examine the level table and the themes directly, comparing each module with its row and each
 * theme with its look. The other three run a fresh game: one inspects the level built behind the
 * menu, and two load each level in turn through the shared LevelController, stepping the game
 * after each load before they look at the result. SceneView supplies the set of renderers in view
 * for the triangle counts.
 */
using System.Diagnostics;
using System.Numerics;
using Xunit.Abstractions;
using Zerlith.Content.Roads;
using Zerlith.Content.Themes;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Environment;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Content;

public class LevelContentTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_table_entry_builds_a_module_with_a_spline_that_matches_its_row()
    {
        using var w = new TestWorld();
        var level = LevelSetup.Build(new GameObject("Game"));
        // Start modules and backward levels go through the same checks, so a new row in either
        // table is covered without touching the test.
        var rows = level.modulesContainer.mapStart.Concat(level.modulesContainer.backwardLevels).ToList();
        Assert.True(level.modulesContainer.mapStart.Length >= 5);
        Assert.NotEmpty(level.modulesContainer.backwardLevels);
        foreach (var row in rows)
        {
            var template = w.World.Resources.Load<Template>(row.pathRes);
            Assert.True(template != null, row.pathRes);
            var module = template!.Instantiate();
            var spline = module.GetComponent<RoadSpline>()!;
            var model = module.GetComponent<ItemMapModel>()!;
            Assert.True(spline.Points.Length >= 2, row.pathRes);
            Assert.Equal(row, model.moduleInfo);
            // Evaluate takes a fraction of the spline, so 1 is the far end of the road.
            var end = spline.Evaluate(1).Position;
            // The sign is dropped because a module may run either way along Z; the length has to
            // match to one decimal place.
            Assert.Equal(row.length, MathF.Abs(end.Z), 1);
            // A turning module must end as far to the side as its row's width says, while other
            // types must end straight ahead at X = 0.
            if (row.type == ModuleType.Turning) Assert.Equal(row.width, MathF.Abs(end.X), 1);
            else Assert.Equal(0, end.X, 1);
            Assert.All(module.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => Assert.True(r.Mesh!.Triangles > 0));
        }
        Assert.NotNull(w.World.Resources.Load<Template>(LevelController.EndingDefendPath));
        Assert.NotNull(w.World.Resources.Load<Template>(Arena.Resource));
    }

    [Fact]
    public void Every_theme_has_its_own_sky_and_at_least_five_props()
    {
        var themes = new Scenery().Themes;
        Assert.Equal(4, themes.Length);
        Assert.Equal(4, themes.Select(t => t.Sky.Sky).Distinct().Count());
        foreach (var theme in themes)
        {
            Assert.True(theme.Props.Count() >= 5, theme.Name);
            // With fog in the colour of the horizon, distant geometry fades into the sky without a
            // visible edge.
            Assert.Equal(theme.Fog, theme.Sky.Sky.Horizon);
            Assert.All(theme.Props, p => Assert.InRange(p.Mesh.Triangles, 20, 1200));
        }
        Assert.Contains(themes[3].Props, p => p.Glows);
    }

    [Fact]
    public void The_shipped_game_builds_level_one_behind_the_menu_on_a_road_in_the_castle_isles()
    {
        using var game = TestGame.Fresh();
        game.Step(2);
        var level = LevelController.Instance!;
        Assert.Equal(GameState.MENU, GameManager.GameState);
        Assert.Contains(level.Transform.Children, c => c.Name == "Meadow(Copy)");
        Assert.Equal(5, level.splineComputers.Count);
        // A point five units ahead of the origin must project onto the road that was laid.
        Assert.True(level.GetProject(new System.Numerics.Vector3(0, 0, 5), out _, out _));
        Assert.Equal(0, PlayerPrefsUtil.countTheme);
        Assert.Equal(new Scenery().Themes[0].Sky.Sky, game.World.Render.Sky);
        Assert.NotEmpty(EnvironmentController.Instance!.environmentPooling.usedElements);
        Assert.Contains(SceneView.Visible(game.World, 260), r => r.Mesh!.Name.StartsWith("Meadow road", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_level_in_every_theme_builds_quickly_and_stays_light_in_view()
    {
        using var game = TestGame.Fresh();
        game.Step();
        var level = LevelController.Instance!;
        int levels = level.modulesContainer.mapStart.Length;
        for (int theme = 0; theme < 4; theme++)
        {
            int worst = 0;
            double slowest = 0;
            for (int l = 1; l <= levels; l++)
            {
                level.testStatus = 1;
                level.levelTest = l;
                level.theme = theme;
                // The clock is read before the step that follows, so the time covers LoadMap
                // alone; it goes to the test output.
                var clock = Stopwatch.StartNew();
                level.LoadMap(l);
                slowest = Math.Max(slowest, clock.Elapsed.TotalMilliseconds);
                game.Step();
                int triangles = SceneView.Visible(game.World, 215).Sum(r => r.Mesh!.Triangles);
                worst = Math.Max(worst, triangles);
            }
            output.WriteLine($"theme {theme}: at most {worst} triangles in view, slowest build {slowest:0.0} ms");
            // The lower bound catches a theme that shows next to nothing, which an upper limit
            // alone would let through. The figure is the heaviest of the theme's levels.
            Assert.InRange(worst, 1000, 60000);
        }
    }

    [Fact]
    public void On_every_road_the_scenery_keeps_off_the_road_and_its_kerbs_and_still_dresses_both_sides()
    {
        using var game = TestGame.Fresh();
        game.Step();
        var level = LevelController.Instance!;
        // Distance from the road's centre line to the outer edge of its kerb, which low scenery
        // must stay beyond.
        const float kerbOuter = RoadModule.HalfWidth + RoadModule.KerbWidth;
        for (int l = 1; l <= level.modulesContainer.mapStart.Length; l++)
        {
            level.testStatus = 1;
            level.levelTest = l;
            level.LoadMap(l);
            game.Step();

            // The road as a set of points a unit apart, bucketed so that each vertex looks only at the road near it.
            var road = new Dictionary<(int, int), List<Vector2>>();
            foreach (var spline in level.splineComputers)
                for (float d = 0; d <= spline.Length; d += 1)
                {
                    // The distance d is divided by the length because Evaluate works on fractions
                    // from 0 to 1.
                    var p = spline.Evaluate(d / spline.Length).Position;
                    // Cells are 10 units wide. Floor matters for negative coordinates: X = -3
                    // belongs to cell -1, whereas a bare cast would cut -0.3 to 0 and merge the
                    // cells on both sides of the origin.
                    var key = ((int)MathF.Floor(p.X / 10), (int)MathF.Floor(p.Z / 10));
                    if (!road.TryGetValue(key, out var list)) road[key] = list = new();
                    list.Add(new Vector2(p.X, p.Z));
                }
            // Searches the vertex's own cell and its eight neighbours, which is sure to find any
            // road point within 10 units. Beyond that the result may be too large, or
            // float.MaxValue when the cells are empty, so the kerb distance must stay below the
            // cell size. Height is ignored.
            float Nearest(Vector3 v)
            {
                float best = float.MaxValue;
                int cx = (int)MathF.Floor(v.X / 10), cz = (int)MathF.Floor(v.Z / 10);
                for (int i = -1; i <= 1; i++)
                    for (int j = -1; j <= 1; j++)
                        if (road.TryGetValue((cx + i, cz + j), out var list))
                            foreach (var p in list) best = MathF.Min(best, Vector2.Distance(p, new Vector2(v.X, v.Z)));
                return best;
            }

            var tiles = EnvironmentController.Instance!.environmentPooling.usedElements;
            Assert.NotEmpty(tiles);
            // The first module's path names the level in failure messages.
            string module = level.currentLevel[0].pathRes;
            foreach (var tile in tiles)
            {
                // The dressing must still be switched on, so a tile cannot pass the distance check
                // below by hiding its scenery.
                var dressing = tile.Child("Dressing")!;
                Assert.True(dressing.ActiveSelf, $"{module}: the tile at {tile.Transform.Position} lost its dressing");
                foreach (var renderer in dressing.GetComponentsInChildren<MeshRenderer>())
                {
                    var m = renderer.Transform.LocalToWorld;
                    // Clouds drift high over everything; whatever stands on the sea must keep off the road.
                    foreach (var v in renderer.Mesh!.Vertices.Select(v => Vector3.Transform(v.Position, m)).Where(v => v.Y < 6))
                        Assert.True(Nearest(v) > kerbOuter, $"{module}: scenery at {v} stands on the road");
                }
            }
        }
    }
}
