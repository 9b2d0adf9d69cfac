using System.Diagnostics;
using System.Numerics;
using Silk.NET.OpenGL;
using Zerlith.Desktop.Window;
using Zerlith.Engine;
using Color = Zerlith.Engine.Color;

namespace Zerlith.Desktop.Rendering;

/// <summary>
/// Draws the world from its main camera: the sun's shadow map, the lit instanced meshes, the sky behind them, then the
/// see-through copies and the world labels over them, farthest first, and last the labels that stay on top; then the
/// picture's edges are smoothed on their way to the target. One draw call per mesh and pass, one per label. Fills the world's <see cref="RenderStats"/>; a steady scene allocates nothing.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>The colour of the bars beside the game screen (the palette's ink).</summary>
    public static readonly Color BarColor = Color.Hex("1d2350");
    const float FogMargin = 5;

    static readonly Comparison<LabelItem> OnTopLastThenFarthestFirst = (a, b) =>
        a.Label.AlwaysOnTop != b.Label.AlwaysOnTop ? a.Label.AlwaysOnTop.CompareTo(b.Label.AlwaysOnTop) : b.Distance.CompareTo(a.Distance);

    readonly GL gl;
    readonly ShaderProgram lit, shadow, sky, edges;
    readonly ShadowMap shadowMap;
    readonly SceneBuffer buffer, kept;
    readonly SceneChanges changes = new();
    readonly MeshCache meshes;
    readonly LabelPass labels;
    readonly SceneCollector collector = new();
    readonly uint instanceBuffer, emptyVao;
    InstanceData[] staging = new InstanceData[1024];
    int instanceCapacity;
    long picture;
    World? walked;
    Camera? walkedCamera;

    public SceneRenderer(GL gl)
    {
        this.gl = gl;
        lit = new ShaderProgram(gl, "lit", LitShader.Vertex, LitShader.Fragment);
        shadow = new ShaderProgram(gl, "shadow", ShadowShader.Vertex, ShadowShader.Fragment);
        sky = new ShaderProgram(gl, "sky", SkyShader.Vertex, SkyShader.Fragment);
        edges = new ShaderProgram(gl, "edges", EdgeShader.Vertex, EdgeShader.Fragment);
        shadowMap = new ShadowMap(gl);
        buffer = new SceneBuffer(gl, depth: true);
        kept = new SceneBuffer(gl, depth: false);
        meshes = new MeshCache(gl);
        labels = new LabelPass(gl);
        instanceBuffer = gl.GenBuffer();
        emptyVao = gl.GenVertexArray();
    }

    /// <summary>CPU time of the last picture's walk over the scene, in milliseconds (part of <see cref="RenderStats.CpuMilliseconds"/>).</summary>
    public double CollectMilliseconds { get; private set; }

    /// <summary>When set, each pass of a picture is timed on its own (which slows the picture down).</summary>
    public PassTimer? Timer { get; set; }

    /// <summary>Label pictures held on the GPU.</summary>
    public int LabelTextureCount => labels.Textures.Count;

    /// <summary>Draws the whole picture into the target.</summary>
    public void Render(World world, RenderTarget target)
    {
        changes.Forget();
        var all = Draw(world, target.View, keep: false);
        Compose(all);
        Present(target);
    }

    /// <summary>
    /// The picture kept from one call to the next, the size of the game screen: the scene as <see cref="Redraw"/> left
    /// it, laid in with its edges smoothed by <see cref="Compose"/> part by part, with whatever is drawn over it there
    /// (the interface).
    /// </summary>
    public RenderTarget Kept => new(kept.Framebuffer, new Letterbox(kept.Width, kept.Height, 0, 0, kept.Width, kept.Height));

    /// <summary>
    /// Brings the scene up to date for a game screen of the target's size, drawing again only the part of it that
    /// changed since the last call; returns that part, empty when nothing changed.
    /// </summary>
    public PixelRect Redraw(World world, RenderTarget target) => Draw(world, target.View, keep: true);

    /// <summary>Lays a part of the scene, its edges smoothed, into the kept picture over whatever was drawn there before.</summary>
    public void Compose(PixelRect area)
    {
        if (area.IsEmpty || buffer.Width == 0) return;
        SmoothEdges(buffer.Width, buffer.Height, area);
        Timer?.Mark(RenderPass.Edges);
    }

    /// <summary>Shows the kept picture in the target's letterbox, with the bars beside it.</summary>
    public void Present(RenderTarget target)
    {
        var view = target.View;
        gl.Disable(EnableCap.ScissorTest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        gl.Viewport(0, 0, (uint)view.WindowWidth, (uint)view.WindowHeight);
        gl.ClearColor(BarColor.R, BarColor.G, BarColor.B, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, kept.Framebuffer);
        gl.BlitFramebuffer(0, 0, kept.Width, kept.Height, view.X, view.GlY, view.X + view.Width, view.GlY + view.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
    }

    PixelRect Draw(World world, Letterbox view, bool keep)
    {
        long started = Stopwatch.GetTimestamp();
        var stats = RenderStats.Of(world);
        stats.Reset();
        picture++;
        var settings = world.Render;
        float aspect = (float)view.Width / view.Height;

        var camera = MainCamera(world);
        var viewMatrix = camera?.View() ?? Matrix4x4.CreateScale(1, 1, -1);
        var projection = camera?.Projection(aspect) ?? CameraProjection.Perspective(65 * MathF.PI / 180, aspect, 0.3f, 400);
        var viewProjection = viewMatrix * projection;
        var eye = camera?.Transform.Position ?? Vector3.Zero;
        var forward = camera?.Transform.Forward ?? Vector3.UnitZ;
        float pixelsPerUnit = view.Height / (2 * MathF.Tan((camera?.FieldOfView ?? 65) * MathF.PI / 360));

        bool shadows = settings.Shadows && camera != null;
        ViewVolume? light = null, shadowReach = null;
        if (shadows)
        {
            shadowMap.Fit(camera!, aspect, settings.SunDirection, settings.ShadowDistance);
            light = new ViewVolume(shadowMap.LightViewProjection);
            shadowReach = new ViewVolume(viewProjection, Vector3.Normalize(settings.SunDirection) * ShadowMap.ReachTowardSun);
        }
        // Past the end of the fog a thing is all fog colour: it is left out rather than drawn invisible.
        var seen = viewProjection;
        if (settings.Fog && camera != null && settings.FogEnd + FogMargin < camera.Far)
            seen = viewMatrix * CameraProjection.Perspective(camera.FieldOfView * MathF.PI / 180, aspect, camera.Near, settings.FogEnd + FogMargin);
        collector.Collect(world, new ViewVolume(seen), eye, forward, pixelsPerUnit, shadowReach, light);
        walked = world;
        walkedCamera = collector.FirstCamera;
        CollectMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (buffer.Width != view.Width || buffer.Height != view.Height) changes.Forget();
        int setting = Setting(settings, viewProjection, eye, shadows, view);
        double time = world.Time.UnscaledTime;
        var sun = Vector3.Normalize(settings.SunDirection);
        var redraw = changes.Compare(collector, setting, time, viewProjection, sun, view.Width, view.Height);
        bool whole = redraw == new PixelRect(0, 0, view.Width, view.Height);
        // A part drawn again needs only the copies, and the casters of shadows, that reach into it.
        Upload(whole ? null : new Reach(redraw, viewProjection, sun, view.Width, view.Height));
        Timer?.Mark(RenderPass.Scene);
        float skyTime = keep ? changes.SkyTime : (float)(time % 10000);
        // The edge pass reads a few pixels around each one, so a pixel near a change may change too.
        var smooth = redraw.Grow(EdgeShader.Reach, view.Width, view.Height);
        if (smooth.IsEmpty) smooth = default;
        if (redraw.IsEmpty)
        {
            stats.Pictures++;
            stats.CpuMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            return redraw;
        }

        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.StencilTest);
        // Skia leaves its sampler objects bound, and a bound sampler overrides the shadow map's own comparison.
        for (uint unit = 0; unit < 2; unit++) gl.BindSampler(unit, 0);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Less);
        gl.ColorMask(true, true, true, true);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);

        if (shadows) DrawShadowMap(stats);
        Timer?.Mark(RenderPass.Shadow);

        buffer.Bind(view.Width, view.Height);
        gl.Viewport(0, 0, (uint)view.Width, (uint)view.Height);
        gl.Scissor(redraw.X, redraw.Y, (uint)redraw.Width, (uint)redraw.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.ClearColor(BarColor.R, BarColor.G, BarColor.B, 1);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);

        // Meshes are wound counter-clockwise in game space; the mirror in the view matrix makes their fronts clockwise.
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(FrontFaceDirection.CW);
        lit.Use();
        SetLighting(settings, viewProjection, eye, shadows);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, shadowMap.Texture);
        var opaque = collector.Opaque.Batches;
        for (int i = 0; i < opaque.Count; i++) DrawBatch(opaque[i], stats);
        Timer?.Mark(RenderPass.Lit);

        DrawSky(settings, viewMatrix, projection, skyTime);
        Timer?.Mark(RenderPass.Sky);

        if (collector.Transparent.Count > 0 || collector.LabelCount > 0)
        {
            labels.SetView(settings, viewProjection, eye);
            DrawSeeThrough(stats);
        }
        Timer?.Mark(RenderPass.SeeThrough);


        gl.BindVertexArray(0);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.DepthTest);
        meshes.Trim(picture);
        labels.Textures.Trim(picture);

        stats.Instances += collector.Opaque.Count + collector.Transparent.Count;
        stats.Culled = collector.Culled;
        stats.Pictures++;
        stats.CpuMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return smooth;
    }

    /// <summary>A hash of all that the whole picture depends on besides its copies: the view, the light, the labels.</summary>
    int Setting(RenderSettings s, in Matrix4x4 viewProjection, Vector3 eye, bool shadows, Letterbox view)
    {
        var h = new HashCode();
        h.Add(viewProjection); h.Add(eye); h.Add(shadows); h.Add(view.Width); h.Add(view.Height);
        h.Add(s.Sky); h.Add(s.FogColor); h.Add(s.FogStart); h.Add(s.FogEnd); h.Add(s.Fog); h.Add(s.AmbientBelow); h.Add(s.AmbientAbove);
        h.Add(s.SunDirection); h.Add(s.SunColor); h.Add(s.SunIntensity); h.Add(s.RimColor); h.Add(s.RimStrength); h.Add(s.ShadowDistance);
        foreach (ref readonly var label in collector.Labels)
        {
            var t = label.Label;
            h.Add(label.World); h.Add(t.Value); h.Add(t.Height); h.Add(t.Color); h.Add(t.OutlineColor); h.Add(t.Outline); h.Add(t.AlwaysOnTop);
        }
        return h.ToHashCode();
    }

    /// <summary>
    /// The camera a search of the scene would find. The walk notes the first camera it passes, so a search, which
    /// walks the whole scene, is needed only for a new world or when that camera has gone.
    /// </summary>
    Camera? MainCamera(World world)
    {
        if (walked == world && (walkedCamera == null || (walkedCamera.IsAlive && walkedCamera.GameObject.ActiveInHierarchy)))
            return walkedCamera;
        return world.Find<Camera>();
    }

    void DrawShadowMap(RenderStats stats)
    {
        shadowMap.Begin();
        // A closed mesh throws its whole shadow from its faces turned from the sun, which also keeps its sunlit
        // faces clear of their own shadow; an open one needs both sides. Sunward faces are counter-clockwise here.
        gl.FrontFace(FrontFaceDirection.Ccw);
        gl.CullFace(TriangleFace.Front);
        gl.Disable(EnableCap.CullFace);
        bool culling = false;
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(2f, 3f);
        shadow.Use();
        shadow.Set("uLightViewProjection", shadowMap.LightViewProjection);
        var casters = collector.Casters.Batches;
        int calls = stats.DrawCalls, triangles = stats.Triangles;
        for (int i = 0; i < casters.Count; i++)
        {
            var batch = casters[i];
            bool closed = meshes.Get(batch.Mesh, picture).Closed;
            if (closed != culling)
            {
                if (closed) gl.Enable(EnableCap.CullFace); else gl.Disable(EnableCap.CullFace);
                culling = closed;
            }
            DrawBatch(batch, stats);
        }
        // The sun's pass is counted apart from the camera's.
        stats.ShadowDrawCalls += stats.DrawCalls - calls;
        stats.ShadowTriangles += stats.Triangles - triangles;
        stats.DrawCalls = calls;
        stats.Triangles = triangles;
        gl.Disable(EnableCap.PolygonOffsetFill);
    }

    /// <summary>See-through copies and labels, farthest first, over the depth of the solid scene without writing it.</summary>
    void DrawSeeThrough(RenderStats stats)
    {
        var batches = collector.Transparent.Batches;
        var items = collector.Labels;
        items.Sort(OnTopLastThenFarthestFirst);
        int onTop = items.Length;
        while (onTop > 0 && items[onTop - 1].Label.AlwaysOnTop) onTop--;

        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
        bool? drawingLabels = null;
        int b = 0, l = 0;
        while (b < batches.Count || l < onTop)
        {
            bool label = b == batches.Count || (l < onTop && items[l].Distance > batches[b].Depth);
            if (label != drawingLabels)
            {
                if (label) labels.Enter(); else EnterSeeThroughMeshes();
                drawingLabels = label;
            }
            if (label) labels.Draw(items[l++], stats, picture);
            else DrawBatch(batches[b++], stats);
        }
        if (onTop < items.Length)
        {
            if (drawingLabels != true) labels.Enter();
            drawingLabels = true;
            gl.Disable(EnableCap.DepthTest);
            for (int i = onTop; i < items.Length; i++) labels.Draw(items[i], stats, picture);
            gl.Enable(EnableCap.DepthTest);
        }
        if (drawingLabels == true) labels.Leave();
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }

    void EnterSeeThroughMeshes()
    {
        lit.Use();
        gl.Enable(EnableCap.CullFace);
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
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

    void DrawSky(RenderSettings s, Matrix4x4 view, Matrix4x4 projection, float time)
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
        sky.Set("uTime", time);
        gl.BindVertexArray(emptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Less);
        gl.Enable(EnableCap.CullFace);
    }

    void SmoothEdges(int width, int height, PixelRect area)
    {
        kept.Bind(width, height);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        edges.Use();
        edges.Set("uTexel", new Vector2(1f / width, 1f / height));
        edges.Set("uPicture", 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, buffer.Texture);
        gl.BindVertexArray(emptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.Disable(EnableCap.ScissorTest);
        gl.BindVertexArray(0);
    }

    /// <summary>The part of the screen drawn again, and how a copy is found to reach into it.</summary>
    readonly record struct Reach(PixelRect Area, Matrix4x4 ViewProjection, Vector3 Sun, int Width, int Height)
    {
        public bool Touches(Mesh mesh, in Matrix4x4 world) => SceneChanges.Covered(mesh, world, ViewProjection, Sun, Width, Height).Overlaps(Area);
    }

    /// <summary>Packs every pass's copies, or those that reach into the part drawn again, into the picture's one instance buffer.</summary>
    void Upload(Reach? reach)
    {
        int total = collector.Opaque.Count + collector.Transparent.Count + collector.Casters.Count;
        if (staging.Length < total) staging = new InstanceData[Math.Max(total, staging.Length * 2)];
        int at = Pack(collector.Opaque, 0, reach);
        at = Pack(collector.Transparent, at, reach);
        at = Pack(collector.Casters, at, reach);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        // Fresh storage every picture: the driver hands back new memory instead of waiting on the last picture's draws.
        if (total > instanceCapacity) instanceCapacity = Math.Max(total, instanceCapacity * 2);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(instanceCapacity * InstanceData.Size), null, BufferUsageARB.StreamDraw);
        fixed (InstanceData* p = staging)
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(at * InstanceData.Size), p);
    }

    int Pack(InstanceBatches set, int at, Reach? reach)
    {
        var batches = set.Batches;
        for (int i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            batch.First = at;
            if (reach is not { } r)
            {
                batch.Items.CopyTo(staging.AsSpan(at));
                at += batch.Count;
            }
            else
            {
                var items = batch.Items;
                for (int j = 0; j < items.Length; j++)
                    if (r.Touches(batch.Mesh, items[j].World)) staging[at++] = items[j];
            }
            batch.Drawn = at - batch.First;
        }
        return at;
    }

    void DrawBatch(InstanceBatches.Batch batch, RenderStats stats)
    {
        if (batch.Drawn == 0) return;
        var gpu = meshes.Get(batch.Mesh, picture);
        gl.BindVertexArray(gpu.Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        gpu.BindInstances(batch.First);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, gpu.IndexCount, DrawElementsType.UnsignedInt, null, (uint)batch.Drawn);
        stats.DrawCalls++;
        stats.Triangles += batch.Mesh.Triangles * batch.Drawn;
    }

    public void Dispose()
    {
        meshes.Dispose();
        shadowMap.Dispose();
        buffer.Dispose();
        labels.Dispose();
        lit.Dispose(); shadow.Dispose(); sky.Dispose(); edges.Dispose();
        gl.DeleteBuffer(instanceBuffer);
        gl.DeleteVertexArray(emptyVao);
    }
}
