/*
 * Builds low-polygon scenery meshes from simple solids, with colours supplied by the themes and
 * the hunt board. Each public method fills its own MeshBuilder and returns a new named mesh;
 * nothing is cached, so callers keep the result if they want to share it. Most shapes stand on y =
 * 0 around the origin, because callers place them by pushing a position, a turn and a scale. Parts
 * overlap or sink into one another to hide their joins, so moving one usually means checking its
 * neighbours.
 */
using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Content.Themes;

/// <summary>The scenery's shapes, chunky and low in triangles, each built once per colour set.</summary>
public static class Shapes
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static Color H(string hex) => Color.Hex(hex);

    /// <summary>
    /// Stacks three rings without gaps: the base from -3.2 to -0.8, the rim to 0.1 and the top to
    /// 0.6. Tiles stands props at 0.55, just sunk into that top, so the two heights must change
    /// together. The flat top's radius is radius - 1.5, for example 11 for an isle of 12.5, so
    /// radius must stay above 1.5.
    /// </summary>
    public static Mesh Island(float radius, IslandLook look)
    {
        var b = new MeshBuilder();
        b.Cylinder(V(0, -3.2f, 0), radius + 0.6f, 2.4f, look.Base, 14, topRadius: radius + 0.2f, topColor: look.Rim);
        b.Cylinder(V(0, -0.8f, 0), radius + 0.2f, 0.9f, look.Rim, 14, topRadius: radius - 0.4f);
        b.Cylinder(V(0, 0.1f, 0), radius - 0.9f, 0.5f, look.Top, 14, topRadius: radius - 1.5f);
        return b.Build($"island {radius}");
    }

    public static Mesh RoundTree(Color leaf, Color trunk)
    {
        var b = new MeshBuilder();
        // The trunk needs no caps: its top at 2.2 is buried in the crown, whose underside reaches
        // down to 1.55.
        b.Cylinder(V(0, 0, 0), 0.38f, 2.2f, trunk, 6, topRadius: 0.28f, caps: false);
        b.Sphere(V(0, 3.1f, 0), V(1.7f, 1.55f, 1.7f), leaf, 9, 6, bottom: leaf.Shade(-0.25f));
        b.Sphere(V(0.9f, 2.4f, 0.5f), V(1f, 0.9f, 1f), leaf.Shade(0.08f), 8, 5, bottom: leaf.Shade(-0.2f));
        return b.Build("round tree");
    }

    public static Mesh Bush(Color leaf)
    {
        var b = new MeshBuilder();
        // Both spheres dip below y = 0, to -0.25 and -0.15, so the bush sits in the ground instead
        // of touching it at a point.
        b.Sphere(V(0, 0.6f, 0), V(1.1f, 0.85f, 1.1f), leaf, 8, 5, bottom: leaf.Shade(-0.3f));
        b.Sphere(V(0.9f, 0.45f, 0.3f), V(0.7f, 0.6f, 0.7f), leaf.Shade(0.1f), 7, 4);
        return b.Build("bush");
    }

    public static Mesh Tower(Color stone, Color roof, Color flag)
    {
        var b = new MeshBuilder();
        // The walls start at -0.5 to bury their open foot, and end at 7, where the wider parapet
        // covers the open top.
        b.Cylinder(V(0, -0.5f, 0), 2.2f, 7.5f, stone, 10, topRadius: 2.0f, caps: false);
        b.Cylinder(V(0, 7, 0), 2.5f, 0.9f, stone.Shade(0.12f), 10);
        b.Cone(V(0, 7.9f, 0), 2.8f, 4.2f, roof, 10, tipColor: roof.Shade(0.15f));
        b.Box(V(0, 4.5f, 2.05f), V(0.9f, 1.4f, 0.3f), H("3b3560"));
        b.Cylinder(V(0, 12, 0), 0.09f, 2.2f, H("f2efe6"), 4, caps: false);
        // The flag is centred 0.65 out and is 1.2 wide, so its inner edge at 0.05 lies within the
        // pole's radius of 0.09 and stays attached.
        b.Box(V(0.65f, 13.6f, 0), V(1.2f, 0.7f, 0.08f), flag);
        return b.Build("tower");
    }

    /// <summary>
    /// Multiplies offsets and radii alike by size, so the two lumps keep their proportions and
    /// overlap at any positive size.
    /// </summary>
    public static Mesh Rock(Color color, float size = 1)
    {
        var b = new MeshBuilder();
        b.Sphere(V(0, 0.3f, 0) * size, V(1.4f, 0.95f, 1.15f) * size, color, 7, 5, bottom: color.Shade(-0.3f));
        b.Sphere(V(0.95f, 0.15f, 0.5f) * size, V(0.75f, 0.6f, 0.7f) * size, color.Shade(0.08f), 6, 4);
        return b.Build("rock");
    }

    /// <summary>
    /// Centred on the origin rather than standing on it, so the caller must lift it; Tiles does so
    /// for a floater whose prop name is "cloud". The three puffs end at -2.0, -1.9 and -1.8, which
    /// gives a nearly level underside.
    /// </summary>
    public static Mesh Cloud(Color white)
    {
        var b = new MeshBuilder();
        b.Sphere(V(0, 0, 0), V(3.2f, 2.0f, 2.4f), white, 9, 6, bottom: white.Shade(-0.12f));
        b.Sphere(V(2.8f, -0.4f, 0.3f), V(2.2f, 1.5f, 1.8f), white, 8, 5, bottom: white.Shade(-0.12f));
        b.Sphere(V(-2.7f, -0.5f, -0.2f), V(2.0f, 1.3f, 1.6f), white, 8, 5, bottom: white.Shade(-0.12f));
        return b.Build("cloud");
    }

    public static Mesh Mesa(Color low, Color mid, Color top)
    {
        var b = new MeshBuilder();
        // Each layer starts at the height and radius where the one below ends (5 and 8.2, then 9.5
        // and 7.6), so the lower two can go without caps.
        b.Cylinder(V(0, -1.5f, 0), 9, 6.5f, low, 9, topRadius: 8.2f, caps: false);
        b.Cylinder(V(0, 5, 0), 8.2f, 4.5f, mid, 9, topRadius: 7.6f, caps: false);
        b.Cylinder(V(0, 9.5f, 0), 7.6f, 2.5f, top, 9, topRadius: 7.2f, topColor: top.Shade(0.1f));
        return b.Build("mesa");
    }

    public static Mesh Cactus(Color green)
    {
        var b = new MeshBuilder();
        var dark = green.Shade(-0.15f);
        b.Capsule(V(0, 0, 0), 0.55f, 4.2f, green, 8);
        b.Capsule(V(0.95f, 1.6f, 0), 0.38f, 1.9f, dark, 7);
        b.Cylinder(V(0.2f, 1.9f, 0), 0.3f, 0.01f, dark, 6);
        // Turning by -90 about z lays the cylinder along +x, from 0.35 inside the trunk to 1.05,
        // past the arm's axis at 0.95. Both open ends are therefore hidden; the other arm mirrors
        // this with +90.
        using (b.Push(V(0.35f, 2.0f, 0), V(0, 0, -90)))
            b.Cylinder(V(0, 0, 0), 0.3f, 0.7f, dark, 6, caps: false);
        b.Capsule(V(-0.9f, 2.3f, 0), 0.33f, 1.5f, dark, 7);
        using (b.Push(V(-0.3f, 2.6f, 0), V(0, 0, 90)))
            b.Cylinder(V(0, 0, 0), 0.28f, 0.6f, dark, 6, caps: false);
        b.Sphere(V(0, 4.25f, 0), 0.25f, H("ff6fa8"), 6, 4);
        return b.Build("cactus");
    }

    public static Mesh Dune(Color sand)
    {
        var b = new MeshBuilder();
        // The centres lie below ground, so only the upper parts show, as low mounds 1.6 and 0.8
        // high.
        b.Sphere(V(0, -0.6f, 0), V(6.5f, 2.2f, 4.2f), sand, 10, 5, bottom: sand.Shade(-0.2f));
        b.Sphere(V(4.2f, -0.7f, 2f), V(3.6f, 1.5f, 2.8f), sand.Shade(0.06f), 8, 4);
        return b.Build("dune");
    }

    public static Mesh Palm(Color trunk, Color leaf)
    {
        var b = new MeshBuilder();
        // The trunk bends by shifting upright pieces sideways by 0.075·i², that is 0, 0.075, 0.3
        // and 0.675. Pieces are 1.35 high but 1.3 apart, so they overlap by 0.05, and each starts
        // at the radius where the last one ended.
        for (int i = 0; i < 4; i++)
            b.Cylinder(V(0.25f * i * i * 0.3f, 1.3f * i, 0), 0.34f - 0.04f * i, 1.35f, i % 2 == 0 ? trunk : trunk.Shade(0.1f), 6, topRadius: 0.3f - 0.04f * i, caps: false);
        var crown = V(1.05f, 5.3f, 0);
        // Six fronds stand 60 degrees apart, and the even count lets the two shades alternate all
        // the way round. Each reaches from -0.3 to 3.3 along its own z, so the inner ends cross at
        // the crown.
        for (int i = 0; i < 6; i++)
            using (b.Push(crown, V(-28, 60 * i, 0)))
                b.Sphere(V(0, 0, 1.5f), V(0.55f, 0.16f, 1.8f), i % 2 == 0 ? leaf : leaf.Shade(0.12f), 6, 4);
        b.Sphere(crown + V(0, -0.35f, 0), 0.32f, H("7a4a22"), 6, 4);
        return b.Build("palm");
    }

    public static Mesh Ruins(Color stone)
    {
        var b = new MeshBuilder();
        var dark = stone.Shade(-0.12f);
        b.Cylinder(V(-1.8f, 0, 0), 0.6f, 4.6f, stone, 8);
        b.Cylinder(V(1.8f, 0, 0), 0.6f, 3.1f, stone, 8, topRadius: 0.5f);
        // The lintel's underside at 4.55 sinks slightly into the taller column. It ends at x =
        // 0.8, short of the second column, which stops at 3.1, so the arch reads as broken.
        b.RoundedBox(V(-0.9f, 4.9f, 0), V(3.4f, 0.7f, 1.4f), 0.2f, dark, 1);
        b.RoundedBox(V(2.9f, 0.35f, 1.3f), V(1.3f, 0.7f, 1.1f), 0.2f, dark, 1);
        b.Box(V(0, 0.1f, 0), V(6, 0.4f, 2.4f), stone.Shade(0.1f));
        return b.Build("ruins");
    }

    public static Mesh Peak(Color rock, Color snow)
    {
        var b = new MeshBuilder();
        b.Cone(V(0, -2, 0), 9, 15, rock, 10, tipColor: rock.Shade(0.15f));
        // Snow must stay outside the rock cone: at 6.6 the rock's radius is 9·(1 - 8.6/15), about
        // 3.84, against 4.45 here. The snow tip above ends at 13.1, just over the rock's 13.
        b.Cylinder(V(0, 6.6f, 0), 4.45f, 1.4f, snow, 10, topRadius: 3.8f, caps: false);
        b.Cone(V(0, 8, 0), 3.8f, 5.1f, snow, 10);
        b.Cone(V(5.5f, -2, 2), 5, 8, rock.Shade(-0.1f), 8, tipColor: snow);
        return b.Build("peak");
    }

    public static Mesh Pine(Color needles, Color snow, Color trunk)
    {
        var b = new MeshBuilder();
        b.Cylinder(V(0, 0, 0), 0.3f, 1.2f, trunk, 6, caps: false);
        float[] radii = [1.9f, 1.5f, 1.05f];
        for (int i = 0; i < 3; i++)
        {
            float y = 1 + i * 1.35f;
            b.Cone(V(0, y, 0), radii[i], 2.2f, needles, 8, tipColor: needles.Shade(0.1f));
            // The band hugs its cone: 1.25 up, the needles have narrowed to about 0.43 of their
            // radius and the snow is 0.45. At the band's top the figures are 0.27 and 0.3, so
            // changing the cone's height of 2.2 can bury the snow.
            b.Cylinder(V(0, y + 1.25f, 0), radii[i] * 0.45f, 0.35f, snow, 8, topRadius: radii[i] * 0.3f, caps: false);
        }
        b.Cone(V(0, 5.35f, 0), 0.4f, 0.7f, snow, 6);
        return b.Build("pine");
    }

    public static Mesh IceRock(Color ice)
    {
        var b = new MeshBuilder();
        // The tilt is about the box's centre, and half its height of 2.2 exceeds the 0.6 lift, so
        // the lower part sinks out of sight.
        using (b.Push(V(0, 0.6f, 0), V(8, 25, 12)))
            b.RoundedBox(Vector3.Zero, V(2.6f, 2.2f, 2), 0.4f, ice, 1, top: ice.Shade(0.35f));
        using (b.Push(V(1.6f, 0.3f, 0.9f), V(-10, 50, 0)))
            b.RoundedBox(Vector3.Zero, V(1.5f, 1.4f, 1.3f), 0.3f, ice.Shade(0.1f), 1, top: ice.Shade(0.4f));
        return b.Build("ice rock");
    }

    public static Mesh Snowman(Color snow, Color carrot)
    {
        var b = new MeshBuilder();
        b.Sphere(V(0, 0.9f, 0), 1.05f, snow, 9, 6);
        b.Sphere(V(0, 2.35f, 0), 0.75f, snow, 9, 6);
        b.Sphere(V(0, 3.45f, 0), 0.52f, snow, 8, 5);
        // A quarter turn about x points the cone along +z, the side the eyes are on. Its base at
        // 0.45 is inside the head's radius of 0.52, so no gap shows.
        using (b.Push(V(0, 3.45f, 0.45f), V(90, 0, 0)))
            b.Cone(Vector3.Zero, 0.13f, 0.6f, carrot, 5);
        b.Cylinder(V(0, 3.85f, 0), 0.45f, 0.08f, H("2a2440"), 8);
        b.Cylinder(V(0, 3.9f, 0), 0.32f, 0.55f, H("2a2440"), 8);
        b.Sphere(V(0.2f, 3.6f, 0.44f), 0.07f, H("1d2350"), 4, 3);
        b.Sphere(V(-0.2f, 3.6f, 0.44f), 0.07f, H("1d2350"), 4, 3);
        b.Torus(V(0, 2.95f, 0), 0.5f, 0.14f, H("ff4d4d"), 10, 4);
        return b.Build("snowman");
    }

    public static Mesh Igloo(Color snow)
    {
        var b = new MeshBuilder();
        b.Hemisphere(V(0, 0, 0), 2.4f, snow, 12, up: true, rings: 4);
        // Laid along z, the tunnel runs from 1.5, inside the dome, to 2.9, beyond its radius of
        // 2.4. Its axis is at ground level, so just the upper half shows, as an arch.
        using (b.Push(V(0, 0, 2.1f), V(90, 0, 0)))
            b.Cylinder(V(0, -0.6f, 0), 0.95f, 1.4f, snow.Shade(-0.05f), 8);
        using (b.Push(V(0, 0, 2.85f), V(90, 0, 0)))
            b.Disc(Vector3.Zero, 0.7f, Vector3.UnitY, H("5a6f9a"), 8);
        return b.Build("igloo");
    }

    public static Mesh Mushroom(Color cap, Color stem)
    {
        var b = new MeshBuilder();
        b.Cylinder(V(0, 0, 0), 0.35f, 1.6f, stem, 7, topRadius: 0.28f, caps: false);
        b.Hemisphere(V(0, 1.5f, 0), 1.2f, cap, 9, up: true, rings: 3);
        // Closes the cap's open underside, so it shares the hemisphere's centre, radius and 9
        // segments; the stem runs 0.1 past it.
        b.Disc(V(0, 1.5f, 0), 1.2f, -Vector3.UnitY, cap.Shade(-0.3f), 9);
        b.Cylinder(V(1.2f, 0, 0.6f), 0.2f, 0.9f, stem, 6, caps: false);
        b.Hemisphere(V(1.2f, 0.85f, 0.6f), 0.65f, cap.Shade(0.15f), 8, up: true, rings: 2);
        return b.Build("mushroom");
    }

    public static Mesh Crystal(Color a, Color c)
    {
        var b = new MeshBuilder();
        // Pushes at the foot, so a shard tilts about its base. The lower quarter widens from 0.7r
        // to r and the rest tapers to a point: a height of 4.2 gives 1.05 and 3.15.
        void Shard(Vector3 at, Vector3 tilt, float r, float h, Color col)
        {
            using (b.Push(at, tilt))
            {
                b.Cylinder(V(0, 0, 0), r * 0.7f, h * 0.25f, col.Shade(-0.15f), 5, topRadius: r, caps: false);
                b.Cone(V(0, h * 0.25f, 0), r, h * 0.75f, col, 5, tipColor: col.Shade(0.4f));
            }
        }
        Shard(V(0, 0, 0), V(0, 0, 0), 0.9f, 4.2f, a);
        Shard(V(0.9f, 0, 0.3f), V(0, 0, -25), 0.6f, 2.8f, c);
        Shard(V(-0.8f, 0, -0.3f), V(15, 0, 20), 0.55f, 2.4f, a.Shade(0.1f));
        return b.Build("crystal");
    }

    public static Mesh Lantern(Color light, Color pole)
    {
        var b = new MeshBuilder();
        b.Cylinder(V(0, 0, 0), 0.14f, 3.2f, pole, 5, caps: false);
        b.Box(V(0.45f, 3.1f, 0), V(1.0f, 0.12f, 0.12f), pole);
        // The lamp hangs from the arm's end: its top at 3.025 meets the small roof, through which
        // the arm passes.
        b.RoundedBox(V(0.85f, 2.65f, 0), V(0.55f, 0.75f, 0.55f), 0.15f, light, 1);
        b.Cone(V(0.85f, 3.02f, 0), 0.42f, 0.3f, pole, 5);
        return b.Build("lantern");
    }

    public static Mesh DarkTree(Color leaf, Color trunk)
    {
        var b = new MeshBuilder();
        b.Cylinder(V(0, 0, 0), 0.4f, 2.6f, trunk, 6, topRadius: 0.25f, caps: false);
        // The lower cone starts at 1.8 and swallows the trunk's open top at 2.6; the upper one
        // starts at 3.6, inside the lower cone, which ends at 5.
        b.Cone(V(0, 1.8f, 0), 2.0f, 3.2f, leaf, 8, tipColor: leaf.Shade(0.1f));
        b.Cone(V(0, 3.6f, 0), 1.5f, 2.7f, leaf.Shade(0.05f), 8, tipColor: leaf.Shade(0.15f));
        return b.Build("dark tree");
    }

    public static Mesh Flowers(Color petalA, Color petalB, Color stem)
    {
        var b = new MeshBuilder();
        (float x, float z, float h)[] spots = [(0, 0, 0.9f), (0.7f, 0.4f, 0.6f), (-0.6f, 0.5f, 0.75f), (0.2f, -0.7f, 0.55f)];
        for (int i = 0; i < spots.Length; i++)
        {
            var (x, z, h) = spots[i];
            b.Cylinder(V(x, 0, z), 0.05f, h, stem, 4, caps: false);
            // The bloom is centred 0.1 above the stem and is 0.2 in half-height, so it covers the
            // stem's open end.
            b.Sphere(V(x, h + 0.1f, z), V(0.28f, 0.2f, 0.28f), i % 2 == 0 ? petalA : petalB, 6, 4);
        }
        return b.Build("flowers");
    }
}
