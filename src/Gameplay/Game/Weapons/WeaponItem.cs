using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Game.Weapons;

/// <summary>A road weapon carried above a runner's head; the crowd fires it at the chasers in the backward mode.</summary>
public abstract class WeaponItem : Component
{
    public string weaponName = "";

    /// <summary>Takes up the weapon for <paramref name="owner"/>, whose forward direction aims it.</summary>
    public abstract void Active(Transform owner);

    public abstract void UpdateLogic();
}

/// <summary>
/// The family of road weapons: each fires its volley every period, starting at a random moment so that the
/// runners of a crowd fire out of step. A member says only its period and its volley's directions.
/// </summary>
public abstract class FiringWeapon : WeaponItem
{
    public Template projectilePrefab = null!;
    public float timer;
    public Transform owner = null!;

    protected abstract float Period { get; }

    protected abstract void Volley(Vector3 forward);

    public override void Active(Transform owner)
    {
        this.owner = owner;
        timer = World.Random.Range(0f, 1f);
    }

    public override void UpdateLogic()
    {
        timer -= World.Time.DeltaTime;
        if (timer > 0) return;
        Volley(owner.Forward);
        timer = Period;
    }

    protected void Fire(Vector3 direction)
    {
        var shot = World.Pools[GameManager.PoolProjectile].Spawn(projectilePrefab);
        shot.Transform.Position = Transform.Position;
        shot.GetComponent<Projectile>()?.Initialize(direction, new DamageInfo { damage = 1 });
    }

    protected static Vector3 Turned(Vector3 direction, float degrees) =>
        Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Angles.Deg2Rad));
}

/// <summary>A quick repeater: one shot every 0.8 s.</summary>
public sealed class AK47 : FiringWeapon
{
    protected override float Period => 0.8f;
    protected override void Volley(Vector3 forward) => Fire(forward);
}

/// <summary>One bolt a second.</summary>
public sealed class CrossBow : FiringWeapon
{
    protected override float Period => 1f;
    protected override void Volley(Vector3 forward) => Fire(forward);
}

/// <summary>A slow fan of three, 15 degrees apart.</summary>
public sealed class Shotgun : FiringWeapon
{
    public const float Spread = 15;
    protected override float Period => 2.5f;

    protected override void Volley(Vector3 forward)
    {
        Fire(forward);
        Fire(Turned(forward, Spread));
        Fire(Turned(forward, -Spread));
    }
}
