/*
 * Draws world labels by stretching one shared unit quad with a model matrix and colouring it from
 * a two-mask texture that LabelTextures supplies. SetView loads the picture's uniforms, Enter
 * binds the state that Draw relies on, and Leave comes after the last Draw. Draw may create
 * textures but does not trim them; that is left to whoever calls Trim through Textures.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>Draws world labels as textured quads, one draw call each, with their pictures from a bounded cache.</summary>
sealed unsafe class LabelPass : IDisposable
{
    readonly GL gl;
    readonly ShaderProgram program;
    readonly uint quad, corners;

    public LabelPass(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, "label", LabelShader.Vertex, LabelShader.Fragment);
        Textures = new LabelTextures(gl);
        quad = gl.GenVertexArray();
        gl.BindVertexArray(quad);
        corners = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, corners);
        // Corners in triangle strip order, bottom left, bottom right, top left, top right, centred
        // on the origin so that World places the label's middle.
        ReadOnlySpan<float> strip = [-0.5f, -0.5f, 0.5f, -0.5f, -0.5f, 0.5f, 0.5f, 0.5f];
        gl.BufferData(BufferTargetARB.ArrayBuffer, strip, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 8, (void*)0);
        gl.BindVertexArray(0);
    }

    public LabelTextures Textures { get; }

    /// <summary>The picture's camera and fog, once a picture.</summary>
    public void SetView(RenderSettings s, in Matrix4x4 viewProjection, Vector3 eye)
    {
        program.Use();
        program.Set("uViewProjection", viewProjection);
        program.Set("uCameraPosition", eye);
        program.Set("uFogColor", s.FogColor.ToVector3());
        program.Set("uFog", new Vector3(s.FogStart, s.FogEnd, s.Fog ? 1 : 0));
        // The sampler reads unit 1, so this has to match the unit Enter makes active.
        program.Set("uMasks", 1);
    }

    /// <summary>Takes over the program, the blending and the culling for labels; <see cref="Leave"/> hands back unit 0 and culling.</summary>
    public void Enter()
    {
        program.Use();
        gl.ActiveTexture(TextureUnit.Texture1);
        gl.BindVertexArray(quad);
        gl.Disable(EnableCap.CullFace);
        // Label pictures are premultiplied.
        gl.BlendFuncSeparate(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public void Draw(in LabelItem item, RenderStats stats, long picture)
    {
        var label = item.Label;
        // A capital 40 pixels tall gets the 64 step, one 300 tall the largest, 256.
        var texture = Textures.Get(label.Value, label.Outline, LabelTextures.CapFor(item.CapPixels), picture);
        var size = texture.SizeInCaps * label.Height;
        // Scale applies before World: a picture 3 by 1.5 capitals in size, at height 0.2, becomes
        // a quad 0.6 by 0.3.
        program.Set("uModel", Matrix4x4.CreateScale(size.X, size.Y, 1) * item.World);
        program.Set("uFill", label.Color.ToVector4());
        program.Set("uOutline", label.OutlineColor.ToVector4());
        gl.BindTexture(TextureTarget.Texture2D, texture.Handle);
        gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
        stats.DrawCalls++;
        stats.Triangles += 2;
        stats.Instances++;
    }

    /// <summary>
    /// The blend function, program and vertex array stay as Enter set them.
    /// </summary>
    public void Leave()
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.Enable(EnableCap.CullFace);
    }

    public void Dispose()
    {
        Textures.Dispose();
        program.Dispose();
        gl.DeleteBuffer(corners);
        gl.DeleteVertexArray(quad);
    }
}
