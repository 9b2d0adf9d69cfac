using Zerlith.Engine;

namespace Zerlith.Gameplay.FindTreasure;

/// <summary>
/// Builds a level of the treasure hunt on the grid and finds the walker's paths across it. A level that is missing,
/// or an object that cannot be had or placed, is said in one line and left out, so the hunt always opens.
/// </summary>
public sealed class FindTreasureLevel : Component
{
    public const int StraightCost = 10, DiagonalCost = 14;

    public Grid grid = null!;
    public FindTreasureAdventure? manager;
    public FindTreasureLevelSO? levelContainer;
    public ObjectContainerSO? objectContainer;

    /// <summary>The level number that was built, which differs from the one asked for when that one has no entry.</summary>
    public int LoadedLevel { get; private set; }

    protected override void OnCreate() => grid ??= GetComponent<Grid>()!;

    public void LoadLevel(int level)
    {
        grid.CreateGrid();
        var entry = Entry(level);
        LoadedLevel = entry?.level ?? level;
        if (entry == null)
        {
            PlaceWalker(null, level);
            return;
        }
        foreach (var item in entry.objInLevels)
            Place(item.id, item.coord, item.objStats, entry.level, "object");
        Place(ObjectContainerSO.EndPointID, entry.endPos, new ObjStats(), entry.level, "end point");
        PlaceWalker(entry.startPos, entry.level);
    }

    /// <summary>The entry of the level, or of the first level when it has none, or none at all.</summary>
    TreasureLevel? Entry(int level)
    {
        if (levelContainer == null)
        {
            World.Log.Warn($"treasure hunt: there are no levels; the grid of level {level} stays empty");
            return null;
        }
        if (levelContainer.GetLevel(level) is { } found) return found;
        if (levelContainer.listLevel.FirstOrDefault() is { } first)
        {
            World.Log.Warn($"treasure hunt: there is no level {level}; level {first.level} is played instead");
            return first;
        }
        World.Log.Warn($"treasure hunt: the level list is empty; the grid of level {level} stays empty");
        return null;
    }

    void Place(int id, Coord at, ObjStats? stats, int level, string what)
    {
        string where = $"{what} of type {id} at ({at.x}, {at.y}) of level {level}";
        var node = GetNode(at);
        if (node == null)
        {
            World.Log.Warn($"treasure hunt: the {where} lies outside the {grid.gridSizeX} × {grid.gridSizeY} grid and is left out");
            return;
        }
        var template = objectContainer?.GetObj(id);
        if (template == null)
        {
            World.Log.Warn($"treasure hunt: there is no template for the {where}, which is left out");
            return;
        }
        // Built apart and then set on the cell, so that it keeps its own size rather than the cell's scale.
        var copy = template.Instantiate();
        var obj = copy.GetComponent<ObjOnMap>();
        if (obj == null)
        {
            World.Log.Warn($"treasure hunt: the template \"{template.Name}\" for the {where} makes no object of the map, and is left out");
            copy.DestroyImmediate();
            return;
        }
        obj.Initialize(manager, stats ?? new ObjStats());
        node.SetObj(obj);
    }

    void PlaceWalker(Coord? start, int level)
    {
        var walker = manager?.playerObj;
        if (walker == null) return;
        if (start is { } at && GetNode(at) is { } node)
        {
            walker.SetToNode(node);
            return;
        }
        var fallback = FirstWalkable();
        if (start is { } outside)
            World.Log.Warn($"treasure hunt: the start ({outside.x}, {outside.y}) of level {level} lies outside the grid; the walker starts at " +
                (fallback == null ? "no cell" : $"({fallback.gridX}, {fallback.gridY})"));
        if (fallback != null) walker.SetToNode(fallback);
    }

    Node? FirstWalkable()
    {
        Node? first = null;
        foreach (var node in grid.grid)
        {
            if (node.walkable) return node;
            first ??= node;
        }
        return first;
    }

    /// <summary>The cell at the coordinate, or none outside the grid.</summary>
    public Node? GetNode(Coord coord) => grid.Contains(coord.x, coord.y) ? grid.grid[coord.x, coord.y] : null;

    /// <summary>
    /// The shortest path from <paramref name="start"/> to <paramref name="end"/> over the walkable cells, start
    /// excluded and end included, or none when the end cannot be reached. Among open cells of equal total cost
    /// the one nearer the end goes first, then the one opened first.
    /// </summary>
    public List<Node>? FindPath(Node start, Node end)
    {
        var open = new List<Node> { start };
        var closed = new HashSet<Node>();
        while (open.Count > 0)
        {
            var node = open[0];
            for (int i = 1; i < open.Count; i++)
                if (open[i].fCost < node.fCost || open[i].fCost == node.fCost && open[i].hCost < node.hCost) node = open[i];
            open.Remove(node);
            closed.Add(node);
            if (node == end) return Retrace(start, end);

            foreach (var neighbour in grid.GetNeighbors(node))
            {
                if (!neighbour.walkable || closed.Contains(neighbour)) continue;
                int cost = node.gCost + DistanceNode(node, neighbour);
                bool opened = open.Contains(neighbour);
                if (cost >= neighbour.gCost && opened) continue;
                neighbour.gCost = cost;
                neighbour.hCost = DistanceNode(neighbour, end);
                neighbour.parent = node;
                if (!opened) open.Add(neighbour);
            }
        }
        return null;
    }

    static List<Node> Retrace(Node start, Node end)
    {
        var path = new List<Node>();
        for (var node = end; node != start && node != null; node = node.parent) path.Add(node);
        path.Reverse();
        return path;
    }

    /// <summary>The cost of the straight and diagonal steps between two cells: 14 a diagonal, 10 a straight step.</summary>
    public static int DistanceNode(Node a, Node b)
    {
        int dx = Math.Abs(a.gridX - b.gridX), dy = Math.Abs(a.gridY - b.gridY);
        int low = Math.Min(dx, dy), high = Math.Max(dx, dy);
        return DiagonalCost * low + StraightCost * (high - low);
    }
}
