using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>Slams down across the road, rests, and winds back up.</summary>
public sealed class Obstacle8_SlamHammer : LoopingObstacle
{
    public const float Swing = 45;

    protected override IEnumerable<Tween> Cycle()
    {
        yield return Roll(-Swing, OBS8_SLAMMING_TIME, Ease.OutBounce).After(OBS8_STALL_TIME);
        yield return Roll(+Swing, OBS8_RAISING_TIME, Ease.InCubic).After(OBS8_STALL_TIME);
    }
}
