/*
 * Gives LoopingObstacle four turns of equal length, so a round lasts four times the moving time,
 * and each part is back at zero before the other lifts.
 */
using System.Numerics;
using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>Two pendulums that take turns: one lifts and drops, then the other.</summary>
public sealed class Obstacle19_DualRotatingPendulums : LoopingObstacle
{
    public const float Lift = 60;

    public Transform? rotatingPart1;
    public Transform? rotatingPart2;
    public bool canRotate;

    /// <summary>
    /// Cycle uses both parts without a null check, so this test keeps an obstacle with a part
    /// missing from starting.
    /// </summary>
    protected override bool StartsAtOnce => canRotate && rotatingPart1 != null && rotatingPart2 != null;

    protected override IEnumerable<Tween> Cycle()
    {
        const float time = OBS19_DUAL_ROTATING_PENDULUMS_MOVING_TIME;
        yield return TurnWorld(rotatingPart1!, new Vector3(0, 0, -Lift), time, Ease.OutCubic);
        yield return TurnWorld(rotatingPart1!, Vector3.Zero, time, Ease.InCubic);
        yield return TurnWorld(rotatingPart2!, new Vector3(0, 0, Lift), time, Ease.OutCubic);
        yield return TurnWorld(rotatingPart2!, Vector3.Zero, time, Ease.InCubic);
    }
}
