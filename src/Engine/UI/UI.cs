namespace Zerlith.Engine;

/// <summary>Builds UI elements in code: an object with a box, under a parent element.</summary>
public static class UI
{
    /// <summary>A new element under <paramref name="parent"/>, centred in it until placed.</summary>
    public static RectTransform Node(GameObject parent, string name, bool active = true) =>
        new GameObject(name, parent, active).Add<RectTransform>();

    /// <summary>A canvas at the root of a UI tree, with its scaler.</summary>
    public static Canvas Canvas(GameObject parent, string name = "Canvas", int sortOrder = 0)
    {
        var go = new GameObject(name, parent);
        go.Add<RectTransform>(r => r.Stretch());
        go.Add<CanvasScaler>();
        return go.Add<Canvas>(c => c.SortOrder = sortOrder);
    }
}
