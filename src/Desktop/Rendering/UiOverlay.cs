using SkiaSharp;
using Zerlith.Desktop.Window;
using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>Draws the game's UI canvas with Skia on the same OpenGL context, over the 3D picture, inside the letterbox.</summary>
public sealed class UiOverlay : IDisposable
{
    readonly GRContext context;
    GRBackendRenderTarget? target;
    SKSurface? surface;
    (int W, int H, uint Fb) size;

    public UiOverlay(int samples)
    {
        // Under GLX, Skia's loader must not be handed EGL entry points: it would take them for an EGL context and crash.
        var glInterface = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GlWindow.ProcAddress(name))
            ?? throw new InvalidOperationException("Skia found no OpenGL interface on this context.");
        context = GRContext.CreateGl(glInterface) ?? throw new InvalidOperationException("Skia could not start on this OpenGL context.");
        Samples = samples;
    }

    public int Samples { get; }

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
        if (surface == null) return;
        var canvas = surface.Canvas;
        canvas.Save();
        canvas.ClipRect(new SKRect(box.X, box.Y, box.X + box.Width, box.Y + box.Height));
        canvas.Translate(box.X, box.Y);
        canvas.Scale(box.Width / UICanvas.Width, box.Height / UICanvas.Height);
        world.System<UICanvas>().Draw(canvas);
        canvas.Restore();
        canvas.Flush();
        context.Flush();
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
    }
}
