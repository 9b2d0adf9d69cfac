using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Level;

/// <summary>A spot on the road where a road enemy stands: a chosen one of its kinds, or one at random.</summary>
public sealed class EnemySpawner : Component
{
    public Template[] enemyOnRoads = [];
    public int enemyID;
    public bool isRandom;
    public GameObject? Sphere;

    // Not pooled: the enemy is a child of the spot and goes with the road at the next build.
    protected override void OnStart()
    {
        Sphere?.SetActive(false);
        if (enemyOnRoads.Length == 0) return;
        if (isRandom) enemyID = World.Random.Range(0, enemyOnRoads.Length);
        int index = Math.Clamp(enemyID, 0, enemyOnRoads.Length - 1);
        enemyOnRoads[index].Instantiate(GameObject);
    }
}
