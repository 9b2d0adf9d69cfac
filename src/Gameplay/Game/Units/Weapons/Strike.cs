using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;

namespace Zerlith.Gameplay.Game.Units.Weapons;

/// <summary>
/// Where every weapon's hit lands. A hit lands only during the fight and only on a fighter still in it: a swing,
/// a stretched arm or a projectile that arrives late (after the target fell, or after the battle ended and its units
/// went back to their pool) deals nothing, so a pooled unit is never hurt, killed or reported to a finished battle.
/// </summary>
public static class Strike
{
    /// <summary>The short recoil of a unit that was hit, on its own animator layer so that it never cuts a swing short.</summary>
    public const string Flinch = "Flinch";
    public const int FlinchLayer = 2;

    public static bool CanLand(Controller? target) =>
        GameManager.BattleState == BattleState.FIGHT
        && target.Exists() && target!.isActive && target.GameObject.ActiveInHierarchy;

    /// <summary>Deals the hit when it can land; true when it did.</summary>
    public static bool Land(Controller? target, DamageInfo hit)
    {
        if (!CanLand(target)) return false;
        target!.OnTakeDamage(hit);
        if (target.isActive && target.animatorHandle?.animator is { } animator && animator.IsAlive && animator.HasState(FlinchLayer, Flinch))
            animator.Play(Flinch, FlinchLayer);
        return true;
    }

    /// <summary>The attacker's damage, as every weapon deals it.</summary>
    public static DamageInfo Of(Controller attacker, float share = 1) => new() { damage = attacker.stats.damage * share };
}
