/*
 * Renders a small scene offscreen and judges it by the colours found at chosen world points. Scene
 * sets up the world, Draw renders it on the GL thread, and the Picture it returns maps a world
 * point to a pixel through the camera. The tests compare brightness or distance between colours
 * with a margin, so small shading differences do not fail them. Draw statistics are read from the
 * world after Draw has filled them.
 */
using System.Numerics;
using Zerlith.Desktop.Rendering;
using Zerlith.Engine;
using Zerlith.Tests.Support;
using Color = Zerlith.Engine.Color;

namespace Zerlith.Tests.Desktop;

/// <summary>A ground, a box and the sky, drawn offscreen at 540 x 960 and read back.</summary>
[Collection(GlCollection.Name)]
public class RenderTests(GlThread gl)
{
    const int Width = 540, Height = 960;
    /// <summary>
    /// The box is 3 units wide, so a centre 1.5 up rests it on the ground at y 0, with its near
    /// face at z 6.5.
    /// </summary>
    static readonly Vector3 BoxCenter = new(0, 1.5f, 8);

    /// <summary>
    /// Looks colours up after the renderer and target are disposed, from the copied bytes and the
    /// live camera, so the camera must not move between drawing and asking.
    /// </summary>
    sealed class Picture(byte[] rgba, Camera camera)
    {
        public Vector3 At(Vector3 world)
        {
            var s = camera.WorldToScreen(world) ?? throw new InvalidOperationException("behind the camera");
            // Screen y grows upward while rows count from the top, hence the flip: y at the full
            // pointer height gives row 0, y 0 gives row 960, which Pixel pulls back to 959.
            int x = (int)(s.X / Pointer.Width * Width), y = (int)((1 - s.Y / Pointer.Height) * Height);
            return Pixel(x, y);
        }

        public Vector3 Pixel(int x, int y)
        {
            // A point outside the picture reads the nearest edge pixel instead of throwing.
            x = Math.Clamp(x, 0, Width - 1); y = Math.Clamp(y, 0, Height - 1);
            int i = (y * Width + x) * 4;
            return new Vector3(rgba[i], rgba[i + 1], rgba[i + 2]) / 255f;
        }
    }

    static TestWorld Scene(bool shadows = true)
    {
        var t = new TestWorld();
        var w = t.World;
        // Without clouds the top of the picture holds only the sky's own colours, which the range
        // check on them relies on.
        w.Render.Sky = new Sky(Color.Hex("3f7fff"), Color.Hex("cdf1ff"), Color.Hex("2cc5e8"), Clouds: 0);
        w.Render.Shadows = shadows;
        // The plane reaches from z -100 to 300, so the far point at z 190 is still ground and not
        // sky.
        var ground = new MeshBuilder().Plane(new Vector3(0, 0, 100), new Vector2(400, 400), Color.Hex("fff4e0")).Build("ground");
        var box = new MeshBuilder().Box(Vector3.Zero, new Vector3(3, 3, 3), Color.Hex("2f8cff")).Build("box");
        new GameObject("Ground").Add<MeshRenderer>(r => r.Mesh = ground);
        var b = new GameObject("Box");
        b.Transform.Position = BoxCenter;
        b.Add<MeshRenderer>(r => r.Mesh = box);
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(-5, 7, -6);
        camera.Transform.LocalEulerAngles = new Vector3(20, 0, 0);
        camera.Add<Camera>();
        return t;
    }

    Picture Draw(TestWorld t) => gl.Run(window =>
    {
        t.World.Enter();
        using var renderer = new SceneRenderer(window.Gl);
        using var target = new OffscreenTarget(window.Gl, Width, Height);
        renderer.Render(t.World, target.Target);
        var px = target.ReadPixels();
        return new Picture(px, t.World.Find<Camera>()!);
    });

    static float Brightness(Vector3 c) => (c.X + c.Y + c.Z) / 3;

    [Fact]
    public void The_sky_fills_the_top_and_the_sunlit_face_outshines_the_shaded_one()
    {
        using var t = Scene();
        var picture = Draw(t);

        var top = picture.Pixel(Width / 2, 2);
        var (skyTop, horizon) = (t.World.Render.Sky.Top.ToVector3(), t.World.Render.Sky.Horizon.ToVector3());
        // The pixel should be a blend of the two sky colours, so each channel is bounded by
        // whichever of them is smaller and larger there.
        for (int ch = 0; ch < 3; ch++)
            Assert.InRange(top[ch], MathF.Min(skyTop[ch], horizon[ch]) - 0.05f, MathF.Max(skyTop[ch], horizon[ch]) + 0.08f);
        Assert.True(top.Z > top.X + 0.1f, $"the top of the picture should be sky blue, not {top}");

        // The sun travels toward -x and +z: the face toward the camera (-z) is lit, the -x face is not.
        var lit = picture.At(BoxCenter + new Vector3(0, 0, -1.5f));
        var shaded = picture.At(BoxCenter + new Vector3(-1.5f, 0, 0));
        Assert.True(Brightness(lit) > Brightness(shaded) + 0.08f, $"lit face {lit} should outshine shaded face {shaded}");
    }

    [Fact]
    public void The_box_throws_a_shadow_and_far_ground_fades_into_the_fog()
    {
        using var t = Scene();
        var picture = Draw(t);

        // The shadow falls toward -x, and this point is 0.7 beyond the box's face at x -1.5. The
        // one beside it, at z 5, lies in front of the near face and stays lit.
        var inShadow = picture.At(new Vector3(-2.2f, 0, 8.5f));
        var beside = picture.At(new Vector3(-2.2f, 0, 5.0f));
        Assert.True(Brightness(inShadow) < Brightness(beside) - 0.1f, $"shadowed ground {inShadow} should be darker than {beside}");

        var fog = t.World.Render.FogColor.ToVector3();
        var near = picture.At(new Vector3(0, 0, 20));
        var far = picture.At(new Vector3(0, 0, 190));
        Assert.True(Vector3.Distance(far, fog) < Vector3.Distance(near, fog) * 0.5f, $"far ground {far} should be nearer the fog {fog} than {near}");

        var stats = RenderStats.Of(t.World);
        // One a mesh for the camera, one a mesh for the sun.
        Assert.Equal((2, 2), (stats.DrawCalls, stats.ShadowDrawCalls));
        // The ground is 2 triangles and the box 12, and here the ground casts too, so both passes
        // count 14.
        Assert.Equal((2 + 12, 2 + 12), (stats.Triangles, stats.ShadowTriangles));
    }

    [Fact]
    public void Without_shadows_the_ground_under_the_box_is_lit()
    {
        using var t = Scene(shadows: false);
        var picture = Draw(t);
        // These are the same two points as in the shadow test, so only the shadows flag can
        // account for the different result.
        var under = picture.At(new Vector3(-2.2f, 0, 8.5f));
        var beside = picture.At(new Vector3(-2.2f, 0, 5.0f));
        Assert.True(MathF.Abs(Brightness(under) - Brightness(beside)) < 0.05f, $"{under} and {beside} should match without shadows");
    }
}
