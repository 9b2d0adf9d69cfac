using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>The copies of one pass grouped by mesh, so that each mesh costs one draw call. Lists are kept between pictures.</summary>
sealed class InstanceBatches
{
    readonly Dictionary<Mesh, Batch> byMesh = new(ReferenceEqualityComparer.Instance);
    readonly List<Batch> used = new();

    public IReadOnlyList<Batch> Batches => used;
    public int Count { get; private set; }

    public void Add(Mesh mesh, in InstanceData data, float depth = 0)
    {
        if (!byMesh.TryGetValue(mesh, out var batch)) byMesh[mesh] = batch = new Batch(mesh);
        if (batch.Items.Count == 0) { used.Add(batch); batch.Depth = depth; }
        batch.Items.Add(data);
        batch.Depth = MathF.Max(batch.Depth, depth);
        Count++;
    }

    /// <summary>Farthest batches first, for see-through copies.</summary>
    public void SortBackToFront() => used.Sort((a, b) => b.Depth.CompareTo(a.Depth));

    public void Clear()
    {
        foreach (var b in used) b.Items.Clear();
        used.Clear();
        Count = 0;
        if (byMesh.Count > 4096) byMesh.Clear();
    }

    /// <summary>One mesh's copies and where they start in the picture's instance buffer.</summary>
    public sealed class Batch(Mesh mesh)
    {
        public Mesh Mesh { get; } = mesh;
        public List<InstanceData> Items { get; } = new();
        public int First { get; set; }
        public float Depth { get; set; }
    }
}
