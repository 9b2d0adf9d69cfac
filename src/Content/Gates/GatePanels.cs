using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Content.Gates;

/// <summary>
/// The glassy panels a crowd runs through. A good panel is blue, with a shine and two chevrons pointing up; a bad one
/// is red, with teeth along its edges and a crack across it, so that the two differ in shape as well as colour.
/// </summary>
public static class GatePanels
{
    public const float Width = GateKit.GateWidth - GateKit.PostWidth, Height = GateKit.GateHeight - 0.3f, Depth = 0.16f;
    /// <summary>The glass lets the road and the runners behind it show through.</summary>
    public const float Glass = 0.74f;

    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static readonly Vector3 Front = -Vector3.UnitZ, Back = Vector3.UnitZ;

    public static Mesh Good { get; } = Build("gate good", Color.Hex("4aa3ff"), Color.Hex("1f6fe0"), good: true);
    public static Mesh Bad { get; } = Build("gate bad", Color.Hex("ff5d5d"), Color.Hex("c42a3c"), good: false);

    static Mesh Build(string name, Color glass, Color rim, bool good)
    {
        var b = new MeshBuilder();
        float h = Height, w = Width, top = h, mid = h / 2;
        b.RoundedBox(V(0, mid, 0), V(w, h, Depth), 0.07f, glass, 1, top: glass.Shade(0.25f));
        b.Box(V(0, top - 0.14f, 0), V(w, 0.28f, Depth + 0.08f), rim, top: rim.Shade(0.2f));
        b.Box(V(0, 0.1f, 0), V(w, 0.2f, Depth + 0.08f), rim);
        if (good) GoodMarks(b, w, h);
        else BadMarks(b, w, h, rim.Shade(-0.25f));
        return b.Build(name);
    }

    static void GoodMarks(MeshBuilder b, float w, float h)
    {
        var white = Color.Hex("ffffff");
        float z = Depth / 2 + 0.01f;
        // A diagonal shine across the upper left of the glass, on the face the crowd sees.
        b.FlatQuad(V(-w / 2 + 0.4f, h - 0.6f, -z), V(-w / 2 + 1.0f, h - 0.6f, -z), V(-w / 2 + 0.1f, h - 1.9f, -z), V(-w / 2 + 0.1f, h - 1.4f, -z), Front, white.WithAlpha(0.9f));
        for (int i = 0; i < 2; i++)
        {
            float y = 0.45f + i * 0.55f;
            foreach (var (face, side) in new[] { (-z, Front), (z, Back) })
            {
                b.FlatQuad(V(-0.9f, y, face), V(-0.9f, y + 0.25f, face), V(0, y + 0.7f, face), V(0, y + 0.45f, face), side, white);
                b.FlatQuad(V(0, y + 0.45f, face), V(0, y + 0.7f, face), V(0.9f, y + 0.25f, face), V(0.9f, y, face), side, white);
            }
        }
    }

    static void BadMarks(MeshBuilder b, float w, float h, Color teeth)
    {
        const int count = 9;
        float z = Depth / 2 + 0.05f, step = w / count;
        foreach (var (face, side) in new[] { (-z, Front), (z, Back) })
        {
            for (int i = 0; i < count; i++)
            {
                float x = -w / 2 + step * i;
                b.FlatTri(V(x, h - 0.28f, face), V(x + step, h - 0.28f, face), V(x + step / 2, h - 0.7f, face), side, teeth);
                b.FlatTri(V(x, 0.2f, face), V(x + step, 0.2f, face), V(x + step / 2, 0.55f, face), side, teeth);
            }
        }
        // A crack running down from a corner, on the face the crowd sees.
        var crack = Color.Hex("ffe1e1");
        Vector2[] points = [new(1.9f, h - 0.7f), new(1.3f, h - 1.4f), new(1.7f, h - 1.8f), new(0.9f, h - 2.6f), new(1.2f, h - 3.0f)];
        float fz = -Depth / 2 - 0.012f;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i]; var c = points[i + 1];
            var across = Vector2.Normalize(new Vector2(c.Y - a.Y, a.X - c.X)) * (0.07f - i * 0.012f);
            b.FlatQuad(V(a.X - across.X, a.Y - across.Y, fz), V(a.X + across.X, a.Y + across.Y, fz), V(c.X + across.X, c.Y + across.Y, fz), V(c.X - across.X, c.Y - across.Y, fz), Front, crack);
        }
    }
}
