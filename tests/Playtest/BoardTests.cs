using System.Text.Json;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Players;
using Zerlith.Playtest.Seeing;
using Zerlith.Tests.Support;
using Board = Zerlith.Playtest.Seeing.Board;
using Screen = Zerlith.Playtest.Seeing.Screen;

namespace Zerlith.Tests.Playtest;

/// <summary>The good player on a board saved from an earlier level: it merges what it sees by dragging, and only that.</summary>
public class BoardTests
{
    const int Frames = 60 * 60 * 2;
    const int Top = Zerlith.Content.Units.UnitCatalogue.TopLevel;

    /// <summary>
    /// A fresh game whose saved board holds the given units, played by the good player down an empty road; the merge
    /// hints have been seen before unless <paramref name="hinted"/>.
    /// </summary>
    static (TestGame Game, PlaySession Session) Prepared(ChessStats[] pieces, bool hinted = false, PlayerKind player = PlayerKind.Good)
    {
        var record = ChessRecords.Write(new ChessManager { chessPieces = pieces.ToList() });
        // The lucky wheel's free spin is not ready, so that no prize joins the board's reserve before it is seen.
        var prefs = new Dictionary<string, object>
        {
            ["chess_info"] = record, ["first_time"] = hinted ? 0 : 1, ["next_time_spin"] = "2026-03-14T09:05:00.0000000+00:00",
        };
        var game = TestGame.Fresh(d => File.WriteAllText(d.Prefs, JsonSerializer.Serialize(prefs)));
        new FurnishedRoad(game.World).End();
        var session = new PlaySession(new PlayOptions { Player = player, Frames = Frames });
        session.Attach(game.World);
        return (game, session);
    }

    /// <summary>
    /// Plays until the player starts the fight, or has stood twenty seconds on the board without; returns the board
    /// as it was last seen before the fight.
    /// </summary>
    static Board PlayThrough(TestGame game, PlaySession session, Action? onBoard = null)
    {
        long preparedSince = -1;
        Board? seen = null;
        while (session.BeforeStep())
        {
            game.World.Step();
            session.AfterStep();
            if (GameManager.BattleState != BattleState.PREPARE)
            {
                if (preparedSince >= 0) break;
                continue;
            }
            if (preparedSince < 0) { preparedSince = session.Frames; onBoard?.Invoke(); }
            seen = Board.Look(game.World, new Screen(game.World));
            if (session.Frames - preparedSince > 60 * 20) break;
        }
        game.World.Enter();
        return seen ?? throw new Xunit.Sdk.XunitException("the board was never prepared: " + session.Report().ToJson());
    }

    /// <summary>The figures above level 1 (the runner that reaches the board is of level 1), by kind and level.</summary>
    static List<string> Figures(Board board) =>
        board.Occupied.Select(s => s.Figure!.Value.ToString()).Where(f => !f.EndsWith(" 1", StringComparison.Ordinal)).Order().ToList();

    static ChessStats M(int level, int tile) => new(ChessType.MELEE, level, tile);
    static ChessStats R(int level, int tile) => new(ChessType.RANGER, level, tile);

    // The runner that reaches the board is a level-1 unit alone of its kind and level; the figures here are above it.
    public static TheoryData<string, ChessStats[], string[], int> Boards => new()
    {
        { "one pair", [M(2, 0), M(2, 13), R(3, 19)], ["MELEE 3", "RANGER 3"], 1 },
        { "two pairs, the higher first", [M(2, 0), M(2, 4), R(4, 15), R(4, 6)], ["MELEE 3", "RANGER 5"], 2 },
        { "a merge that makes a new pair", [M(2, 0), M(2, 4), M(3, 16)], ["MELEE 4"], 2 },
        { "a pair at the top of its kind, tried twice and left", [M(Top, 0), M(Top, 12)], [$"MELEE {Top}", $"MELEE {Top}"], 2 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_good_player_merges_equal_figures_by_dragging_one_onto_the_other(string story, ChessStats[] saved, string[] expected, int drags)
    {
        var (game, session) = Prepared(saved);
        using var _ = game;
        var board = PlayThrough(game, session);

        Assert.Equal(expected, Figures(board));
        Assert.Equal(drags, session.Player.Drags);
        Assert.Equal(BattleState.FIGHT, GameManager.BattleState);
        Assert.True(session.Errors.Count == 0, story);
    }

    [Fact]
    public void A_knight_is_dropped_on_the_one_further_forward_and_the_square_it_left_is_empty()
    {
        var (game, session) = Prepared([M(2, 0), M(2, 13)]);
        using var _ = game;
        var board = PlayThrough(game, session);

        var merged = board.Occupied.Single(s => s.Figure == new Figure(ChessType.MELEE, 3));
        var tiles = game.World.Find<BattleController>()!.gridAlly;
        Assert.Equal(tiles[13].Transform.Position, merged.Place);
        Assert.True(board.Squares.Single(s => s.Place == tiles[0].Transform.Position).Empty);
        Assert.Null(tiles[0].character);
    }

    [Fact]
    public void A_pair_under_a_control_is_not_touched()
    {
        var (game, session) = Prepared([M(2, 0), M(2, 13)]);
        using var _ = game;
        // A sheet over the whole glass, the way a popup's backdrop lies over the board.
        var board = PlayThrough(game, session, () =>
        {
            var canvas = UI.Canvas(new GameObject("Overlay"), "Overlay", sortOrder: 50);
            UI.Node(canvas.GameObject, "Sheet").Stretch().GameObject.Add<Image>(i => i.Color = new Color(0, 0, 0, 0.5f));
        });

        Assert.Equal(["MELEE 2", "MELEE 2"], Figures(board));
        Assert.Equal(0, session.Player.Drags);
        Assert.Equal(BattleState.PREPARE, GameManager.BattleState);
    }

    [Theory]
    [InlineData(PlayerKind.Good)]
    [InlineData(PlayerKind.Idle)]
    public void On_a_first_board_ever_the_player_does_what_the_hints_show_and_then_fights(PlayerKind player)
    {
        var (game, session) = Prepared([M(2, 0), M(2, 4)], hinted: true, player: player);
        using var _ = game;
        var board = PlayThrough(game, session);

        // The first hint asks for the merge; the second for the merged knight carried forward, and the controls return.
        Assert.Equal(["MELEE 3"], Figures(board));
        Assert.True(board.Occupied.Single(s => s.Figure == new Figure(ChessType.MELEE, 3)).Place.Z > Zerlith.Content.Battle.Board.AllyRowsAt + 1, "carried forward");
        Assert.Equal(2, session.Player.Drags);
        Assert.Equal(BattleState.FIGHT, GameManager.BattleState);
    }
}
