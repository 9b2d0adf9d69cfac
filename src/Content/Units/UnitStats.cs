using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Content.Units;

/// <summary>
/// The fighting numbers of each kind and level. Knights are tough and hit hard up close; rangers are frail and
/// hit from afar. Each merge level is worth a little more than two of the level below, so merging always pays. The
/// imps are a little weaker than our units of the same level, so that a fresh crowd of runners wins its first fight.
/// Health is deep and blows unhurried, so that a fight of level-1 units lasts long enough to watch who hits whom.
/// </summary>
public static class UnitStats
{
    public const float LevelGrowth = 2.2f;
    /// <summary>An imp's health and damage against ours of the same kind and level.</summary>
    public const float ImpShare = 0.85f;

    public static CharacterStats For(ChessType type, int level)
    {
        float k = MathF.Pow(LevelGrowth, Math.Max(0, level - 1));
        var stats = type == ChessType.RANGER
            ? new CharacterStats { health = 200 * k, damage = 14 * k, attackSpeed = 1.7f, attackRange = 9 }
            : new CharacterStats { health = 470 * k, damage = 20 * k, attackSpeed = 1.3f, attackRange = 2.2f };
        stats.currentHealth = stats.health;
        return stats;
    }

    public static CharacterStats Imp(ChessType type, int level)
    {
        var stats = For(type, level);
        stats.health *= ImpShare;
        stats.damage *= ImpShare;
        stats.currentHealth = stats.health;
        return stats;
    }
}
