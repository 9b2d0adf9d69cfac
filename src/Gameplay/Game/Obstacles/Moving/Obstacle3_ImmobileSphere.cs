/*
 * Swells and shrinks a ball in place by yielding two elastic scale tweens per cycle.
 */
using System.Numerics;
using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>A spiked ball that swells and shrinks where it stands.</summary>
public sealed class Obstacle3_ImmobileSphere : LoopingObstacle
{
    public const float Big = 1.5f, Small = 0.6f;

    protected override IEnumerable<Tween> Cycle()
    {
        // One value for all three axes keeps the proportions even while the size changes.
        yield return ScaleTo(new Vector3(Big), OBS3_IMMOBILE_SPHERE_SCALING_TIME, Ease.InOutElastic);
        yield return ScaleTo(new Vector3(Small), OBS3_IMMOBILE_SPHERE_SCALING_TIME, Ease.InOutElastic);
    }
}
