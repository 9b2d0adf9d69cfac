using Zerlith.Engine;

namespace Zerlith.Gameplay.Game;

/// <summary>A chaser of the backward mode.</summary>
public sealed class EnemyChaser : Component
{
    /// <summary>A hit from the crowd's arrows.</summary>
    public void TakeDamage(DamageInfo damageInfo) { }
}
