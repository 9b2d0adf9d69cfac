using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Units;

/// <summary>The neck-strike of a long-necked unit: on its attack's cue the head darts at the unit's target and comes back.</summary>
public sealed class LongNeck : Component
{
    public const float StrikePower = 3, StrikeTime = 0.5f, ReturnTime = 0.3f;

    public AIAnimator? aiAnimator;
    public Transform? head;
    public System.Numerics.Vector3 pos;

    protected override void OnStart() => pos = head != null ? head.LocalPosition : Transform.LocalPosition;

    /// <summary>The attack animation's event.</summary>
    public void ActiveNeck()
    {
        if (head == null || aiAnimator?.target is not { } target || !target.IsAlive) return;
        head.KillTweens();
        head.JumpTo(target.Transform.Position, StrikePower, 1, StrikeTime).OnComplete(() => head.LocalMoveTo(pos, ReturnTime));
    }
}
