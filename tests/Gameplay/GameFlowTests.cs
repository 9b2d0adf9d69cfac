/*
 * Runs the whole game headless through TestGame and checks its start-up, level building and shared
 * state. Fresh takes an optional action that writes settings or preferences into the data folder,
 * so stored values are there when the game reads them. The first Step builds the level, so tests
 * that depend on a built level step once before they look or act. Results are read from static
 * state such as GameManager and PlayerPrefsUtil.
 */
using System.Text.Json.Nodes;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Platform.Files;
using Zerlith.Sdk.Services.Analytics;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

public class GameFlowTests
{
    /// <summary>
    /// Returns the action that writes a settings file with only the device's memory size, in
    /// megabytes.
    /// </summary>
    static Action<DataFolder> Memory(int mb) => data =>
        File.WriteAllText(data.Settings, new JsonObject { ["device"] = new JsonObject { ["memory_mb"] = mb } }.ToJsonString());

    /// <summary>
    /// The two rows sit on either side of the limit: 4095 still counts as low end, 4096 does not.
    /// </summary>
    [Theory]
    [InlineData(4095, true)]
    [InlineData(4096, false)]
    public void A_device_with_at_most_4095_MB_is_low_end_and_draws_no_shadows(int mb, bool lowEnd)
    {
        using var game = TestGame.Fresh(Memory(mb));
        Assert.Equal(lowEnd, GameManager.IsLowEndDevice);
        Assert.Equal(!lowEnd, game.World.Render.Shadows);
    }

    /// <summary>
    /// Levels 3 and 6 divide by three and set the counter to 4; level 4 does not and ends with 1.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(6, 4)]
    [InlineData(4, 1)]
    public void Every_third_level_at_start_up_arms_the_supply_counter(int level, int expected)
    {
        using var game = TestGame.Fresh(data => File.WriteAllText(data.Prefs, $"{{\"game_res_lv_normal\": {level}}}"));
        game.Step();
        Assert.Equal(expected, PlayerPrefsUtil.countShowSupply);
    }

    [Fact]
    public void The_game_starts_at_the_menu_and_builds_its_level_in_the_first_frame()
    {
        using var game = TestGame.Fresh();
        Assert.Equal(GameState.MENU, GameManager.GameState);
        game.Step();
        Assert.Equal(GameState.MENU, GameManager.GameState);
        Assert.Equal(GAMEMODE.NORMAL, GameManager.GameMode);
        Assert.Equal(60, game.World.Time.TargetFrameRate);
    }

    [Fact]
    public void A_level_built_in_the_stored_backward_mode_plays_backward()
    {
        // The stored number 1 stands for the backward mode, which takes effect once the first
        // frame builds the level.
        using var game = TestGame.Fresh(data => File.WriteAllText(data.Prefs, "{\"current_game_mode\": 1}"));
        game.Step();
        Assert.Equal(GAMEMODE.BACKWARD, GameManager.GameMode);
    }

    [Fact]
    public void Starting_the_level_logs_its_number_and_enters_the_road()
    {
        using var game = TestGame.Fresh();
        game.Step();
        game.Manager.StartLevel();
        Assert.Equal(GameState.INGAME, GameManager.GameState);
        Assert.Equal(BattleState.NONE, GameManager.BattleState);
        // The level number is padded to three digits in the event name, and the event is looked
        // for in the list of waiting logs.
        Assert.Contains(FIRhelper.listWaitLog, e => e.nameevent == "level_001_play");
    }

    /// <summary>
    /// A bare type of the test's own, so that its units can be told from those the level builds.
    /// </summary>
    sealed class Unit : EnemyCharacter { }

    [Fact]
    public void Building_twice_returns_each_unit_once_and_keeps_units_marked_to_stay()
    {
        using var game = TestGame.Fresh();
        game.Step();
        var pool = game.World.Pools[GameManager.PoolCharacter];
        var template = new Template("Knight", go => go.Add<Unit>());
        var kept = pool.Spawn(template).GetComponent<Unit>()!;
        kept.doNotPool = true;
        var returned = pool.Spawn(template).GetComponent<Unit>()!;
        // Both units are listed for return, so only doNotPool separates them when the next level
        // is built.
        game.Manager.AddToDespawnListAICharacter(new List<AICharacter> { kept, returned });

        game.Manager.CreateLevel();
        game.Manager.CreateLevel();

        Assert.True(kept.GameObject.ActiveSelf);
        Assert.False(returned.GameObject.ActiveSelf);
        // One free object after two builds: the first build returns the unit and drops it from the
        // list, so the second does not return it again.
        Assert.Equal(1, pool.Free);
        // What is left to return is the new level's own board.
        Assert.DoesNotContain(returned, game.Manager.listDespawn);
        Assert.All(game.Manager.listDespawn, u => Assert.IsNotType<Unit>(u));
    }

    [Fact]
    public void A_singleton_whose_object_was_destroyed_is_found_anew_or_reported_missing()
    {
        using var game = TestGame.Fresh();
        game.Step();
        var first = EnemyFactory.Instance;
        Assert.NotNull(first);
        first!.GameObject.DestroyImmediate();
        // The getter must not hand out the destroyed component it had found before; with none left
        // in the world it gives null and logs the error.
        Assert.Null(EnemyFactory.Instance);
        Assert.Contains(game.Lines, l => l == "error: Instance doesn't exist");
        // Nothing registers the replacement by hand; the next read of Instance has to find it.
        var replacement = new GameObject("EnemyFactory").Add<EnemyFactory>();
        Assert.Same(replacement, EnemyFactory.Instance);
        game.Expect("error: Instance doesn't exist");
    }
}
