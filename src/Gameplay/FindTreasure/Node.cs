using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.FindTreasure;

/// <summary>
/// One cell of the grid: whether the walker may enter it, the object standing on it, and the path costs of the
/// last search. The costs are kept from one search to the next; a search overwrites them where it first arrives.
/// </summary>
public sealed class Node : Component
{
    public Vector3 pos;
    public bool walkable = true;
    public int gCost, hCost;
    public int gridX, gridY;
    public Node? parent;
    public ObjOnMap? obj;

    public int fCost => gCost + hCost;

    public void Initialize(Vector3 pos, bool walkable, int gridX, int gridY, float size)
    {
        Transform.LocalScale = new Vector3(size, 1, size);
        this.pos = pos;
        this.walkable = walkable;
        this.gridX = gridX;
        this.gridY = gridY;
    }

    /// <summary>Puts the object on this cell, in place of any that stood here; the cell takes the object's walkability.</summary>
    public void SetObj(ObjOnMap obj)
    {
        ClearObj();
        this.obj = obj;
        walkable = obj.walkable;
        obj.Transform.Position = Transform.Position;
        obj.Transform.SetParent(Transform);
    }

    public void ClearObj()
    {
        if (obj == null) return;
        walkable = true;
        obj.GameObject.DestroyImmediate();
        obj = null;
    }
}
