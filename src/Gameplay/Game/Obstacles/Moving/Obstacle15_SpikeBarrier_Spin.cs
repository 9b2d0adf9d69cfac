using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>A spiked barrier that spins half a turn one way, overshooting a little and settling, then half a turn back.</summary>
public sealed class Obstacle15_SpikeBarrier_Spin : LoopingObstacle
{
    public const float HalfTurn = 182.5f, Settle = 2.5f;

    protected override IEnumerable<Tween> Cycle()
    {
        yield return Roll(+HalfTurn, OBS15_SPIKEBARRIER_MOVING_TIME, Ease.InSine, beyond360: true).After(OBS15_SPIKEBARRIER_STALL_TIME);
        yield return Roll(-Settle, OBS15_SPIKEBARRIER_MOVING_TIME / 6, Ease.OutCubic);
        yield return Roll(-HalfTurn, OBS15_SPIKEBARRIER_MOVING_TIME, Ease.InSine, beyond360: true).After(OBS15_SPIKEBARRIER_STALL_TIME);
        yield return Roll(+Settle, OBS15_SPIKEBARRIER_MOVING_TIME / 6, Ease.OutCubic);
    }
}
