using Zerlith.Gameplay.Game;

namespace Zerlith.Content.Roads;

/// <summary>The road modules and the two level tables: one module for each normal level, one for each backward one.</summary>
public static class Levels
{
    /// <summary>Three of these lie before every normal level.</summary>
    public static RoadModule Start() => new RoadModule("Start").Straight(25);

    /// <summary>Three of these lie before every backward level, behind the crowd as it runs toward −z.</summary>
    public static RoadModule BackwardStart() => new RoadModule("BackwardStart", backward: true).Straight(25);

    /// <summary>The yard at the backward road's end where the crowd makes its stand.</summary>
    public static RoadModule DefenceYard() => new RoadModule("EndingDefend", backward: true).Straight(25);

    public static RoadModule[] Normal() =>
    [
        // A plain run to learn the steering.
        new RoadModule("Meadow").Straight(200).Billboard(at: 90, side: 1),
        // Gentle swings left and right, back onto the same line.
        new RoadModule("Wiggle").Straight(40).Turn(-24, 60).Turn(24, 60).Turn(24, 60).Turn(-24, 60).Straight(40),
        // A lane high above the road, on pillars.
        new RoadModule("HighLane").Straight(230).RaisedLane(from: 70, to: 160).Billboard(at: 40, side: -1),
        // A right-hand bend; the road ends running toward +x.
        new RoadModule("RightBend", ModuleType.Turning).Straight(132.5f).Turn(90, 30).Straight(110),
        // A long straight with room for a gauntlet.
        new RoadModule("LongRun").Straight(290).Billboard(at: 60, side: -1).Billboard(at: 200, side: 1),
        // A left-hand bend.
        new RoadModule("LeftBend", ModuleType.Turning).Straight(82.5f).Turn(-90, 30).Straight(130),
        // Two raised lanes, one after another.
        new RoadModule("TwinLanes").Straight(300).RaisedLane(from: 50, to: 120).RaisedLane(from: 190, to: 260),
        // Long, lazy swings.
        new RoadModule("Serpent").Straight(30).Turn(30, 70).Turn(-30, 70).Turn(-30, 70).Turn(30, 70).Straight(60),
    ];

    public static RoadModule[] Backward() =>
    [
        new RoadModule("Retreat", backward: true).Straight(180),
        new RoadModule("RetreatSwing", backward: true).Straight(30).Turn(24, 60).Turn(-24, 60).Turn(-24, 60).Turn(24, 60).Straight(30),
        new RoadModule("LongRetreat", backward: true).Straight(260),
    ];
}
