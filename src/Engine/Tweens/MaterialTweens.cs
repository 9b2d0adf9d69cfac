namespace Zerlith.Engine;

/// <summary>Tweens of one object's own material: its tint and its glow.</summary>
public static class MaterialTweens
{
    public static ValueTween<Color> TintTo(this MeshRenderer renderer, Color to, float duration) =>
        Tweens.To(renderer, () => renderer.Tint, c => renderer.Tint = c, to, duration);

    public static ValueTween<float> EmissionTo(this MeshRenderer renderer, float to, float duration) =>
        Tweens.To(renderer, () => renderer.Emission, e => renderer.Emission = e, to, duration);
}
