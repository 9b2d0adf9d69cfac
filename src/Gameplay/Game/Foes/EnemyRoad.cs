using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Runners;

namespace Zerlith.Gameplay.Game.Foes;

/// <summary>
/// A road enemy: it stands on its module until a crowd runner touches it, then goes for that runner. Each kind says
/// how it wakes and how it closes in; they all burst the same way.
/// </summary>
public abstract class EnemyRoad : Component, IContactListener
{
    public const string MoveAmount = "MoveAmount", Attack = "Attack";
    public const float DeathFxLift = 1, DeathFxTime = 1;

    public Animator? animator;
    public AudioSource? soundSource;
    public Template? deathFx;
    /// <summary>Units a second.</summary>
    public float speed = 4;
    public float attackRange = 1.5f;
    public AllyRunner? target;
    public bool active;

    // Runners are pooled: the figure that was the victim comes back for some other use after it dies. A hold on a
    // runner is good only for the life in which it was taken.
    int targetLife;

    public abstract void UpdateLogic();
    public abstract void TriggerEnter(Collider other);

    /// <summary>Bursts: the blast sound, the death effect a little above, and the enemy is gone.</summary>
    public virtual void Die()
    {
        AudioManager.Instance?.PlayOneShot(Clips.Explosion, 1);
        if (deathFx != null)
        {
            var fx = deathFx.Instantiate(null, Transform.Position + new Vector3(0, DeathFxLift, 0), Quaternion.Identity);
            World.Invoke(fx.Destroy, DeathFxTime);
        }
        GameObject.Destroy();
    }

    protected override void OnUpdate() => UpdateLogic();

    public void OnTriggerEnter(Collider other) => TriggerEnter(other);

    /// <summary>The runner behind a collider while it runs in the crowd; a waiting or falling runner wakes nothing.</summary>
    protected static AllyRunner? CrowdRunner(Collider other) =>
        other.GameObject.GetComponent<AllyRunner>() is { collected: true, isDead: false } runner ? runner : null;

    protected void Take(AllyRunner runner)
    {
        target = runner;
        targetLife = runner.deaths;
        active = true;
    }

    /// <summary>The victim, while it still lives the life in which it was taken.</summary>
    protected AllyRunner? Victim =>
        target != null && target.IsAlive && !target.isDead && target.deaths == targetLife ? target : null;

    /// <summary>Steps across the ground toward <paramref name="at"/>, turned the way the models are built to run.</summary>
    protected void MoveToward(Vector3 at)
    {
        var to = at - Transform.Position;
        if (to.LengthSquared() < 1e-8f) return;
        var direction = Vector3.Normalize(to).Flat();
        Transform.Position += direction * speed * World.Time.DeltaTime;
        if (direction.LengthSquared() > 1e-8f) Transform.Rotation = Angles.LookRotation(-direction);
    }

    /// <summary>The enemy's own voice, which the sound setting silences as it does every other sound.</summary>
    protected void PlayOwnSound()
    {
        if (soundSource != null && AudioManager.SwitchOn) soundSource.Play();
    }

    protected void SetMoving(bool moving) => animator?.SetFloat(MoveAmount, moving ? 1 : 0);
}
