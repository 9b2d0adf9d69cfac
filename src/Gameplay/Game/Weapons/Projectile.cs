using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Enemies;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Game.Weapons;

/// <summary>A pooled road shot: it flies straight at its speed and goes back to its pool when its time is up.</summary>
public abstract class Projectile : Component, IContactListener
{
    public float speed = 40;
    public GameObject? display;
    public GameObject? impact;
    public bool isActive;
    public bool isPooled;
    public DamageInfo damageInfo;
    public Vector3 direction;
    public float lifeTimer;

    public virtual void Initialize(Vector3 direction, DamageInfo damageInfo)
    {
        this.direction = direction;
        this.damageInfo = damageInfo;
        if (GameObject.GetComponent<Collider>() is { } collider) collider.Enabled = true;
        display?.SetActive(true);
        impact?.SetActive(false);
        isActive = true;
        isPooled = false;
        lifeTimer = 0;
    }

    protected override void OnUpdate()
    {
        UpdateLogic();
        if (lifeTimer <= 0 || isPooled) return;
        lifeTimer -= World.Time.DeltaTime;
        if (lifeTimer <= 0) Deactive(0);
    }

    public virtual void UpdateLogic()
    {
        if (isActive) Move();
    }

    public virtual void Move() => Transform.Position += direction * speed * World.Time.DeltaTime;

    public void OnTriggerEnter(Collider other) => OnCollision(other);

    public abstract void OnCollision(Collider other);

    /// <summary>Goes back to the pool after <paramref name="time"/> seconds, or at once.</summary>
    public void Deactive(float time)
    {
        lifeTimer = time;
        if (time > 0) return;
        lifeTimer = 0;
        isPooled = true;
        World.Pools[GameManager.PoolProjectile].Despawn(GameObject);
    }
}

/// <summary>The crowd's arrow: it hurts the first chaser it meets, once, and vanishes when its time is up.</summary>
public sealed class Arrow : Projectile
{
    public const float Lifetime = 3;

    public override void Initialize(Vector3 direction, DamageInfo damageInfo)
    {
        base.Initialize(direction, damageInfo);
        if (display != null && direction.LengthSquared() > 1e-12f) display.Transform.LocalRotation = Angles.LookRotation(direction);
        Deactive(Lifetime);
    }

    public override void OnCollision(Collider other)
    {
        if (!isActive || other.GameObject.GetComponent<EnemyChaser>() is not { } chaser) return;
        chaser.TakeDamage(damageInfo);
        impact?.SetActive(true);
        display?.SetActive(false);
        isActive = false;
    }
}
