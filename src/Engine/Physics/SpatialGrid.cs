using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// A uniform grid over the ground plane that finds which boxes may touch, so that a crowd never tests itself pair by
/// pair. Items are indices of the caller's list; a query may name an item more than once.
/// </summary>
internal sealed class SpatialGrid(float cellSize)
{
    const int MaxCellsPerItem = 64;

    readonly Dictionary<long, List<int>> cells = new();
    readonly Stack<List<int>> spare = new();
    readonly List<int> large = new();
    readonly List<int> all = new();

    public void Clear()
    {
        foreach (var list in cells.Values) { list.Clear(); spare.Push(list); }
        cells.Clear();
        large.Clear();
        all.Clear();
    }

    public void Insert(int item, Vector3 min, Vector3 max)
    {
        all.Add(item);
        Span(min, max, out int x0, out int z0, out int x1, out int z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerItem) { large.Add(item); return; }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                long key = Key(x, z);
                if (!cells.TryGetValue(key, out var list))
                    cells[key] = list = spare.Count > 0 ? spare.Pop() : new List<int>(8);
                list.Add(item);
            }
    }

    /// <summary>Adds to <paramref name="into"/> every item whose cells meet the box.</summary>
    public void Query(Vector3 min, Vector3 max, List<int> into)
    {
        Span(min, max, out int x0, out int z0, out int x1, out int z1);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerItem) { into.AddRange(all); return; }
        into.AddRange(large);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                if (cells.TryGetValue(Key(x, z), out var list)) into.AddRange(list);
    }

    void Span(Vector3 min, Vector3 max, out int x0, out int z0, out int x1, out int z1)
    {
        x0 = Cell(min.X); z0 = Cell(min.Z); x1 = Cell(max.X); z1 = Cell(max.Z);
    }

    int Cell(float v) => (int)MathF.Floor(Math.Clamp(v / cellSize, -1e9f, 1e9f));

    static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
