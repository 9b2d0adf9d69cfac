/*
 * Plays a road to its end and checks that the battle trigger there moves the state on, switches
 * itself off and halts the crowd, and that the same trigger leaves a runner alone while the state
 * is still MENU.
 */
using Zerlith.Gameplay.Battle;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Road;

public class RoadEndTests
{
    [Fact]
    public void The_crowd_that_reaches_the_plaza_ends_the_road_and_stops_there()
    {
        using var game = RoadGame.OnRoad(5, road => road);
        game.PressPlay();
        // The cap of 1200 steps, 20 seconds at 60 a second, makes a crowd that never arrives fail
        // the assertion below instead of looping forever.
        for (int i = 0; i < 60 * 20 && GameManager.GameState == GameState.INGAME; i++) game.Step();

        Assert.Equal(GameState.ENDGAME, GameManager.GameState);
        var trigger = game.World.Find<BattleTrigger>(includeInactive: true)!;
        Assert.False(trigger.GameObject.ActiveSelf);
        float z = game.Crowd().Transform.Position.Z;
        game.Run(1);
        Assert.Equal(z, game.Crowd().Transform.Position.Z);
    }

    [Fact]
    public void The_end_ignores_a_runner_that_is_not_running_the_road()
    {
        using var game = RoadGame.OnRoad(2);
        var trigger = game.World.Find<BattleTrigger>()!;
        var runner = game.Crowd().crowd[1];

        runner.Transform.Position = trigger.Transform.Position;
        game.Step(2);

        Assert.True(trigger.GameObject.ActiveSelf);
        Assert.Equal(GameState.MENU, GameManager.GameState);
    }
}
