using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Cameras;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>
/// The merge hint's hand. Step 1 drags the second of two equal units onto the first, under a sideways arrow;
/// step 2 drags the merged unit forward, under an upward arrow. The board's points come through the main camera.
/// </summary>
public sealed class BattleTutorial : Component
{
    public const float SlowSeconds = 1, QuickSeconds = 0.5f;

    public Camera? mainCamera;
    /// <summary>The box the hand moves in; its points are local to it, x from its left and y up from its bottom.</summary>
    public RectTransform area = null!;
    public RectTransform hand = null!, arrowR = null!, arrowT = null!;
    /// <summary>Where the finger tip sits from the hand's pivot, so that the tip lands on the unit.</summary>
    public Vector2 offsetHand;
    public Vector2 pos1, pos2;
    public Sequence? tween;

    public void Show(int step, Vector3 worldPos1, Vector3 worldPos2)
    {
        tween?.Kill();
        tween = null;
        var a = ToArea(worldPos1);
        var b = ToArea(worldPos2);
        if (step == 1)
        {
            arrowR.GameObject.SetActive(true);
            arrowT.GameObject.SetActive(false);
            pos1 = a + offsetHand;
            pos2 = b + offsetHand;
            Place(arrowR, (pos1 + pos2) / 2 - offsetHand);
            Point(arrowR, pos1 - pos2);
            Loop(from: pos2, to: pos1, there: SlowSeconds, back: QuickSeconds);
        }
        else if (step == 2)
        {
            arrowT.GameObject.SetActive(true);
            arrowR.GameObject.SetActive(false);
            pos1 = a;
            pos2 = b;
            Place(arrowT, (pos1 + pos2) / 2);
            Point(arrowT, pos2 - pos1);
            Loop(from: pos1, to: pos2, there: QuickSeconds, back: SlowSeconds);
        }
    }

    void Loop(Vector2 from, Vector2 to, float there, float back)
    {
        Place(hand, from);
        tween = Tweens.Sequence(hand);
        tween.Append(hand.OffsetTo(to, there).SetEase(Ease.InOutSine));
        tween.Append(hand.OffsetTo(from, back).SetEase(Ease.InOutSine));
        tween.SetLoops(-1);
    }

    // The hand and arrows are anchored at the area's bottom left corner, so their offset is an area point.
    static void Place(RectTransform rect, Vector2 point)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Offset = point;
    }

    // The arrows are drawn pointing right; each turns along its drag.
    static void Point(RectTransform arrow, Vector2 along)
    {
        if (along.LengthSquared() < 1e-6f) return;
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(along.Y, along.X) * 180 / MathF.PI);
    }

    /// <summary>A world point through the camera onto the screen, then into the area; the screen point when that fails.</summary>
    public Vector2 ToArea(Vector3 world)
    {
        var camera = mainCamera ?? CameraController.Instance?.mainCamera;
        if (camera == null) return Vector2.Zero;
        var screen = camera.WorldToScreen(world) ?? Vector2.Zero;
        // A screen shown in this very frame has not been laid out yet.
        if (area.Width <= 0 && World.TryGetSystem<UICanvas>(out var canvas)) canvas.Layout();
        var local = area.ToLocal(screen);
        return float.IsFinite(local.X) && float.IsFinite(local.Y) ? local : screen;
    }
}
