using System.Numerics;
using Silk.NET.OpenGL;
using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>
/// The sun's depth map. It covers a sphere around the part of the view near the camera; the sphere's size depends only
/// on the lens, and its centre moves in whole texels of the map, so shadow edges never crawl while the camera moves.
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    public const int Resolution = 1024;
    /// <summary>How far toward the sun casters outside the covered sphere still throw shadows into it.</summary>
    public const float ReachTowardSun = 80;
    readonly GL gl;
    readonly uint framebuffer;

    public ShadowMap(GL gl)
    {
        this.gl = gl;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, Resolution, Resolution, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)DepthFunction.Lequal);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public uint Texture { get; }
    /// <summary>World to the map's clip space.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }
    /// <summary>World to the map's texture space (0 to 1 in x, y and depth).</summary>
    public Matrix4x4 Lookup { get; private set; }
    /// <summary>World units per texel of the map.</summary>
    public float TexelSize { get; private set; }

    public void Fit(Camera camera, float aspect, Vector3 sunDirection, float distance)
    {
        float near = camera.Near, far = MathF.Max(near + 1, MathF.Min(camera.Far, distance));
        float ty = MathF.Tan(camera.FieldOfView * MathF.PI / 360), tx = ty * aspect;
        float spread = tx * tx + ty * ty;
        // The smallest sphere around the slice of the view from near to far lies on the view axis.
        float along = MathF.Min(far, (far + near) * (1 + spread) / 2);
        float radius = MathF.Max(
            MathF.Sqrt(far * far * spread + (far - along) * (far - along)),
            MathF.Sqrt(near * near * spread + (along - near) * (along - near)));
        radius = MathF.Ceiling(radius);
        var center = camera.Transform.Position + camera.Transform.Forward * along;

        var sun = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Matrix4x4.CreateLookAt(Vector3.Zero, sun, up);
        var c = Vector3.Transform(center, rotation);
        TexelSize = 2 * radius / Resolution;
        c.X = MathF.Floor(c.X / TexelSize) * TexelSize;
        c.Y = MathF.Floor(c.Y / TexelSize) * TexelSize;

        float zNear = c.Z + radius + ReachTowardSun, zFar = c.Z - radius;
        var projection = new Matrix4x4(
            1 / radius, 0, 0, 0,
            0, 1 / radius, 0, 0,
            0, 0, -2 / (zNear - zFar), 0,
            -c.X / radius, -c.Y / radius, (zNear + zFar) / (zNear - zFar), 1);
        LightViewProjection = rotation * projection;
        var bias = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
        Lookup = LightViewProjection * bias;
    }

    public void Begin()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, Resolution, Resolution);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        gl.DeleteTexture(Texture);
    }
}
