using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Content.Gates;

/// <summary>
/// A gate pair's frame in each theme: three posts, at both kerbs and between the panels, dressed for the land.
/// Castle isles: stone posts with red cone caps and a pennant. Desert canyon: sandstone with carved bands.
/// Snow peaks: ice with snow caps and icicles. Night forest: dark wood crowned with glowing mushrooms.
/// </summary>
public static class GateFrames
{
    /// <summary>A frame's solid part, and the part drawn glowing (or none).</summary>
    public sealed record Look(string Name, Mesh Solid, Mesh? Glow);

    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static Color H(string hex) => Color.Hex(hex);
    const float W = GateKit.PostWidth, Top = GateKit.GateHeight;
    static readonly float[] Posts = [-GateKit.GateWidth, 0, GateKit.GateWidth];

    public static Look[] All { get; } = [Castle(), Desert(), Snow(), Forest()];

    static Look Castle()
    {
        var b = new MeshBuilder();
        Color stone = H("f1e9dc"), dark = H("cbbfae"), roof = H("ff5a4f");
        foreach (float x in Posts)
        {
            b.RoundedBox(V(x, Top / 2, 0), V(W + 0.1f, Top, W + 0.1f), 0.12f, stone, 1, top: stone.Shade(0.2f));
            b.Box(V(x, 0.25f, 0), V(W + 0.3f, 0.5f, W + 0.3f), dark);
            b.Cylinder(V(x, Top, 0), 0.55f, 0.22f, dark, 8);
            b.Cone(V(x, Top + 0.22f, 0), 0.62f, 0.95f, roof, 8, tipColor: roof.Shade(0.2f));
        }
        // The pennant hangs down the face of the middle post, so the whole frame sinks out of sight behind the crowd.
        float face = -(W + 0.1f) / 2 - 0.02f;
        b.Box(V(0, Top - 0.12f, face), V(0.9f, 0.12f, 0.04f), H("ffc531"));
        b.FlatTri(V(-0.4f, Top - 0.18f, face), V(0.4f, Top - 0.18f, face), V(0, Top - 1.5f, face), -Vector3.UnitZ, H("2f8cff"));
        b.FlatTri(V(-0.22f, Top - 0.3f, face - 0.005f), V(0.22f, Top - 0.3f, face - 0.005f), V(0, Top - 1.0f, face - 0.005f), -Vector3.UnitZ, H("ffc531"));
        return new Look("castle isles", b.Build("gate frame castle"), null);
    }

    static Look Desert()
    {
        var b = new MeshBuilder();
        Color sand = H("e7b074"), carved = H("b9774a"), light = H("f6d29c");
        foreach (float x in Posts)
        {
            b.Box(V(x, Top / 2, 0), V(W + 0.15f, Top, W + 0.15f), sand, top: light);
            foreach (float y in (float[])[0.9f, Top - 1.0f])
                b.Box(V(x, y, 0), V(W + 0.3f, 0.22f, W + 0.3f), carved);
            b.Box(V(x, Top + 0.12f, 0), V(W + 0.45f, 0.25f, W + 0.45f), light);
            b.Cone(V(x, Top + 0.25f, 0), 0.5f, 0.65f, carved, 4, tipColor: sand);
        }
        return new Look("desert canyon", b.Build("gate frame desert"), null);
    }

    static Look Snow()
    {
        var b = new MeshBuilder();
        Color ice = H("bfe9ff"), deep = H("7cc6f0"), snow = H("ffffff");
        foreach (float x in Posts)
        {
            b.RoundedBox(V(x, Top / 2, 0), V(W + 0.1f, Top, W + 0.1f), 0.15f, ice, 1, top: snow);
            b.Box(V(x, 0.2f, 0), V(W + 0.3f, 0.4f, W + 0.3f), deep);
            b.Sphere(V(x, Top + 0.12f, 0), V(0.62f, 0.38f, 0.62f), snow, 8, 4, bottom: H("e3f3ff"));
            foreach (float dx in (float[])[-0.28f, 0.05f, 0.3f])
                using (b.Push(V(x + dx, Top - 0.12f, -0.42f), V(180, 0, 0)))
                    b.Cone(Vector3.Zero, 0.09f, 0.45f - MathF.Abs(dx) * 0.5f, ice, 4, tipColor: snow);
        }
        return new Look("snow peaks", b.Build("gate frame snow"), null);
    }

    static Look Forest()
    {
        var b = new MeshBuilder();
        var glow = new MeshBuilder();
        Color wood = H("5b3b2c"), bark = H("3e2820"), stem = H("f2e6d0");
        Color[] caps = [H("37f0d0"), H("ff6fd8"), H("37f0d0")];
        for (int i = 0; i < Posts.Length; i++)
        {
            float x = Posts[i];
            b.Cylinder(V(x, 0, 0), W / 2 + 0.12f, Top, wood, 8, topRadius: W / 2, topColor: wood.Shade(0.1f));
            b.Cylinder(V(x, 0, 0), W / 2 + 0.28f, 0.45f, bark, 8, topRadius: W / 2 + 0.12f);
            b.Cylinder(V(x, Top, 0), 0.1f, 0.35f, stem, 5, caps: false);
            glow.Hemisphere(V(x, Top + 0.3f, 0), 0.62f, caps[i], 8, up: true, rings: 3);
            glow.Disc(V(x, Top + 0.3f, 0), 0.62f, -Vector3.UnitY, caps[i].Shade(-0.3f), 8);
            glow.Sphere(V(x + 0.5f, 0.3f, -0.45f), V(0.2f, 0.14f, 0.2f), caps[(i + 1) % 3], 5, 3);
        }
        return new Look("night forest", b.Build("gate frame forest"), glow.Build("gate frame forest glow"));
    }
}
