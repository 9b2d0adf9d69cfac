using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Units;

/// <summary>
/// The battle at a road's end, as the road and the units see it: the level builds and readies it, and a seated unit
/// takes its targets from it and reports its hits and its death to it.
/// </summary>
public interface IBattle
{
    Transform Transform { get; }

    /// <summary>Called once the level has built the arena.</summary>
    void Initialize();

    /// <summary>The road has ended: the runners take the board.</summary>
    void PrepareBattle();

    /// <summary>The player's units that fight, in the order they were seated.</summary>
    IReadOnlyList<AICharacter> Allies { get; }

    /// <summary>The opposing lineup's living units.</summary>
    IReadOnlyList<AICharacter> Enemies { get; }

    void OnAllyTakeDamage(DamageInfo info);
    void OnEnemyTakeDamage(DamageInfo info);
    void OnAllyDie(AICharacter character);
    void RemoveEnemy(AICharacter character);
}
