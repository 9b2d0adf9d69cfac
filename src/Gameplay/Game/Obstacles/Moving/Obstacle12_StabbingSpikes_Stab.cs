using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>Spikes that shoot up out of the road and sink back, over and over; a button can be what first sets them off.</summary>
public sealed class Obstacle12_StabbingSpikes_Stab : LoopingObstacle
{
    public const float Height = 2.4f;

    public bool stabbing = true;

    protected override bool StartsAtOnce => stabbing;

    /// <summary>Starts the stabbing; spikes that already stab go on as they were.</summary>
    public override void ChangeTrapStatus() => Begin();

    protected override IEnumerable<Tween> Cycle()
    {
        yield return SlideY(Height, OBS12_STABBING_TIME, Ease.OutBounce);
        yield return SlideY(-Height, OBS12_SHRINKING_TIME, Ease.InOutSine);
        yield return Rest(OBS12_STALL_TIME);
    }
}
