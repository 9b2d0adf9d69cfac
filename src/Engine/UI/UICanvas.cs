using System.Numerics;
using SkiaSharp;

namespace Zerlith.Engine;

/// <summary>
/// The 1080 x 1920 UI canvas: it lays out and draws every visible element in tree order, finds the elements
/// under the finger, and routes presses, drags and releases to the control that was pressed.
/// </summary>
public sealed class UICanvas : IFrameSystem, IDisposable
{
    public const float Width = 1080, Height = 1920;
    /// <summary>The bottom band that always belongs to the banner.</summary>
    public const float BannerBand = 150;
    /// <summary>The top band that belongs to the rectangle banner on the screens that show one.</summary>
    public const float RectangleBannerBand = 420;

    readonly List<Canvas> canvases = new();
    readonly List<UIHit> hits = new();
    readonly UIPointerRouter router;
    UIPainter? painter;
    World world = null!;

    public UICanvas() => router = new UIPointerRouter(this);

    public FramePhase Phase => FramePhase.Pointer;

    /// <summary>The screen in game pixels; the reference layout is scaled to it by each canvas's scaler.</summary>
    public Vector2 ScreenSize { get; set; } = new(Width, Height);
    /// <summary>Insets of the device's screen cut-outs: left, bottom, right, top.</summary>
    public Vector4 SafeInsets { get; set; }

    public IReadOnlyList<Canvas> Canvases => canvases;
    /// <summary>The control that holds the finger, if any.</summary>
    public IPointerHandler? Pressed => router.Pressed;
    /// <summary>Whether the current or last press began over a UI element.</summary>
    public bool PressBeganOverUI => router.PressBeganOverUI;

    public void Attach(World world) => this.world = world;

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        Resort();
    }

    internal void Resort()
    {
        // Stable: canvases of one sort order keep the order they were made in.
        var ordered = canvases.OrderBy(c => c.SortOrder).ToList();
        canvases.Clear();
        canvases.AddRange(ordered);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    public void Step(World world)
    {
        Layout();
        router.Step(world.Pointer);
    }

    /// <summary>Lays out every canvas; the frame does it before routing the finger and before drawing.</summary>
    public void Layout()
    {
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (!canvas.IsAlive || !canvas.GameObject.ActiveInHierarchy) continue;
            var root = canvas.GetComponent<RectTransform>();
            var scaler = canvas.GetComponent<CanvasScaler>();
            float k = scaler?.ScaleFactor(ScreenSize) ?? 1;
            var m = SKMatrix.CreateScale(k * Width / ScreenSize.X, k * Height / ScreenSize.Y);
            float w = ScreenSize.X / k, h = ScreenSize.Y / k;
            if (root != null)
            {
                root.Stretch();
                root.Layout(m, w, h);
            }
            var children = canvas.Transform.Children;
            for (int i = 0; i < children.Count; i++) LayoutTree(children[i], root?.Matrix ?? m, w, h);
        }
    }

    void LayoutTree(Transform t, SKMatrix m, float w, float h)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || !go.IsAlive) return;
        var rt = go.GetComponent<RectTransform>();
        if (rt != null)
        {
            go.GetComponent<SafeArea>()?.Fit(rt, this);
            rt.Layout(m, w, h);
            m = rt.Matrix;
            w = rt.Width;
            h = rt.Height;
        }
        go.GetComponent<LayoutGroup>()?.Arrange(go, w, h);
        // Indexing, not foreach: the frame walks this tree several times and a boxed enumerator is garbage each time.
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) LayoutTree(children[i], m, w, h);
    }

    /// <summary>Draws the UI onto a canvas already scaled to 1080 x 1920 with y down.</summary>
    public void Draw(SKCanvas canvas)
    {
        world?.Enter();
        Layout();
        painter ??= new UIPainter();
        painter.Canvas = canvas;
        var baseMatrix = canvas.TotalMatrix;
        canvas.Save();
        foreach (var c in canvases)
            if (c.IsAlive && c.GameObject.ActiveInHierarchy) DrawTree(c.Transform, painter, baseMatrix);
        canvas.Restore();
    }

    void DrawTree(Transform t, UIPainter p, SKMatrix baseMatrix)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || !go.IsAlive) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.Alpha <= 0.001f) return;
        bool layer = group != null && group.Alpha < 0.999f;
        if (layer)
        {
            p.Canvas.SetMatrix(baseMatrix);
            p.Layer.Color = SKColors.White.WithAlpha((byte)(group!.Alpha * 255));
            p.Canvas.SaveLayer(p.Layer);
        }
        var rt = go.GetComponent<RectTransform>();
        if (rt != null && rt.LaidOut)
        {
            p.Canvas.SetMatrix(baseMatrix.PreConcat(rt.Matrix));
            var components = go.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is UIGraphic g && g.IsAlive && g.Enabled && g.Color.A > 0)
                {
                    // When only part of the interface is drawn again, what lies outside that part is not even begun.
                    float reach = g.Reach;
                    if (!p.Canvas.QuickReject(new SKRect(-reach, -reach, rt.Width + reach, rt.Height + reach))) g.Paint(p, rt.Width, rt.Height);
                }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i], p, baseMatrix);
        if (layer) p.Canvas.Restore();
    }

    /// <summary>Notes where and how every element that <see cref="Draw"/> would draw now looks, in drawing order.</summary>
    public void Look(UILook into)
    {
        world?.Enter();
        Layout();
        into.Clear();
        foreach (var c in canvases)
            if (c.IsAlive && c.GameObject.ActiveInHierarchy) AddLook(c.Transform, 1, into);
    }

    static void AddLook(Transform t, float alpha, UILook into)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || !go.IsAlive) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.Alpha <= 0.001f) return;
        if (group != null && group.Alpha < 0.999f) alpha *= group.Alpha;
        var rt = go.GetComponent<RectTransform>();
        if (rt != null && rt.LaidOut)
        {
            var components = go.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is UIGraphic g && g.IsAlive && g.Enabled && g.Color.A > 0)
                {
                    var look = new HashCode();
                    var m = rt.Matrix;
                    look.Add(m.ScaleX); look.Add(m.SkewX); look.Add(m.TransX); look.Add(m.SkewY); look.Add(m.ScaleY); look.Add(m.TransY);
                    look.Add(m.Persp0); look.Add(m.Persp1); look.Add(rt.Width); look.Add(rt.Height); look.Add(alpha);
                    look.Add(g.GetType());
                    g.AddLook(ref look);
                    float reach = g.Reach;
                    var bounds = m.MapRect(new SKRect(-reach, -reach, rt.Width + reach, rt.Height + reach));
                    // A pixel more on every side for the soft edge of anti-aliasing.
                    bounds.Inflate(2, 2);
                    into.Add(new UIMark(bounds, look.ToHashCode()));
                }
        }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) AddLook(children[i], alpha, into);
    }

    /// <summary>Every element under a canvas point (y up), the one drawn on top first.</summary>
    public IReadOnlyList<UIHit> RaycastAll(Vector2 point)
    {
        hits.Clear();
        foreach (var c in canvases)
            if (c.IsAlive && c.GameObject.ActiveInHierarchy) Collect(c.Transform, point, true);
        hits.Reverse();
        return hits.ToArray();
    }

    /// <summary>Whether any element that takes the finger lies under the point.</summary>
    public bool IsPointerOverUI(Vector2 point) => RaycastAll(point).Count > 0;

    void Collect(Transform t, Vector2 point, bool interactable)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || !go.IsAlive) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null)
        {
            if (!group.BlocksRaycasts) return;
            interactable &= group.Interactable;
        }
        var rt = go.GetComponent<RectTransform>();
        if (rt != null && rt.LaidOut)
            foreach (var c in go.Components)
                if (c is UIGraphic { RaycastTarget: true } g && g.IsAlive && g.Enabled && rt.Contains(point))
                {
                    hits.Add(new UIHit(go, go.Name, rt, interactable));
                    break;
                }
        foreach (var child in t.Children) Collect(child, point, interactable);
    }

    public void Dispose() => painter?.Dispose();
}

/// <summary>One element under the finger: its object, name and box, and whether its groups let it be used.</summary>
public readonly record struct UIHit(GameObject Object, string Name, RectTransform Rect, bool Interactable);
