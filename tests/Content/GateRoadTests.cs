/*
 * Runs a crowd down a generated road and checks what gates and pickups do to it. Each test steps
 * once before using the level and crowd controllers, places its items on the level object, starts
 * the level and lets simulated time carry the crowd through them. Run times are matched to the
 * distances, so moving an item or changing the running speed means retiming the checks.
 */
using System.Numerics;
using Zerlith.Content.Gates;
using Zerlith.Content.Pickups;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Gates;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Weapons;
using Zerlith.Tests.Support;

namespace Zerlith.Tests.Content;

public class GateRoadTests
{
    /// <summary>
    /// The crowd starts as one runner: (1 + 4) × 3 = 15, (1 + 11) - 4 = 8 and (1 × 1) + 2 = 3.
    /// </summary>
    [Theory]
    [InlineData(MathType.Add, 4, MathType.Mul, 3, 15)]
    [InlineData(MathType.Add, 11, MathType.Sub, 4, 8)]
    [InlineData(MathType.Mul, 1, MathType.Add, 2, 3)]
    public void A_crowd_running_through_two_gate_pairs_on_the_road_ends_at_the_right_number(MathType first, int a, MathType second, int b, int expected)
    {
        using var game = TestGame.Fresh();
        game.Step();
        var level = LevelController.Instance!.GameObject;
        // Both sides of a pair carry the same gate, so the count does not depend on which side the
        // crowd takes.
        GateKit.Pair(level, new Vector3(0, 0, 20), 0, new Gate(first, a), new Gate(first, a));
        GateKit.Pair(level, new Vector3(0, 0, 45), 0, new Gate(second, b), new Gate(second, b));
        var crowd = CrowdController.Instance!;

        game.Manager.StartLevel();
        game.Run(1.6f);
        Assert.Equal(first == MathType.Mul ? a : 1 + a, crowd.crowd.Count);
        game.Run(2f);
        Assert.Equal(expected, crowd.crowd.Count);
        Assert.All(crowd.crowd, r => Assert.False(r.GetComponent<Zerlith.Content.Units.RunnerLook>()!.IsNeutral));
    }

    [Fact]
    public void The_crowd_takes_up_the_weapon_and_the_key_it_runs_into()
    {
        using var game = TestGame.Fresh();
        game.Step();
        var level = LevelController.Instance!.GameObject;
        var weapon = Pickup.Weapon(level, new Vector3(0, 0, 12), RoadWeapon.Blunderbuss);
        var key = Pickup.Key(level, new Vector3(0, 0, 24));

        game.Manager.StartLevel();
        game.Run(2.5f);

        Assert.False(weapon.ActiveSelf);
        Assert.False(key.ActiveSelf);
        Assert.Equal(1, DataManager.Instance!.checkKeyAte);
        var carried = CrowdController.Instance!.crowd[0].allyShooter!.currentWeapon!;
        Assert.IsType<Shotgun>(carried);
        Assert.Equal(AllyShooter.WeaponSeat, carried.Transform.LocalPosition);
    }
}
