using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>A long box that slides left and back across the road, resting at each end.</summary>
public sealed class Obstacle1_MovingLongBox : LoopingObstacle
{
    public bool moving;
    public float movingTime;

    protected override bool StartsAtOnce => moving;

    protected override IEnumerable<Tween> Cycle()
    {
        yield return SlideLocalX(-OBS1_LONG_BOX_MOVEMENT_RANGE, movingTime, Ease.InOutSine).After(OBS1_LONG_BOX_STALL_TIME);
        yield return SlideLocalX(+OBS1_LONG_BOX_MOVEMENT_RANGE, movingTime, Ease.InOutSine).After(OBS1_LONG_BOX_STALL_TIME);
    }
}
