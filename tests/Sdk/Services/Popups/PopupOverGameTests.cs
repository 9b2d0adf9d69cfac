/*
 * Plays the real board and road games with a house-ad popup open, to prove that a drag begun on
 * its dim does not reach the play behind. Each test makes the same drag twice, with the popup up
 * and after it has closed; the second drag must have an effect, or the first result would prove
 * nothing.
 */
using Zerlith.Engine;
using Zerlith.Sdk.Ads.HouseAds;
using Zerlith.Tests.Support;
using static Zerlith.Gameplay.Game.Data.ChessType;

namespace Zerlith.Tests.Sdk.Services.Popups;

public class PopupOverGameTests
{
    [Fact]
    public void A_drag_begun_on_a_popups_dim_moves_no_unit_on_the_board_behind()
    {
        using var game = BoardGame.Start(BoardGame.Board((MELEE, 3, 6), (MELEE, 3, 8)));
        var battle = game.ReachBoard();
        var unit = battle.On(8)!;
        MyOpenAdsStaticCtrl.Instance!.Show();
        game.Run(0.5f);

        game.DragTile(8, 6);
        Assert.Same(unit, battle.On(8));
        // The position is compared as well as the cell, so a unit left hanging off its place would
        // fail.
        Assert.Equal(battle.gridAlly[8].Transform.Position, unit.Transform.Position);

        MyOpenAdsStaticCtrl.Instance.Hide();
        game.Run(0.5f);
        game.DragTile(8, 6);
        Assert.Null(battle.On(8));
    }

    [Fact]
    public void A_drag_begun_on_a_popups_dim_does_not_steer_the_crowd()
    {
        using var game = RoadGame.OnRoad();
        game.PressPlay();
        game.Release();
        game.Step(2);
        // Drags 300 units to the right in ten moves of 30, from 400 to 700, and returns how far
        // the crowd shifted meanwhile.
        float Sideways()
        {
            float before = game.Side();
            var pointer = game.World.Pointer;
            pointer.Post(PointerEventKind.Down, 400, 700);
            game.Step(2);
            for (int i = 1; i <= 10; i++)
            {
                pointer.Post(PointerEventKind.Move, 400 + 30 * i, 700);
                game.Step();
            }
            pointer.Post(PointerEventKind.Up, 700, 700);
            game.Step(2);
            return game.Side() - before;
        }

        MyOpenAdsStaticCtrl.Instance!.Show();
        game.Run(0.5f);
        Assert.Equal(0, Sideways(), 3);
        MyOpenAdsStaticCtrl.Instance.Hide();
        game.Run(0.5f);
        // One decimal is compared here, so a tiny drift that rounds to zero does not pass as
        // steering.
        Assert.NotEqual(0, Sideways(), 1);
    }
}
