/*
 * Runs a unit's standing attack, one UpdateLogic at a time. Each update picks the closest target
 * again and hands over to the chase state if it is out of range; otherwise the unit turns and
 * counts down to its next swing. ChaseState lowers the same attackTimer.
 */
using System.Numerics;

namespace Zerlith.Gameplay.Game.Units.States;

/// <summary>Stands, faces the nearest enemy and strikes at the pace of the unit's attack speed.</summary>
public sealed class AttackState : State
{
    public const string Name = "donburako";
    public const float TurnRate = 10;

    public AICharacter aiCharacter;
    public AICharacter? currentTarget;
    /// <summary>Seconds until the next strike; a fresh state strikes at once.</summary>
    public float attackTimer;

    public AttackState(AICharacter aiCharacter)
    {
        this.aiCharacter = aiCharacter;
        controller = aiCharacter;
        stateName = Name;
    }

    public override void EnterState()
    {
        aiCharacter.SetMoveAmount(0);
        aiCharacter.core.movement?.StopAgent();
    }

    public override void UpdateLogic()
    {
        var unit = aiCharacter;
        if (unit.GetTargets().Count == 0) return;
        currentTarget = unit.GetClosestTarget();
        if (currentTarget == null) return;
        var to = currentTarget.Transform.Position - unit.Transform.Position;
        if (to.Length() > unit.stats.attackRange)
        {
            unit.SwitchState(unit.chaseState);
            return;
        }

        // The guard avoids dividing by zero when both units share a spot. Height is dropped after
        // normalizing, so (3, 4, 0) becomes (0.6, 0, 0), shorter than 1.
        var flat = to.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(to);
        flat.Y = 0;
        float dt = unit.World.Time.DeltaTime;
        unit.HandleLookTarget(flat, dt * TurnRate);
        unit.aiAnimator?.UpdateTarget(currentTarget);

        attackTimer -= dt;
        if (attackTimer > 0) return;
        unit.aiAnimator?.PlayAttackAnimation();
        // attackSpeed is a wait in seconds: 2 means a swing every two seconds, so larger is
        // slower.
        attackTimer = unit.stats.attackSpeed;
    }
}
