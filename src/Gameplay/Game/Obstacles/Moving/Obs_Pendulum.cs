using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>A pendulum that swings between its two angle limits; it first swings out to the side it starts from.</summary>
public sealed class Obs_Pendulum : LoopingObstacle
{
    public float leftAngleLimit;
    public float rightAngleLimit;
    public float speed;
    public float delay;
    public bool isRight = true;

    protected override IEnumerable<Tween> Opening()
    {
        yield return TurnLocal(new Vector3(0, 0, isRight ? leftAngleLimit : rightAngleLimit), speed * 0.5f, Ease.Linear).After(delay);
    }

    protected override IEnumerable<Tween> Cycle()
    {
        yield return Swing(isRight);
        yield return Swing(!isRight);
    }

    Tween Swing(bool right) => TurnLocal(new Vector3(0, 0, right ? rightAngleLimit : leftAngleLimit), speed, Ease.Linear).After(delay);
}
