/*
 * Supplies the popup's template and the picture it shows. PaintSignal makes the image, the caller
 * passes it to Template, and the template's builder assembles the card from the shared popup
 * parts. The controller is added last, because it takes references to the title, message and
 * buttons made before it.
 */
using SkiaSharp;
using Zerlith.Content.Screens;
using Zerlith.Engine;
using Zerlith.Sdk.Services.Prompts;

namespace Zerlith.Content.Services;

/// <summary>The no-connection popup: a struck-out signal, the warning, and OK to close it and press Play again.</summary>
public static class NoConnectionPopup
{
    /// <summary>
    /// The builder holds on to the image and uses it when it runs, so the image must not be
    /// disposed of before then.
    /// </summary>
    public static Template Template(SKImage signal) => new("PopupNotConnection", root =>
    {
        var (card, title) = PopupParts.Card(root, PopupNoConnectionCtr.DefaultTitle, Palette.Red, 900, 860);
        var icon = UI.Node(card.GameObject, "Signal").At(0.5f, 1, 0, -255).Sized(210, 210);
        icon.GameObject.Add<Image>(i => { i.Sprite = signal; i.RaycastTarget = false; });
        var msg = PopupParts.Message(card, PopupNoConnectionCtr.DefaultMessage, 490, 190, 46);
        var ok = PopupParts.Wide(card, "Ok", "OK", Palette.Blue, fromBottom: 110, width: 440);
        var close = PopupParts.Close(card);
        root.Add<PopupNoConnectionCtr>(p => { p.title = title; p.msgtxt = msg; p.btClose = ok; p.btCross = close; });
    });

    /// <summary>Signal arcs struck through in red.</summary>
    public static SKImage PaintSignal()
    {
        using var surface = SKSurface.Create(new SKImageInfo(200, 200, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        using var ink = new SKPaint { Color = SKColor.Parse("1d2350"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 22, StrokeCap = SKStrokeCap.Round };
        using var arc = new SKPaint { Color = SKColor.Parse("2f8cff"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round };
        foreach (float r in new[] { 30f, 62f, 94f })
        {
            // The arcs share the centre (100, 150). Skia measures angles clockwise from the right,
            // so 225 plus a sweep of 90 is centred on 270, straight up; the largest one peaks at y
            // = 56.
            var oval = new SKRect(100 - r, 150 - r, 100 + r, 150 + r);
            // A 22 wide dark stroke under a 14 wide blue one leaves a rim of 4 on each side.
            c.DrawArc(oval, 225, 90, false, ink);
            c.DrawArc(oval, 225, 90, false, arc);
        }
        using var dot = new SKPaint { Color = SKColor.Parse("2f8cff"), IsAntialias = true };
        c.DrawCircle(100, 150, 14, dot);
        using var slash = new SKPaint { Color = SKColor.Parse("ff4d4d"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 20, StrokeCap = SKStrokeCap.Round };
        // Drawn last so that it crosses the arcs and the dot's surroundings, again with the dark
        // stroke beneath.
        c.DrawLine(36, 36, 164, 176, ink);
        c.DrawLine(36, 36, 164, 176, slash);
        return surface.Snapshot();
    }
}
