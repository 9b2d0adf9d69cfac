using System.Numerics;

namespace Zerlith.Engine;

/// <summary>The root of a tree of UI elements, drawn over the 3D scene in sort order.</summary>
public sealed class Canvas : Component
{
    int sortOrder;

    /// <summary>Canvases draw and take the finger in this order, a higher one over a lower; a change re-sorts them at once.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (Created && IsAlive) World.System<UICanvas>().Resort();
        }
    }

    /// <summary>The camera that a canvas drawn in the world would be seen through; the screen's overlay canvases need none.</summary>
    public Camera? WorldCamera { get; set; }

    protected override void OnCreate() => World.System<UICanvas>().Register(this);
    protected override void OnDestroyed() => World.System<UICanvas>().Unregister(this);
}

/// <summary>
/// Fits the 1080 x 1920 reference layout to the screen: matching the width (0), the height (1) or a blend,
/// on a logarithmic scale so that a blend of a wide and a tall screen stays fair.
/// </summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(UICanvas.Width, UICanvas.Height);
    public float MatchWidthOrHeight { get; set; }

    public float ScaleFactor(Vector2 screen)
    {
        float w = MathF.Log2(screen.X / ReferenceResolution.X);
        float h = MathF.Log2(screen.Y / ReferenceResolution.Y);
        return MathF.Pow(2, w + (h - w) * Math.Clamp(MatchWidthOrHeight, 0, 1));
    }
}

/// <summary>Fades a UI subtree as one and decides whether it takes the finger.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool BlocksRaycasts { get; set; } = true;
    public bool Interactable { get; set; } = true;
}
