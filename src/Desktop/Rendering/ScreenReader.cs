/*
 * Copies the letterbox rectangle out of framebuffer 0 and turns it upright, since OpenGL returns
 * rows from the bottom up and Skia stores them from the top down.
 */
using Silk.NET.OpenGL;
using SkiaSharp;
using Zerlith.Desktop.Window;

namespace Zerlith.Desktop.Rendering;

/// <summary>Reads the game's letterboxed picture from the window's framebuffer as an opaque RGB image.</summary>
public static unsafe class ScreenReader
{
    public static SKImage Read(GL gl, Letterbox view)
    {
        int w = view.Width, h = view.Height, row = w * 4;
        var bottomUp = new byte[row * h];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = bottomUp) gl.ReadPixels(view.X, view.GlY, (uint)w, (uint)h, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        // Rgb888x keeps four bytes a pixel, so rows copy over unchanged and the alpha byte is
        // ignored.
        var info = new SKImageInfo(w, h, SKColorType.Rgb888x, SKAlphaType.Opaque);
        using var bitmap = new SKBitmap(info);
        var pixels = (byte*)bitmap.GetPixels();
        // With h = 3, output row 0 takes source row 2.
        for (int y = 0; y < h; y++)
            fixed (byte* src = &bottomUp[(h - 1 - y) * row])
                System.Buffer.MemoryCopy(src, pixels + y * bitmap.RowBytes, row, row);
        return SKImage.FromBitmap(bitmap);
    }
}
