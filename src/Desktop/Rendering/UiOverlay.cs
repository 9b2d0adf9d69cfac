using SkiaSharp;
using Zerlith.Desktop.Ads;
using Zerlith.Desktop.Window;
using Zerlith.Engine;
using Zerlith.StandIns.Ads;

namespace Zerlith.Desktop.Rendering;

/// <summary>
/// Draws the game's UI canvas with Skia on the same OpenGL context, over the 3D picture, inside the letterbox. The
/// interface is drawn into a picture of its own and shown from there; only the part of it that changed is drawn again.
/// The sample ads, when the stand-ins put any on the screen, are drawn over the interface in the same picture.
/// </summary>
public sealed class UiOverlay : IDisposable
{
    readonly GRContext context;
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.SrcOver };
    GRBackendRenderTarget? target;
    SKSurface? surface, layer;
    SKImage? drawn;
    (int W, int H, uint Fb) size;
    (int W, int H) layerSize;
    UILook shown = new(), now = new();
    readonly SampleAdPainter ads = new();
    List<UIMark> adsShown = new(), adsNow = new();

    public UiOverlay(int samples)
    {
        // Under GLX, Skia's loader must not be handed EGL entry points: it would take them for an EGL context and crash.
        var glInterface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GlWindow.ProcAddress(name))
            ?? throw new InvalidOperationException("Skia found no OpenGL interface on this context.");
        context = GRContext.CreateGl(glInterface) ?? throw new InvalidOperationException("Skia could not start on this OpenGL context.");
        Samples = samples;
    }

    public int Samples { get; }

    /// <summary>How many times the interface itself has been drawn, whole or in part (not merely shown again).</summary>
    public long Redraws { get; private set; }

    /// <summary>The part of the canvas (1080 × 1920, y down) drawn again for the last picture, or null if none was.</summary>
    public SKRect? LastRedrawn { get; private set; }

    /// <summary>Draws the whole interface over the picture in the target.</summary>
    public void Draw(World world, RenderTarget to)
    {
        var box = to.View;
        Update(world, box.Width, box.Height);
        Composite(to, new PixelRect(0, 0, box.Width, box.Height), stencil: 8);
    }

    /// <summary>
    /// Brings the interface's own picture up to date for a game screen of the given size, drawing again only where it
    /// changed; returns that part of the screen in its pixels (y up), empty when nothing changed.
    /// </summary>
    public PixelRect Update(World world, int width, int height)
    {
        // The 3D pass changed the GL state behind Skia's back; without this the overlay silently draws nothing.
        context.ResetContext();
        if (width <= 0 || height <= 0) return default;
        var ui = world.System<UICanvas>();
        ui.Look(now);
        var adScreen = SampleAdScreen.Of(world);
        if (adScreen != null) SampleAdPainter.Look(adScreen, adsNow);
        else adsNow.Clear();
        var changed = drawn == null || layer == null || layerSize != (width, height)
            ? SKRect.Create(0, 0, UICanvas.Width, UICanvas.Height)
            : Union(UILook.Difference(shown, now), Difference(adsShown, adsNow));
        LastRedrawn = changed;
        (shown, now) = (now, shown);
        (adsShown, adsNow) = (adsNow, adsShown);
        if (changed is not { } area) return default;
        Redraw(ui, adScreen, width, height, area);
        float kx = width / UICanvas.Width, ky = height / UICanvas.Height;
        return PixelRect.Clip(area.Left * kx - 1, height - area.Bottom * ky - 1, area.Right * kx + 1, height - area.Top * ky + 1, width, height);
    }

    /// <summary>Lays the interface's picture over a part of the target's game screen (in its pixels, y up).</summary>
    public void Composite(RenderTarget to, PixelRect area, int stencil = 0)
    {
        context.ResetContext();
        var box = to.View;
        if (surface == null || size != (box.WindowWidth, box.WindowHeight, to.Framebuffer))
        {
            surface?.Dispose();
            target?.Dispose();
            size = (box.WindowWidth, box.WindowHeight, to.Framebuffer);
            target = new GRBackendRenderTarget(box.WindowWidth, box.WindowHeight, Samples, stencil, new GRGlFramebufferInfo(to.Framebuffer, SKColorType.Rgba8888.ToGlSizedFormat()));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        if (surface == null || drawn == null || area.IsEmpty) return;
        var canvas = surface.Canvas;
        canvas.Save();
        // Skia counts rows from the top of the window; the area counts them from the bottom of the game screen.
        float top = box.Y + (box.Height - area.Top);
        canvas.ClipRect(SKRect.Create(box.X + area.X, top, area.Width, area.Height));
        canvas.DrawImage(drawn, box.X, box.Y, SKSamplingOptions.Default, copy);
        canvas.Restore();
        canvas.Flush();
        context.Flush();
    }

    static SKRect? Union(SKRect? a, SKRect? b) => a is { } x && b is { } y ? SKRect.Union(x, y) : a ?? b;

    // An ad that came or went, moved or changed its look: the boxes it had and has are drawn again.
    static SKRect? Difference(List<UIMark> before, List<UIMark> after)
    {
        SKRect? changed = null;
        for (int i = 0; i < Math.Max(before.Count, after.Count); i++)
        {
            UIMark? a = i < before.Count ? before[i] : null, b = i < after.Count ? after[i] : null;
            if (a == b) continue;
            changed = Union(changed, Union(a?.Bounds, b?.Bounds));
        }
        return changed;
    }

    void Redraw(UICanvas ui, SampleAdScreen? adScreen, int width, int height, SKRect area)
    {
        // The kept picture is let go first: a surface still shared with a snapshot would be copied before drawing.
        drawn?.Dispose();
        drawn = null;
        if (layer == null || layerSize != (width, height))
        {
            layer?.Dispose();
            layerSize = (width, height);
            layer = SKSurface.Create(context, false, new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), Samples);
            if (layer == null) return;
        }
        var canvas = layer!.Canvas;
        canvas.Save();
        canvas.Scale(width / UICanvas.Width, height / UICanvas.Height);
        // Whole pixels of the layer, so that the edge of the area is cleared and drawn alike.
        var pixels = canvas.TotalMatrix.MapRect(area);
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(MathF.Floor(pixels.Left), MathF.Floor(pixels.Top), MathF.Ceiling(pixels.Right) - MathF.Floor(pixels.Left), MathF.Ceiling(pixels.Bottom) - MathF.Floor(pixels.Top)));
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(width / UICanvas.Width, height / UICanvas.Height);
        ui.Draw(canvas);
        if (adScreen != null) ads.Draw(canvas, adScreen);
        canvas.Restore();
        canvas.Flush();
        drawn = layer.Snapshot();
        Redraws++;
    }

    public void Dispose()
    {
        drawn?.Dispose();
        ads.Dispose();
        layer?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        copy.Dispose();
        context.Dispose();
    }
}
