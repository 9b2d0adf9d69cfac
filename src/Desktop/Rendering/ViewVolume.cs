using System.Numerics;

namespace Zerlith.Desktop.Rendering;

/// <summary>
/// The six planes of a view volume, for culling bounding spheres: still, or swept along a direction, which is how
/// a shadow caster reaches into the view though it stands outside it.
/// </summary>
readonly struct ViewVolume
{
    readonly Plane p0, p1, p2, p3, p4, p5;
    // How far along each plane's normal the sweep carries a sphere; worked out once per picture.
    readonly float s0, s1, s2, s3, s4, s5;

    /// <summary>From a row-vector view-projection matrix with OpenGL's depth range.</summary>
    public ViewVolume(Matrix4x4 m, Vector3 sweep = default)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        p0 = Make(c4 + c1); p1 = Make(c4 - c1);
        p2 = Make(c4 + c2); p3 = Make(c4 - c2);
        p4 = Make(c4 + c3); p5 = Make(c4 - c3);
        s0 = Reach(p0, sweep); s1 = Reach(p1, sweep); s2 = Reach(p2, sweep);
        s3 = Reach(p3, sweep); s4 = Reach(p4, sweep); s5 = Reach(p5, sweep);
    }

    static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
    static float Reach(Plane p, Vector3 sweep) => MathF.Max(0, Vector3.Dot(p.Normal, sweep));

    public bool Sees(Vector3 c, float r) =>
        Distance(p0, c) >= -r && Distance(p1, c) >= -r && Distance(p2, c) >= -r &&
        Distance(p3, c) >= -r && Distance(p4, c) >= -r && Distance(p5, c) >= -r;

    /// <summary>Whether the sphere, moved anywhere along the sweep, would touch the volume (plane by plane, so generous at the corners).</summary>
    public bool SeesSwept(Vector3 c, float r) =>
        Distance(p0, c) + s0 >= -r && Distance(p1, c) + s1 >= -r && Distance(p2, c) + s2 >= -r &&
        Distance(p3, c) + s3 >= -r && Distance(p4, c) + s4 >= -r && Distance(p5, c) + s5 >= -r;

    static float Distance(in Plane p, Vector3 c) => Vector3.Dot(p.Normal, c) + p.D;
}
