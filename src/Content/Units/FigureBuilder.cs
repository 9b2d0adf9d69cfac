using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using static Zerlith.Content.Units.FigureParts;

namespace Zerlith.Content.Units;

/// <summary>
/// Builds our units' parts from a few round shapes: a big head with a face, a chunky body, and arms and legs that
/// swing on their own. Each level changes the outline. Knights: a cap and short sword, a crested helm and shield, a
/// gold winged helm with a great sword and cape, wings, pauldrons, a rune blade with a tower shield, a plume, a
/// halo, great wings, a banner, and a crown. Rangers: a hooded archer, a feathered longbowman, a caster with an orb
/// staff, a gold-banded hat and cape, wings, pauldrons and a crystal, an orbiting ring, a halo, great wings and a
/// storm staff, floating orbs, and a crown.
/// </summary>
public static partial class FigureBuilder
{
    public const int CapeLevel = 3, WingLevel = 4, PauldronLevel = 5, RuneLevel = 6, PlumeLevel = 7, HaloLevel = 8,
        GreatWingLevel = 9, BannerLevel = 10, CrownLevel = 11;

    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static readonly Color White = Color.Hex("ffffff"), Mouth = Color.Hex("7a2036"), Blush = Color.Hex("ff9fae");

    public static FigureMeshes Build(ChessType type, int level, UnitPalette p)
    {
        string name = $"{type} {level}";
        bool knight = type == ChessType.MELEE;
        return new FigureMeshes(
            Body(knight, level, p).Build(name + " body"),
            Head(knight, level, p).Build(name + " head"),
            ArmL(knight, level, p).Build(name + " left arm"),
            ArmR(knight, level, p).Build(name + " right arm"),
            Leg(knight, p).Build(name + " leg"));
    }

    static MeshBuilder Head(bool knight, int level, UnitPalette p)
    {
        var b = new MeshBuilder();
        b.Include(HeadBall(p));
        Face(b, p);
        if (knight) Helmet(b, level, p);
        else if (level <= 1) Hood(b, p);
        else if (level == 2) Cap(b, p);
        else Hat(b, level, p);
        if (level >= HaloLevel) Halo(b, knight ? 1.12f : 1.42f, p.Trim);
        if (level >= CrownLevel) Crown(b, knight ? 0.86f : 1.12f, p);
        return b;
    }

    // The face is skin and the back of the head is hair: the crowd is mostly seen from behind, and a bald
    // crowd reads as eggs. One ball, coloured by where each vertex faces, costs nothing more than a plain one.
    static Mesh HeadBall(UnitPalette p)
    {
        var centre = V(0, 0.27f, 0);
        var ball = new MeshBuilder().Sphere(centre, V(0.37f, 0.35f, 0.35f), p.Skin, 8, 5).Build("head ball");
        var vertices = ball.Vertices.Select(v =>
        {
            var d = Vector3.Normalize(v.Position - centre);
            bool hair = d.Z < -0.15f || d.Y > 0.6f;
            var c = hair ? p.Hair.Shade(d.Y * 0.15f) : Color.Lerp(p.Skin, p.Skin.Shade(-0.1f), MathF.Max(0, -d.Y));
            return new Vertex(v.Position, v.Normal, c.Packed);
        }).ToArray();
        return new Mesh("head ball", vertices, ball.Indices);
    }

    // Eyes and highlights are lenses turned to face forward, so that a few triangles make a round outline.
    static void Face(MeshBuilder b, UnitPalette p)
    {
        foreach (int s in (int[])[-1, 1])
        {
            using (b.Push(V(s * 0.13f, 0.24f, 0.315f), V(90, 0, 0)))
                b.Sphere(Vector3.Zero, V(0.055f, 0.03f, 0.075f), p.Ink, 6, 2);
            using (b.Push(V(s * 0.13f - 0.018f, 0.27f, 0.345f), V(90, 0, 0)))
                b.Sphere(Vector3.Zero, V(0.02f, 0.008f, 0.022f), White, 4, 2);
            var brow = V(s * 0.14f, 0.355f, 0.315f);
            var along = Vector3.Transform(V(0.065f, 0, 0), Angles.FromEuler(0, 0, s * -12));
            var up = V(0, 0.02f, 0);
            b.FlatQuad(brow - along - up, brow + along - up, brow + along + up, brow - along + up, V(0, 0.2f, 1), p.Ink);
            b.Disc(V(s * 0.225f, 0.17f, 0.27f), 0.05f, V(s * 0.6f, -0.1f, 1), Blush, 5);
        }
        using (b.Push(V(0, 0.14f, 0.335f), null, V(1, 0.55f, 1)))
            b.Disc(Vector3.Zero, 0.065f, V(0, -0.15f, 1), Mouth, 6);
    }

    static void Helmet(MeshBuilder b, int level, UnitPalette p)
    {
        var shell = level >= 3 ? p.Trim : p.Metal;
        var rim = level >= 3 ? p.Trim.Shade(-0.2f) : p.MetalDark;
        if (level <= 1)
        {
            b.Hemisphere(V(0, 0.39f, -0.01f), 0.39f, shell, 9, up: true, rings: 2);
            b.Cylinder(V(0, 0.36f, -0.01f), 0.4f, 0.06f, rim, 9, caps: false);
            b.Sphere(V(0, 0.8f, -0.01f), 0.065f, p.Trim, 4, 2);
            return;
        }
        b.Cylinder(V(0, 0.36f, -0.01f), 0.41f, 0.16f, rim, 9, topRadius: 0.4f, topColor: shell, caps: false);
        b.Hemisphere(V(0, 0.52f, -0.01f), 0.4f, shell, 9, up: true, rings: 2);
        if (level == 2)
            b.Sphere(V(0, 0.93f, -0.08f), V(0.05f, 0.13f, 0.3f), Color.Hex("ff7a3d"), 6, 3);
        else if (level < CrownLevel)
            foreach (int s in (int[])[-1, 1])
                using (b.Push(V(s * 0.37f, 0.62f, -0.04f), V(0, 0, s * -20)))
                    b.Wedge(V(s * 0.03f, 0.13f, -0.06f), V(0.05f, 0.3f, 0.34f), White);
        if (level >= PlumeLevel)
            // A tall plume of three feathers, sweeping back: the outline of a captain.
            for (int i = 0; i < 3; i++)
                using (b.Push(V(0, 0.88f, -0.06f), V(-25 - i * 22, 0, 0)))
                    b.Sphere(V(0, 0.28f, 0), V(0.07f, 0.3f, 0.09f), i == 1 ? p.Glow : White, 5, 3);
    }

    // Seen from behind, a hood is all there is of the archer's head: a dark seam down its back keeps the ball
    // from reading as a plain sphere.
    static void Hood(MeshBuilder b, UnitPalette p)
    {
        b.Sphere(V(0, 0.32f, -0.09f), V(0.41f, 0.4f, 0.37f), p.Cloth, 8, 3, bottom: p.ClothDark);
        using (b.Push(V(0, 0.6f, -0.3f), V(-55, 0, 0)))
            b.Cone(Vector3.Zero, 0.15f, 0.36f, p.Cloth, 5, tipColor: p.ClothDark);
        b.FlatQuad(V(-0.03f, 0.16f, -0.465f), V(0.03f, 0.16f, -0.465f), V(0.03f, 0.5f, -0.465f), V(-0.03f, 0.5f, -0.465f), -Vector3.UnitZ, p.ClothDark);
    }

    // The longbowman's cap: a peaked hat with a long feather.
    static void Cap(MeshBuilder b, UnitPalette p)
    {
        using (b.Push(V(0, 0.5f, -0.02f), V(-8, 0, 0)))
        {
            b.Cylinder(Vector3.Zero, 0.4f, 0.08f, p.ClothDark, 9, topRadius: 0.36f, topColor: p.Cloth, caps: false);
            b.Hemisphere(V(0, 0.06f, 0), 0.36f, p.Cloth, 9, up: true, rings: 2);
            using (b.Push(V(0, 0.02f, 0.38f), V(20, 0, 0))) b.Box(Vector3.Zero, V(0.5f, 0.03f, 0.2f), p.ClothDark);
        }
        using (b.Push(V(0.28f, 0.7f, -0.1f), V(-40, 0, -25)))
            b.Sphere(V(0, 0.25f, 0), V(0.05f, 0.3f, 0.08f), Color.Hex("ff7a3d"), 5, 3);
    }

    // The board is watched from behind and above, where a flat brim would hide the whole caster: the brim slopes
    // up to the crown, dark at its edge, so that light shades it and its outline reads, and the crown bends back
    // into a crooked tip that reads as a hat from any side. A braid falls from under the brim onto the back. A
    // crowned caster wears a straight hat that the crown can ring, and its hair up under it.
    static void Hat(MeshBuilder b, int level, UnitPalette p)
    {
        var band = level >= 4 ? p.Trim : p.ClothDark;
        bool crowned = level >= CrownLevel;
        b.Cylinder(V(0, 0.43f, 0), 0.46f, 0.1f, p.ClothDark, 10, topRadius: 0.3f, topColor: p.Cloth, caps: false);
        b.Cylinder(V(0, 0.5f, 0), 0.31f, 0.09f, band, 8, topRadius: 0.29f, caps: false);
        if (crowned)
            using (b.Push(V(0, 0.58f, 0), V(-12, 0, 0)))
                b.Cone(Vector3.Zero, 0.29f, 0.62f, p.Cloth, 8, tipColor: p.Cloth.Shade(0.15f));
        else
        {
            using (b.Push(V(0, 0.58f, 0), V(-8, 0, 0)))
            {
                b.Cylinder(Vector3.Zero, 0.29f, 0.36f, p.Cloth, 8, topRadius: 0.16f, topColor: p.Cloth.Shade(0.08f), caps: false);
                using (b.Push(V(0, 0.34f, 0), V(-38, 0, 0)))
                    b.Cone(Vector3.Zero, 0.165f, 0.34f, p.Cloth.Shade(0.08f), 7, tipColor: p.Cloth.Shade(0.2f));
            }
            for (int i = 0; i < 2; i++)
                b.Sphere(V(0, 0.19f - i * 0.14f, -0.36f - i * 0.03f), V(0.085f - i * 0.015f, 0.09f, 0.07f), p.Hair.Shade(-0.06f * i), 5, 3);
        }
        if (level >= 4 && level < CrownLevel) b.Sphere(V(0, 1.17f, -0.3f), 0.08f, p.Trim, 4, 2);
        if (level >= PlumeLevel)
            using (b.Push(V(0, 0.62f, 0.27f), V(80, 0, 0)))
                Star(b, 0.11f, p.Trim);
    }

    static void Star(MeshBuilder b, float r, Color c)
    {
        for (int i = 0; i < 5; i++)
        {
            float a0 = MathF.Tau * i / 5, a1 = a0 + MathF.Tau / 10, a2 = a0 - MathF.Tau / 10;
            var tip = V(MathF.Sin(a0) * r, 0, MathF.Cos(a0) * r);
            var l = V(MathF.Sin(a1) * r * 0.42f, 0, MathF.Cos(a1) * r * 0.42f);
            var m = V(MathF.Sin(a2) * r * 0.42f, 0, MathF.Cos(a2) * r * 0.42f);
            b.FlatTri(Vector3.Zero, m, tip, Vector3.UnitY, c).FlatTri(Vector3.Zero, tip, l, Vector3.UnitY, c);
        }
    }

    static void Halo(MeshBuilder b, float height, Color c) =>
        b.Torus(V(0, height, -0.05f), 0.27f, 0.035f, c.Shade(0.25f), 12, 3);

    static void Crown(MeshBuilder b, float height, UnitPalette p)
    {
        b.Cylinder(V(0, height, -0.01f), 0.3f, 0.12f, p.Trim, 10, topRadius: 0.33f, caps: false);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5;
            var at = V(MathF.Sin(a) * 0.3f, height + 0.1f, MathF.Cos(a) * 0.3f - 0.01f);
            b.Cone(at, 0.07f, 0.2f, p.Trim, 4, tipColor: p.Trim.Shade(0.3f));
        }
        b.Sphere(V(0, height + 0.07f, 0.31f), 0.06f, Color.Hex("ff4d7a"), 4, 2);
    }

    static MeshBuilder Body(bool knight, int level, UnitPalette p)
    {
        var b = new MeshBuilder();
        b.Sphere(V(0, 0.24f, 0), V(0.31f, 0.32f, 0.26f), p.Cloth, 8, 4, bottom: p.ClothDark);
        b.Disc(V(0, 0.3f, 0.262f), 0.075f, V(0, 0.15f, 1), p.Trim, 5);
        if (!knight && level <= 2) Quiver(b, p);
        if (level >= CapeLevel)
        {
            float drop = level >= HaloLevel ? 0.56f : 0.44f;
            using (b.Push(V(0, 0.3f, -0.23f), V(-10, 0, 0)))
                b.Sphere(V(0, -drop * 0.36f, 0), V(0.31f, drop, 0.05f), p.Trim, 8, 3, bottom: p.Trim.Shade(-0.25f));
        }
        if (level >= GreatWingLevel) Wings(b, 1.6f, p.Trim);
        else if (level >= WingLevel) Wings(b, 1, p.Glow);
        if (level >= PauldronLevel)
            foreach (int s in (int[])[-1, 1])
                b.Hemisphere(V(s * 0.3f, 0.4f, 0), 0.14f, p.Trim, 5, up: true, rings: 2);
        if (level >= BannerLevel)
        {
            if (knight) Banner(b, p);
            else
                foreach (int s in (int[])[-1, 1])
                {
                    b.Sphere(V(s * 0.62f, 0.78f, -0.1f), 0.12f, p.Glow, 6, 3);
                    b.Torus(V(s * 0.62f, 0.78f, -0.1f), 0.17f, 0.02f, p.Trim, 8, 3);
                }
        }
        return b;
    }

    static void Wings(MeshBuilder b, float size, Color tip)
    {
        foreach (int s in (int[])[-1, 1])
            using (b.Push(V(s * 0.12f, 0.36f, -0.27f), V(0, s * 35, s * -28)))
            {
                b.Sphere(V(s * 0.32f * size, 0, 0), V(0.34f * size, 0.15f * size, 0.04f), White, 5, 3, bottom: tip);
                if (size > 1.2f)
                    b.Sphere(V(s * 0.3f * size, -0.14f * size, 0.01f), V(0.26f * size, 0.1f * size, 0.035f), White, 5, 3, bottom: tip);
            }
    }

    // A standard on the back: a pole with a pennant in the team's colours and a gold finial.
    static void Banner(MeshBuilder b, UnitPalette p)
    {
        using (b.Push(V(0.16f, 0.1f, -0.32f), V(-8, 0, 0)))
        {
            b.Cylinder(Vector3.Zero, 0.03f, 1.75f, p.Wood, 5, caps: false);
            b.Sphere(V(0, 1.8f, 0), 0.07f, p.Trim, 4, 2);
            b.Box(V(0.24f, 1.5f, 0), V(0.46f, 0.42f, 0.02f), p.Cloth);
            b.Box(V(0.24f, 1.5f, 0), V(0.2f, 0.16f, 0.035f), p.Trim);
            b.Wedge(V(0.24f, 1.22f, 0), V(0.46f, 0.14f, 0.02f), p.ClothDark);
        }
    }

    static void Quiver(MeshBuilder b, UnitPalette p)
    {
        using (b.Push(V(0.1f, 0.1f, -0.26f), V(-15, 0, -25)))
        {
            b.Cylinder(Vector3.Zero, 0.08f, 0.42f, p.Wood, 5, caps: false);
            b.Sphere(V(0, 0.45f, 0), V(0.09f, 0.08f, 0.07f), White, 4, 2);
        }
    }

    static MeshBuilder Arm(Color sleeve, Color sleeveDark, Color hand)
    {
        var b = new MeshBuilder();
        b.Sphere(V(0, -0.15f, 0), V(0.105f, 0.2f, 0.105f), sleeve, 6, 4, bottom: sleeveDark);
        b.Sphere(Hand, 0.085f, hand, 4, 3);
        return b;
    }

    static MeshBuilder ArmL(bool knight, int level, UnitPalette p)
    {
        var b = Arm(p.Cloth, p.ClothDark, p.Skin);
        if (knight && level >= RuneLevel) TowerShield(b, p);
        else if (knight && level >= 2)
            using (b.Push(V(-0.1f, -0.22f, 0.03f), V(0, 0, 90)))
            {
                b.Cylinder(Vector3.Zero, 0.27f, 0.07f, level >= 3 ? p.Trim : p.MetalDark, 9, topColor: p.Cloth);
                b.Sphere(V(0, 0.08f, 0), 0.07f, p.Trim, 4, 2);
            }
        else if (!knight && level <= 2) Bow(b, p, level == 2 ? 1.3f : 1);
        return b;
    }

    static void TowerShield(MeshBuilder b, UnitPalette p)
    {
        using (b.Push(V(-0.12f, -0.2f, 0.04f), V(0, 90, 0)))
        {
            b.RoundedBox(Vector3.Zero, V(0.46f, 0.62f, 0.07f), 0.03f, p.Trim, 1);
            b.RoundedBox(V(0, 0.02f, 0.03f), V(0.36f, 0.5f, 0.04f), 0.02f, p.Cloth, 1);
            b.Wedge(V(0, -0.38f, 0), V(0.46f, 0.14f, 0.07f), p.Trim);
            using (b.Push(V(0, 0.05f, 0.06f), V(90, 0, 0))) Star(b, 0.13f, p.Trim.Shade(0.2f));
        }
    }

    static MeshBuilder ArmR(bool knight, int level, UnitPalette p)
    {
        var b = Arm(p.Cloth, p.ClothDark, p.Skin);
        if (knight) Sword(b, level, p);
        else if (level >= 3) Staff(b, level, p);
        return b;
    }

    // The blade points forward and a little up from the fist, so that a swing reads from behind the crowd.
    static void Sword(MeshBuilder b, int level, UnitPalette p)
    {
        float length = level switch { <= 1 => 0.5f, 2 => 0.68f, < RuneLevel => 0.85f, < CrownLevel => 1, _ => 1.15f };
        float width = level >= RuneLevel ? 0.14f : level >= 3 ? 0.11f : 0.08f;
        var blade = level >= RuneLevel ? p.Glow : p.Metal;
        using (b.Push(Hand, V(-30, 0, 0)))
        {
            b.Box(V(0, 0, 0.07f), V(level >= 3 ? 0.34f : 0.26f, 0.05f, 0.05f), p.Trim);
            b.Box(V(0, 0, 0.1f + length / 2), V(width, 0.03f, length), blade, top: blade.Shade(0.3f));
            if (level >= RuneLevel)
            {
                b.Sphere(V(0, 0, 0.07f), 0.05f, Color.Hex("19c2d8"), 4, 2);
                b.Wedge(V(0, 0, 0.14f + length), V(width, 0.03f, 0.12f), blade.Shade(0.3f));
            }
        }
    }

    static void Bow(MeshBuilder b, UnitPalette p, float size)
    {
        using (b.Push(Hand, null, V(1, size, 1)))
        {
            foreach (int s in (int[])[-1, 1])
                using (b.Push(Vector3.Zero, V(s * -18, 0, 0)))
                {
                    b.Box(V(0, s * 0.24f, 0), V(0.04f, 0.46f, 0.05f), p.Wood);
                    if (size > 1) b.Sphere(V(0, s * 0.48f, 0), 0.04f, p.Trim, 4, 2);
                }
            b.Cylinder(V(0, -0.43f, -0.15f), 0.008f, 0.86f, White, 3, caps: false);
        }
    }

    static void Staff(MeshBuilder b, int level, UnitPalette p)
    {
        // Long enough that its head rises past the hat's brim, where the camera behind the caster sees it.
        using (b.Push(Hand + V(0, 0.45f, 0)))
        {
            b.Cylinder(V(0, -0.8f, 0), 0.035f, 1.5f, p.Wood, 5, caps: false);
            if (level >= GreatWingLevel)
            {
                // The storm staff: a forked head holding a crackling crystal.
                foreach (int s in (int[])[-1, 1])
                    using (b.Push(V(0, 0.66f, 0), V(0, 0, s * 28))) b.Cone(Vector3.Zero, 0.04f, 0.3f, p.Trim, 4);
                b.Sphere(V(0, 0.86f, 0), 0.1f, Color.Hex("e8fbff"), 6, 3);
                b.Torus(V(0, 0.86f, 0), 0.16f, 0.02f, p.Glow, 10, 3);
            }
            else if (level >= RuneLevel)
            {
                b.Cone(V(0, 0.78f, 0), 0.11f, 0.2f, p.Glow, 5);
                using (b.Push(V(0, 0.78f, 0), V(180, 0, 0))) b.Cone(Vector3.Zero, 0.11f, 0.14f, p.Glow.Shade(-0.1f), 5);
                b.Cylinder(V(0, 0.64f, 0), 0.06f, 0.05f, p.Trim, 5, caps: false);
                if (level >= PlumeLevel)
                    using (b.Push(V(0, 0.82f, 0), V(0, 0, 60))) b.Torus(Vector3.Zero, 0.2f, 0.02f, p.Trim, 10, 3);
            }
            else b.Sphere(V(0, 0.8f, 0), 0.11f, p.Glow, 6, 3);
        }
    }

    static MeshBuilder Leg(bool knight, UnitPalette p)
    {
        var b = new MeshBuilder();
        b.Sphere(V(0, -0.22f, 0.02f), V(0.145f, 0.235f, 0.155f), p.ClothDark, 6, 4, bottom: knight ? p.MetalDark : p.Wood);
        return b;
    }
}
