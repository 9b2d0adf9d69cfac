using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>A spiked roller that comes down the road, dips, goes back, and lifts: a box-shaped round.</summary>
public sealed class Obstacle16_RollingSpikeCylinder_Movement : LoopingObstacle
{
    public float yRange;
    public float zRange;
    public float phaseTime;
    public float stallTime;

    protected override IEnumerable<Tween> Cycle()
    {
        yield return SlideLocalZ(-zRange, phaseTime, Ease.InOutSine).After(stallTime);
        yield return SlideLocalY(-yRange, phaseTime, Ease.InOutSine).After(stallTime);
        yield return SlideLocalZ(+zRange, phaseTime, Ease.InOutSine).After(stallTime);
        yield return SlideLocalY(+yRange, phaseTime, Ease.InOutSine).After(stallTime);
    }
}
