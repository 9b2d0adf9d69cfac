using System.Numerics;
using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>An axe that swings from side to side over the road.</summary>
public sealed class Obstacle9_Axe : LoopingObstacle
{
    public const float Swing = 45;

    protected override IEnumerable<Tween> Cycle()
    {
        yield return TurnLocal(new Vector3(0, 0, Swing), OBS9_AXE_SLIDE_TIME, Ease.InOutSine);
        yield return TurnLocal(new Vector3(0, 0, -Swing), OBS9_AXE_SLIDE_TIME, Ease.InOutSine);
    }
}
