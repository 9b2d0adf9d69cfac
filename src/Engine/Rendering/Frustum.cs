/*
 * Derives six inward-facing planes from a view-projection matrix and tests spheres against them. A
 * sphere is rejected once it lies wholly behind one plane, so one just outside a corner can still
 * pass.
 */
using System.Numerics;

namespace Zerlith.Engine;

/// <summary>The six planes of a view volume, for culling bounding spheres.</summary>
public readonly struct Frustum
{
    readonly Plane left, right, bottom, top, near, far;

    /// <summary>From a row-vector view-projection matrix with OpenGL's depth range.</summary>
    public Frustum(Matrix4x4 m)
    {
        // With row vectors, the columns yield clip x, y, z and w. Inside means -w <= x <= w, hence
        // c4 + c1 and c4 - c1.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Make(c4 + c1); right = Make(c4 - c1);
        bottom = Make(c4 + c2); top = Make(c4 - c2);
        near = Make(c4 + c3); far = Make(c4 - c3);
    }

    /// <summary>
    /// Normalising makes plane distances world lengths, comparable with a radius.
    /// </summary>
    static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    public bool Sees(Vector3 center, float radius) =>
        Inside(left, center, radius) && Inside(right, center, radius) && Inside(bottom, center, radius) &&
        Inside(top, center, radius) && Inside(near, center, radius) && Inside(far, center, radius);

    static bool Inside(Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;
}
