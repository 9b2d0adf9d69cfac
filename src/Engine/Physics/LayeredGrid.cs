using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// The contact step's broad phase: a grid for each physics layer, so that a collider looks only among the layers
/// it touches. A crowd's runners and the shots it fires share a layer that ignores itself; in one grid each of them
/// would wade through all the others in its cells, and the step would grow with the square of the crowd.
/// </summary>
internal sealed class LayeredGrid(float cellSize)
{
    readonly SpatialGrid?[] grids = new SpatialGrid?[Layers.Count];
    int used;

    public void Clear()
    {
        for (int layer = 0; layer < grids.Length; layer++)
            if ((used & (1 << layer)) != 0) grids[layer]!.Clear();
        used = 0;
    }

    public void Insert(int item, int layer, Vector3 min, Vector3 max)
    {
        layer &= Layers.Count - 1;
        var grid = grids[layer] ??= new SpatialGrid(cellSize);
        used |= 1 << layer;
        grid.Insert(item, min, max);
    }

    /// <summary>Adds to <paramref name="into"/> every item on a layer of <paramref name="mask"/> whose cells meet the box.</summary>
    public void Query(Vector3 min, Vector3 max, int mask, List<int> into)
    {
        int wanted = used & mask;
        for (int layer = 0; wanted != 0; layer++, wanted >>>= 1)
            if ((wanted & 1) != 0) grids[layer]!.Query(min, max, into);
    }
}
