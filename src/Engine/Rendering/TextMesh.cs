namespace Zerlith.Engine;

/// <summary>
/// A label standing in the world, in the game's heavy outlined type: the numbers on the gates and the crowd's count.
/// It lies in its object's x–y plane, centred on the object, and reads from the −z side, so that with no rotation
/// it faces a viewer behind it on the road.
/// </summary>
public sealed class TextMesh : Component
{
    string value = "";

    public string Value { get => value; set => this.value = value ?? ""; }
    /// <summary>Height of a line of capitals, in world units.</summary>
    public float Height { get; set; } = 1;
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.Hex("1d2350");
    /// <summary>Outline thickness as a fraction of <see cref="Height"/> (0: none).</summary>
    public float Outline { get; set; } = 0.12f;
    /// <summary>Drawn over everything behind it regardless of depth, for labels that must never hide in the crowd.</summary>
    public bool AlwaysOnTop { get; set; }
}
