using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Game.Enemies;

/// <summary>Something the crowd's shots can hurt.</summary>
public interface IDamage
{
    void TakeDamage(DamageInfo damageInfo);
}
