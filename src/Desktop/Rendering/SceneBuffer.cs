/*
 * Keeps a colour texture, and optionally a depth and stencil buffer, behind one framebuffer that
 * can be drawn into and then sampled. The constructor only creates names; storage comes with the
 * first Bind and is replaced when a later Bind asks for another size. The texture and framebuffer
 * names stay the same throughout, so callers may hold on to them until Dispose.
 */
using Silk.NET.OpenGL;

namespace Zerlith.Desktop.Rendering;

/// <summary>A picture of the game screen's size kept on the GPU: a colour texture, with depth and stencil where it is drawn in 3D.</summary>
sealed unsafe class SceneBuffer : IDisposable
{
    readonly GL gl;
    readonly uint framebuffer, depth;

    public SceneBuffer(GL gl, bool depth)
    {
        this.gl = gl;
        Texture = gl.GenTexture();
        framebuffer = gl.GenFramebuffer();
        // The field stays 0 without depth, and Bind and Dispose take 0 to mean there is no
        // renderbuffer.
        if (depth) this.depth = gl.GenRenderbuffer();
    }

    public uint Texture { get; }
    public uint Framebuffer => framebuffer;
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes the buffer the given size (keeping it when it already is) and binds it for drawing.</summary>
    public void Bind(int width, int height)
    {
        // Width and Height start at 0, so the first Bind with a real size allocates. At an
        // unchanged size the earlier picture is kept, which lets a caller redraw just a part of
        // it.
        if (width != Width || height != Height)
        {
            Width = width;
            Height = height;
            gl.BindTexture(TextureTarget.Texture2D, Texture);
            // A null pointer allocates without filling: after a change of size the contents are
            // undefined until drawn or cleared.
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            // The texture has only its base level, and GL's default minifying filter expects mip
            // levels, so without this it would be incomplete for sampling.
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
            if (depth != 0)
            {
                gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
                gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
                gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
            }
            var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
            if (status != GLEnum.FramebufferComplete) throw new InvalidOperationException($"The scene's framebuffer is incomplete: {status}");
        }
        // Binds the framebuffer only; the viewport is left for the caller to set.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        if (depth != 0) gl.DeleteRenderbuffer(depth);
        gl.DeleteTexture(Texture);
    }
}
