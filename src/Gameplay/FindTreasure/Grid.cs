using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.FindTreasure;

/// <summary>
/// The square grid of cells under the holder. A cell's first coordinate runs along z and its second along x, as
/// the levels were laid out.
/// </summary>
public sealed class Grid : Component
{
    public int gridSizeX, gridSizeY;
    /// <summary>The edge of a cell in world units.</summary>
    public float size = 1;
    public Node[,] grid = new Node[0, 0];
    public Template block = null!;
    public Transform holder = null!;

    public void CreateGrid()
    {
        // A grid built again replaces the cells of the last one rather than standing beside them.
        foreach (var old in grid)
            if (old.Exists()) old.GameObject.DestroyImmediate();
        grid = new Node[Math.Max(0, gridSizeX), Math.Max(0, gridSizeY)];
        for (int x = 0; x < grid.GetLength(0); x++)
            for (int y = 0; y < grid.GetLength(1); y++)
            {
                var pos = new Vector3(-gridSizeX * size / 2 + y * size, 0, -gridSizeY * size / 2 + x * size);
                var cell = block.Instantiate(holder.GameObject, pos, Quaternion.Identity, local: true);
                cell.Name = $"Node {x},{y}";
                var node = cell.GetComponent<Node>() ?? cell.Add<Node>();
                node.Initialize(pos, true, x, y, size);
                grid[x, y] = node;
            }
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < grid.GetLength(0) && y < grid.GetLength(1);

    /// <summary>The up to eight cells around the node, diagonals included: dx from −1 to 1 and, inside, dy from −1 to 1.</summary>
    public List<Node> GetNeighbors(Node node)
    {
        var neighbours = new List<Node>(8);
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            {
                if (dx == 0 && dy == 0) continue;
                int x = node.gridX + dx, y = node.gridY + dy;
                if (Contains(x, y)) neighbours.Add(grid[x, y]);
            }
        return neighbours;
    }
}
