/*
 * Checks how a board is written to its saved text and read back, including text that is damaged.
 * Write and Read are tried directly against a small catalogue, and the last test puts a damaged
 * save through a whole game up to the board. The rule throughout is that a bad piece is dropped
 * and logged while the good ones beside it are kept.
 */
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Battle;

public class ChessRecordTests
{
    /// <summary>
    /// Holds levels 1 to top of both kinds with templates that build nothing, since reading a
    /// record only needs to know which units exist.
    /// </summary>
    static ChessContainerSO Catalogue(int top = 3)
    {
        var catalogue = new ChessContainerSO();
        foreach (var type in new[] { ChessType.MELEE, ChessType.RANGER })
            for (int level = 1; level <= top; level++)
                catalogue.container.Add(new ChessInfo(level, type, new Zerlith.Engine.Template($"{type}{level}", _ => { })));
        return catalogue;
    }

    [Fact]
    public void A_board_is_written_with_its_four_keys_in_order_and_reads_back_whole()
    {
        Assert.Equal("""{"chessPieces":[],"reinforcement":[],"highestMeleeLevel":1,"highestRangerLevel":1}""", ChessRecords.Write(new ChessManager()));

        var board = new ChessManager
        {
            chessPieces = [new(ChessType.RANGER, 2, 7), new(ChessType.MELEE, 3, 0)],
            reinforcement = [new(ChessType.MELEE, 1, 0)],
            highestMeleeLevel = 3,
            highestRangerLevel = 2,
        };
        string text = ChessRecords.Write(board);
        Assert.Equal("""{"chessPieces":[{"type":1,"level":2,"index":7},{"type":0,"level":3,"index":0}],"reinforcement":[{"type":0,"level":1,"index":0}],"highestMeleeLevel":3,"highestRangerLevel":2}""", text);

        using var world = new TestWorld();
        var read = ChessRecords.Read(text, "board", 20, Catalogue());
        // Comparing the rewritten text covers the pieces, their order, the reserve and both
        // highest levels in one check.
        Assert.Equal(text, ChessRecords.Write(read));
    }

    /// <summary>
    /// The first two texts cannot be read as a board at all, so nothing is kept. The others each
    /// have a good piece on tile 3 beside a bad one: tile 20 where tiles end at 19, a tile already
    /// taken, an unknown type, a level above the catalogue's 3, and a missing level followed by a
    /// bare word.
    /// </summary>
    [Theory]
    [InlineData("""{"chessPieces":[{"type":0,"level":1,"index":3}""", 0)]
    [InlineData("""[1, 2]""", 0)]
    [InlineData("""{"chessPieces":[{"type":0,"level":1,"index":3},{"type":0,"level":2,"index":20}]}""", 1)]
    [InlineData("""{"chessPieces":[{"type":0,"level":1,"index":3},{"type":1,"level":2,"index":3}]}""", 1)]
    [InlineData("""{"chessPieces":[{"type":0,"level":1,"index":3},{"type":7,"level":1,"index":4}]}""", 1)]
    [InlineData("""{"chessPieces":[{"type":0,"level":1,"index":3},{"type":1,"level":9,"index":4}]}""", 1)]
    [InlineData("""{"chessPieces":[{"type":0,"level":1,"index":3},{"type":1,"index":4},"knight"]}""", 1)]
    public void A_damaged_record_keeps_its_good_pieces_and_logs_what_it_sets_aside(string text, int kept)
    {
        using var world = new TestWorld();

        var read = ChessRecords.Read(text, "board", 20, Catalogue());

        Assert.Equal(kept, read.chessPieces.Count);
        if (kept == 1) Assert.Equal((ChessType.MELEE, 1, 3), (read.chessPieces[0].type, read.chessPieces[0].level, read.chessPieces[0].index));
        Assert.Contains(world.Lines, l => l.Contains("set aside", StringComparison.Ordinal));
        // None of these texts names a highest level, so the starting value of 1 must stand.
        Assert.Equal(1, read.highestMeleeLevel);
    }

    [Fact]
    public void A_damaged_saved_board_never_stops_the_level_from_being_played()
    {
        using var game = BoardGame.Start("""
            "chess_info": "{\"chessPieces\":[{\"type\":0,\"level\":2,\"index\":4},{\"type\":0,\"level\":2,\"index\":4},{\"type\":5,\"level\":1,\"index\":1}],\"reinforcement\":[{\"type\":1,\"level\":40}]}",
            "chess_enemy_pref": "not a lineup"
            """);
        var battle = game.Battle();
        // Of the two pieces on tile 4 one stays, and the piece of type 5 is dropped, which leaves
        // a single ally.
        Assert.Equal((ChessType.MELEE, 2, 4), (battle.allyCrowd.Single().chessType, battle.allyCrowd[0].level, battle.allyCrowd[0].index));
        // The enemy lineup is unreadable as well, yet the level must still have enemies.
        Assert.NotEmpty(battle.enemyCrowd);

        battle = game.ReachBoard(runners: 3);
        Assert.Equal(BattleState.PREPARE, GameManager.BattleState);
        // The one surviving piece and three runners; the reserve stays empty because its saved
        // entry, at level 40, was dropped too.
        Assert.Equal(4, battle.allyCrowd.Count);
        Assert.Empty(battle.chessManager.reinforcement);
    }
}
