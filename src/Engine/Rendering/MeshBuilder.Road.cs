using System.Numerics;

namespace Zerlith.Engine;

/// <summary>Road pieces of the shape kit: a deck with kerbs along a path, and a flat grid for seas and plains.</summary>
public sealed partial class MeshBuilder
{
    /// <summary>The look of a road deck: its surface in bands, its sides, and kerbs in alternating colours.</summary>
    public readonly record struct DeckLook(Color Road, Color RoadBand, Color Side, Color KerbA, Color KerbB,
        float KerbWidth = 0.9f, float KerbHeight = 0.35f, float Depth = 1.4f, int SegmentsPerBand = 2);

    /// <summary>
    /// A road deck along a path of centre points (one kerb block between two points), <paramref name="halfWidth"/>
    /// from the centre to each kerb. The surface lies at the points' height; the sides drop by the look's depth.
    /// </summary>
    public MeshBuilder RoadDeck(IReadOnlyList<Vector3> centre, float halfWidth, DeckLook look)
    {
        for (int i = 0; i < centre.Count - 1; i++)
        {
            var a = centre[i];
            var b = centre[i + 1];
            var ra = RightAt(centre, i);
            var rb = RightAt(centre, i + 1);
            var up = Vector3.UnitY;
            var band = (i / Math.Max(1, look.SegmentsPerBand)) % 2 == 0 ? look.Road : look.RoadBand;
            FlatQuad(a - ra * halfWidth, a + ra * halfWidth, b + rb * halfWidth, b - rb * halfWidth, up, band);

            var kerb = i % 2 == 0 ? look.KerbA : look.KerbB;
            for (float side = -1; side <= 1; side += 2)
            {
                Vector3 inA = a + ra * side * halfWidth, inB = b + rb * side * halfWidth;
                Vector3 outA = inA + ra * side * look.KerbWidth, outB = inB + rb * side * look.KerbWidth;
                var h = up * look.KerbHeight;
                var d = up * look.Depth;
                var outward = Vector3.Normalize(ra + rb) * side;
                FlatQuad(inA + h, outA + h, outB + h, inB + h, up, kerb);
                FlatQuad(inA, inB, inB + h, inA + h, -outward, kerb.Shade(-0.08f));
                FlatQuad(outA, outB, outB + h, outA + h, outward, kerb.Shade(-0.05f));
                FlatQuad(outA - d, outB - d, outB, outA, outward, look.Side);
            }
        }
        return this;
    }

    static Vector3 RightAt(IReadOnlyList<Vector3> path, int i)
    {
        var from = path[Math.Max(i - 1, 0)];
        var to = path[Math.Min(i + 1, path.Count - 1)];
        var f = to - from;
        f.Y = 0;
        var r = Vector3.Cross(Vector3.UnitY, f);
        return r.LengthSquared() > 1e-9f ? Vector3.Normalize(r) : Vector3.UnitX;
    }

    /// <summary>A flat square grid facing up, for grounds that must be fogged evenly across their width.</summary>
    public MeshBuilder Grid(Vector3 center, float size, int cells, Color color)
    {
        float step = size / cells;
        float start = -size / 2;
        for (int j = 0; j < cells; j++)
        for (int i = 0; i < cells; i++)
            Plane(center + new Vector3(start + (i + 0.5f) * step, 0, start + (j + 0.5f) * step), new Vector2(step, step), color);
        return this;
    }
}
