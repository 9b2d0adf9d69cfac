using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// A pressable control. It squashes under the finger and sinks its face onto its lip; it raises
/// <see cref="Pressed"/> when the finger goes down on it and <see cref="Clicked"/> when it is let go over it.
/// The game plays the click sound, not the control.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    const float SquashScale = 0.92f;
    Vector3 restScale = Vector3.One;
    bool held;

    public bool Interactable { get; set; } = true;
    public bool IsHeld => held;

    public event Action? Pressed;
    public event Action? Clicked;

    /// <summary>The face that sinks while the button is held (the image on the button's object by default).</summary>
    public Image? Face { get; set; }
    /// <summary>What sits on the face (label, icon); it sinks with the face by the depth of the lip.</summary>
    public RectTransform? Content { get; set; }
    Vector2 contentRest;

    public bool AcceptsPointer => Interactable;

    protected override void OnCreate()
    {
        Face ??= GetComponent<Image>();
        restScale = Transform.LocalScale;
    }

    protected override void OnDisabled() => Unpress();

    public void OnPointerDown(PointerData e)
    {
        held = true;
        Tweens.Kill(this);
        Tweens.To(this, () => Transform.LocalScale, s => Transform.LocalScale = s, restScale * SquashScale, 0.07f).SetUnscaled();
        if (Face != null) Face.Pressed = 1;
        if (Content != null)
        {
            contentRest = Content.Offset;
            Content.Offset = contentRest - new Vector2(0, Face?.Lip ?? 0);
        }
        Pressed?.Invoke();
    }

    public void OnDrag(PointerData e) { }

    public void OnPointerUp(PointerData e, bool inside)
    {
        Unpress();
        if (inside && Interactable) Clicked?.Invoke();
    }

    /// <summary>Calls the click listeners as a tap would (the debug panel and tests use it).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) Clicked?.Invoke();
    }

    void Unpress()
    {
        if (!held) return;
        held = false;
        if (Face != null) Face.Pressed = 0;
        if (Content != null) Content.Offset = contentRest;
        Tweens.Kill(this);
        if (IsAlive)
            Tweens.To(this, () => Transform.LocalScale, s => Transform.LocalScale = s, restScale, 0.25f).SetEase(Ease.OutBack).SetUnscaled();
    }
}
