/*
 * Positions a UI object's children by writing their anchors, size and offset. Arrange gathers the
 * active children that have a RectTransform, then lines them up itself or leaves them to Grid;
 * both finish in Place. The results show once each child's RectTransform.Layout runs afterwards.
 */
using System.Numerics;

namespace Zerlith.Engine;

public enum LayoutDirection { Horizontal, Vertical, Grid }

/// <summary>Places its active children in a row, a column or a grid, centred in its box.</summary>
public sealed class LayoutGroup : Component
{
    public LayoutDirection Direction { get; set; }
    public float Spacing { get; set; } = 16;
    /// <summary>
    /// Here only Grid reads it, as the least gap above the first row.
    /// </summary>
    public float Padding { get; set; }
    /// <summary>The size given to every child of a grid.</summary>
    public Vector2 CellSize { get; set; } = new(200, 200);
    public int Columns { get; set; } = 3;

    readonly List<RectTransform> items = new();

    internal void Arrange(GameObject go, float w, float h)
    {
        items.Clear();
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf && children[i].GameObject.GetComponent<RectTransform>() is { } rt) items.Add(rt);
        if (items.Count == 0) return;
        if (Direction == LayoutDirection.Grid) { Grid(w, h); return; }
        bool row = Direction == LayoutDirection.Horizontal;
        float total = Spacing * (items.Count - 1);
        foreach (var rt in items) total += row ? rt.Size.X : rt.Size.Y;
        // Three children 100 wide with spacing 16 total 332, so a 600-wide row starts at 134. A
        // total beyond the box goes negative and overflows both ends equally.
        float cursor = row ? (w - total) / 2 : (h - total) / 2;
        foreach (var rt in items)
        {
            var size = rt.Size;
            if (row) Place(rt, cursor, (h - size.Y) / 2, size, h);
            else Place(rt, (w - size.X) / 2, cursor, size, h);
            cursor += (row ? size.X : size.Y) + Spacing;
        }
    }

    void Grid(float w, float h)
    {
        // Fewer items than Columns narrow the grid so that it stays centred; the floor of 1
        // prevents a division by zero.
        int columns = Math.Max(1, Math.Min(Columns, items.Count));
        int rows = (items.Count + columns - 1) / columns;
        float gridW = columns * CellSize.X + (columns - 1) * Spacing;
        float gridH = rows * CellSize.Y + (rows - 1) * Spacing;
        // A grid too tall for the box runs off the bottom, not the top.
        float left = (w - gridW) / 2, top = MathF.Max(Padding, (h - gridH) / 2);
        for (int i = 0; i < items.Count; i++)
        {
            int r = i / columns, c = i % columns;
            Place(items[i], left + c * (CellSize.X + Spacing), top + r * (CellSize.Y + Spacing), CellSize, h);
        }
    }

    // (x, y) is the child's top-left corner in the group's box, y down; the child is anchored top left.
    static void Place(RectTransform rt, float x, float y, Vector2 size, float h)
    {
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 1);
        rt.Size = size;
        rt.Offset = new Vector2(x + rt.Pivot.X * size.X, -(y + (1 - rt.Pivot.Y) * size.Y));
    }
}
