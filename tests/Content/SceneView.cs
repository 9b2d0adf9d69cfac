/*
 * Works out which renderers a fixed camera would show, so tests can count triangles without
 * drawing. Visible combines View with a projection, takes the six frustum planes from the product
 * and tests each renderer's bounding sphere against them.
 */
using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Tests.Content;

/// <summary>What the menu camera sees of a world: the renderers inside its frustum, up to where the fog closes.</summary>
static class SceneView
{
    public static readonly Vector3 Eye = new(0, 5, -15);
    public const float Pitch = 20, Fov = 65, Aspect = 9f / 16;

    public static Matrix4x4 View => Matrix4x4.CreateLookAt(Eye, Eye + Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(new Vector3(Pitch, 0, 0))), Vector3.UnitY);

    public static IEnumerable<MeshRenderer> Visible(World world, float far)
    {
        var proj = Matrix4x4.CreatePerspectiveFieldOfView(Fov * Angles.Deg2Rad, Aspect, 0.3f, far);
        var vp = View * proj;
        var planes = Planes(vp);
        foreach (var r in world.FindAll<MeshRenderer>())
        {
            if (!r.IsActiveAndEnabled || r.Mesh == null) continue;
            var (c, radius) = r.WorldBounds();
            // A sphere is dropped only when wholly behind a plane: with radius 2, a centre 1.5
            // behind still counts.
            if (planes.All(p => Plane.DotCoordinate(p, c) > -radius)) yield return r;
        }
    }

    /// <summary>
    /// Vectors multiply from the left here, so planes come from matrix columns. Normalizing makes
    /// plane distances comparable with radii.
    /// </summary>
    static Plane[] Planes(Matrix4x4 m) =>
    [
        Plane.Normalize(new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41)),
        Plane.Normalize(new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41)),
        Plane.Normalize(new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42)),
        Plane.Normalize(new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42)),
        Plane.Normalize(new Plane(m.M13, m.M23, m.M33, m.M43)),
        Plane.Normalize(new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43)),
    ];
}
