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
    public MeshBuilder RoadDeck(IReadOnlyList<Vector3> centre, float halfWidth, DeckLook look) => RoadDeck(centre, _ => halfWidth, look);

    /// <summary>A road deck whose half width changes along it, given by the distance from its first point.</summary>
    public MeshBuilder RoadDeck(IReadOnlyList<Vector3> centre, Func<float, float> halfWidthAt, DeckLook look)
    {
        var up = Vector3.UnitY;
        var h = up * look.KerbHeight;
        var d = up * look.Depth;
        float travelled = 0;
        for (int i = 0; i < centre.Count - 1; i++)
        {
            var band = (i / Math.Max(1, look.SegmentsPerBand)) % 2 == 0 ? look.Road : look.RoadBand;
            var kerb = i % 2 == 0 ? look.KerbA : look.KerbB;
            float length = Vector3.Distance(centre[i], centre[i + 1]);
            int pieces = PiecesOn(centre, i);
            var (a, ra) = DeckPoint(centre, i, 0);
            float wa = halfWidthAt(travelled);
            for (int k = 1; k <= pieces; k++)
            {
                var (b, rb) = DeckPoint(centre, i, k / (float)pieces);
                float wb = halfWidthAt(travelled + length * k / pieces);
                FlatQuad(a - ra * wa, a + ra * wa, b + rb * wb, b - rb * wb, up, band);
                for (float side = -1; side <= 1; side += 2)
                {
                    Vector3 inA = a + ra * side * wa, inB = b + rb * side * wb;
                    Vector3 outA = inA + ra * side * look.KerbWidth, outB = inB + rb * side * look.KerbWidth;
                    Vector3 na = ra * side, nb = rb * side;
                    FlatQuad(inA + h, outA + h, outB + h, inB + h, up, kerb);
                    // The face toward the road is one colour for both kinds of block: striped, the darker blocks
                    // would seem to stand further in than the light ones, and the kerb to jog at every block.
                    SmoothQuad(inA, inB, inB + h, inA + h, -na, -nb, look.Side);
                    SmoothQuad(outA, outB, outB + h, outA + h, na, nb, kerb.Shade(-0.05f));
                    SmoothQuad(outA - d, outB - d, outB, outA, na, nb, look.Side);
                }
                (a, ra, wa) = (b, rb, wb);
            }
            travelled += length;
        }
        return this;
    }

    // A bend is cut into pieces fine enough that neither the kerbs nor their shading show a corner; a straight
    // stays one piece, so straight roads cost no more triangles.
    const float MaxKinkDegrees = 1;
    const int MaxPieces = 8;

    static int PiecesOn(IReadOnlyList<Vector3> path, int i)
    {
        var before = DeckPoint(path, i, 0).Right;
        var after = DeckPoint(path, i, 1).Right;
        float degrees = MathF.Acos(Math.Clamp(Vector3.Dot(before, after), -1, 1)) * 180 / MathF.PI;
        return Math.Clamp((int)MathF.Ceiling(degrees / MaxKinkDegrees - 1e-3f), 1, MaxPieces);
    }

    /// <summary>
    /// A point of the deck between centre points i and i + 1, on the smooth curve through them, and its sideways
    /// unit vector. At a centre point the direction is the one between its neighbours, and at either end that of
    /// the end segment, so that two decks laid end to end meet without a corner.
    /// </summary>
    static (Vector3 At, Vector3 Right) DeckPoint(IReadOnlyList<Vector3> path, int i, float t)
    {
        var p1 = path[i];
        var p2 = path[i + 1];
        var p0 = i > 0 ? path[i - 1] : 2 * p1 - p2;
        var p3 = i + 2 < path.Count ? path[i + 2] : 2 * p2 - p1;
        float t2 = t * t, t3 = t2 * t;
        var a = 2 * p0 - 5 * p1 + 4 * p2 - p3;
        var b = 3 * p1 - p0 - 3 * p2 + p3;
        var at = 0.5f * (2 * p1 + (p2 - p0) * t + a * t2 + b * t3);
        var tangent = 0.5f * (p2 - p0 + 2 * a * t + 3 * b * t2);
        tangent.Y = 0;
        var r = Vector3.Cross(Vector3.UnitY, tangent);
        return (at, r.LengthSquared() > 1e-9f ? Vector3.Normalize(r) : Vector3.UnitX);
    }

    // A quad whose normal turns from one edge to the other, so that a curved side shades as one smooth face.
    void SmoothQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Color color) =>
        Quad(Add(a, na, color), Add(b, nb, color), Add(c, nb, color), Add(d, na, color));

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
