/*
 * Replaces the homing flight with a strike completed inside Active. It leaves isActive unset, so
 * the inherited update skips movement and Collision, yet still destroys the object once the battle
 * state is no longer FIGHT.
 */
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Gameplay.Game.Units.Weapons;

namespace Zerlith.Gameplay.Battle.Weapons;

/// <summary>A lightning strike: it falls where its target stands and hits at once; it never flies.</summary>
public sealed class Thunder : SimpleProjectile
{
    public const float Linger = 2;

    public override void Active(Controller? target, DamageInfo damageInfo, AudioClip? impactSound)
    {
        this.impactSound = impactSound;
        this.target = target;
        this.damageInfo = damageInfo;
        if (!target.Exists())
        {
            // With no target, it ends before any sound or damage.
            AutoDestroy();
            return;
        }
        Transform.Position = target!.Transform.Position;
        display?.SetActive(true);
        impact?.SetActive(true);
        if (impactSound != null) AudioManager.Instance?.PlayOneShot(impactSound, 1);
        Strike.Land(target, damageInfo);
        Invoke(AutoDestroy, Linger);
    }
}
