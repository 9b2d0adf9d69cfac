/*
 * Runs crowds through gates and keys on a built road and checks what the crowd, the saved key and
 * the game state hold afterwards. Most of the tests press play and let six seconds pass, which
 * takes the crowd beyond an item at 20. One instead carries a runner by hand, to show that
 * touching an item is not enough: the game must be running and the runner must belong to the
 * crowd.
 */
using System.Numerics;
using Zerlith.Content.Gates;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Gates;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Gameplay.Road;

public class GateTests
{
    /// <summary>
    /// Counts log lines, so a level that ended twice would show as 2 where the state alone would
    /// look right.
    /// </summary>
    static int OverEvents(TestGame game) => game.Lines.Count(l => l.Contains("fir memlog=level_001_over", StringComparison.Ordinal));

    [Theory]
    [InlineData(5, MathType.Mul, 3, 15)]
    [InlineData(5, MathType.Mul, 1, 5)]
    [InlineData(30, MathType.Mul, 3, 90)]
    [InlineData(5, MathType.Add, 4, 9)]
    [InlineData(12, MathType.Sub, 4, 8)]
    [InlineData(5, MathType.Sub, 8, 0)]
    public void A_gate_changes_the_crowd_once(int runners, MathType gate, int amount, int expected)
    {
        // Both sides carry the same gate, so the result does not depend on which one the crowd
        // meets. Subtracting 8 from 5 stops at 0 and ends the level.
        using var game = RoadGame.OnRoad(runners, road => road.Gates(at: 20, new(gate, amount), new(gate, amount)));
        game.PressPlay();
        game.Run(6);

        Assert.Equal(expected, game.Crowd().crowd.Count);
        Assert.All(game.World.FindAll<GateItem>(), g => Assert.True(g.disableGate));
        if (expected == 0)
        {
            Assert.Equal(GameState.MENU, GameManager.GameState);
            Assert.Equal(1, OverEvents(game));
        }
    }

    [Fact]
    public void Subtracting_takes_the_runners_that_joined_first()
    {
        using var game = RoadGame.OnRoad(12, road => road.Gates(at: 20, Gate.Sub(4), Gate.Sub(4)));
        // Copied before the run; the comparison covers the order as well as the members.
        var lastEight = game.Crowd().crowd.Skip(4).ToList();
        game.PressPlay();
        game.Run(6);

        Assert.Equal(lastEight, game.Crowd().crowd);
    }

    [Fact]
    public void A_crowd_that_runs_through_both_gates_of_a_pair_takes_only_one()
    {
        using var game = RoadGame.OnRoad(20, road => road.Gates(at: 20, Gate.Add(5), Gate.Add(7)));
        game.PressPlay();
        game.Run(6);

        // Either side may win, but taking both would give 32.
        Assert.Contains(game.Crowd().crowd.Count, new[] { 25, 27 });
    }

    [Fact]
    public void Gates_and_keys_ignore_runners_that_are_not_running_the_road()
    {
        using var game = RoadGame.OnRoad(2, road => road.Gates(at: 60, Gate.Add(5), Gate.Add(5)).Key(at: 60, x: 0));
        var gate = game.World.FindAll<GateItem>().First();
        var key = game.World.Find<ItemGift>()!;
        var runner = game.Crowd().crowd[1];

        // Behind the menu a runner of the crowd carried through the gate and the key changes nothing.
        runner.Transform.Position = gate.Transform.Position + new Vector3(0, 0.5f, 0);
        game.Step(2);
        Assert.False(gate.disableGate);
        Assert.True(key.GameObject.ActiveSelf);

        // On the road, a runner that has left the crowd opens nothing either.
        game.PressPlay();
        runner.DetachFromList();
        // Set down three units short for one step and then moved in, so the contact begins after
        // the runner has left the crowd.
        runner.Transform.Position = gate.Transform.Position + new Vector3(0, 0.5f, -3);
        game.Step();
        runner.Transform.Position += new Vector3(0, 0, 3);
        game.Step(2);
        Assert.False(gate.disableGate);
        Assert.True(key.GameObject.ActiveSelf);
        Assert.Single(game.Crowd().crowd);
    }

    [Fact]
    public void The_key_on_the_road_is_eaten_once_and_stays_away_on_the_next_build()
    {
        using var game = RoadGame.OnRoad(7, road => road.Key(at: 20, x: 0));
        game.PressPlay();
        game.Run(6);

        Assert.Equal(1, DataManager.Instance!.checkKeyAte);
        Assert.Equal(1, DataManager.Instance.KeyGift);
        Assert.False(game.World.Find<ItemGift>(includeInactive: true)!.GameObject.ActiveSelf);

        game.Manager.CreateLevel();
        game.Step(2);
        // An eaten key is inactive, so the search has to include inactive objects to find it.
        Assert.False(game.World.Find<ItemGift>(includeInactive: true)!.GameObject.ActiveSelf);
    }
}
