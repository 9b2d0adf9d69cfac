/*
 * Turns the finger's state into calls on one control at a time. UICanvas lays out its elements and
 * then calls Step, which on a press takes the top hit and climbs its parents to a handler. That
 * handler keeps the finger wherever it moves, until Release or its own deactivation ends the press
 * with OnPointerUp.
 */
using System.Numerics;

namespace Zerlith.Engine;

/// <summary>The finger as a control sees it, in canvas pixels with y up.</summary>
public readonly record struct PointerData(Vector2 Position, Vector2 PressPosition);

/// <summary>A control that takes presses: the top element under the finger finds it among its parents.</summary>
public interface IPointerHandler
{
    /// <summary>
    /// False still ends the search, so the press does not pass on to a handler further up.
    /// </summary>
    bool AcceptsPointer { get; }
    void OnPointerDown(PointerData e);
    void OnDrag(PointerData e);
    /// <summary>The finger left; <paramref name="inside"/> tells whether it was still over the control.</summary>
    void OnPointerUp(PointerData e, bool inside);
}

/// <summary>Hands a press to the control under it, its drags while held, and its release.</summary>
internal sealed class UIPointerRouter(UICanvas canvas)
{
    Vector2 lastPosition;
    /// <summary>
    /// The same object as Pressed, kept as a component to check that it is still active.
    /// </summary>
    Component? pressedComponent;

    public IPointerHandler? Pressed { get; private set; }
    public bool PressBeganOverUI { get; private set; }

    public void Step(Pointer pointer)
    {
        var data = new PointerData(pointer.Position, pointer.PressPosition);
        if (pointer.RawWentDown)
        {
            // A press still held ends first, so its control gets its release before another is
            // pressed.
            Release(data);
            var hits = canvas.RaycastAll(pointer.Position);
            PressBeganOverUI = hits.Count > 0;
            // This comes before the search for a handler, so a shutter takes the finger even where
            // no control answers.
            if (hits.Count > 0 && ShutsOutScene(hits[0].Object)) pointer.Take();
            if (hits.Count > 0 && hits[0].Interactable && HandlerOf(hits[0].Object) is { } handler)
            {
                Pressed = handler;
                pressedComponent = handler as Component;
                lastPosition = pointer.Position;
                handler.OnPointerDown(data);
            }
            return;
        }
        if (Pressed == null) return;
        // A control hidden or disabled while held is told that the finger left outside it.
        if (pressedComponent != null && !pressedComponent.IsActiveAndEnabled)
        {
            Pressed.OnPointerUp(data, false);
            Pressed = null;
            return;
        }
        if (pointer.RawIsDown && pointer.Position != lastPosition)
        {
            lastPosition = pointer.Position;
            Pressed.OnDrag(data);
        }
        if (pointer.RawWentUp) Release(data);
    }

    void Release(PointerData data)
    {
        if (Pressed == null) return;
        var hits = canvas.RaycastAll(data.Position);
        // Only the top hit counts, so a control covered since the press gets false.
        bool inside = hits.Count > 0 && pressedComponent != null && HandlerOf(hits[0].Object) == Pressed;
        var handler = Pressed;
        // Cleared before the callback, so code that it runs already sees no control pressed.
        Pressed = null;
        pressedComponent = null;
        handler.OnPointerUp(data, inside);
    }

    static bool ShutsOutScene(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<SceneShutter>() is { Enabled: true }) return true;
        return false;
    }

    static IPointerHandler? HandlerOf(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            // The nearest object with an active handler decides; disabled ones are passed over,
            // and the climb ends at the canvas.
            foreach (var c in t.GameObject.Components)
                if (c is IPointerHandler h && c.IsActiveAndEnabled)
                    return h.AcceptsPointer ? h : null;
            if (t.GameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }
}
