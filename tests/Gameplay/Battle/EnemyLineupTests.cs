/*
 * Checks which enemies a level puts on the board. The first three tests call EnemyLineup.Generate
 * directly with seeded randomness and look at the pieces it returns, so their bounds must hold for
 * each seed tried. The last two start a whole game at a chosen level and follow the stored lineup
 * text and the mode counter, along with the enemies really seated, to see when a lineup is made,
 * kept or left alone.
 */
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Battle.Chess;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Battle;

public class EnemyLineupTests
{
    /// <summary>
    /// Each piece takes its place in the argument list as its board index, so the first one given
    /// stands on tile 0. The two highest levels are set separately and need not agree with the
    /// pieces.
    /// </summary>
    static ChessManager Saved(int highestMelee, int highestRanger, params (ChessType Type, int Level)[] pieces) => new()
    {
        chessPieces = pieces.Select((p, i) => new ChessStats(p.Type, p.Level, i)).ToList(),
        highestMeleeLevel = highestMelee,
        highestRangerLevel = highestRanger,
    };

    /// <summary>The enemies as they stand: kind, level and the enemy tile under each.</summary>
    static List<(ChessType, int, int)> Seated(BattleController battle) => battle.enemyCrowd
        .Select(e => (e.chessType, e.level, battle.gridEnemy.FindIndex(t => System.Numerics.Vector3.Distance(t.Transform.Position, e.Transform.Position) < 0.01f)))
        .ToList();

    [Fact]
    public void Against_a_bare_board_every_mode_sends_a_small_band_of_first_level_imps_on_their_own_rows()
    {
        for (int seed = 1; seed <= 30; seed++)
            for (int mode = 0; mode < 3; mode++)
            {
                var lineup = EnemyLineup.Generate(new ChessManager(), mode, new GameRandom(seed)).chessPieces;
                Assert.All(lineup, p => Assert.Equal(1, p.level));
                // Melee pieces belong on tiles 0 to 9 and rangers on 10 to 19, the same split for
                // all three modes.
                Assert.All(lineup, p => Assert.InRange(p.index, p.type == ChessType.MELEE ? 0 : 10, p.type == ChessType.MELEE ? 9 : 19));
                Assert.InRange(lineup.Count, 2, mode == 2 ? 8 : 5);
                // As many distinct indexes as pieces means that no two enemies share a tile.
                Assert.Equal(lineup.Count, lineup.Select(p => p.index).Distinct().Count());
            }
    }

    [Fact]
    public void The_strongest_saved_pieces_are_matched_one_for_one_in_the_fixed_slot_order()
    {
        var board = Saved(4, 1, (ChessType.MELEE, 4), (ChessType.MELEE, 4), (ChessType.MELEE, 4));
        for (int seed = 1; seed <= 10; seed++)
        {
            var melee = EnemyLineup.Generate(board, 0, new GameRandom(seed)).chessPieces.Where(p => p.type == ChessType.MELEE).ToList();
            // The matched pieces come first in the list, so counting the leading level 4 entries
            // tells how many the seed gave. With two matched, their tiles must be 2 then 1; a
            // third goes to 3. The rest are weaker, at level 2 or 3.
            int matched = melee.TakeWhile(p => p.level == 4).Count();
            Assert.InRange(matched, 2, 3);
            Assert.Equal(new[] { 2, 1, 3 }.Take(matched), melee.Take(matched).Select(p => p.index));
            Assert.All(melee.Skip(matched), p => Assert.InRange(p.level, 2, 3));
        }
    }

    [Fact]
    public void A_budget_beyond_the_board_stops_at_ten_units_of_each_kind()
    {
        // Twenty pieces of level 20 make a budget far larger than twenty tiles can use, so the
        // count is limited by the board alone.
        var strong = Enumerable.Repeat((ChessType.MELEE, 20), 10).Concat(Enumerable.Repeat((ChessType.RANGER, 20), 10)).ToArray();
        var lineup = EnemyLineup.Generate(Saved(9, 9, strong), 1, new GameRandom(3)).chessPieces;
        Assert.Equal(10, lineup.Count(p => p.type == ChessType.MELEE));
        Assert.Equal(10, lineup.Count(p => p.type == ChessType.RANGER));
        Assert.Equal(20, lineup.Select(p => p.index).Distinct().Count());
    }

    [Fact]
    public void A_made_lineup_waits_until_it_is_beaten_and_the_slot_pattern_turns_only_with_a_new_one()
    {
        using var game = BoardGame.Start("\"game_res_lv_normal\": 9");
        string first = game.Battle().enemyDataPref;
        Assert.NotEqual("", first);
        Assert.Equal(1, PlayerPrefsUtil.countTypeLevelEnemy);
        var seated = Seated(game.Battle());

        // Creating the level again while the stored text is not empty must reuse it: same text,
        // same counter, same enemies on the same tiles.
        game.Manager.CreateLevel();
        Assert.Equal(first, game.Battle().enemyDataPref);
        Assert.Equal(1, PlayerPrefsUtil.countTypeLevelEnemy);
        Assert.Equal(seated, Seated(game.Battle()));

        var modes = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // Emptying the stored text is what makes the next CreateLevel generate a new lineup
            // and move the counter on. It stood at 1, so three rounds give 2, 0 and 1, wrapping
            // after 2.
            game.Battle().enemyDataPref = "";
            game.Manager.CreateLevel();
            modes.Add(PlayerPrefsUtil.countTypeLevelEnemy);
        }
        Assert.Equal([2, 0, 1], modes);
    }

    [Fact]
    public void The_first_levels_play_their_own_lineups_and_leave_the_made_ones_alone()
    {
        using var game = BoardGame.Start("\"game_res_lv_normal\": 2");
        var battle = game.Battle();
        // Levels count from 1 and the list from 0, so level 2 is found at index 1.
        var lineup = battle.levelData.levels[1].slots;
        Assert.Equal(lineup.Select(s => (s.chessType, s.level, s.index)), Seated(battle));
        Assert.All(battle.enemyCrowd, e => Assert.Equal(180, e.Transform.EulerAngles.Y, 1));
        Assert.Equal(0, PlayerPrefsUtil.countTypeLevelEnemy);
        Assert.Equal("", battle.enemyDataPref);
    }
}
