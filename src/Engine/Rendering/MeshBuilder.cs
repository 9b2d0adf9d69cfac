/*
 * Collects vertices and triangle indices from shape calls and turns them into a Mesh. Shapes pass
 * local positions and normals to Add, which applies the current matrix and returns an index, and
 * then join the indices through Tri, which settles the winding. Push and the Scope it returns nest
 * the placement, so a matrix affects what is added before its scope is disposed. Build copies out
 * the result and leaves the builder as it was.
 */
using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// The kit of shapes that every model is built from: boxes, rounded boxes, spheres, cylinders, cones,
/// capsules and tori, each with a vertex colour, placed by an optional matrix.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vertex> vertices = new();
    readonly List<uint> indices = new();
    /// <summary>
    /// The enclosing matrices, innermost on top; current already holds the full product.
    /// </summary>
    readonly Stack<Matrix4x4> stack = new();
    Matrix4x4 current = Matrix4x4.Identity;

    public int VertexCount => vertices.Count;
    public int TriangleCount => indices.Count / 3;

    /// <summary>Places the shapes added inside the scope by a matrix (combined with the enclosing one).</summary>
    public Scope Push(Matrix4x4 m)
    {
        stack.Push(current);
        // With row vectors the left matrix applies first, so m acts within the enclosing
        // placement. A move of (1, 0, 0) inside a scale of 2 puts the local origin at (2, 0, 0).
        current = m * current;
        return new Scope(this);
    }

    /// <summary>
    /// Scales first, then rotates, then moves, so the position is not affected by this scope's own
    /// scale or rotation.
    /// </summary>
    public Scope Push(Vector3 position, Vector3? eulerDegrees = null, Vector3? scale = null) =>
        Push(Matrix4x4.CreateScale(scale ?? Vector3.One) *
             Matrix4x4.CreateFromQuaternion(Angles.FromEuler(eulerDegrees ?? Vector3.Zero)) *
             Matrix4x4.CreateTranslation(position));

    /// <summary>
    /// Restores the enclosing matrix on disposal. Each disposal pops one level, so scopes must end
    /// once each and in reverse order, as nested using statements do.
    /// </summary>
    public readonly struct Scope : IDisposable
    {
        readonly MeshBuilder b;
        internal Scope(MeshBuilder b) => this.b = b;
        public void Dispose() => b.current = b.stack.Pop();
    }

    /// <summary>
    /// Places one vertex and returns its index for Tri. The normal ignores translation and is
    /// brought back to unit length after scaling; one that collapses to nearly zero becomes
    /// straight up instead of dividing by zero.
    /// </summary>
    uint Add(Vector3 p, Vector3 n, Color c)
    {
        var wp = Vector3.Transform(p, current);
        var wn = Vector3.TransformNormal(n, current);
        float len = wn.Length();
        wn = len > 1e-9f ? wn / len : Vector3.UnitY;
        vertices.Add(new Vertex(wp, wn, c.Packed));
        return (uint)(vertices.Count - 1);
    }

    /// <summary>Adds a triangle, wound counter-clockwise seen from the side its vertex normals face.</summary>
    void Tri(uint a, uint b, uint c)
    {
        var va = vertices[(int)a]; var vb = vertices[(int)b]; var vc = vertices[(int)c];
        var face = Vector3.Cross(vb.Position - va.Position, vc.Position - va.Position);
        // The vertex normals decide the winding, not the order of the arguments. Positions and
        // normals are compared after placement, so a mirroring matrix still yields triangles that
        // face their normals. A triangle without area keeps the given order.
        if (Vector3.Dot(face, va.Normal + vb.Normal + vc.Normal) < 0) (b, c) = (c, b);
        indices.Add(a); indices.Add(b); indices.Add(c);
    }

    /// <summary>A flat-shaded box around a centre.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color, Color? top = null)
    {
        var h = size / 2;
        Span<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        // Each face gets its own four vertices, 24 in all, because a shared corner could hold just
        // one normal and would not shade flat.
        foreach (var n in normals)
        {
            // The helper axis must not be parallel to the normal, or the cross product would
            // vanish. For n = +x it is y, giving v = z and u = y, which span the face.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            u = Vector3.Cross(v, n);
            var c = n.Y > 0.5f && top.HasValue ? top.Value : color;
            var f = center + n * h;
            var du = u * h; var dv = v * h;
            uint i0 = Add(f - du - dv, n, c), i1 = Add(f + du - dv, n, c), i2 = Add(f + du + dv, n, c), i3 = Add(f - du + dv, n, c);
            Quad(i0, i1, i2, i3);
        }
        return this;
    }

    /// <summary>
    /// The corners must run around the rim in order, either way round, since the split is along the
    /// diagonal from a to c.
    /// </summary>
    void Quad(uint a, uint b, uint c, uint d)
    {
        Tri(a, b, c);
        Tri(a, c, d);
    }

    /// <summary>A box with rounded edges and smooth normals.</summary>
    public MeshBuilder RoundedBox(Vector3 center, Vector3 size, float radius, Color color, int steps = 3, Color? top = null)
    {
        var h = size / 2;
        // A radius above the smallest half size would make the inner box negative and the clamp
        // bounds cross.
        radius = MathF.Min(radius, MathF.Min(h.X, MathF.Min(h.Y, h.Z)));
        var inner = h - new Vector3(radius);
        // Cells along each side of a face. The default 3 steps give 6 cells, so 7 x 7 vertices a
        // face and 294 in all.
        int n = steps * 2;
        Span<Vector3> faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var f in faces)
        {
            var u = MathF.Abs(f.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(f, u);
            u = Vector3.Cross(v, f);
            uint start = (uint)vertices.Count;
            for (int j = 0; j <= n; j++)
            for (int i = 0; i <= n; i++)
            {
                float a = -1 + 2f * i / n, b = -1 + 2f * j / n;
                var cube = f + u * a + v * b;
                var onBox = cube * h;
                // The nearest point of the inner box is the centre of rounding, and the vertex is
                // pushed out from it by the radius. For size 2 and radius 0.25 the inner half size
                // is 0.75: the middle of a face stays at 1, while a corner moves from 1 to about
                // 0.894 on each axis.
                var clamped = Vector3.Clamp(onBox, -inner, inner);
                var dir = onBox - clamped;
                // With a radius of zero the two points coincide and give no direction, so the face
                // normal stands in.
                var nrm = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : f;
                var p = center + clamped + nrm * radius;
                // The top colour runs over the rounded rim, to normals within about 53 degrees of
                // straight up.
                var c = top.HasValue && nrm.Y > 0.6f ? top.Value : color;
                Add(p, nrm, c);
            }
            for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                // A row holds n + 1 vertices, so that is the step from one row to the next.
                uint i0 = start + (uint)(j * (n + 1) + i);
                Quad(i0, i0 + 1, i0 + 1 + (uint)(n + 1), i0 + (uint)(n + 1));
            }
        }
        return this;
    }

    /// <summary>A smooth sphere or ellipsoid.</summary>
    public MeshBuilder Sphere(Vector3 center, Vector3 radii, Color color, int segments = 12, int rings = 8, Color? bottom = null)
    {
        uint start = (uint)vertices.Count;
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            // The last column repeats the first, so that a + 1 never has to wrap around. With 12
            // segments each ring has 13 vertices.
            for (int s = 0; s <= segments; s++)
            {
                float th = MathF.Tau * s / segments;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Sin(th), MathF.Cos(phi), MathF.Sin(phi) * MathF.Cos(th));
                var p = center + unit * radii;
                // Dividing by the radii gives the true normal of an ellipsoid, which leans toward
                // its flatter axis. All three radii must be nonzero.
                var nrm = Vector3.Normalize(unit / radii);
                // The blend is 0 at the top, a half at the equator and 1 at the bottom.
                var c = bottom.HasValue ? Color.Lerp(color, bottom.Value, (1 - unit.Y) / 2) : color;
                Add(p, nrm, c);
            }
        }
        for (int r = 0; r < rings; r++)
        for (int s = 0; s < segments; s++)
        {
            uint a = start + (uint)(r * (segments + 1) + s);
            uint b = a + (uint)(segments + 1);
            // The first and last rings shrink to a point, where one triangle of each cell would
            // have no area and is skipped. The defaults give 168 triangles instead of 192.
            if (r != 0) Tri(a, a + 1, b);
            if (r != rings - 1) Tri(a + 1, b + 1, b);
        }
        return this;
    }

    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int segments = 12, int rings = 8) =>
        Sphere(center, new Vector3(radius), color, segments, rings);

    /// <summary>A cylinder standing on the y axis, from its base centre, tapering to <paramref name="topRadius"/>.</summary>
    public MeshBuilder Cylinder(Vector3 baseCenter, float radius, float height, Color color, int segments = 12, float? topRadius = null, Color? topColor = null, bool caps = true)
    {
        float rt = topRadius ?? radius;
        uint start = (uint)vertices.Count;
        // Tilts the side normal by the taper. Radius 1 narrowing to 0 over height 2 gives 0.5
        // upward for 1 outward. The lower limit on height avoids dividing by zero.
        float slope = (radius - rt) / MathF.Max(height, 1e-6f);
        for (int s = 0; s <= segments; s++)
        {
            float th = MathF.Tau * s / segments;
            var d = new Vector3(MathF.Sin(th), 0, MathF.Cos(th));
            var nrm = Vector3.Normalize(d + new Vector3(0, slope, 0));
            // Base and top vertices alternate, so a is a base corner, a + 1 the top corner above
            // it and a + 2 the next base corner.
            Add(baseCenter + d * radius, nrm, color);
            Add(baseCenter + d * rt + new Vector3(0, height, 0), nrm, topColor ?? color);
        }
        for (int s = 0; s < segments; s++)
        {
            uint a = start + (uint)(s * 2);
            Tri(a, a + 2, a + 1);
            Tri(a + 1, a + 2, a + 3);
        }
        if (caps)
        {
            // An end that tapers to almost nothing gets no cap, so a cone is closed at its base
            // alone. Caps add their own vertices because their normals differ from the side's.
            if (rt > 1e-4f) Cap(baseCenter + new Vector3(0, height, 0), rt, up: true, topColor ?? color, segments);
            if (radius > 1e-4f) Cap(baseCenter, radius, up: false, color, segments);
        }
        return this;
    }

    // A cylinder's end, its rim on the very corners of the side ring, so that the two meet without a sliver of gap.
    void Cap(Vector3 center, float radius, bool up, Color color, int segments)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        uint c = Add(center, normal, color);
        uint first = (uint)vertices.Count;
        for (int s = 0; s <= segments; s++)
        {
            float th = MathF.Tau * s / segments;
            Add(center + new Vector3(MathF.Sin(th), 0, MathF.Cos(th)) * radius, normal, color);
        }
        for (int s = 0; s < segments; s++)
        {
            uint a = first + (uint)s, b = a + 1;
            if (up) Tri(c, a, b); else Tri(c, b, a);
        }
    }

    /// <summary>A cone on the y axis from its base centre to its tip.</summary>
    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, Color color, int segments = 12, Color? tipColor = null) =>
        Cylinder(baseCenter, radius, height, color, segments, topRadius: 0, topColor: tipColor);

    /// <summary>A flat disc facing along a normal.</summary>
    public MeshBuilder Disc(Vector3 center, float radius, Vector3 normal, Color color, int segments = 16)
    {
        normal = Vector3.Normalize(normal);
        // A normal close to vertical switches the helper to x, as a cross product with y would be
        // close to zero. The normal passed in must not be zero.
        var u = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var v = Vector3.Normalize(Vector3.Cross(normal, u));
        u = Vector3.Cross(v, normal);
        uint c = Add(center, normal, color);
        uint first = (uint)vertices.Count;
        for (int s = 0; s <= segments; s++)
        {
            float th = MathF.Tau * s / segments;
            Add(center + (u * MathF.Cos(th) + v * MathF.Sin(th)) * radius, normal, color);
        }
        for (int s = 0; s < segments; s++)
            Tri(c, first + (uint)s, first + (uint)s + 1);
        return this;
    }

    /// <summary>A flat disc facing up whose colour fades to nothing at its rim: a soft shadow under a figure.</summary>
    public MeshBuilder SoftDisc(Vector3 center, float radius, Color color, int segments = 12)
    {
        uint c = Add(center, Vector3.UnitY, color);
        uint first = (uint)vertices.Count;
        for (int s = 0; s <= segments; s++)
        {
            float th = MathF.Tau * s / segments;
            // The rim keeps the red, green and blue of the centre and drops alpha alone, so the
            // fade does not shift the hue.
            Add(center + new Vector3(MathF.Cos(th), 0, -MathF.Sin(th)) * radius, Vector3.UnitY, color.WithAlpha(0));
        }
        for (int s = 0; s < segments; s++)
            Tri(c, first + (uint)s, first + (uint)s + 1);
        return this;
    }

    /// <summary>An upright capsule from its base to its top.</summary>
    public MeshBuilder Capsule(Vector3 baseCenter, float radius, float height, Color color, int segments = 12)
    {
        // What remains between the round ends: height 3 and radius 0.5 leave 2. A height below
        // twice the radius leaves 0, and the capsule is then two radii tall, more than was asked.
        float body = MathF.Max(0, height - 2 * radius);
        Cylinder(baseCenter + new Vector3(0, radius, 0), radius, body, color, segments, caps: false);
        Hemisphere(baseCenter + new Vector3(0, radius + body, 0), radius, color, segments, up: true);
        Hemisphere(baseCenter + new Vector3(0, radius, 0), radius, color, segments, up: false);
        return this;
    }

    public MeshBuilder Hemisphere(Vector3 center, float radius, Color color, int segments = 12, bool up = true, int rings = 4)
    {
        uint start = (uint)vertices.Count;
        for (int r = 0; r <= rings; r++)
        {
            // Runs from the pole to the equator, so the first ring alone shrinks to a point and
            // the last needs no special case, unlike in Sphere.
            float phi = MathF.PI / 2 * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float th = MathF.Tau * s / segments;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Sin(th), MathF.Cos(phi) * (up ? 1 : -1), MathF.Sin(phi) * MathF.Cos(th));
                Add(center + unit * radius, unit, color);
            }
        }
        for (int r = 0; r < rings; r++)
        for (int s = 0; s < segments; s++)
        {
            uint a = start + (uint)(r * (segments + 1) + s);
            uint b = a + (uint)(segments + 1);
            if (up) { if (r != 0) Tri(a, a + 1, b); Tri(a + 1, b + 1, b); }
            else { if (r != 0) Tri(a, b, a + 1); Tri(a + 1, b, b + 1); }
        }
        return this;
    }

    /// <summary>A ring lying in the xz plane.</summary>
    public MeshBuilder Torus(Vector3 center, float radius, float tube, Color color, int segments = 16, int sides = 6)
    {
        uint start = (uint)vertices.Count;
        for (int i = 0; i <= segments; i++)
        {
            float a = MathF.Tau * i / segments;
            var ring = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            for (int j = 0; j <= sides; j++)
            {
                float b = MathF.Tau * j / sides;
                // The tube's normal turns from outward through up, inward and down. The radius
                // reaches the middle of the tube, so radius 1 with tube 0.25 spans 0.75 to 1.25
                // from the centre.
                var nrm = ring * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
                Add(center + ring * radius + nrm * tube, nrm, color);
            }
        }
        for (int i = 0; i < segments; i++)
        for (int j = 0; j < sides; j++)
        {
            uint a = start + (uint)(i * (sides + 1) + j);
            // Steps to the same point of the next tube section, each of which holds sides + 1
            // vertices with its seam repeated.
            uint b = a + (uint)(sides + 1);
            Tri(a, b, a + 1);
            Tri(a + 1, b, b + 1);
        }
        return this;
    }

    /// <summary>A flat rectangle facing up, centred on a point.</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size, Color color)
    {
        var h = new Vector3(size.X / 2, 0, size.Y / 2);
        uint a = Add(center + new Vector3(-h.X, 0, -h.Z), Vector3.UnitY, color);
        uint b = Add(center + new Vector3(h.X, 0, -h.Z), Vector3.UnitY, color);
        uint c = Add(center + new Vector3(h.X, 0, h.Z), Vector3.UnitY, color);
        uint d = Add(center + new Vector3(-h.X, 0, h.Z), Vector3.UnitY, color);
        Quad(a, b, c, d);
        return this;
    }

    /// <summary>A triangular prism (a wedge or ramp), rising along +z from its base centre.</summary>
    public MeshBuilder Wedge(Vector3 center, Vector3 size, Color color)
    {
        var h = size / 2;
        // Maps -1 and 1 to the corners of a box centred on center, so the wedge reaches half its
        // height below that point as well as above it.
        Vector3 p(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        // Perpendicular to the rise (0, size.Y, size.Z), since the two products cancel, and
        // pointing up and back toward the low edge.
        var slope = Vector3.Normalize(new Vector3(0, size.Z, -size.Y));
        FlatQuad(p(-1, -1, -1), p(1, -1, -1), p(1, 1, 1), p(-1, 1, 1), slope, color);
        FlatQuad(p(-1, -1, 1), p(1, -1, 1), p(1, 1, 1), p(-1, 1, 1), Vector3.UnitZ, color);
        FlatQuad(p(-1, -1, -1), p(1, -1, -1), p(1, -1, 1), p(-1, -1, 1), -Vector3.UnitY, color);
        FlatTri(p(1, -1, -1), p(1, -1, 1), p(1, 1, 1), Vector3.UnitX, color);
        FlatTri(p(-1, -1, -1), p(-1, -1, 1), p(-1, 1, 1), -Vector3.UnitX, color);
        return this;
    }

    /// <summary>
    /// Takes the corners in rim order and gives all four the same normal. That normal also decides
    /// which side the quad faces, and need not have unit length because Add normalises it.
    /// </summary>
    public MeshBuilder FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color)
    {
        uint i0 = Add(a, normal, color), i1 = Add(b, normal, color), i2 = Add(c, normal, color), i3 = Add(d, normal, color);
        Quad(i0, i1, i2, i3);
        return this;
    }

    public MeshBuilder FlatTri(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color)
    {
        Tri(Add(a, normal, color), Add(b, normal, color), Add(c, normal, color));
        return this;
    }

    /// <summary>Adds another mesh's triangles, placed by the current matrix.</summary>
    public MeshBuilder Include(Mesh mesh)
    {
        // The mesh's indices count from zero, so they are shifted past the vertices already here.
        uint start = (uint)vertices.Count;
        foreach (var v in mesh.Vertices)
        {
            var wn = Vector3.Normalize(Vector3.TransformNormal(v.Normal, current));
            // Colours are already packed, so the vertex is stored directly, where Add would need
            // an unpacked Color.
            vertices.Add(new Vertex(Vector3.Transform(v.Position, current), wn, v.Color));
        }
        // Going through Tri winds the triangles anew after placement, which matters under a
        // mirroring matrix.
        for (int i = 0; i < mesh.Indices.Length; i += 3)
            Tri(start + mesh.Indices[i], start + mesh.Indices[i + 1], start + mesh.Indices[i + 2]);
        return this;
    }

    /// <summary>
    /// The arrays are copies, so shapes added later do not alter a mesh already built.
    /// </summary>
    public Mesh Build(string name) => new(name, vertices.ToArray(), indices.ToArray());
}
