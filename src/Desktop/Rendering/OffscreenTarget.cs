/*
 * Renders off the screen into one framebuffer and reads it back through another. The constructor
 * allocates both at a fixed size; callers draw into the first through Target, and ReadPixels
 * copies its colour into the second, reads that and turns the rows over. The split is needed
 * because GL cannot read pixels directly from a multisampled framebuffer.
 */
using Silk.NET.OpenGL;
using Zerlith.Desktop.Window;

namespace Zerlith.Desktop.Rendering;

/// <summary>A picture drawn off the screen like the window's, that can be read back as pixels (tests, the gallery).</summary>
public sealed unsafe class OffscreenTarget : IDisposable
{
    readonly GL gl;
    readonly uint multisampled, resolved;
    readonly uint[] renderbuffers;

    public OffscreenTarget(GL gl, int width, int height, int samples = 0)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        renderbuffers = new uint[3];
        gl.GenRenderbuffers(3, renderbuffers);

        multisampled = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, multisampled);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffers[0]);
        // With samples at 0 this allocates plain single-sampled storage, so the same path serves
        // both cases. Colour and depth must be given the same sample count, or the framebuffer is
        // incomplete.
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, renderbuffers[0]);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffers[1]);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, renderbuffers[1]);
        Check("multisampled");

        resolved = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, resolved);
        // Only colour is ever resolved, so this framebuffer has no depth or stencil.
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffers[2]);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, renderbuffers[2]);
        Check("resolved");
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The whole target as the game's screen.</summary>
    public RenderTarget Target => new(multisampled, Letterbox.Fit(Width, Height));

    /// <summary>
    /// Tests whichever framebuffer is bound now, so it has to be called before the next one is
    /// bound; the name only serves the message.
    /// </summary>
    void Check(string which)
    {
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete) throw new InvalidOperationException($"The {which} offscreen framebuffer is incomplete: {status}");
    }

    /// <summary>The picture as RGBA bytes, top row first.</summary>
    public byte[] ReadPixels()
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, multisampled);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolved);
        // The blit resolves the samples into one colour per pixel. Source and destination
        // rectangles are equal because a multisampled blit may not scale.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);
        var bottomUp = new byte[Width * Height * 4];
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = bottomUp) gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        // Leaves framebuffer 0 bound, so drawing on into this target needs its framebuffer bound
        // again.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        var topDown = new byte[bottomUp.Length];
        int row = Width * 4;
        // GL returns the bottom row first: with a height of 3, output row 0 is copied from row 2,
        // and row 2 from row 0.
        for (int y = 0; y < Height; y++) Array.Copy(bottomUp, (Height - 1 - y) * row, topDown, y * row, row);
        return topDown;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(multisampled);
        gl.DeleteFramebuffer(resolved);
        gl.DeleteRenderbuffers(3, renderbuffers);
    }
}
