using System.Diagnostics;
using System.Numerics;
using Silk.NET.OpenGL;
using Zerlith.Engine;
using Color = Zerlith.Engine.Color;

namespace Zerlith.Desktop.Rendering;

/// <summary>
/// Draws the world from its main camera: the sun's shadow map, the lit instanced meshes, the sky behind them and
/// the see-through copies over them, one draw call per mesh and pass. Fills the world's <see cref="RenderStats"/>.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>The colour of the bars beside the game screen (the palette's ink).</summary>
    public static readonly Color BarColor = Color.Hex("1d2350");

    readonly GL gl;
    readonly ShaderProgram lit, shadow, sky;
    readonly ShadowMap shadowMap;
    readonly MeshCache meshes;
    readonly SceneCollector collector = new();
    readonly uint instanceBuffer, emptyVao;
    InstanceData[] staging = new InstanceData[1024];
    int instanceCapacity;
    long picture;

    public SceneRenderer(GL gl)
    {
        this.gl = gl;
        lit = new ShaderProgram(gl, "lit", LitShader.Vertex, LitShader.Fragment);
        shadow = new ShaderProgram(gl, "shadow", ShadowShader.Vertex, ShadowShader.Fragment);
        sky = new ShaderProgram(gl, "sky", SkyShader.Vertex, SkyShader.Fragment);
        shadowMap = new ShadowMap(gl);
        meshes = new MeshCache(gl);
        instanceBuffer = gl.GenBuffer();
        emptyVao = gl.GenVertexArray();
    }

    public double CollectMilliseconds { get; private set; }

    public void Render(World world, RenderTarget target)
    {
        var clock = Stopwatch.StartNew();
        var stats = RenderStats.Of(world);
        stats.Reset();
        picture++;
        var settings = world.Render;
        var view = target.View;
        float aspect = (float)view.Width / view.Height;

        var camera = world.Find<Camera>();
        var viewMatrix = camera?.View() ?? Matrix4x4.CreateScale(1, 1, -1);
        var projection = camera?.Projection(aspect) ?? CameraProjection.Perspective(65 * MathF.PI / 180, aspect, 0.3f, 400);
        var viewProjection = viewMatrix * projection;
        var eye = camera?.Transform.Position ?? Vector3.Zero;

        bool shadows = settings.Shadows && camera != null;
        if (shadows) shadowMap.Fit(camera!, aspect, settings.SunDirection, settings.ShadowDistance);
        collector.Collect(world, new Frustum(viewProjection), eye, shadows ? new Frustum(shadowMap.LightViewProjection) : null);
        CollectMilliseconds = clock.Elapsed.TotalMilliseconds;
        Upload();

        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.StencilTest);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Less);
        gl.ColorMask(true, true, true, true);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);

        if (shadows)
        {
            shadowMap.Begin();
            gl.Disable(EnableCap.CullFace);
            gl.Enable(EnableCap.PolygonOffsetFill);
            gl.PolygonOffset(2f, 3f);
            shadow.Use();
            shadow.Set("uLightViewProjection", shadowMap.LightViewProjection);
            Draw(collector.Casters, stats);
            gl.Disable(EnableCap.PolygonOffsetFill);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        gl.Viewport(0, 0, (uint)view.WindowWidth, (uint)view.WindowHeight);
        gl.ClearColor(BarColor.R, BarColor.G, BarColor.B, 1);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.Viewport(view.X, view.GlY, (uint)view.Width, (uint)view.Height);
        gl.Scissor(view.X, view.GlY, (uint)view.Width, (uint)view.Height);
        gl.Enable(EnableCap.ScissorTest);

        // Meshes are wound counter-clockwise in game space; the mirror in the view matrix makes their fronts clockwise.
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(FrontFaceDirection.CW);
        lit.Use();
        SetLighting(settings, viewProjection, eye, shadows);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, shadowMap.Texture);
        Draw(collector.Opaque, stats);

        DrawSky(world, settings, viewMatrix, projection);

        if (collector.Transparent.Count > 0)
        {
            gl.Enable(EnableCap.Blend);
            gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
            gl.DepthMask(false);
            lit.Use();
            Draw(collector.Transparent, stats);
            gl.DepthMask(true);
            gl.Disable(EnableCap.Blend);
        }

        gl.BindVertexArray(0);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.DepthTest);
        meshes.Trim(picture);

        stats.Instances = collector.Opaque.Count + collector.Transparent.Count;
        stats.Culled = collector.Culled;
        stats.Pictures++;
        stats.CpuMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    void SetLighting(RenderSettings s, Matrix4x4 viewProjection, Vector3 eye, bool shadows)
    {
        lit.Set("uViewProjection", viewProjection);
        lit.Set("uShadowMatrix", shadowMap.Lookup);
        lit.Set("uNormalOffset", shadowMap.TexelSize * 1.5f);
        lit.Set("uToSun", -Vector3.Normalize(s.SunDirection));
        lit.Set("uSunColor", s.SunColor.ToVector3() * s.SunIntensity);
        lit.Set("uAmbientBelow", s.AmbientBelow.ToVector3());
        lit.Set("uAmbientAbove", s.AmbientAbove.ToVector3());
        lit.Set("uRimColor", s.RimColor.ToVector3() * s.RimStrength);
        lit.Set("uCameraPosition", eye);
        lit.Set("uFogColor", s.FogColor.ToVector3());
        lit.Set("uFog", new Vector3(s.FogStart, s.FogEnd, s.Fog ? 1 : 0));
        lit.Set("uShadowsOn", shadows ? 1f : 0f);
        lit.Set("uShadowTexel", new Vector2(1f / ShadowMap.Resolution));
        lit.Set("uShadowMap", 0);
    }

    void DrawSky(World world, RenderSettings s, Matrix4x4 view, Matrix4x4 projection)
    {
        var rotationOnly = view with { M41 = 0, M42 = 0, M43 = 0 };
        Matrix4x4.Invert(rotationOnly * projection, out var inverse);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(false);
        gl.Disable(EnableCap.CullFace);
        sky.Use();
        sky.Set("uInverseRotationProjection", inverse);
        sky.Set("uTop", s.Sky.Top.ToVector3());
        sky.Set("uHorizon", s.Sky.Horizon.ToVector3());
        sky.Set("uBottom", s.Sky.Bottom.ToVector3());
        sky.Set("uFogColor", s.FogColor.ToVector3());
        sky.Set("uFogOn", s.Fog ? 1f : 0f);
        sky.Set("uToSun", -Vector3.Normalize(s.SunDirection));
        sky.Set("uSunColor", s.SunColor.ToVector3());
        sky.Set("uClouds", Math.Clamp(s.Sky.Clouds, 0, 1));
        sky.Set("uCloudColor", (s.Sky.CloudColor ?? Color.White).ToVector3());
        sky.Set("uStars", s.Sky.Stars ? 1f : 0f);
        sky.Set("uTime", (float)(world.Time.UnscaledTime % 10000));
        gl.BindVertexArray(emptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Less);
        gl.Enable(EnableCap.CullFace);
    }

    /// <summary>Packs every pass's copies into the one instance buffer of the picture.</summary>
    void Upload()
    {
        int total = collector.Opaque.Count + collector.Transparent.Count + collector.Casters.Count;
        if (staging.Length < total) staging = new InstanceData[Math.Max(total, staging.Length * 2)];
        int at = 0;
        foreach (var set in new[] { collector.Opaque, collector.Transparent, collector.Casters })
            foreach (var batch in set.Batches)
            {
                batch.First = at;
                batch.Items.CopyTo(staging, at);
                at += batch.Items.Count;
            }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        // Fresh storage every picture: the driver hands back new memory instead of waiting on the last picture's draws.
        if (total > instanceCapacity) instanceCapacity = Math.Max(total, instanceCapacity * 2);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(instanceCapacity * InstanceData.Size), null, BufferUsageARB.StreamDraw);
        fixed (InstanceData* p = staging)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(total * InstanceData.Size), p);
    }

    void Draw(InstanceBatches set, RenderStats stats)
    {
        foreach (var batch in set.Batches)
        {
            var gpu = meshes.Get(batch.Mesh, picture);
            gl.BindVertexArray(gpu.Vao);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
            gpu.BindInstances(batch.First);
            gl.DrawElementsInstanced(PrimitiveType.Triangles, gpu.IndexCount, DrawElementsType.UnsignedInt, null, (uint)batch.Items.Count);
            stats.DrawCalls++;
            stats.Triangles += batch.Mesh.Triangles * batch.Items.Count;
        }
    }

    public void Dispose()
    {
        meshes.Dispose();
        shadowMap.Dispose();
        lit.Dispose(); shadow.Dispose(); sky.Dispose();
        gl.DeleteBuffer(instanceBuffer);
        gl.DeleteVertexArray(emptyVao);
    }
}
