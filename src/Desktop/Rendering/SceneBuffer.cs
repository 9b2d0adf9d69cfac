using Silk.NET.OpenGL;

namespace Zerlith.Desktop.Rendering;

/// <summary>The 3D picture before its edges are smoothed: a colour texture with depth and stencil, the size of the game screen.</summary>
sealed unsafe class SceneBuffer : IDisposable
{
    readonly GL gl;
    uint framebuffer, depth;

    public SceneBuffer(GL gl)
    {
        this.gl = gl;
        Texture = gl.GenTexture();
        framebuffer = gl.GenFramebuffer();
        depth = gl.GenRenderbuffer();
    }

    public uint Texture { get; }
    public uint Framebuffer => framebuffer;
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes the buffer the given size (keeping it when it already is) and binds it for drawing.</summary>
    public void Bind(int width, int height)
    {
        if (width != Width || height != Height)
        {
            Width = width;
            Height = height;
            gl.BindTexture(TextureTarget.Texture2D, Texture);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depth);
            var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
            if (status != GLEnum.FramebufferComplete) throw new InvalidOperationException($"The scene's framebuffer is incomplete: {status}");
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteRenderbuffer(depth);
        gl.DeleteTexture(Texture);
    }
}
