using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>
/// A cannon that fires its loaded ball down the road at a steady beat; a fresh ball is loaded at the muzzle a
/// moment before the next shot.
/// </summary>
public sealed class Obs_Cannon : Component
{
    public const float FirstShot = 0.01f;
    /// <summary>How long before the next shot the flying ball is spent and a new one loaded.</summary>
    public const float ReloadLead = 0.1f;
    public const string PoolName = "CannonBalls";

    public GameObject? bulletRef;
    /// <summary>What a new ball is built from; without it the spent ball itself goes back to the muzzle.</summary>
    public Template? bulletTemplate;
    public float repeatTime;
    public float speedBullet;

    System.Numerics.Vector3 spawnPoint;
    GameObject? loaded, flying;
    float flightTime;
    double nextShot;
    bool hasBeat;

    public GameObject? FlyingBullet => flying;
    public GameObject? LoadedBullet => loaded;

    protected override void OnStart()
    {
        if (bulletRef == null) return;
        spawnPoint = bulletRef.Transform.Position;
        loaded = bulletRef;
        nextShot = World.Time.Time + FirstShot;
        hasBeat = true;
    }

    public void Shoot()
    {
        if (loaded == null || !loaded.IsAlive || flying != null) return;
        flying = loaded;
        loaded = null;
        flightTime = 0;
    }

    protected override void OnUpdate()
    {
        if (flying != null) Fly();
        // The beat is kept here rather than by delayed calls, which would cost an allocation a shot; each shot is
        // planned from the first, so a beat that falls between frames never drifts.
        if (hasBeat && World.Time.Time >= nextShot)
        {
            nextShot += MathF.Max(repeatTime, ReloadLead);
            Shoot();
        }
    }

    void Fly()
    {
        if (!flying!.IsAlive) { flying = null; return; }
        float dt = World.Time.DeltaTime;
        flying.Transform.Position -= Transform.Forward * speedBullet * dt;
        flightTime += dt;
        // Frame times add up to a hair under the mark: a flight of 1.9 s still ends on its 114th frame.
        if (flightTime + 1e-4f >= repeatTime - ReloadLead) Reload();
    }

    void Reload()
    {
        var spent = flying!;
        if (bulletTemplate != null)
        {
            // Balls come from a pool, so that a cannon firing all level long builds two and reuses them.
            var pool = World.Pools[PoolName];
            loaded = pool.Spawn(bulletTemplate, spent.Parent, spawnPoint, spent.Transform.Rotation);
            if (pool.IsLent(spent)) pool.Despawn(spent);
            else spent.Destroy();
        }
        else
        {
            spent.Transform.Position = spawnPoint;
            loaded = spent;
        }
        flying = null;
        flightTime = 0;
    }
}
