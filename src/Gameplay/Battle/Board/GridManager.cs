using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Battle.Board;

/// <summary>Builds the board's grids of tiles at an anchor, and hides them all when the fight starts.</summary>
public sealed class GridManager : Component
{
    public int width = 5, height = 4;
    /// <summary>The edge of a tile in world units.</summary>
    public int sizeTile = 3;
    public Template tiled = null!;
    public List<Tiled> gridAll = new();

    /// <summary>
    /// One grid of tiles numbered row by row from the anchor: row 0 nearest it, column 0 on its negative side.
    /// The halvings are integer ones, as the saved boards' tile positions have always been.
    /// </summary>
    public List<Tiled> CreateGrid(Transform anchor, bool clearOld, bool visible)
    {
        if (clearOld)
        {
            var children = Transform.Children.ToArray();
            for (int i = children.Length - 1; i >= 0; i--) children[i].GameObject.DestroyImmediate();
            gridAll.Clear();
        }

        var grid = new List<Tiled>(width * height);
        int s = sizeTile, n = 0;
        for (int r = 0; r < height; r++)
            for (int c = 0; c < width; c++)
            {
                var go = tiled.Instantiate(anchor.GameObject);
                go.Name = "Tile " + n;
                var tile = go.GetComponent<Tiled>()!;
                tile.index = n++;
                tile.SetSize(sizeTile);
                tile.SetVisible(visible);
                go.Transform.LocalPosition = new Vector3(c * s + s / 2 - width * s / 2, 0, r * s);
                grid.Add(tile);
                gridAll.Add(tile);
            }
        return grid;
    }

    public void DeactiveGrid()
    {
        foreach (var tile in gridAll)
            if (tile.Exists()) tile.SetVisible(false);
    }
}
