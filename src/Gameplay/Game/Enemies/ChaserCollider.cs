using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Enemies;

/// <summary>Links a chaser's body collider to its chaser.</summary>
public sealed class ChaserCollider : Component
{
    public EnemyChaser? enemyChaser;
}
