using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Gameplay.Game.Units.Weapons;

namespace Zerlith.Gameplay.Battle.Weapons;

/// <summary>
/// A shot made for one attack: it homes on its target at its speed, hits within half a unit of it, and always ends
/// destroyed: two seconds after a hit, at the end of its life, when its target is gone or when the fight is over.
/// </summary>
public class SimpleProjectile : Component
{
    public const float HitDistance = 0.5f, AfterHit = 2;

    public bool isActive;
    public AudioClip? impactSound;
    public GameObject? display;
    public GameObject? impact;
    public DamageInfo damageInfo;
    public Controller? target;
    public float speed = 40;
    public float lifeTime = 5;

    public virtual void Active(Controller? target, DamageInfo damageInfo, AudioClip? impactSound)
    {
        this.target = target;
        this.damageInfo = damageInfo;
        this.impactSound = impactSound;
        isActive = true;
        display?.SetActive(true);
        impact?.SetActive(false);
        Invoke(AutoDestroy, lifeTime);
    }

    protected override void OnUpdate()
    {
        if (GameManager.BattleState != BattleState.FIGHT)
        {
            AutoDestroy();
            return;
        }
        if (!isActive) return;
        // A target that fell, or went back to its pool, is no longer there to be hit.
        if (!Strike.CanLand(target))
        {
            AutoDestroy();
            return;
        }

        var to = target!.Transform.Position - Transform.Position;
        var direction = to.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(to);
        Transform.Position += direction * speed * World.Time.DeltaTime;
        var flat = new Vector3(direction.X, 0, direction.Z);
        if (flat.LengthSquared() > 1e-12f) Transform.Rotation = Angles.LookRotation(flat);
        if (Vector3.Distance(target.Transform.Position, Transform.Position) <= HitDistance) Collision();
    }

    public virtual void Collision()
    {
        isActive = false;
        if (impactSound != null) AudioManager.Instance?.PlayOneShot(impactSound, 1);
        Strike.Land(target, damageInfo);
        display?.SetActive(false);
        impact?.SetActive(true);
        CancelInvoke(nameof(AutoDestroy));
        Invoke(GameObject.Destroy, AfterHit);
    }

    public void AutoDestroy() => GameObject.Destroy();
}
