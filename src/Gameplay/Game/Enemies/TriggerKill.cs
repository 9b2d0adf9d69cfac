using Zerlith.Engine;
using Zerlith.Gameplay.Game.Runners;

namespace Zerlith.Gameplay.Game.Enemies;

/// <summary>A chaser's grasp: the first runner it touches dies with it, one for one.</summary>
public sealed class TriggerKill : Component, IContactListener
{
    public EnemyChaser? chaser;

    public void Initialize(EnemyChaser chaser) => this.chaser = chaser;

    public void OnTriggerEnter(Collider other)
    {
        // A chaser that has already traded itself, or fallen to an arrow this frame, takes nobody; a runner already
        // dead (or spared by the defence) is not traded for.
        if (chaser == null || !chaser.isActive) return;
        if (other.GameObject.GetComponent<AllyRunner>() is not { isDead: false } runner) return;
        chaser.Die();
        runner.Die();
    }
}
