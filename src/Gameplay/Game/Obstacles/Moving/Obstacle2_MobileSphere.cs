using System.Numerics;
using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>A ball that bounces on the road: it falls, squashes on landing, and springs up as it rounds out again.</summary>
public sealed class Obstacle2_MobileSphere : LoopingObstacle
{
    public bool initOnAir;

    static float SquashTime => OBS2_MOBILE_SPHERE_JUMPING_TIME / 4;

    protected override IEnumerable<Tween> Opening()
    {
        if (!initOnAir) yield return Rise();
    }

    protected override IEnumerable<Tween> Cycle()
    {
        yield return SlideY(-OBS2_MOBILE_SPHERE_JUMPING_HEIGHT, OBS2_MOBILE_SPHERE_JUMPING_TIME, Ease.InCubic);
        yield return ScaleTo(new Vector3(OBS2_MOBILE_SPHERE_SHRINKING_X_SCALE, OBS2_MOBILE_SPHERE_SHRINKING_Y_SCALE, 1), SquashTime);
        yield return Together(Rise(), ScaleTo(Vector3.One, SquashTime));
    }

    Tween Rise() => SlideY(OBS2_MOBILE_SPHERE_JUMPING_HEIGHT, OBS2_MOBILE_SPHERE_JUMPING_TIME, Ease.OutCubic);
}
