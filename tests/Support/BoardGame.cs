using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Tests.Support;

/// <summary>The shipped game with its level's battle at hand: a saved state to start from, and the road's end on call.</summary>
public static class BoardGame
{
    /// <summary>Starts the game over saved preferences given as JSON members (for example <c>"game_res_gold": 500</c>).</summary>
    public static TestGame Start(string prefs = "", int seed = 1)
    {
        var game = TestGame.Fresh(d => File.WriteAllText(d.Prefs, "{" + prefs + "}"), seed);
        game.Step();
        return game;
    }

    /// <summary>A saved board of the given pieces (kind, level, tile) as the store keeps it.</summary>
    public static string Board(params (ChessType Type, int Level, int Tile)[] pieces) =>
        "\"chess_info\": " + System.Text.Json.JsonSerializer.Serialize(ChessRecords.Write(new ChessManager
        {
            chessPieces = pieces.Select(p => new ChessStats(p.Type, p.Level, p.Tile)).ToList(),
        }));

    public static BattleController Battle(this TestGame game) => (BattleController)LevelController.Instance!.currentBattleController!;

    /// <summary>Starts the level, gives the crowd its runners, and ends the road at once; the board is ready after 1.5 s.</summary>
    public static BattleController ReachBoard(this TestGame game, int runners = 1, bool wait = true)
    {
        game.Manager.StartLevel();
        game.Step();
        if (runners > 1) game.AddRunners(runners - 1);
        game.Step();
        var battle = game.Battle();
        game.World.Enter();
        game.BringCrowdToBoard();
        battle.PrepareBattle();
        if (wait) game.Run(BattleController.PrepareDelay + 0.5f);
        return battle;
    }

    /// <summary>Puts the crowd at the mouth of the plaza, where the road ends.</summary>
    public static void BringCrowdToBoard(this TestGame game)
    {
        var crowd = CrowdController.Instance!;
        crowd.Transform.Position = game.Battle().Transform.Position;
        crowd.holder.LocalPosition = Vector3.Zero;
    }

    /// <summary>The unit on an ally tile, or none.</summary>
    public static AICharacter? On(this BattleController battle, int tile) => battle.gridAlly[tile].character;

    /// <summary>Drags with the finger from one ally tile to another, as a player does.</summary>
    public static void DragTile(this TestGame game, int from, int to)
    {
        var battle = game.Battle();
        var cam = battle.cam!;
        Vector2 Screen(int tile)
        {
            var p = cam.WorldToScreenPoint(battle.gridAlly[tile].Transform.Position);
            return new Vector2(p.X, p.Y);
        }
        var a = Screen(from);
        var b = Screen(to);
        var pointer = game.World.Pointer;
        pointer.Post(PointerEventKind.Down, a.X, a.Y);
        game.Step(2);
        for (int i = 1; i <= 6; i++)
        {
            var p = Vector2.Lerp(a, b, i / 6f);
            pointer.Post(PointerEventKind.Move, p.X, p.Y);
            game.Step();
        }
        pointer.Post(PointerEventKind.Up, b.X, b.Y);
        game.Step(2);
    }
}
