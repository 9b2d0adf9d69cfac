/*
 * Supplies LoopingObstacle with two opposite slides along one axis, chosen by horizontalMove when
 * the cycle is first built. Later rounds replay those same phases, so changing the fields after
 * the first round has no effect.
 */
using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>A panel that sweeps across the road and back, or drops onto it and rises again.</summary>
public sealed class Obstacle1_MovingPanel : LoopingObstacle
{
    public bool horizontalMove;
    public float verticalMovingTime;
    public bool movingFromLeft;
    public bool movingFromTop;

    protected override IEnumerable<Tween> Cycle()
    {
        if (horizontalMove)
        {
            // The return slide uses the negated value of the same local, so the two moves cancel
            // and the panel ends each round where it began.
            float by = movingFromLeft ? OBS1_MOVING_PANEL_HORIZONTAL_MOVEMENT_RANGE : -OBS1_MOVING_PANEL_HORIZONTAL_MOVEMENT_RANGE;
            yield return SlideLocalX(by, OBS1_MOVING_PANEL_HORIZONTAL_MOVING_TIME, Ease.InOutCubic).After(OBS1_MOVING_PANEL_HORIZONTAL_STALL_TIME);
            yield return SlideLocalX(-by, OBS1_MOVING_PANEL_HORIZONTAL_MOVING_TIME, Ease.InOutCubic).After(OBS1_MOVING_PANEL_HORIZONTAL_STALL_TIME);
        }
        else
        {
            float by = movingFromTop ? -OBS1_MOVING_PANEL_VERTICAL_MOVEMENT_RANGE : OBS1_MOVING_PANEL_VERTICAL_MOVEMENT_RANGE;
            // This branch moves in world y, while the sweep above moves in local x.
            yield return SlideY(by, verticalMovingTime, Ease.InOutCubic).After(OBS1_MOVING_PANEL_VERTICAL_STALL_TIME);
            yield return SlideY(-by, verticalMovingTime, Ease.InOutCubic).After(OBS1_MOVING_PANEL_VERTICAL_STALL_TIME);
        }
    }
}
