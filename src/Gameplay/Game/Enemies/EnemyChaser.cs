using Zerlith.Engine;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Game.Enemies;

/// <summary>A chaser of the backward mode.</summary>
public sealed class EnemyChaser : Component
{
    /// <summary>A hit from the crowd's arrows.</summary>
    public void TakeDamage(DamageInfo damageInfo) { }
}
