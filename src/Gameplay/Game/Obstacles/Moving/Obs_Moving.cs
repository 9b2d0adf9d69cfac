using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>A block that slides across the road and back by its offset.</summary>
public sealed class Obs_Moving : LoopingObstacle
{
    public float offset;
    public float delay;
    public float duration;
    public bool isRight = true;

    protected override IEnumerable<Tween> Cycle()
    {
        yield return Slide(isRight);
        yield return Slide(!isRight);
    }

    Tween Slide(bool right) => SlideLocalX(right ? offset : -offset, duration, Ease.Linear).After(delay);
}
