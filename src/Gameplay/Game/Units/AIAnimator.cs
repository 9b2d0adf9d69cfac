using Zerlith.Gameplay.Game.Units.Weapons;

namespace Zerlith.Gameplay.Game.Units;

/// <summary>The animator handle of a board unit: it plays the weapon's attack moves in turn and lands the hit on the animation's cue.</summary>
public class AIAnimator : AnimatorHandle
{
    public const float AttackTransition = 0.1f;

    public Weapon? currentWeapon;
    public Controller? target;
    public int indexSkill;

    public override void ResetAnimator()
    {
        animator.Rebind();
        GameObject.SetActive(true);
        indexSkill = 0;
        currentWeapon?.OnEquip();
    }

    public override void UpdateLogic() { }

    public void UpdateTarget(Controller? target) => this.target = target;

    public virtual void PlayAttackAnimation()
    {
        if (currentWeapon == null || currentWeapon.moveSets.Count == 0) return;
        var move = currentWeapon.moveSets[indexSkill];
        animator.CrossFade(move.animationName, AttackTransition, move.layer);
        indexSkill = (indexSkill + 1) % currentWeapon.moveSets.Count;
    }

    /// <summary>The attack animation's hit event.</summary>
    public void TriggerSkill()
    {
        currentWeapon?.TriggerSkill(controller, target);
        target = null;
    }
}
