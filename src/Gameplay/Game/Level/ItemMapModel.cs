using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Level;

/// <summary>A spot for a piece of scenery: where it stands and how it is turned (degrees).</summary>
public readonly record struct SpawnInfo(Vector3 position, Vector3 rotation);

/// <summary>The root of every road module: its table data, its billboard anchors and its scenery spots.</summary>
public sealed class ItemMapModel : Component
{
    public const string BillboardPrefix = "BillBoard";
    public const float SpawnSpacing = 25;

    public ModuleInfo moduleInfo = new();
    public Transform[] adsMixGroup = [];
    public List<SpawnInfo> spawnInfos = new();

    /// <summary>Collects the billboard anchors and lays scenery spots every 25 units along the module.</summary>
    public void GetIt()
    {
        adsMixGroup = Descendants(Transform).Where(t => t.Name.StartsWith(BillboardPrefix, StringComparison.Ordinal)).ToArray();
        spawnInfos.Clear();
        int n = (int)(moduleInfo.length / SpawnSpacing);
        for (int i = 1; i < n; i++)
            spawnInfos.Add(new SpawnInfo(new Vector3(0, 0, SpawnSpacing * i), Vector3.Zero));
    }

    static IEnumerable<Transform> Descendants(Transform t)
    {
        foreach (var child in t.Children)
        {
            yield return child;
            foreach (var d in Descendants(child)) yield return d;
        }
    }
}
