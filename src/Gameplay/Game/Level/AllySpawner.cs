using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Gameplay.Game.Runners;
using Zerlith.Gameplay.Game.Units;

namespace Zerlith.Gameplay.Game.Level;

/// <summary>A spot on the road where a runner waits to be recruited: melee, ranged, or either at random.</summary>
public sealed class AllySpawner : Component
{
    /// <summary>The melee unit first, the ranged one second.</summary>
    public Template[] aiCharacters = [];
    public bool isRandom;
    public bool isMelee = true;
    public GameObject? cubeTest;

    protected override void OnStart()
    {
        cubeTest?.SetActive(false);
        if (aiCharacters.Length == 0) return;
        int index = isRandom ? World.Random.Range(0, 2) : isMelee ? 0 : 1;
        index = Math.Min(index, aiCharacters.Length - 1);
        var unit = World.Pools[GameManager.PoolCharacter].Spawn(aiCharacters[index], GameObject);
        unit.GetComponent<AICharacter>()?.Initialize();
        unit.GetComponent<AllyRunner>()?.Initialize();
        unit.Transform.LocalPosition = Vector3.Zero;
        unit.Transform.LocalRotation = Quaternion.Identity;
    }
}
