/*
 * Builds the overlay once, switched off, and returns its root for the caller to show and hide.
 * Panel and note are separate children of that root, made in this order so that the note has child
 * index 1 and can be toggled without touching the panel.
 */
using Zerlith.Content.Screens;
using Zerlith.Engine;

namespace Zerlith.Content.Services;

/// <summary>
/// The ad-wait overlay: a dimmed panel with a turning ring and "loading ad"; its second child, the note that an ad
/// is about to play, shows only before an interstitial.
/// </summary>
public static class AdWaitOverlay
{
    public static Transform Build(GameObject parent)
    {
        var root = UI.Node(parent, "PopupShowFirstAds", active: false).Stretch();
        var panel = UI.Node(root.GameObject, "Panel").Stretch();
        Panels.Backdrop(panel);
        var card = UI.Node(panel.GameObject, "Card").At(0.5f, 0.5f, 0, 40).Sized(620, 420);
        Panels.Card(card);
        var ring = UI.Node(card.GameObject, "Ring").At(0.5f, 1, 0, -150).Sized(170, 170);
        ring.GameObject.Add<Spinner>();
        // Eight dots, 45 degrees apart, anchored at fractions of the ring: radius 0.4 of 170 is
        // 68. Dot 2, for example, has a quarter turn and lands at (0.5, 0.9), the top.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var dot = UI.Node(ring.GameObject, "Dot" + i).At(0.5f + 0.4f * MathF.Cos(a), 0.5f + 0.4f * MathF.Sin(a)).Sized(38, 38);
            // Opacity climbs evenly from 0.25 at dot 0 to 1 at dot 7, so that the turning can be
            // seen.
            dot.GameObject.Add<Image>(img => { img.Color = Palette.Blue.WithAlpha(0.25f + 0.75f * i / 7f); img.Circle = true; img.RaycastTarget = false; });
        }
        Kit.Label(UI.Node(card.GameObject, "Text").At(0.5f, 0, 0, 110).Sized(540, 110), "LOADING AD...", 60, color: Palette.Blue, outline: 7);

        // Sits below the card: the card's foot is at 40 - 210 = -170 and the note's top at -290 +
        // 60 = -230, a gap of 60.
        var note = UI.Node(root.GameObject, "AdNote").At(0.5f, 0.5f, 0, -290).Sized(600, 120);
        note.GameObject.Add<Image>(i => { i.Color = Palette.Ink.WithAlpha(0.9f); i.Corner = 60; i.OutlineColor = Palette.White; i.OutlineWidth = 5; i.RaycastTarget = false; });
        Kit.Icon(UI.Node(note.GameObject, "AdBadge").At(0, 0.5f, 80, 0).Sized(100, 80), Icon.AdBadge, Palette.Gold);
        Kit.Label(UI.Node(note.GameObject, "Text").Stretch(left: 140, right: 30, bottom: 14, top: 14), "AN AD WILL PLAY", 50, outline: 5);
        return root.Transform;
    }
}
