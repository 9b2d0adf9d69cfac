/*
 * Checks the battle board: how its tiles are laid out, how arriving runners fill them, and how
 * units are merged, moved, bought, summoned and saved. Most tests start from a saved board,
 * written as (type, level, tile), and call ReachBoard, which brings the crowd in and leaves the
 * battle in its PREPARE state. A drag or a call on the battle then acts on the board. A unit is
 * known in two places, the tile that holds it and the allyCrowd list, and many checks compare the
 * two. ReachBoard brings one runner unless told otherwise, and that runner takes the first free
 * tile, so counts come out one above the saved pieces.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Battle.Board;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Battle.Screens;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Sdk.Services.Preferences;
using Zerlith.Sdk.Services.Resources;
using Zerlith.Tests.Support;
using static Zerlith.Gameplay.Game.Data.ChessType;

namespace Zerlith.Tests.Gameplay.Battle;

public class BoardTests
{
    /// <summary>
    /// The columns fit whole-number halving of both the row and the tile. Five tiles of 3 make 15,
    /// halved to 7, and half a tile is 1, so the first stands at −7 + 1 = −6. Four make 12, halved
    /// to 6, which gives −5 where exact halving would give −4.5.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { -6f, -3, 0, 3, 6 })]
    [InlineData(4, new[] { -5f, -2, 1, 4 })]
    public void Tiles_are_numbered_row_by_row_from_the_anchor_with_integer_halving(int width, float[] columns)
    {
        using var world = new TestWorld();
        var anchor = new GameObject("Anchor").Transform;
        var grid = new GameObject("Grid").Add<GridManager>(g => { g.width = width; g.height = 2; g.sizeTile = 3; g.tiled = Zerlith.Content.Battle.Board.Tile; });

        var tiles = grid.CreateGrid(anchor, clearOld: false, visible: false);

        // The index runs along a row before moving to the next, so with width 5 tile 7 is the
        // third tile of the second row.
        Assert.Equal(Enumerable.Range(0, width * 2), tiles.Select(t => t.index));
        Assert.Equal(columns, tiles.Take(width).Select(t => t.Transform.LocalPosition.X));
        Assert.All(tiles.Skip(width), t => Assert.Equal(3, t.Transform.LocalPosition.Z));
        Assert.Equal("Tile 7", tiles[7].GameObject.Name);
        // A grid made with visible false has its colliders off; on the battle board they are found
        // on once PREPARE is reached.
        Assert.All(tiles, t => Assert.False(t.coll.Enabled));
    }

    [Fact]
    public void At_the_road_end_the_runners_fill_the_free_tiles_in_order_and_the_rest_join_the_reserve()
    {
        using var game = BoardGame.Start(BoardGame.Board((RANGER, 2, 1)));
        game.Manager.StartLevel();
        game.Step();
        game.AddRunners(21);
        // Copied before the battle takes the runners over, so that the order they ran in can be
        // compared with the tiles and the reserve afterwards.
        var crowd = game.Crowd().crowd.ToList();
        var battle = game.Battle();
        game.BringCrowdToBoard();

        battle.PrepareBattle();
        // The game state changes within the call, but the battle state waits for PrepareDelay; the
        // 0.1 s added below carries the run safely past it.
        Assert.Equal(GameState.ENDGAME, GameManager.GameState);
        Assert.Equal(BattleState.NONE, GameManager.BattleState);
        game.Run(BattleController.PrepareDelay + 0.1f);

        Assert.Equal(BattleState.PREPARE, GameManager.BattleState);
        // The saved ranger and 19 runners make up the 20 tiles.
        Assert.Equal(20, battle.allyCrowd.Count);
        // Tile 1 is left out because the saved ranger holds it. Runner 0 is therefore expected on
        // tile 0, runner 1 on tile 2 and runner 18 on tile 19.
        var onTiles = Enumerable.Range(0, 20).Where(t => t != 1).Select(t => battle.On(t)).ToList();
        Assert.Equal(crowd.Take(19).Select(r => r.GetComponent<AICharacter>()), onTiles);
        var reserve = battle.chessManager.reinforcement;
        // The reserve keeps type and level records, not the units themselves, so the order is
        // checked through the types.
        Assert.Equal(crowd.Skip(19).Select(r => r.GetComponent<AICharacter>()!.chessType), reserve.Select(r => r.type));
        Assert.All(reserve, r => Assert.Equal(1, r.level));
        Assert.All(battle.gridAlly, t => Assert.True(t.coll.Enabled));
        Assert.True(battle.IsFullChess());

        // The extra runners walk off past the board's back row on the reserve's (left) side, round the board rather
        // than across it, each to a place of its own, and leave there.
        var extra = crowd.Skip(19).ToList();
        // Higher Z is the back of the board and lower Z the front, the side the crowd's enemies
        // are not measured from here; the four limits are taken from tile positions, which are
        // centres.
        float left = battle.gridAlly.Min(t => t.Transform.Position.X), back = battle.gridAlly.Max(t => t.Transform.Position.Z);
        float right = battle.gridAlly.Max(t => t.Transform.Position.X), front = battle.gridAlly.Min(t => t.Transform.Position.Z);
        // Widens the rectangle from the tile centres to the outer edges of the tiles, so that a
        // runner clipping a border tile counts as crossing.
        const float half = 1.5f;
        // Ends as soon as the last extra runner has left, or after five seconds; in the latter
        // case the check after the loop fails for whoever is still walking.
        for (int frame = 0; frame < 5 * 60 && extra.Any(r => r.GameObject.ActiveSelf); frame++)
        {
            game.Step();
            // The active ones are picked again after the step, since a runner may have left during
            // it.
            foreach (var p in extra.Where(r => r.GameObject.ActiveSelf).Select(r => r.Transform.Position))
                Assert.False(p.X > left - half && p.X < right + half && p.Z > front - half && p.Z < back + half, $"a runner bound for the reserve crosses the board at {p}");
        }
        Assert.All(extra, r => Assert.False(r.GameObject.ActiveSelf));
        Assert.All(extra, r => Assert.True(r.Transform.Position.X <= left && r.Transform.Position.Z > back, $"{r.Transform.Position} is not beside the board's back left corner"));
        Assert.Equal(extra.Count, extra.Select(r => r.Transform.Position).Distinct().Count());
    }

    [Fact]
    public void Dragging_one_unit_onto_its_equal_merges_them_into_the_next_level_on_the_target_tile()
    {
        using var game = BoardGame.Start(BoardGame.Board((MELEE, 3, 6), (MELEE, 3, 8)));
        var battle = game.ReachBoard();
        var pool = game.World.Pools[GameManager.PoolCharacter];
        var first = battle.On(6)!;
        var second = battle.On(8)!;

        // The first number is the tile dragged from and the second the tile dropped on, so the
        // result is expected on 6 and tile 8 falls empty.
        game.DragTile(8, 6);

        var merged = battle.On(6)!;
        Assert.Equal((MELEE, 4), (merged.chessType, merged.level));
        Assert.Null(battle.On(8));
        // Both old units are put away and a level 4 unit takes their place, so references held
        // from before the merge no longer stand for anything on the board.
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.DoesNotContain(first, battle.allyCrowd);
        Assert.Contains(merged, battle.allyCrowd);
        Assert.Equal(6, merged.index);
        Assert.Equal(battle.gridAlly[6].Transform.Position, merged.Transform.Position);
        // The merge also raises the highest melee level reached, the number that decides which
        // cards are unlocked.
        Assert.Equal(4, battle.chessManager.highestMeleeLevel);
        // The two units used up must be back in the character pool, ready to be handed out again.
        Assert.True(pool.Free >= 2);
    }

    /// <summary>
    /// One case for each reason to refuse: different kinds, the same kind at different levels, and
    /// two equals at the top level, which have nothing to become.
    /// </summary>
    [Theory]
    [InlineData(MELEE, 1, RANGER, 1)]
    [InlineData(MELEE, 2, MELEE, 1)]
    [InlineData(MELEE, 0, MELEE, 0)]
    public void A_drop_onto_a_unit_that_cannot_merge_puts_the_dragged_unit_back(ChessType a, int levelA, ChessType b, int levelB)
    {
        // Level 0 stands for the top level of the catalogue, where no next unit exists.
        int top = Zerlith.Content.Units.UnitCatalogue.TopLevel;
        using var game = BoardGame.Start(BoardGame.Board((a, levelA == 0 ? top : levelA, 2), (b, levelB == 0 ? top : levelB, 12)));
        var battle = game.ReachBoard();
        var standing = battle.On(2);
        var dragged = battle.On(12);
        var refused = new List<(Tiled, AICharacter)>();
        // Must be attached before the drag, because the refusal is told during it.
        battle.DropRefused += (tile, unit) => refused.Add((tile, unit));

        game.DragTile(12, 2);

        Assert.Same(standing, battle.On(2));
        Assert.Same(dragged, battle.On(12));
        // The refusal is told once, naming the tile that would not take the unit, so that the board can show why.
        Assert.Equal([(battle.gridAlly[2], dragged!)], refused);
        Assert.Equal(battle.gridAlly[12].Transform.Position, dragged!.Transform.Position);
        // The one taken off is the runner that ReachBoard brought; the two saved units must both
        // still be listed.
        Assert.Equal(2, battle.allyCrowd.Count - 1);
    }

    [Fact]
    public void A_drop_on_an_empty_tile_or_back_on_its_own_is_no_refusal()
    {
        using var game = BoardGame.Start(BoardGame.Board((RANGER, 2, 0)));
        var battle = game.ReachBoard();
        int refusals = 0;
        battle.DropRefused += (_, _) => refusals++;

        game.DragTile(0, 13);
        // Starts from 13 because the drag before it moved the ranger there, and drops the unit on
        // the tile it already holds.
        game.DragTile(13, 13);

        Assert.Equal(0, refusals);
    }

    [Fact]
    public void After_the_first_merge_the_hint_points_at_a_free_tile_even_when_a_caster_stands_ahead()
    {
        // Tile 16 lies ahead of tile 1, where the merge lands: a ranger there could never take the merged knight.
        using var game = BoardGame.Start(BoardGame.Board((MELEE, 1, 1), (MELEE, 1, 6), (RANGER, 1, 16)) + ", \"first_time\": 0");
        var battle = game.ReachBoard();
        var panel = (BattlePanel)battle.BattlePanel!;
        Assert.Equal(1, panel.stepTutorial);

        game.DragTile(6, 1);
        // The merge moves the hint from step 1 to step 2 without closing it; the second step is
        // the one that points at a free tile.
        Assert.Equal(2, panel.stepTutorial);
        Assert.True(panel.isShowTutorial);

        var camera = battle.cam!;
        var tutorial = panel.battleTutorial;
        var end = tutorial.area.ToCanvas(tutorial.pos2);
        // The hint stores a point and not a tile, so the tile it means is found by projecting all
        // of them to the screen and taking the closest.
        var nearest = battle.gridAlly.OrderBy(t => Vector2.Distance(camera.WorldToScreen(t.Transform.Position)!.Value, end)).First();
        // A tile may still refer to a unit that has been put away, so a holder that is not active
        // counts as no holder.
        Assert.Null(nearest.character is { } held && held.GameObject.ActiveSelf ? held : null);
        Assert.NotEqual(battle.gridAlly[16], nearest);

        // Following the hand ends the hint and gives the controls back.
        game.Run(1);
        game.DragTile(1, nearest.index);
        Assert.False(panel.isShowTutorial);
        Assert.True(panel.controlPanel.ActiveSelf);
    }

    [Fact]
    public void A_unit_dropped_on_an_empty_tile_moves_there_and_the_board_is_saved_as_placed()
    {
        using var game = BoardGame.Start(BoardGame.Board((RANGER, 2, 0)));
        var battle = game.ReachBoard();
        var ranger = battle.On(0)!;

        game.DragTile(0, 13);

        Assert.Null(battle.On(0));
        Assert.Same(ranger, battle.On(13));
        Assert.Equal(13, ranger.index);
        // The record is written from where the units stand now, so the ranger is saved at 13 and
        // not at the 0 it was loaded with. Type 1 is the ranger and type 0 the melee runner.
        battle.SaveInfoChess();
        // The runner took the first free tile, 0 being taken when it arrived.
        Assert.Equal("""{"chessPieces":[{"type":1,"level":2,"index":13},{"type":0,"level":1,"index":1}],"reinforcement":[],"highestMeleeLevel":1,"highestRangerLevel":1}""", PlayerPrefsUtil.chessInfo);
    }

    [Fact]
    public void A_board_whose_tiles_are_all_held_is_full_even_when_a_holder_is_not_listed_and_a_buy_then_costs_nothing()
    {
        // Nineteen units take tiles 0 to 18, with levels going round 1, 2, 3, and the single
        // runner takes the last tile, 19.
        using var game = BoardGame.Start(BoardGame.Board(Enumerable.Range(0, 19).Select(t => (MELEE, 1 + t % 3, t)).ToArray()) + ", \"game_res_gold\": 5000");
        var battle = game.ReachBoard(runners: 1);
        Assert.True(battle.IsFullChess());

        // A unit that holds a tile without being one of the board's own (as the air-support unit does).
        var stray = battle.On(19)!;
        // RemoveAlly takes the unit off the list but leaves it on its tile. The board still counts
        // as full with 19 listed, which shows that fullness goes by tiles and not by the length of
        // allyCrowd.
        battle.RemoveAlly(stray);
        Assert.Equal(19, battle.allyCrowd.Count);
        Assert.True(battle.IsFullChess());

        battle.BuyAlly(MELEE);
        // With no tile for the new unit, the buy must be turned down before any gold is taken.
        Assert.Equal(5000, GameRes.getRes(RES_type.GOLD, 0));
        Assert.Equal(19, battle.allyCrowd.Count);
    }

    [Fact]
    public void Buying_pays_the_price_raises_it_and_puts_a_first_level_unit_on_the_first_free_tile()
    {
        using var game = BoardGame.Start(BoardGame.Board((MELEE, 1, 0), (MELEE, 1, 2)) + ", \"game_res_gold\": 1000");
        var battle = game.ReachBoard(runners: 1);
        // Read before buying, since the purchase raises the price and the gold spent must match
        // the old one.
        int price = DataManager.Instance!.GetPriceChess(RANGER);

        battle.BuyAlly(RANGER);

        Assert.Equal(1000 - price, GameRes.getRes(RES_type.GOLD, 0));
        Assert.True(DataManager.Instance.GetPriceChess(RANGER) > price);
        // The saved units hold 0 and 2 and the runner took 1, which leaves 3 as the first free
        // tile.
        Assert.Equal((RANGER, 1), (battle.On(3)!.chessType, battle.On(3)!.level));
        Assert.Equal(battle.gridAlly[3].Transform.Position, battle.On(3)!.Transform.Position);
    }

    [Fact]
    public void Summoning_takes_exactly_one_matching_entry_out_of_the_reserve()
    {
        using var game = BoardGame.Start();
        game.Manager.StartLevel();
        game.Step();
        game.AddRunners(21);
        var battle = game.Battle();
        game.BringCrowdToBoard();
        battle.PrepareBattle();
        game.Run(2);
        var reserve = battle.chessManager.reinforcement;
        var kind = reserve[0];
        // Counted beforehand because several entries may be alike, and a summon that cleared every
        // match would otherwise go unnoticed.
        int same = reserve.Count(r => r.SameKind(kind));

        var freed = battle.On(5)!;
        // Freeing a tile takes both steps: this one drops the unit from the list and the next
        // empties the tile. With the tile still held the board would stay full and the summon
        // would have nowhere to go.
        battle.RemoveAlly(freed);
        battle.gridAlly[5].RemoveCharacter();
        // The entry is matched by type and level, as this is a new object. Its index of 0 is not a
        // destination: the unit lands on 5, the one free tile.
        battle.SummonAlly(new ChessStats(kind.type, kind.level, 0));

        Assert.Equal(same - 1, reserve.Count(r => r.SameKind(kind)));
        Assert.Equal(kind.type, battle.On(5)!.chessType);
    }

    [Fact]
    public void The_runners_that_found_no_tile_go_back_to_their_pool_when_the_next_level_is_built()
    {
        using var game = BoardGame.Start();
        var battle = game.ReachBoard(runners: 26);
        // Twenty-six runners on twenty empty tiles leave 6 for the reserve.
        Assert.Equal(6, battle.chessManager.reinforcement.Count);
        // The six that walked off are inactive but still children of the crowd's holder. The same
        // holder is looked at again after the next level is built, when they must be gone from it.
        var holder = game.Crowd().holder;
        Assert.Equal(6, holder.Children.Count(c => !c.GameObject.ActiveSelf));

        game.Manager.CreateLevel();
        game.Step();

        // Only the new level's own runner stands under the crowd.
        Assert.Equal(game.Crowd().crowd.Select(r => r.Transform), holder.Children);
    }
}
