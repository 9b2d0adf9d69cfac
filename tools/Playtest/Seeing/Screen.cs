using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Playtest.Seeing;

/// <summary>
/// What a person sees of the interface: which controls are shown, what their labels say, and whether one can be
/// pressed at a point, that is whether it is visible there and nothing that takes the finger lies over it.
/// </summary>
public sealed class Screen(World world)
{
    const float Transparent = 0.01f;

    public World World { get; } = world;

    /// <summary>The sample ads over the interface.</summary>
    public SampleAds Ads { get; } = new(world);

    UICanvas? Canvas => World.TryGetSystem<UICanvas>(out var canvas) ? canvas : null;

    /// <summary>Whether the element is shown: active, inside no faded-out group, and something of it drawn.</summary>
    public static bool IsVisible(GameObject element)
    {
        if (!element.IsAlive || !element.ActiveInHierarchy) return false;
        for (var t = element.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group && group.Alpha <= Transparent) return false;
        return element.GetComponentsInChildren<UIGraphic>().Any(g => g.Enabled && g.Color.A > Transparent);
    }

    /// <summary>Where on the control a finger lands on it, or null when it is hidden or covered everywhere a person would try.</summary>
    public Vector2? PressPoint(Component control) => PressPoint(control.GameObject);

    public Vector2? PressPoint(GameObject control)
    {
        if (Canvas == null || !IsVisible(control)) return null;
        var rect = control.GetComponent<RectTransform>();
        if (rect == null) return null;
        Canvas.Layout();
        // The middle first, then toward the corners, as a person who finds the middle hidden by a badge would.
        foreach (var (u, v) in Spots)
        {
            var point = rect.ToCanvas(new Vector2(rect.Width * u, rect.Height * v));
            if (CanPressAt(control, point)) return point;
        }
        return null;
    }

    static readonly (float U, float V)[] Spots = [(0.5f, 0.5f), (0.3f, 0.5f), (0.7f, 0.5f), (0.5f, 0.3f), (0.5f, 0.7f), (0.2f, 0.25f), (0.8f, 0.75f)];

    /// <summary>Whether a press at the point reaches the control: the topmost element there takes the finger and is the control or inside it.</summary>
    public bool CanPressAt(GameObject control, Vector2 point)
    {
        if (Canvas == null || !IsVisible(control) || !OnScreen(point) || Ads.Covers(point)) return false;
        var hits = Canvas.RaycastAll(point);
        return hits.Count > 0 && hits[0].Interactable && IsInside(hits[0].Object, control);
    }

    /// <summary>Whether a press at the point would land on some control of the interface rather than in the open.</summary>
    public bool IsOverInterface(Vector2 point) => Canvas?.RaycastAll(point).Count > 0;

    public static bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= Pointer.Width && p.Y <= Pointer.Height;

    static bool IsInside(GameObject element, GameObject control)
    {
        for (var t = element.Transform; t != null; t = t.Parent)
            if (t.GameObject == control) return true;
        return false;
    }

    /// <summary>Every shown button under the element, in tree order.</summary>
    public static IEnumerable<Button> ButtonsIn(GameObject root) =>
        root.GetComponentsInChildren<Button>().Where(b => b.IsActiveAndEnabled && IsVisible(b.GameObject));

    /// <summary>Every shown button on every canvas, the one drawn last (on top) first.</summary>
    public IEnumerable<Button> AllButtons()
    {
        if (Canvas == null) return [];
        return Canvas.Canvases.Where(c => c.IsAlive && c.GameObject.ActiveInHierarchy).Reverse()
            .SelectMany(c => ButtonsIn(c.GameObject).Reverse());
    }

    /// <summary>What the control's labels read, joined, upper case.</summary>
    public static string Label(GameObject control) => string.Join(" ",
        control.GetComponentsInChildren<Text>().Where(t => t.Enabled && t.Color.A > Transparent).Select(t => t.Value)).ToUpperInvariant();

    /// <summary>The first whole number the control's labels show (a price, an amount), if any.</summary>
    public static int? Number(GameObject control)
    {
        var digits = new string(Label(control).Where(c => char.IsDigit(c) || c == ' ').ToArray()).Trim();
        var first = digits.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return first != null && int.TryParse(first, out int n) ? n : null;
    }
}
