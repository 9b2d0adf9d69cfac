using Zerlith.Gameplay.Game;

namespace Zerlith.Content.Units;

/// <summary>
/// The fighting numbers of each kind and level. Knights are tough and hit hard up close; rangers are frail and
/// hit from afar. Each merge level is worth a little more than two of the level below, so merging always pays.
/// </summary>
public static class UnitStats
{
    public const float LevelGrowth = 2.2f;

    public static CharacterStats For(ChessType type, int level)
    {
        float k = MathF.Pow(LevelGrowth, Math.Max(0, level - 1));
        var stats = type == ChessType.RANGER
            ? new CharacterStats { health = 70 * k, damage = 14 * k, attackSpeed = 1.2f, attackRange = 9 }
            : new CharacterStats { health = 160 * k, damage = 20 * k, attackSpeed = 0.9f, attackRange = 2.2f };
        stats.currentHealth = stats.health;
        return stats;
    }
}
