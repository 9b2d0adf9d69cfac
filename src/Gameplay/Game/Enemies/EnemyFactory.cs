using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Level;

namespace Zerlith.Gameplay.Game.Enemies;

/// <summary>The backward mode's wave spawner; it keeps the list of live chasers.</summary>
public sealed class EnemyFactory : Singleton<EnemyFactory>
{
    public List<EnemyChaser> chasers = new();

    /// <summary>Takes the backward road's direction markers and the level's waves when the level is built.</summary>
    public void PrepareLevel(List<TriggerChangeDirection> triggerChanges, Wave[] waves) { }
}
