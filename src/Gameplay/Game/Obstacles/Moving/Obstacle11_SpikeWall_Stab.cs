using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>
/// A spiked wall at the road's side that stabs across and draws back. It first draws back by its range; a wall on
/// the right then works on the far side of that, between its start less one range and its start less two.
/// </summary>
public sealed class Obstacle11_SpikeWall_Stab : LoopingObstacle
{
    public bool leftSide;
    public float movementRange = 2.7f;

    protected override IEnumerable<Tween> Opening()
    {
        var shrink = Shrink();
        if (!leftSide) movementRange = -movementRange;
        yield return shrink;
    }

    protected override IEnumerable<Tween> Cycle()
    {
        yield return SlideLocalX(movementRange, OBS11_STABBING_TIME, Ease.OutBounce).After(OBS11_STALL_TIME);
        yield return Shrink();
    }

    Tween Shrink() => SlideLocalX(-movementRange, OBS11_SHRINKING_TIME, Ease.OutCirc);
}
