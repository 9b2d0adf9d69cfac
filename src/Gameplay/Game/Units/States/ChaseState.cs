/*
 * Steers a unit's nav agent to its target's current position on each update, then switches to the
 * attack state once within attackRange. It keeps its target until that one goes inactive.
 */
using System.Numerics;

namespace Zerlith.Gameplay.Game.Units.States;

/// <summary>Runs at the nearest enemy until it is within reach; the attack cooldown goes on meanwhile.</summary>
public sealed class ChaseState : State
{
    public const string Name = "Chase";

    public AICharacter aiCharacter;
    public AICharacter? target;

    public ChaseState(AICharacter aiCharacter)
    {
        this.aiCharacter = aiCharacter;
        controller = aiCharacter;
        stateName = Name;
    }

    public override void UpdateLogic()
    {
        var unit = aiCharacter;
        unit.SetMoveAmount(0);
        // The timer may fall below zero: 0.5 left after a 0.8 second chase gives -0.3, so the
        // swing comes on the first attack update in range.
        unit.attackState.attackTimer -= unit.World.Time.DeltaTime;
        if (unit.GetTargets().Count == 0) return;
        if (target == null || !target.isActive) target = unit.GetClosestTarget();
        if (target == null) return;

        unit.SetMoveAmount(1);
        unit.core.movement?.SetTarget(target.Transform.Position);
        if (Vector3.Distance(unit.Transform.Position, target.Transform.Position) <= unit.stats.attackRange)
            unit.SwitchState(unit.attackState);
    }
}
