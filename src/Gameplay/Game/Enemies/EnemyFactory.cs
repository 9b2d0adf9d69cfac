namespace Zerlith.Gameplay.Game;

/// <summary>The backward mode's wave spawner; it keeps the list of live chasers.</summary>
public sealed class EnemyFactory : Singleton<EnemyFactory>
{
    public List<EnemyChaser> chasers = new();
}
