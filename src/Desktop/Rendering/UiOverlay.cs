using SkiaSharp;
using Zerlith.Desktop.Window;
using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>
/// Draws the game's UI canvas with Skia on the same OpenGL context, over the 3D picture, inside the letterbox. The
/// interface is drawn into a picture of its own and shown from there; only the part of it that changed is drawn again.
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

    public void Draw(World world, RenderTarget to)
    {
        // The 3D pass changed the GL state behind Skia's back; without this the overlay silently draws nothing.
        context.ResetContext();
        var box = to.View;
        if (surface == null || size != (box.WindowWidth, box.WindowHeight, to.Framebuffer))
        {
            surface?.Dispose();
            target?.Dispose();
            size = (box.WindowWidth, box.WindowHeight, to.Framebuffer);
            target = new GRBackendRenderTarget(box.WindowWidth, box.WindowHeight, Samples, 8, new GRGlFramebufferInfo(to.Framebuffer, SKColorType.Rgba8888.ToGlSizedFormat()));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        if (surface == null || box.Width <= 0 || box.Height <= 0) return;

        var ui = world.System<UICanvas>();
        ui.Look(now);
        var changed = drawn == null || layer == null || layerSize != (box.Width, box.Height)
            ? SKRect.Create(0, 0, UICanvas.Width, UICanvas.Height)
            : UILook.Difference(shown, now);
        LastRedrawn = changed;
        if (changed is { } area) Redraw(ui, box, area);
        (shown, now) = (now, shown);
        if (drawn == null) return;
        var canvas = surface.Canvas;
        canvas.DrawImage(drawn, box.X, box.Y, SKSamplingOptions.Default, copy);
        canvas.Flush();
        context.Flush();
    }

    void Redraw(UICanvas ui, Letterbox box, SKRect area)
    {
        // The kept picture is let go first: a surface still shared with a snapshot would be copied before drawing.
        drawn?.Dispose();
        drawn = null;
        if (layer == null || layerSize != (box.Width, box.Height))
        {
            layer?.Dispose();
            layerSize = (box.Width, box.Height);
            layer = SKSurface.Create(context, false, new SKImageInfo(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul), Samples);
            if (layer == null) return;
        }
        var canvas = layer!.Canvas;
        canvas.Save();
        canvas.Scale(box.Width / UICanvas.Width, box.Height / UICanvas.Height);
        // Whole pixels of the layer, so that the edge of the area is cleared and drawn alike.
        var pixels = canvas.TotalMatrix.MapRect(area);
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(MathF.Floor(pixels.Left), MathF.Floor(pixels.Top), MathF.Ceiling(pixels.Right) - MathF.Floor(pixels.Left), MathF.Ceiling(pixels.Bottom) - MathF.Floor(pixels.Top)));
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(box.Width / UICanvas.Width, box.Height / UICanvas.Height);
        ui.Draw(canvas);
        canvas.Restore();
        canvas.Flush();
        drawn = layer.Snapshot();
        Redraws++;
    }

    public void Dispose()
    {
        drawn?.Dispose();
        layer?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        copy.Dispose();
        context.Dispose();
    }
}
