using Zerlith.Content.Pickups;
using Zerlith.Gameplay.Game.Level;
using Zerlith.Gameplay.Game.Weapons;
using static Zerlith.Content.Gates.Gate;

namespace Zerlith.Content.Roads;

/// <summary>The road modules and the two level tables: one module for each normal level, one for each backward one.</summary>
public static class Levels
{
    /// <summary>Three of these lie before every normal level.</summary>
    public static RoadModule Start() => new RoadModule("Start").Straight(25);

    /// <summary>Three of these lie before every backward level, behind the crowd as it runs toward −z.</summary>
    public static RoadModule BackwardStart() => new RoadModule("BackwardStart", backward: true).Straight(25);

    /// <summary>The yard at the backward road's end where the crowd makes its stand.</summary>
    public static RoadModule DefenceYard() => new RoadModule("EndingDefend", backward: true).Straight(25).Defence();

    public static RoadModule[] Normal() =>
    [
        // A plain run to learn the steering: friends to pick up on the left, and the doubling gate past them.
        new RoadModule("Meadow").Straight(200).Billboard(at: 90, side: 1)
            .Recruits(at: 12, x: -4, count: 3)
            .Gates(at: 35, Add(5), Mul(2))
            .SlidingBlock(at: 60, x: 4.5f, offset: 3.5f, duration: 2.4f)
            .Gates(at: 80, Sub(3), Add(8))
            .Key(at: 105, x: -4.5f)
            .Recruits(at: 118, x: 4, count: 4)
            .Gates(at: 140, Mul(3), Sub(6))
            .Mine(at: 160, x: -4.5f)
            .Gates(at: 180, Add(10), Mul(2)),

        // Gentle swings left and right: the good gate sits on the outside of each swing.
        new RoadModule("Wiggle").Straight(40).Turn(-24, 60).Turn(24, 60).Turn(24, 60).Turn(-24, 60).Straight(40)
            .Gates(at: 25, Mul(2), Add(4))
            .BouncingBall(at: 45, x: 3.5f)
            .Recruits(at: 55, x: 4.5f, count: 5)
            .SpikeTrap(at: 72, x: -3.5f)
            .Gates(at: 85, Sub(5), Add(12))
            .Sweeper(at: 100, x: -3.5f, degreesPerSecond: 80)
            .Key(at: 110, x: 4.5f)
            .Gates(at: 125, Mul(3), Sub(10))
            .Creeper(at: 136, x: 3.5f)
            .LongBox(at: 148, movingTime: 1.8f)
            .Gates(at: 165, Add(15), Mul(2)),

        // A lane high above the road, on pillars; the gates below grow meaner.
        new RoadModule("HighLane").Straight(230).RaisedLane(from: 70, to: 160).Billboard(at: 40, side: -1)
            .Creeper(at: 18, x: 3.5f)
            .Gates(at: 30, Add(6), Sub(2))
            .SlidingSaw(at: 45, range: 10, fromLeft: true)
            .Recruits(at: 55, x: -4.5f, count: 6)
            .Gates(at: 90, Mul(2), Sub(8))
            .BouncingBall(at: 110, x: -3.5f)
            .BouncingBall(at: 110, x: 3.5f, startInAir: true)
            .Gates(at: 130, Sub(12), Mul(3))
            .Key(at: 150, x: 4.5f)
            .SweepingPanel(at: 180, fromLeft: true)
            .Gates(at: 195, Add(20), Sub(15))
            .Grabber(at: 203, x: -3.5f)
            .BearTrap(at: 210, x: 2)
            .SpikeWall(at: 220, side: -1)
            .SpikeWall(at: 220, side: 1),

        // A right-hand bend; greed waits round the corner.
        new RoadModule("RightBend", ModuleType.Turning).Straight(132.5f).Turn(90, 30).Straight(110)
            .Gates(at: 30, Add(8), Mul(2))
            .Grabber(at: 42, x: -4)
            .SlamHammer(at: 55)
            .Recruits(at: 70, x: -4, count: 5)
            .SpikedCrate(at: 90, range: 9)
            .Gates(at: 105, Sub(6), Mul(2))
            .SpikePit(at: 120, movingTime: 2)
            .BrokenEdge(at: 185, side: -1, length: 20)
            .Gates(at: 195, Mul(3), Sub(20))
            .Creeper(at: 208, x: 3.5f)
            .Key(at: 220, x: -4.5f)
            .Crusher(at: 240, x: 3.6f)
            .Gates(at: 255, Add(25), Sub(10))
            .Pit(at: 272, x: 2)
            .Foe(at: 282, x: -3.5f),

        // A long straight with room for a gauntlet, and a weapon to carry.
        new RoadModule("LongRun").Straight(290).Billboard(at: 60, side: -1).Billboard(at: 200, side: 1)
            .Recruits(at: 15, x: 4, count: 4)
            .Creeper(at: 27, x: -3.5f)
            .Gates(at: 40, Mul(2), Add(6))
            .Weapon(at: 70, x: -4, RoadWeapon.CrossBow)
            .SpikeBarrier(at: 92, buttonX: 3.5f)
            .Gates(at: 106, Sub(10), Add(10))
            .TwinBlades(at: 118)
            .Tnt(at: 132, x: 3.5f)
            .Gates(at: 150, Mul(3), Sub(8))
            .Grabber(at: 163, x: -3.5f)
            .Cannon(at: 180, x: 4)
            .Recruits(at: 185, x: -4.5f, count: 6)
            .Bridge(at: 200)
            .Gates(at: 215, Sub(30), Mul(2))
            .SawTrap(at: 230, buttonX: -3.5f)
            .Key(at: 240, x: 4.5f)
            .SpikeWall(at: 250, side: -1)
            .Gates(at: 265, Add(20), Sub(25))
            .Foe(at: 277, x: 3.5f),

        // A left-hand bend.
        new RoadModule("LeftBend", ModuleType.Turning).Straight(82.5f).Turn(-90, 30).Straight(130)
            .Creeper(at: 18, x: 3.5f)
            .Gates(at: 30, Sub(2), Mul(3))
            .FlipBar(at: 45)
            .Recruits(at: 60, x: 4.5f, count: 5)
            .StabSpikes(at: 75, x: -3.5f)
            .Grabber(at: 95, x: -3.5f)
            .DroppingPanel(at: 110, x: 3.6f)
            .Foe(at: 135, x: -3.5f)
            .Gates(at: 150, Add(15), Sub(12))
            .DropLog(at: 160, x: 3.5f)
            .Key(at: 185, x: -4.5f)
            .Boxing(at: 200, buttonX: 3.5f)
            .Gates(at: 215, Mul(2), Sub(25))
            .RollingSpikes(at: 235, x: -3.5f)
            .Creeper(at: 248, x: 3.5f),

        // Two raised lanes, one after another, and a last gamble.
        new RoadModule("TwinLanes").Straight(300).RaisedLane(from: 50, to: 120).RaisedLane(from: 190, to: 260)
            .Gates(at: 30, Add(10), Mul(2))
            .Foe(at: 62, x: -3.5f)
            .Gates(at: 80, Sub(8), Mul(2))
            .SlidingSaw(at: 98, range: 10, fromLeft: false)
            .Grabber(at: 130, x: 3.5f)
            .Recruits(at: 140, x: -4, count: 6)
            .HopPad(at: 152)
            .Creeper(at: 162, x: 3.5f)
            .Gates(at: 170, Mul(3), Sub(20))
            .Mine(at: 205, x: 0)
            .Key(at: 215, x: 4.5f)
            .Spring(at: 228, side: -1)
            .Gates(at: 240, Sub(40), Add(20))
            .Axe(at: 252)
            .Creeper(at: 270, x: -3.5f)
            .Gates(at: 280, Mul(2), Sub(30))
            .Pit(at: 292, x: 0),

        // Long, lazy swings.
        new RoadModule("Serpent").Straight(30).Turn(30, 70).Turn(-30, 70).Turn(-30, 70).Turn(30, 70).Straight(60)
            .Gates(at: 20, Mul(2), Add(5))
            .Creeper(at: 30, x: 3.5f)
            .Pendulum(at: 42)
            .Creeper(at: 54, x: 4)
            .Recruits(at: 60, x: -4.5f, count: 5)
            .BearTrap(at: 72, x: 2)
            .BearTrap(at: 78, x: -2)
            .Grabber(at: 88, x: 3.5f)
            .Gates(at: 95, Add(12), Sub(6))
            .Spring(at: 108, side: -1)
            .Axe(at: 118)
            .SpikeWall(at: 128, side: -1)
            .SpikeWall(at: 128, side: 1)
            .Gates(at: 140, Sub(15), Mul(3))
            .Boulder(at: 150)
            .Foe(at: 163, x: -3.5f)
            .Key(at: 175, x: 4.5f)
            .Crusher(at: 188, x: -3.6f)
            .Gates(at: 205, Add(30), Sub(20))
            .Foe(at: 212, x: -3.5f)
            .SlamHammer(at: 222)
            .SlidingBlock(at: 231, duration: 1.3f),
    ];

    static Wave Wave(int groups, float every, params EnemyInWave[] group) => new() { spawnCount = groups, spawnTime = every, waveInfos = group };

    static EnemyInWave Imps(int count, int level = 1) => new(count, level);

    public static RoadModule[] Backward() =>
    [
        // The first retreat: a trickle of imps, friends to pick up on both sides, and a quicker crossbow halfway.
        new RoadModule("Retreat", backward: true).Straight(200)
            .Waves(Wave(5, 2.5f, Imps(1)), Wave(5, 2, Imps(2)))
            .Recruits(at: 12, x: 3.5f, count: 4)
            .Recruits(at: 50, x: -4, count: 5)
            .Weapon(at: 85, x: 3.5f, RoadWeapon.Repeater)
            .Recruits(at: 115, x: 4, count: 6)
            .Recruits(at: 160, x: -3.5f, count: 6),

        // Round a corner: the imps that run in follow the road, and the later ones come round behind it.
        new RoadModule("RetreatCorner", ModuleType.Turning, backward: true).Straight(110).BackwardTurn(-90, 14).Straight(105)
            .Waves(Wave(5, 2.2f, Imps(1)), Wave(4, 2.5f, Imps(2), Imps(1, level: 2)), Wave(4, 2, Imps(3)))
            .Recruits(at: 12, x: -3.5f, count: 5)
            .Recruits(at: 55, x: 4, count: 6)
            .Weapon(at: 95, x: -3.5f, RoadWeapon.Blunderbuss)
            .Recruits(at: 150, x: 3.5f, count: 6)
            .Recruits(at: 195, x: -4, count: 7),

        // The long retreat: the big imps come early and often.
        new RoadModule("LongRetreat", backward: true).Straight(260)
            .Waves(Wave(4, 2, Imps(2)), Wave(5, 2.5f, Imps(2), Imps(1, level: 2)), Wave(5, 2, Imps(3), Imps(1, level: 2)))
            .Recruits(at: 12, x: 4, count: 6)
            .Recruits(at: 50, x: -4, count: 6)
            .Weapon(at: 80, x: 3.5f, RoadWeapon.Repeater)
            .Recruits(at: 120, x: -3.5f, count: 7)
            .Recruits(at: 175, x: 4, count: 7)
            .Recruits(at: 225, x: -3.5f, count: 7),
    ];
}
