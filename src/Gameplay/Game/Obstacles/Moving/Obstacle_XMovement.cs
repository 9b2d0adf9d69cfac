using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>An obstacle that slides across the road by its range and back, resting at each end.</summary>
public sealed class Obstacle_XMovement : LoopingObstacle
{
    public bool moving;
    public float movingRange;
    public float movingTime;
    public float stallTime;

    protected override bool StartsAtOnce => moving;

    protected override IEnumerable<Tween> Cycle()
    {
        yield return SlideX(-movingRange, movingTime, Ease.InOutCubic).After(stallTime);
        yield return SlideX(+movingRange, movingTime, Ease.InOutCubic).After(stallTime);
    }
}
