/*
 * Each extension hands Tweens.To the element, a getter and setter for one property, the end value
 * and the duration, and returns the resulting tween.
 */
using System.Numerics;

namespace Zerlith.Engine;

/// <summary>Tweens of UI properties: fill, colour, fade, offset and size.</summary>
public static class UITweens
{
    public static ValueTween<float> FillTo(this Image image, float to, float duration) =>
        Tweens.To(image, () => image.FillAmount, f => image.FillAmount = f, to, duration);

    public static ValueTween<Color> ColorTo(this UIGraphic graphic, Color to, float duration) =>
        Tweens.To(graphic, () => graphic.Color, c => graphic.Color = c, to, duration);

    /// <summary>
    /// Each write starts from the current colour and replaces its alpha alone, so a hue set
    /// meanwhile is kept. ColorTo writes alpha too, so the two compete when run together.
    /// </summary>
    public static ValueTween<float> FadeTo(this UIGraphic graphic, float alpha, float duration) =>
        Tweens.To(graphic, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration);

    /// <summary>
    /// At 0 the group's whole subtree is no longer drawn, but BlocksRaycasts alone decides whether
    /// it is still found by the finger.
    /// </summary>
    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(group, () => group.Alpha, a => group.Alpha = a, alpha, duration);

    public static ValueTween<Vector2> OffsetTo(this RectTransform rect, Vector2 to, float duration) =>
        Tweens.To(rect, () => rect.Offset, o => rect.Offset = o, to, duration);

    public static ValueTween<Vector2> SizeTo(this RectTransform rect, Vector2 to, float duration) =>
        Tweens.To(rect, () => rect.Size, s => rect.Size = s, to, duration);
}
