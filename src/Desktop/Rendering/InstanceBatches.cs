using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>
/// The copies of one pass grouped by mesh, so that each mesh costs one draw call. Batches and their arrays are kept
/// between pictures, so a steady scene fills them without allocating.
/// </summary>
sealed class InstanceBatches
{
    const int ForgetAbove = 4096;
    readonly Dictionary<Mesh, Batch> byMesh = new(ReferenceEqualityComparer.Instance);
    readonly List<Batch> used = new();
    static readonly Comparison<Batch> FarthestFirst = (a, b) => b.Depth.CompareTo(a.Depth);
    static readonly Comparison<Batch> NearestFirst = (a, b) => a.Near.CompareTo(b.Near);

    public List<Batch> Batches => used;
    public int Count { get; private set; }

    public void Add(Mesh mesh, in InstanceData data, float depth = 0)
    {
        if (!byMesh.TryGetValue(mesh, out var batch)) byMesh[mesh] = batch = new Batch(mesh);
        if (batch.Count == 0) { used.Add(batch); batch.Depth = batch.Near = depth; }
        else
        {
            if (depth > batch.Depth) batch.Depth = depth;
            if (depth < batch.Near) batch.Near = depth;
        }
        batch.Add(data);
        Count++;
    }

    /// <summary>Farthest batches first, for see-through copies.</summary>
    public void SortBackToFront() => used.Sort(FarthestFirst);

    /// <summary>Batches with the nearest copy first, so that near solid things hide what lies behind them before it is shaded.</summary>
    public void SortFrontToBack() => used.Sort(NearestFirst);

    public void Clear()
    {
        foreach (var b in used) b.Count = 0;
        used.Clear();
        Count = 0;
        // Meshes come and go with levels; a table that only grew would hold every mesh ever drawn.
        if (byMesh.Count > ForgetAbove) byMesh.Clear();
    }

    /// <summary>One mesh's copies and where they start in the picture's instance buffer.</summary>
    public sealed class Batch(Mesh mesh)
    {
        InstanceData[] items = new InstanceData[16];

        public Mesh Mesh { get; } = mesh;
        public int Count { get; set; }
        public ReadOnlySpan<InstanceData> Items => items.AsSpan(0, Count);
        public int First { get; set; }
        /// <summary>How many of the copies from <see cref="First"/> on are drawn: all, or those that touch the part drawn again.</summary>
        public int Drawn { get; set; }
        public float Depth { get; set; }
        /// <summary>The distance of the nearest copy.</summary>
        public float Near { get; set; }

        public void Add(in InstanceData data)
        {
            if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
            items[Count++] = data;
        }
    }
}
