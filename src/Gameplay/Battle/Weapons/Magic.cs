using Zerlith.Engine;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Gameplay.Game.Units.Weapons;

namespace Zerlith.Gameplay.Battle.Weapons;

/// <summary>A burst of magic: the effect plays for a while and the target is hurt at once.</summary>
public sealed class Magic : Weapon
{
    public ParticleEffect? fxSkill;
    public float timeLife = 1;

    public override void TriggerSkill(Controller controller, Controller? target)
    {
        PlayActiveSound();
        if (fxSkill != null)
        {
            // The burst blooms on the target when there is one, around the caster otherwise.
            if (target.Exists()) fxSkill.Transform.Position = target!.Transform.Position;
            fxSkill.Play();
            CancelInvoke(nameof(StopFX));
            Invoke(StopFX, timeLife);
        }
        if (target.Exists()) Strike.Land(target, Strike.Of(controller));
    }

    public void StopFX() => fxSkill?.Stop();
}
