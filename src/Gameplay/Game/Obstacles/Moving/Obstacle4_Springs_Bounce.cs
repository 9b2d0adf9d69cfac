/*
 * Stretches a spring along X alone, with a stall set on both the outward and the inward tween.
 */
using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>A spring that shoots out sideways and draws back in.</summary>
public sealed class Obstacle4_Springs_Bounce : LoopingObstacle
{
    public const float Out = 1.5f, In = 0.5f;

    protected override IEnumerable<Tween> Cycle()
    {
        // Out and In are scales to reach, not amounts to add.
        yield return ScaleXTo(Out, OBS4_SPRINGS_BOUNCING_TIME, Ease.OutElastic).After(OBS4_SPRINGS_STALL_TIME);
        yield return ScaleXTo(In, OBS4_SPRINGS_SHRINKING_TIME, Ease.OutCubic).After(OBS4_SPRINGS_STALL_TIME);
    }
}
