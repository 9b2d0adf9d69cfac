using SkiaSharp;

namespace Zerlith.Engine;

/// <summary>One drawn element as the interface shows it: the box it may paint on the canvas (y down) and a hash of how it looks.</summary>
public readonly record struct UIMark(SKRect Bounds, int Look);

/// <summary>
/// What the interface draws, element by element in drawing order, so that two pictures can be compared and only the
/// part that changed be drawn again.
/// </summary>
public sealed class UILook
{
    readonly List<UIMark> marks = new();

    public IReadOnlyList<UIMark> Marks => marks;

    internal void Clear() => marks.Clear();
    internal void Add(UIMark mark) => marks.Add(mark);

    /// <summary>
    /// The part of the 1080 × 1920 canvas (y down) where two looks may differ, or null where they draw the same. When
    /// elements came or went, everything after them is drawn in a new order, so the whole canvas counts as changed.
    /// </summary>
    public static SKRect? Difference(UILook before, UILook now)
    {
        if (before.marks.Count != now.marks.Count) return SKRect.Create(0, 0, UICanvas.Width, UICanvas.Height);
        SKRect changed = SKRect.Empty;
        bool any = false;
        for (int i = 0; i < now.marks.Count; i++)
        {
            var (a, b) = (before.marks[i], now.marks[i]);
            if (a == b) continue;
            changed = any ? SKRect.Union(changed, SKRect.Union(a.Bounds, b.Bounds)) : SKRect.Union(a.Bounds, b.Bounds);
            any = true;
        }
        return any ? changed : null;
    }
}
