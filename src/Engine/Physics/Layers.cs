namespace Zerlith.Engine;

/// <summary>
/// The world's named physics layers (an object's <see cref="GameObject.Layer"/> is the number) and which pairs of
/// layers touch. "Default" is layer 0; the others the game names are listed here so that a mistyped name is caught.
/// </summary>
public sealed class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int AllMask = ~0;

    static readonly string[] Shipped = ["Default", "UI", "AdCanvasLayer", "Tile", "Ally", "Enemy", "Obstacle", "Ground"];

    readonly string?[] names = new string?[Count];
    readonly int[] touches = new int[Count];

    public Layers()
    {
        for (int i = 0; i < Shipped.Length; i++) names[i] = Shipped[i];
        Array.Fill(touches, AllMask);
    }

    /// <summary>The layers of the running world.</summary>
    public static Layers Current => World.Current.Slot<Layers>();

    /// <summary>The layer's number, or -1 for a name that is not defined.</summary>
    public static int NameToLayer(string name) => Current.Find(name);

    public static string LayerToName(int layer) => layer is >= 0 and < Count ? Current.names[layer] ?? "" : "";

    /// <summary>A mask of the named layers; an unknown name is logged and left out.</summary>
    public static int Mask(params string[] layerNames)
    {
        var layers = Current;
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = layers.Find(name);
            if (layer < 0) World.Current.Log.Warn($"No physics layer is named \"{name}\".");
            else mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Whether colliders on the two layers touch at all; by default every pair does.</summary>
    public bool Touch(int a, int b) => (touches[a & 31] & (1 << (b & 31))) != 0;

    /// <summary>The layers that colliders on <paramref name="layer"/> touch, one bit each.</summary>
    public int Mask(int layer) => touches[layer & 31];

    public void SetTouch(int a, int b, bool touch)
    {
        if (touch) { touches[a] |= 1 << b; touches[b] |= 1 << a; }
        else { touches[a] &= ~(1 << b); touches[b] &= ~(1 << a); }
    }

    int Find(string name)
    {
        for (int i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }
}
