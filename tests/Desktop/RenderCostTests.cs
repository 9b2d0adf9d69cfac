using System.Numerics;
using Zerlith.Desktop.Rendering;
using Zerlith.Engine;
using Zerlith.Tests.Support;
using Color = Zerlith.Engine.Color;

namespace Zerlith.Tests.Desktop;

/// <summary>What a picture costs as the crowd grows, and what the shadow pass may leave out.</summary>
[Collection(GlCollection.Name)]
public class RenderCostTests(GlThread gl)
{
    /// <summary>
    /// Steps and draws the world: the bytes that drawing alone allocates in a few pictures, the least of several
    /// windows after a warm-up window (the runtime's own one-off work lands in one window at most), and the stats.
    /// </summary>
    (RenderStats Stats, long Allocated) Run(World world, int pictures) => gl.Run(window =>
    {
        world.Enter();
        using var renderer = new SceneRenderer(window.Gl);
        using var target = new OffscreenTarget(window.Gl, 270, 480);
        long least = long.MaxValue;
        for (int w = -1; w < 3; w++)
        {
            long drawing = 0;
            for (int i = 0; i < pictures; i++)
            {
                world.Step();
                long before = GC.GetAllocatedBytesForCurrentThread();
                renderer.Render(world, target.Target);
                drawing += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            if (w >= 0) least = Math.Min(least, drawing);
        }
        var s = RenderStats.Of(world);
        return (new RenderStats { DrawCalls = s.DrawCalls, Triangles = s.Triangles, ShadowDrawCalls = s.ShadowDrawCalls, ShadowTriangles = s.ShadowTriangles, Instances = s.Instances, Culled = s.Culled }, least);
    });

    [Fact]
    public void A_running_crowd_costs_one_draw_call_a_mesh_and_allocates_nothing_a_picture()
    {
        using var small = new CrowdScene(30);
        using var large = new CrowdScene(300);
        var (few, fewAllocated) = Run(small.World, 5);
        var (many, manyAllocated) = Run(large.World, 5);

        Assert.Equal(0, fewAllocated);
        Assert.Equal(0, manyAllocated);
        Assert.Equal(few.DrawCalls + few.ShadowDrawCalls, many.DrawCalls + many.ShadowDrawCalls);
        // Every runner part is drawn once for the camera and at most once for the sun.
        int added = (300 - 30) * large.RunnerTriangles;
        Assert.InRange(many.Triangles - few.Triangles, added * 0.9, added);
        Assert.InRange(many.ShadowTriangles - few.ShadowTriangles, 0, added);
        Assert.InRange(many.Instances - few.Instances, (300 - 30) * large.PartsPerRunner * 0.9, (300 - 30) * large.PartsPerRunner);
    }

    [Fact]
    public void The_sun_pass_leaves_out_casters_whose_shadow_cannot_reach_the_view_and_keeps_those_whose_can()
    {
        using var t = new TestWorld();
        var w = t.World;
        var ground = new MeshBuilder().Plane(new Vector3(0, 0, 30), new Vector2(80, 80), Color.Hex("fff4e0")).Build("ground");
        var cube = new MeshBuilder().Box(Vector3.Zero, new Vector3(3, 3, 3), Color.Hex("2f8cff")).Build("cube");
        var behind = new MeshBuilder().Sphere(Vector3.Zero, 1, Color.Hex("ff4d4d"), 12, 8).Build("behind");
        new GameObject("Ground").Add<MeshRenderer>(r => { r.Mesh = ground; r.CastShadows = false; });
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 10, 0);
        camera.Transform.LocalEulerAngles = new Vector3(60, 0, 0);
        camera.Add<Camera>();
        // The sun travels toward −x and +z: a cube high up right of the view throws its shadow left, into it; a ball
        // behind and left of the camera throws its shadow away from it.
        var sun = Vector3.Normalize(w.Render.SunDirection);
        var inShadow = new Vector3(3, 0, 12);
        var cubeAt = inShadow + sun / sun.Y * 14;
        new GameObject("Cube").Add<MeshRenderer>(r => r.Mesh = cube).Transform.Position = cubeAt;
        new GameObject("Ball").Add<MeshRenderer>(r => r.Mesh = behind).Transform.Position = new Vector3(-12, 1, -8);

        var (stats, _) = Run(w, 1);
        Assert.Equal(2, stats.Culled);   // neither is in view
        Assert.Equal(ground.Triangles, stats.Triangles);
        Assert.Equal(cube.Triangles, stats.ShadowTriangles);

        var shadowed = gl.Run(window =>
        {
            w.Enter();
            using var renderer = new SceneRenderer(window.Gl);
            using var target = new OffscreenTarget(window.Gl, 540, 960);
            renderer.Render(w, target.Target);
            var px = target.ReadPixels();
            float Brightness(Vector3 at)
            {
                var s = w.Find<Camera>()!.WorldToScreen(at)!.Value;
                int x = (int)(s.X / Pointer.Width * 540), y = (int)((1 - s.Y / Pointer.Height) * 960);
                int i = (y * 540 + x) * 4;
                return (px[i] + px[i + 1] + px[i + 2]) / 765f;
            }
            var beside = inShadow + new Vector3(0, 0, -4);
            return (Brightness(inShadow), Brightness(beside));
        });
        Assert.True(shadowed.Item1 < shadowed.Item2 - 0.1f, $"the cube's shadow ({shadowed.Item1}) should darken the ground in view ({shadowed.Item2})");
    }
}
