using Silk.NET.OpenGL;
using SkiaSharp;
using Zerlith.Desktop.Rendering;
using Zerlith.Desktop.Window;
using Zerlith.Engine;

namespace Zerlith.Playtest.Pictures;

/// <summary>
/// Draws a world as the window would, the scene and then the interface over it, into a picture off the screen,
/// on a hidden window of its own, and saves it as a PNG.
/// </summary>
public sealed class Photographer : IDisposable
{
    readonly GlWindow window;
    readonly SceneRenderer renderer;
    readonly UiOverlay overlay;
    readonly OffscreenTarget target;

    public Photographer(int width, int height)
    {
        window = GlWindow.Open("Zerlith pictures", 64, 64, hidden: true);
        renderer = new SceneRenderer(window.Gl);
        target = new OffscreenTarget(window.Gl, width, height, Samples);
        overlay = new UiOverlay(Samples);
    }

    const int Samples = 4;

    public int Width => target.Width;
    public int Height => target.Height;
    public GL Gl => window.Gl;
    public SceneRenderer Renderer => renderer;

    public byte[] Draw(World world, bool withInterface = true)
    {
        world.Enter();
        renderer.Render(world, target.Target);
        if (withInterface) overlay.Draw(world, target.Target);
        return target.ReadPixels();
    }

    public void Save(World world, string path, bool withInterface = true) => WritePng(Draw(world, withInterface), Width, Height, path);

    /// <summary>Writes RGBA pixels, top row first, as a PNG.</summary>
    public static void WritePng(byte[] rgba, int width, int height, string path)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        // The picture is opaque; a stray alpha from the overlay must not make holes in the file.
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        overlay.Dispose();
        target.Dispose();
        renderer.Dispose();
        window.Dispose();
    }
}
