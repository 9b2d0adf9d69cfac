using System.Text.Json;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game;
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Players;
using Zerlith.Playtest.Seeing;
using Board = Zerlith.Playtest.Seeing.Board;
using Screen = Zerlith.Playtest.Seeing.Screen;

namespace Zerlith.Tests.Playtest;

/// <summary>The good player on a board saved from an earlier level: it merges what it sees by dragging, and only that.</summary>
public class BoardTests
{
    const int Frames = 60 * 60 * 2;

    /// <summary>A fresh game whose saved board holds the given units, played by the good player until the board has been worked.</summary>
    static (TestGame Game, PlaySession Session) Prepared(params ChessStats[] pieces)
    {
        var record = ChessRecords.Write(new ChessManager { chessPieces = pieces.ToList() });
        var game = TestGame.Fresh(d => File.WriteAllText(d.Prefs, JsonSerializer.Serialize(new Dictionary<string, object> { ["chess_info"] = record })));
        new FurnishedRoad(game.World).End();
        var session = new PlaySession(new PlayOptions { Player = PlayerKind.Good, Frames = Frames });
        session.Attach(game.World);
        return (game, session);
    }

    /// <summary>Plays until the board has been prepared and the player has stood still on it for five seconds.</summary>
    static void PlayThrough(TestGame game, PlaySession session, Action? onBoard = null)
    {
        long preparedSince = -1;
        while (session.BeforeStep())
        {
            game.World.Step();
            session.AfterStep();
            if (GameManager.BattleState != BattleState.PREPARE) continue;
            if (preparedSince < 0) { preparedSince = session.Frames; onBoard?.Invoke(); }
            if (session.Frames - preparedSince > 60 * 20) break;
        }
        game.World.Enter();
    }

    static List<string> Figures(TestGame game)
    {
        var board = Board.Look(game.World, new Screen(game.World))!;
        return board.Occupied.Select(s => s.Figure!.Value.ToString()).Where(f => !f.EndsWith(" 1", StringComparison.Ordinal)).Order().ToList();
    }

    static ChessStats M(int level, int tile) => new(ChessType.MELEE, level, tile);
    static ChessStats R(int level, int tile) => new(ChessType.RANGER, level, tile);

    // The runner that reaches the board is a level-1 unit alone of its kind and level; the figures here are above it.
    public static TheoryData<string, ChessStats[], string[], int> Boards => new()
    {
        { "one pair", [M(2, 0), M(2, 13), R(3, 19)], ["MELEE 3", "RANGER 3"], 1 },
        { "two pairs, the higher first", [M(2, 0), M(2, 4), R(4, 15), R(4, 6)], ["MELEE 3", "RANGER 5"], 2 },
        { "a merge that makes a new pair", [M(2, 0), M(2, 4), M(3, 16)], ["MELEE 4"], 2 },
        { "a pair at the top of its kind, tried twice and left", [M(6, 0), M(6, 12)], ["MELEE 6", "MELEE 6"], 2 },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_good_player_merges_equal_figures_by_dragging_one_onto_the_other(string story, ChessStats[] saved, string[] expected, int drags)
    {
        var (game, session) = Prepared(saved);
        using var _ = game;
        PlayThrough(game, session);

        Assert.Equal(expected, Figures(game));
        Assert.Equal(drags, ((GoodPlayer)session.Player).Drags);
        Assert.True(session.Errors.Count == 0, story);
    }

    [Fact]
    public void A_knight_is_dropped_on_the_one_further_forward_and_the_square_it_left_is_empty()
    {
        var (game, session) = Prepared(M(2, 0), M(2, 13));
        using var _ = game;
        PlayThrough(game, session);

        var board = Board.Look(game.World, new Screen(game.World))!;
        var merged = board.Occupied.Single(s => s.Figure == new Figure(ChessType.MELEE, 3));
        var tiles = game.World.FindAll<Tiled>().Where(t => t.coll.Enabled).ToList();
        Assert.Equal(tiles.Single(t => t.index == 13).Transform.Position, merged.Place);
        Assert.Null(tiles.Single(t => t.index == 0).character);
    }

    [Fact]
    public void A_pair_under_a_control_is_not_touched()
    {
        var (game, session) = Prepared(M(2, 0), M(2, 13));
        using var _ = game;
        // A sheet over the whole glass, the way a popup's backdrop lies over the board.
        PlayThrough(game, session, () =>
        {
            var canvas = UI.Canvas(new GameObject("Overlay"), "Overlay", sortOrder: 50);
            UI.Node(canvas.GameObject, "Sheet").Stretch().GameObject.Add<Image>(i => i.Color = new Color(0, 0, 0, 0.5f));
        });

        Assert.Equal(["MELEE 2", "MELEE 2"], Figures(game));
        Assert.Equal(0, ((GoodPlayer)session.Player).Drags);
    }
}
