/*
 * Pins the rules that carry a player from one win to the next as plain values: which mode follows,
 * how it is stored, what a result pays and where sums stop. The two mode tests open a TestWorld
 * before they touch stored progress. The reward and sum tests call static methods with numbers and
 * need no world.
 */
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Result;
using Zerlith.Platform.Preferences;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Sdk.Services.Utilities;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay;

/// <summary>The level counters, the mode switch and the result's coins, without a screen or a scene.</summary>
public sealed class ProgressionTests
{
    [Fact]
    public void Three_normal_wins_bring_one_backward_level_and_every_win_moves_the_shown_level_on()
    {
        using var t = new TestWorld();
        var seen = new List<(GAMEMODE, int, int)>();
        // The state is read before Won moves it on, so a tuple shows what that win was played in.
        // The normal level after the backward win reads 5, not 4: it follows the shown level.
        for (int i = 0; i < 8; i++)
        {
            var mode = Progression.NextMode;
            seen.Add((mode, Progression.LevelOf(mode), GameRes.GetLevel(Level_type.Normal)));
            Progression.Won(mode);
        }
        const GAMEMODE N = GAMEMODE.NORMAL, B = GAMEMODE.BACKWARD;
        Assert.Equal([(N, 1, 1), (N, 2, 2), (N, 3, 3), (B, 1, 4), (N, 5, 5), (N, 6, 6), (N, 7, 7), (B, 2, 8)], seen);
    }

    [Fact]
    public void The_mode_is_stored_as_the_numbers_that_saved_games_hold()
    {
        using var t = new TestWorld();
        Progression.NextMode = GAMEMODE.BACKWARD;
        Assert.Equal(1, Prefs.Store.GetInt(PlayerPrefsUtil.KeyCurrentModeGame, -1));
        Progression.NextMode = GAMEMODE.NORMAL;
        Assert.Equal(0, Prefs.Store.GetInt(PlayerPrefsUtil.KeyCurrentModeGame, -1));
        // Any other stored number was taken as the backward mode, and still is.
        Prefs.Store.SetInt(PlayerPrefsUtil.KeyCurrentModeGame, 7);
        Assert.Equal(GAMEMODE.BACKWARD, Progression.NextMode);
    }

    /// <summary>
    /// The first two rows fit 200 a level plus 100. By that, level 11,000,000 would give
    /// 2,200,000,100, which is past int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(1, 300)]
    [InlineData(5, 1100)]
    [InlineData(11_000_000, int.MaxValue)]
    public void A_win_pays_by_the_level_and_holds_at_the_top(int level, int coins) => Assert.Equal(coins, LevelReward.Win(level));

    /// <summary>
    /// Full pay at level 4 is 500; with 0.4 health left, the share taken is 0.6, which pays 300.
    /// </summary>
    [Theory]
    [InlineData(4, 0.4f, 300)]
    [InlineData(4, -0.5f, 500)]
    [InlineData(4, 1.5f, 0)]
    [InlineData(4, float.NaN, 0)]
    public void A_loss_pays_for_the_share_of_the_enemy_taken_held_to_none_and_all(int level, float healthLeft, int coins) =>
        Assert.Equal(coins, LevelReward.Loss(level, healthLeft));

    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue, 5, int.MaxValue)]
    [InlineData(int.MinValue, -1, int.MinValue)]
    [InlineData(-5, 3, -2)]
    public void Sums_hold_at_the_ends_of_the_stored_range(int a, int b, int sum) => Assert.Equal(sum, Saturating.Add(a, b));
}
