/*
 * Slides a saw by a signed range and back, with moving deciding whether it starts at once.
 */
using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>A saw that runs to and fro along its slot across the road.</summary>
public sealed class Obstacle5_Saw_Horizontal_Movement : LoopingObstacle
{
    public bool moving;
    public bool moveFromLeft;
    public float movementRange;

    protected override bool StartsAtOnce => moving;

    protected override IEnumerable<Tween> Cycle()
    {
        // The sign picks the first direction: a range of 3 gives +3 then -3 with moveFromLeft, so
        // the two slides cancel out.
        float by = moveFromLeft ? movementRange : -movementRange;
        yield return SlideLocalX(by, OBS5_SAW_MOVING_TIME, Ease.InOutQuad).After(OBS5_SAW_STALL_TIME);
        yield return SlideLocalX(-by, OBS5_SAW_MOVING_TIME, Ease.InOutQuad).After(OBS5_SAW_STALL_TIME);
    }
}
