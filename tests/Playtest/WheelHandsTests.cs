/*
 * Puts a player at the main menu of a fresh game and checks whether it uses the free spin before
 * starting the road. The session is stepped while the state is MENU, and the wheel is watched on
 * the way; afterwards the wheel must be closed and at rest.
 */
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Screens;
using Zerlith.Gameplay.Game.Screens.Wheel;
using Zerlith.Platform.Preferences;
using Zerlith.Playtest.Play;
using Zerlith.Playtest.Players;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Playtest;

/// <summary>The good player at the lucky wheel: a ready free spin is taken, its prize seen to land, and the wheel closed.</summary>
public class WheelHandsTests
{
    [Theory]
    [InlineData(PlayerKind.Good, true)]
    [InlineData(PlayerKind.Idle, false)]
    public void The_good_player_takes_a_ready_free_spin_before_it_plays_and_the_idle_one_does_not(PlayerKind player, bool spins)
    {
        using var game = TestGame.Fresh();
        new FurnishedRoad(game.World).End();
        var session = new PlaySession(new PlayOptions { Player = player, UntilBoard = true, Frames = 60 * 60 });
        session.Attach(game.World);
        var wheel = game.World.Find<LuckySpin>()!;
        bool sawSpin = false;
        while (session.BeforeStep() && GameManager.GameState == GameState.MENU)
        {
            game.World.Step();
            session.AfterStep();
            // The spin is over by the time the loop ends, so it has to be caught while it runs, by
            // looking after each step.
            sawSpin |= wheel.isSpinning;
        }
        game.World.Enter();

        Assert.Equal(GameState.INGAME, GameManager.GameState);
        Assert.Equal(spins, sawSpin);
        // A saved next-spin time is the lasting trace of a spin taken; the idle player must leave
        // it empty.
        Assert.Equal(spins, Prefs.GetString(SpinTimes.KeyNextTimeSpin).Length > 0);
        Assert.False(wheel.IsOpen);
        Assert.False(wheel.isSpinning);
        Assert.Equal(0, session.Report().Errors);
    }
}
