/*
 * Remembers the face's colours from the Button and Image on its own object at creation, then swaps
 * greys in and out whenever the button's Interactable flag flips.
 */
using Zerlith.Engine;

namespace Zerlith.Content.Menu;

/// <summary>Greys a button's face while it cannot be pressed, so that a waiting button is seen to wait.</summary>
public sealed class LockedLook : Component
{
    static readonly Color Grey = Color.Hex("9aa3c4");

    Button? button;
    Image? face;
    Color lit, litBottom, litLip;
    bool locked;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        face = GetComponent<Image>();
        if (face == null) return;
        lit = face.Color;
        litBottom = face.GradientBottom ?? lit;
        litLip = face.LipColor ?? lit;
    }

    protected override void OnUpdate()
    {
        // Colours are written only when the state flips. Since locked starts false, a button that
        // begins disabled is greyed on its first update.
        if (button == null || face == null || locked == !button.Interactable) return;
        locked = !button.Interactable;
        face.Color = locked ? Grey.Shade(0.15f) : lit;
        face.GradientBottom = locked ? Grey.Shade(-0.06f) : litBottom;
        face.LipColor = locked ? Grey.Shade(-0.42f) : litLip;
    }
}
