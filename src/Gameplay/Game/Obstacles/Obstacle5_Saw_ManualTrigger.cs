using Zerlith.Engine;
using static Zerlith.Gameplay.Game.Crowd.Utilities;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>A saw that a button sends once across the road: up out of its slot, across, and down again.</summary>
public sealed class Obstacle5_Saw_ManualTrigger : Obstacle_Trigger_Interface
{
    public const float Rise = 2.5f, Across = 11;

    public override void ChangeTrapStatus()
    {
        var t = Transform;
        var from = t.Position;
        float lift = OBS5_SAW_MANUAL_MOVING_PHASE_TIME / 2;
        Tweens.Sequence(t)
            .Append(t.MoveY(from.Y + Rise, lift))
            .Append(t.MoveX(from.X - Across, OBS5_SAW_MANUAL_MOVING_PHASE_TIME))
            .Append(t.MoveY(from.Y, lift));
    }
}
