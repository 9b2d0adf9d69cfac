/*
 * Builds a mesh for each named shape and checks whether MeshTopology.IsClosed gives the expected
 * answer. A row of Shapes pairs a name with that answer, and the theory hands the name to Build,
 * which picks the matching case. A new row needs a case of the same name, since an unmatched name
 * ends up building an empty MeshBuilder.
 */
using System.Numerics;
using Zerlith.Desktop.Rendering;
using Zerlith.Engine;
using Color = Zerlith.Engine.Color;

namespace Zerlith.Tests.Desktop;

/// <summary>Which meshes the shadow pass may draw from their far side alone: only surfaces with no hole in them.</summary>
public class MeshTopologyTests
{
    static readonly Color C = Color.White;

    public static TheoryData<string, bool> Shapes => new()
    {
        { "box", true }, { "rounded box", true }, { "sphere", true }, { "capped cylinder", true }, { "capped cylinder of ten sides", true }, { "cone", true },
        { "capsule", true }, { "two boxes", true }, { "tower", false }, { "plane", false }, { "hemisphere", false },
        { "open cylinder", false }, { "box missing a face", false }, { "box with a face doubled", false },
    };

    static Mesh Build(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": b.Box(Vector3.Zero, Vector3.One, C); break;
            case "rounded box": b.RoundedBox(Vector3.Zero, new Vector3(1, 2, 3), 0.3f, C); break;
            case "sphere": b.Sphere(Vector3.Zero, 0.7f, C, 12, 8); break;
            case "capped cylinder": b.Cylinder(Vector3.Zero, 0.5f, 2, C, 12, topRadius: 0.3f); break;
            // The caps meet the sides on the same corners whatever the number of sides.
            case "capped cylinder of ten sides": b.Cylinder(Vector3.Zero, 0.5f, 2, C, 10, topRadius: 0.3f); break;
            case "cone": b.Cone(Vector3.Zero, 0.5f, 1, C, 8); break;
            case "capsule": b.Capsule(Vector3.Zero, 0.3f, 1.5f, C, 8); break;
            // The two boxes share no corner, so closed means that no surface has a hole, not that
            // the mesh is in one piece.
            case "two boxes": b.Box(Vector3.Zero, Vector3.One, C).Box(new Vector3(3, 0, 0), Vector3.One, C); break;
            // Its flag pole has no caps.
            case "tower": return Zerlith.Content.Themes.Shapes.Tower(C, C, C);
            case "plane": b.Plane(Vector3.Zero, new Vector2(4, 4), C); break;
            case "hemisphere": b.Hemisphere(Vector3.Zero, 1, C); break;
            case "open cylinder": b.Cylinder(Vector3.Zero, 0.5f, 2, C, caps: false); break;
            case "box missing a face" or "box with a face doubled":
                var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One, C).Build("box");
                // Six indices are two triangles, one face of the box. Dropping them leaves 30 of
                // 36 and a hole with four open edges; repeating them gives 42, and each outer edge
                // of that face then belongs to three triangles instead of two.
                var indices = shape == "box missing a face" ? box.Indices[6..] : [.. box.Indices, .. box.Indices[..6]];
                return new Mesh(shape, box.Vertices, indices);
        }
        return b.Build(shape);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Only_watertight_meshes_count_as_closed(string shape, bool closed) =>
        Assert.Equal(closed, MeshTopology.IsClosed(Build(shape)));
}
