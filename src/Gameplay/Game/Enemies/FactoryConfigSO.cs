using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Enemies;

/// <summary>The chaser templates of the backward mode; entry 0 is the level-1 chaser.</summary>
public sealed class FactoryConfigSO
{
    public Template[] enemyContainer = [];

    /// <summary>The template of a 1-based chaser level, or none when the container has no such level.</summary>
    public Template? Level(int enemyLevel) =>
        enemyLevel >= 1 && enemyLevel <= enemyContainer.Length ? enemyContainer[enemyLevel - 1] : null;
}
