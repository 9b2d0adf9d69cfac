/*
 * Checks how the roadside scenery is laid out, how its tiles are pooled and how a themed object
 * picks its variant. The layout tests open a TestWorld, build a controller with its pool through
 * Environment, call DisplayElements with the road's end, and read the pool's usedElements back
 * through Shown. One test asks the pool directly for tiles, and the theme test needs no pool, only
 * the stored theme number.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Environment;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class EnvironmentTests
{
    /// <summary>
    /// The pool is made first because the controller is handed a reference to it. The templates
    /// build nothing, so a tile's kind can be told only from its name.
    /// </summary>
    static EnvironmentController Environment(int preload = 20)
    {
        var env = new GameObject("Environment");
        var pooling = new GameObject("Pooling", env).Add<EnvironmentPooling>(p =>
        {
            p.preloadNumb = preload;
            p.environmentPrefabs = [new("Environment_half", _ => { }), new("Environment_0", _ => { }), new("Environment_A", _ => { }), new("Environment_B", _ => { })];
        });
        return env.Add<EnvironmentController>(e => e.environmentPooling = pooling);
    }

    /// <summary>
    /// Reduces each used tile to comparable values in the pool's own order. The kind comes from the
    /// name's prefix, and a name with neither known prefix counts as full. Yaw is rounded so that
    /// the angles can be compared exactly.
    /// </summary>
    static List<(string Kind, float X, float Z, float Yaw)> Shown(EnvironmentController env) =>
        env.environmentPooling.usedElements.Select(t => (
            t.Name.StartsWith("Environment_half") ? "half" : t.Name.StartsWith("Environment_0") ? "empty" : "full",
            t.Transform.Position.X, t.Transform.Position.Z, MathF.Round(t.Transform.EulerAngles.Y))).ToList();

    /// <summary>
    /// Full tiles are 50 long along z, so 100 takes pairs centred at 25 and 75. For 110 a half tile
    /// centred at 12.5 comes first, and the full ones at 50 and 100 then reach 125, past the end.
    /// After a turn the centres lie 25 apart along x, at the z where the road ended.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "full 0 25|full 0 25|full 0 75|full 0 75")]
    [InlineData(0, 110, "half 0 12.5|half 0 12.5|full 0 50|full 0 50|full 0 100|full 0 100")]
    [InlineData(60, 100, "full 0 25|full 0 25|full 0 75|full 0 75|full 37.5 100|full 37.5 100|empty 62.5 100|empty 62.5 100|full 87.5 100|full 87.5 100")]
    [InlineData(-30, 50, "full 0 25|full 0 25|full -37.5 50|full -37.5 50|empty -62.5 50|empty -62.5 50")]
    public void Tiles_line_the_road_to_its_end_and_then_follow_its_turn(float x, float z, string expected)
    {
        using var w = new TestWorld();
        var env = Environment();
        env.DisplayElements(x, z);
        var shown = Shown(env);
        Assert.Equal(expected, string.Join("|", shown.Select(t => FormattableString.Invariant($"{t.Kind} {t.X} {t.Z}"))));
        Assert.All(shown, t => Assert.Equal(-0.1f, env.environmentPooling.usedElements[0].Transform.Position.Y, 3));
        // Tiles come in pairs at one position, so each chunk of two must face opposite ways: 0 and
        // 180 along z, 90 and 270 after the turn.
        var yaws = shown.Select(t => t.Yaw).Chunk(2).Select(p => (p[0], p[1])).ToList();
        Assert.All(yaws, p => Assert.Contains(p, new[] { (0f, 180f), (90f, 270f) }));
    }

    [Fact]
    public void Building_again_reuses_the_tiles_and_a_backward_level_is_lined_from_behind_its_start_to_its_end()
    {
        using var w = new TestWorld();
        var env = Environment();
        env.DisplayElements(0, 300);
        int tiles = env.environmentPooling.Transform.ChildCount;
        env.DisplayElements(0, 300);
        Assert.Equal(tiles, env.environmentPooling.Transform.ChildCount);
        // A road of 300 takes six pairs of 50, hence 12 tiles, the same number after the second
        // build as one build needs.
        Assert.Equal(12, env.environmentPooling.usedElements.Count(t => t.ActiveSelf));

        // The backward road runs toward −z from behind the crowd's start, which its camera looks back at.
        GameManager.GameMode = GAMEMODE.BACKWARD;
        env.DisplayElements(0, -200);
        Assert.Equal(tiles, env.environmentPooling.Transform.ChildCount);
        var zs = env.environmentPooling.usedElements.Select(t => t.Transform.Position.Z).ToList();
        Assert.Equal(12, zs.Count);
        // The outermost centres lie half a tile inside the two ends of the lined stretch.
        Assert.Equal(EnvironmentController.BackwardFrom - EnvironmentController.HalfTile, zs.Max());
        Assert.Equal(-200 + EnvironmentController.HalfTile, zs.Min());
        Assert.All(env.environmentPooling.freeElements, t => Assert.False(t.ActiveSelf));
    }

    [Fact]
    public void With_no_free_tile_a_half_or_empty_request_gets_a_new_full_tile()
    {
        using var w = new TestWorld();
        // Preloading nothing leaves no free tile, so both requests below must make one.
        var pooling = Environment(preload: 0).environmentPooling;
        var half = pooling.DisplayElement(Vector3.Zero, Vector3.Zero, isEmpty: false, isHalf: true);
        var empty = pooling.DisplayElement(Vector3.Zero, Vector3.Zero, isEmpty: true, isHalf: false);
        Assert.All([half, empty], t => Assert.StartsWith("Environment_", t.Name));
        Assert.All([half, empty], t => Assert.DoesNotMatch("^Environment_(half|0)", t.Name));
        Assert.Equal(2, pooling.count);
    }

    [Fact]
    public void A_themed_object_shows_the_variant_of_the_current_theme_whenever_it_is_shown()
    {
        using var w = new TestWorld();
        // The root starts inactive so that the variants and the theme number are in place before
        // it is first shown.
        var root = new GameObject("Gate", active: false);
        var variants = Enumerable.Range(0, 4).Select(i => new GameObject("Theme" + i, root)).ToArray();
        root.Add<ThemeController>(c => c.themes = variants);
        PlayerPrefsUtil.countTheme = 2;
        root.SetActive(true);
        Assert.Equal([false, false, true, false], variants.Select(v => v.ActiveSelf));
        // Hiding and showing again must read the theme number afresh, moving from variant 2 to 0.
        root.SetActive(false);
        PlayerPrefsUtil.countTheme = 0;
        root.SetActive(true);
        Assert.Equal([true, false, false, false], variants.Select(v => v.ActiveSelf));
    }
}
