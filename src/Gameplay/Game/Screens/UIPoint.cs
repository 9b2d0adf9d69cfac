using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Screens;

/// <summary>Where an element must sit in its parent for its pivot to land on a point of the canvas.</summary>
public static class UIPoint
{
    /// <summary>The offset that puts the element's pivot on the canvas point, as of the last layout; its own offset when the parent has none.</summary>
    public static Vector2 OffsetFor(RectTransform rect, Vector2 canvasPoint)
    {
        var parent = rect.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        if (parent == null) return canvasPoint;
        var local = parent.ToLocal(canvasPoint);
        if (!float.IsFinite(local.X) || !float.IsFinite(local.Y)) return rect.Offset;
        var min = rect.AnchorMin;
        var span = rect.AnchorMax - min;
        var anchor = new Vector2(parent.Width * (min.X + span.X * rect.Pivot.X), parent.Height * (min.Y + span.Y * rect.Pivot.Y));
        return local - anchor;
    }
}
