using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>A bed of spikes that slides across the road and back.</summary>
public sealed class Obstacle13_SpikePit : LoopingObstacle
{
    public float movingTime;

    protected override IEnumerable<Tween> Cycle()
    {
        yield return SlideX(-OBS13_SPIKEPIT_MOVEMENT_RANGE, movingTime, Ease.InOutSine).After(OBS13_SPIKEPIT_STALL_TIME);
        yield return SlideX(+OBS13_SPIKEPIT_MOVEMENT_RANGE, movingTime, Ease.InOutSine).After(OBS13_SPIKEPIT_STALL_TIME);
    }
}
