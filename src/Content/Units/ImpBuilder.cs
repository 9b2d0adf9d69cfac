/*
 * Builds the imps' meshes, choosing their gear by attack type and level. Build is the way in: it
 * has a separate MeshBuilder filled for the body, head, each arm and one leg, then turns each into
 * a named mesh. The part methods test the level and hand their builder to helpers such as Crown,
 * BatWings or Mace, which append shapes to it. Coordinates are relative to the part's own pivot,
 * so anything held is placed from Hand in the arm's space. Each Push moves the frame for the
 * shapes inside its using scope, and nested scopes add up.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using static Zerlith.Content.Units.FigureParts;

namespace Zerlith.Content.Units;

/// <summary>
/// The enemy's imps, on the same skeleton as our units so that they share the animators: red skin, violet cloth,
/// horns, pointed ears, a grin and a spade-tipped tail. Brawlers start with claws and take up a club, a spiked club,
/// bat wings, a horned helm, a mace, a tattered cape, a ring of fire, great wings, a dark crown and a great axe.
/// Throwers start with a fireball and take up a horned hood, a skull staff, wings, a witch's hat, a cape, orbiting
/// embers, spiked pauldrons, great wings, a crown and a halo of fire.
/// </summary>
public static class ImpBuilder
{
    /// <summary>
    /// The names follow the brawler's gear, but several thresholds also drive the thrower:
    /// SpikeLevel gives it the skull staff, CapeLevel the embers, FireLevel the shoulder spikes and
    /// AxeLevel the halo. Moving one of these shifts both kinds. The thrower's hood, hat and cape
    /// use literal levels instead.
    /// </summary>
    public const int ClubLevel = 2, SpikeLevel = 3, WingLevel = 4, HelmLevel = 5, MaceLevel = 6, CapeLevel = 7,
        FireLevel = 8, GreatWingLevel = 9, CrownLevel = 10, AxeLevel = 11;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// These colours stay the same for every imp; cloth, trim, metal, wood and ink come from the
    /// palette passed to Build.
    /// </summary>
    static readonly Color Skin = Color.Hex("ff5a4a"), SkinDark = Color.Hex("c8323e"), Horn = Color.Hex("fff1d6"),
        Eye = Color.Hex("ffe04a"), Teeth = Color.Hex("ffffff"), Ember = Color.Hex("ff8a2a"), Fire = Color.Hex("ffc531");

    /// <summary>
    /// Any type other than MELEE is built as a thrower. The level is only compared with thresholds,
    /// so a value below 2 gives the starting look and one above 11 looks like 11. The left arm and
    /// the leg ignore it.
    /// </summary>
    public static FigureMeshes Build(ChessType type, int level, UnitPalette p)
    {
        string name = $"imp {type} {level}";
        bool brawler = type == ChessType.MELEE;
        return new FigureMeshes(
            Body(brawler, level, p).Build(name + " body"),
            Head(brawler, level, p).Build(name + " head"),
            ArmL().Build(name + " left arm"),
            ArmR(brawler, level, p).Build(name + " right arm"),
            Leg(p).Build(name + " leg"));
    }

    // A cone whose base is always buried (a horn, a claw, a tooth) needs no cap.
    static void Spike(MeshBuilder b, Vector3 at, float radius, float height, Color color, int segments, Color? tip = null) =>
        b.Cylinder(at, radius, height, color, segments, topRadius: 0, topColor: tip, caps: false);

    static MeshBuilder Head(bool brawler, int level, UnitPalette p)
    {
        var b = new MeshBuilder();
        b.Sphere(V(0, 0.27f, 0), V(0.36f, 0.33f, 0.34f), Skin, 8, 5, bottom: SkinDark);
        Face(b, p);
        bool bigHorns = brawler ? level >= AxeLevel : level >= CrownLevel;
        // The sign s mirrors a shape: it flips both the sideways offset and the roll, so one set
        // of numbers serves both sides.
        foreach (int s in (int[])[-1, 1])
        {
            // Horns curve up and out in two tapering pieces; ears point out sideways.
            float k = bigHorns ? 1.5f : 1;
            using (b.Push(V(s * 0.2f, 0.52f, 0), V(0, 0, s * -28)))
            {
                b.Cylinder(Vector3.Zero, 0.075f * k, 0.16f * k, Horn.Shade(-0.1f), 4, topRadius: 0.05f * k, caps: false);
                // The second piece starts at 0.15k, just under the first one's top at 0.16k, with
                // the same 0.05k radius, which hides the joint. Its roll adds to the outer one, so
                // the tip leans 28 + 30 = 58 degrees outward.
                using (b.Push(V(0, 0.15f * k, 0), V(0, 0, s * -30))) Spike(b, Vector3.Zero, 0.05f * k, 0.17f * k, Horn, 4, p.Trim);
            }
            using (b.Push(V(s * 0.33f, 0.3f, -0.02f), V(0, 0, s * -75))) Spike(b, Vector3.Zero, 0.07f, 0.2f, Skin, 3, SkinDark);
        }
        if (brawler && level >= HelmLevel)
        {
            b.Hemisphere(V(0, 0.43f, -0.02f), 0.37f, p.Metal, 9, up: true, rings: 2);
            b.Cylinder(V(0, 0.4f, -0.02f), 0.38f, 0.06f, p.MetalDark, 9, caps: false);
        }
        // The hood is worn at level 2 alone; levels 3 and 4 go bareheaded until the hat arrives at
        // 5.
        if (!brawler && level == 2) Hood(b, p);
        if (!brawler && level >= 5) WitchHat(b, p);
        // The height depends on what is already worn. A brawler's 0.78 sits at the top of the
        // helm, 0.43 + 0.37 = 0.80; a thrower's 1.25 clears the leaning hat, whose tip ends near
        // 1.17. Resizing either means changing this too.
        if (level >= CrownLevel) Crown(b, brawler && level >= HelmLevel ? 0.78f : !brawler ? 1.25f : 0.6f, p);
        if (!brawler && level >= AxeLevel) b.Torus(V(0, 1.55f, -0.08f), 0.3f, 0.045f, Fire, 12, 3);
        return b;
    }

    static void Face(MeshBuilder b, UnitPalette p)
    {
        foreach (int s in (int[])[-1, 1])
        {
            // The pitch of 90 turns the thin Y radius to face forward and makes the Z radius the
            // eye's height. The eye's front is then at 0.31 + 0.03 = 0.34, and the pupil's at
            // 0.335 + 0.01 = 0.345, just enough to show.
            using (b.Push(V(s * 0.13f, 0.27f, 0.31f), V(90, 0, s * 12)))
                b.Sphere(Vector3.Zero, V(0.07f, 0.03f, 0.055f), Eye, 6, 2);
            using (b.Push(V(s * 0.13f, 0.27f, 0.335f), V(90, 0, 0)))
                b.Sphere(Vector3.Zero, V(0.018f, 0.01f, 0.045f), p.Ink, 4, 2);
            // Brows slant down to the middle: the imps always look up to no good.
            var brow = V(s * 0.13f, 0.35f, 0.31f);
            // For s = 1 this is about (0.074, 0.030), so the outer end is the high one; for s = -1
            // the Y part changes sign and the outer end is again high. X stays positive, so the
            // corners below keep the same order on both sides.
            var along = Vector3.Transform(V(0.08f, 0, 0), Angles.FromEuler(0, 0, s * 22));
            var up = V(0, 0.022f, 0);
            b.FlatQuad(brow - along - up, brow + along - up, brow + along + up, brow - along + up, V(0, 0.2f, 1), p.Ink);
        }
        using (b.Push(V(0, 0.13f, 0.31f), V(90, 0, 0), V(1, 1, 0.6f))) b.Hemisphere(Vector3.Zero, 0.12f, p.Ink, 6, up: false, rings: 1);
        foreach (int s in (int[])[-1, 1])
            using (b.Push(V(s * 0.06f, 0.135f, 0.33f), V(180, 0, 0))) Spike(b, Vector3.Zero, 0.025f, 0.05f, Teeth, 3);
    }

    static void Hood(MeshBuilder b, UnitPalette p) =>
        b.Sphere(V(0, 0.3f, -0.1f), V(0.4f, 0.39f, 0.36f), p.Trim, 8, 3, bottom: p.Trim.Shade(-0.3f));

    static void WitchHat(MeshBuilder b, UnitPalette p)
    {
        b.Cylinder(V(0, 0.5f, 0), 0.5f, 0.03f, p.Trim.Shade(-0.3f), 10, topRadius: 0.48f, topColor: p.Trim, caps: false);
        // Closes the brim's open top: 0.5 + 0.03 = 0.53, with the same 0.48 radius.
        b.Disc(V(0, 0.53f, 0), 0.48f, Vector3.UnitY, p.Trim, 10);
        using (b.Push(V(0, 0.53f, 0), V(-18, 0, 10)))
        {
            b.Cylinder(Vector3.Zero, 0.27f, 0.1f, p.Cloth, 8, topRadius: 0.25f, caps: false);
            b.Cone(V(0, 0.1f, 0), 0.25f, 0.58f, p.Trim, 8, tipColor: p.Trim.Shade(0.2f));
        }
    }

    static void Crown(MeshBuilder b, float height, UnitPalette p)
    {
        b.Cylinder(V(0, height, -0.02f), 0.27f, 0.1f, p.MetalDark, 8, caps: false);
        for (int i = 0; i < 4; i++)
        {
            // The half step puts the four points at 45, 135, 225 and 315 degrees, leaving the
            // front free for the jewel.
            float a = MathF.Tau * (i + 0.5f) / 4;
            b.Cone(V(MathF.Sin(a) * 0.26f, height + 0.09f, MathF.Cos(a) * 0.26f - 0.02f), 0.07f, 0.24f, p.MetalDark, 4, tipColor: p.Trim);
        }
        b.Sphere(V(0, height + 0.06f, 0.27f), 0.06f, Fire, 4, 2);
    }

    static MeshBuilder Body(bool brawler, int level, UnitPalette p)
    {
        var b = new MeshBuilder();
        b.Sphere(V(0, 0.23f, 0), V(0.3f, 0.31f, 0.26f), Skin, 8, 4, bottom: SkinDark);
        // A violet vest open at the front, and a belt.
        b.Sphere(V(0, 0.28f, -0.02f), V(0.315f, 0.24f, 0.255f), p.Trim, 6, 2, bottom: p.Trim.Shade(-0.3f));
        b.Cylinder(V(0, 0.03f, 0), 0.3f, 0.07f, p.Cloth.Shade(-0.35f), 8, caps: false);
        Tail(b, p);
        if (!brawler && level >= 2) Satchel(b, p);
        if (brawler && level >= MaceLevel) b.Sphere(V(0, 0.07f, 0.27f), 0.07f, Horn, 5, 3);
        bool cape = brawler ? level >= CapeLevel : level >= 6;
        if (cape)
            using (b.Push(V(0, 0.3f, -0.24f), V(-12, 0, 0)))
            {
                b.Sphere(V(0, -0.16f, 0), V(0.3f, 0.42f, 0.045f), p.MetalDark, 7, 3, bottom: p.Cloth.Shade(-0.4f));
                // The negative height hangs the tatters downward, from -0.5 to -0.66. Their bases
                // start inside the cape's lower edge, so no gap shows.
                foreach (int s in (int[])[-1, 0, 1]) b.Cone(V(s * 0.16f, -0.5f, 0), 0.07f, -0.16f, p.Cloth.Shade(-0.4f), 3);
            }
        // The higher threshold must be tested first, since level 9 also passes the WingLevel test.
        if (level >= GreatWingLevel) BatWings(b, p, 1.55f);
        else if (level >= WingLevel) BatWings(b, p, 1);
        if (brawler && level >= SpikeLevel) SpikePad(b, p, 1);
        if (!brawler && level >= FireLevel) { SpikePad(b, p, 1); SpikePad(b, p, -1); }
        if (brawler && level >= FireLevel) b.Torus(V(0, 0.2f, 0), 0.5f, 0.05f, Ember, 14, 3);
        // The embers belong to the body mesh, so they move with the body's own clips.
        if (!brawler && level >= CapeLevel)
            foreach (int s in (int[])[-1, 1]) b.Sphere(V(s * 0.55f, 0.7f, 0.05f), 0.11f, Fire, 6, 3);
        return b;
    }

    static void Tail(MeshBuilder b, UnitPalette p)
    {
        using (b.Push(V(0, 0, -0.22f), V(-120, 0, 0)))
        {
            b.Cylinder(Vector3.Zero, 0.04f, 0.38f, SkinDark, 4, topRadius: 0.025f, caps: false);
            using (b.Push(V(0, 0.38f, 0), V(50, 0, 0))) b.Cylinder(Vector3.Zero, 0.025f, 0.22f, SkinDark, 4, caps: false);
        }
        using (b.Push(V(0, 0.28f, -0.55f), V(-60, 0, 0), V(1, 1, 0.35f))) Spike(b, Vector3.Zero, 0.11f, 0.18f, p.Trim, 4);
    }

    static void Satchel(MeshBuilder b, UnitPalette p)
    {
        b.Box(V(-0.27f, 0.04f, 0.05f), V(0.1f, 0.16f, 0.18f), p.Wood);
        b.Sphere(V(-0.28f, 0.16f, 0.05f), 0.06f, Ember, 4, 2);
    }

    // Bat wings: three fingers of bone with membranes between them.
    static void BatWings(MeshBuilder b, UnitPalette p, float size)
    {
        foreach (int s in (int[])[-1, 1])
            using (b.Push(V(s * 0.12f, 0.38f, -0.25f), V(0, s * 30, s * -20), new Vector3(size)))
            {
                var root = Vector3.Zero;
                // Turns an angle in degrees above the horizontal and a reach into a wing point,
                // mirrored by s: tip(40, 0.55) is about (0.42, 0.35) on the right.
                Vector3 tip(float ang, float r) => V(s * MathF.Cos(ang * Angles.Deg2Rad) * r, MathF.Sin(ang * Angles.Deg2Rad) * r, 0);
                var a = tip(40, 0.55f); var c = tip(5, 0.6f); var d = tip(-30, 0.45f);
                var normal = -Vector3.UnitZ;
                var membrane = p.Trim.Shade(-0.2f);
                // Each membrane is added twice with opposite normals, so that the wing has a face
                // to the front and to the back.
                b.FlatTri(root, a, c, normal, membrane).FlatTri(root, a, c, -normal, membrane);
                b.FlatTri(root, c, d, normal, membrane).FlatTri(root, c, d, -normal, membrane);
                b.Cone(a, 0.03f, 0.14f, p.MetalDark, 3);
            }
    }

    /// <summary>
    /// A side of 1 is the right shoulder and -1 the left; it mirrors the spikes' offsets along with
    /// the pad.
    /// </summary>
    static void SpikePad(MeshBuilder b, UnitPalette p, int side)
    {
        b.Hemisphere(V(side * 0.3f, 0.4f, 0), 0.15f, p.MetalDark, 6, up: true, rings: 2);
        foreach (var (x, z) in new[] { (0f, 0f), (0.07f, 0.06f), (-0.05f, -0.06f) })
            b.Cone(V(side * (0.3f + x), 0.5f, z), 0.04f, 0.16f, Horn, 4);
    }

    static MeshBuilder Arm()
    {
        var b = new MeshBuilder();
        b.Sphere(V(0, -0.15f, 0), V(0.1f, 0.2f, 0.1f), Skin, 6, 3, bottom: SkinDark);
        b.Sphere(Hand, 0.09f, SkinDark, 4, 3);
        return b;
    }

    static void Claws(MeshBuilder b)
    {
        foreach (float x in (float[])[-0.04f, 0.04f])
            using (b.Push(Hand + V(x, -0.04f, 0.06f), V(70, 0, 0))) Spike(b, Vector3.Zero, 0.025f, 0.14f, Horn, 3);
    }

    static MeshBuilder ArmL()
    {
        var b = Arm();
        Claws(b);
        return b;
    }

    /// <summary>
    /// Tests run from the highest level down, so the first match is the newest weapon. A brawler
    /// has claws at 1, a plain club at 2, a spiked one from 3 to 5, the mace from 6 to 10 and the
    /// axe from 11. A thrower holds the fireball until the staff at 3.
    /// </summary>
    static MeshBuilder ArmR(bool brawler, int level, UnitPalette p)
    {
        var b = Arm();
        if (brawler)
        {
            if (level >= AxeLevel) Axe(b, p);
            else if (level >= MaceLevel) Mace(b, p);
            else if (level >= ClubLevel) Club(b, p, spiked: level >= SpikeLevel);
            else Claws(b);
        }
        else if (level >= SpikeLevel) SkullStaff(b, p);
        else using (b.Push(Hand + V(0, 0.04f, 0.1f))) b.Sphere(Vector3.Zero, 0.12f, Fire, 5, 3);
        return b;
    }

    static void Club(MeshBuilder b, UnitPalette p, bool spiked)
    {
        // Weapons lie along the local Z axis, and the pitch of -30 raises their far end. Cylinders
        // grow along Y, hence the further pitch of 90 for the shaft.
        using (b.Push(Hand, V(-30, 0, 0)))
        {
            b.Cylinder(V(0, 0, -0.05f), 0.04f, 0.2f, p.Wood, 5, caps: false);
            using (b.Push(V(0, 0, 0.05f), V(90, 0, 0)))
                b.Cylinder(Vector3.Zero, 0.05f, 0.55f, p.Wood, 6, topRadius: 0.11f, topColor: p.Wood.Shade(0.15f));
            if (spiked)
                for (int i = 0; i < 4; i++)
                {
                    float a = i * 90;
                    // The roll comes first, then the shift, so each spike moves out along its own
                    // direction. Swapped, all four would share one spot. At 0.09 the base sits
                    // just inside the wood, which is about 0.094 thick there.
                    using (b.Push(V(0, 0, 0.45f), V(0, 0, a))) using (b.Push(V(0, 0.09f, 0))) b.Cone(Vector3.Zero, 0.035f, 0.12f, Horn, 3);
                }
        }
    }

    static void Mace(MeshBuilder b, UnitPalette p)
    {
        using (b.Push(Hand, V(-30, 0, 0)))
        {
            using (b.Push(V(0, 0, -0.08f), V(90, 0, 0))) b.Cylinder(Vector3.Zero, 0.035f, 0.62f, p.MetalDark, 5, caps: false);
            b.Sphere(V(0, 0, 0.6f), 0.15f, p.Metal, 7, 4);
            for (int i = 0; i < 6; i++)
            {
                // The sixth spike goes on a diagonal, because the shaft enters the head from -Z.
                var d = i switch { 0 => Vector3.UnitX, 1 => -Vector3.UnitX, 2 => Vector3.UnitY, 3 => -Vector3.UnitY, 4 => Vector3.UnitZ, _ => V(0.7f, 0.7f, 0) };
                // Row-vector order: the spike is turned toward d first, then carried to the head.
                // Its base lies 0.12 from the centre, inside the 0.15 radius, and its tip reaches
                // 0.24.
                using (b.Push(Matrix4x4.CreateFromQuaternion(Angles.LookRotation(d)) * Matrix4x4.CreateTranslation(V(0, 0, 0.6f) + d * 0.12f)))
                using (b.Push(Vector3.Zero, V(90, 0, 0))) b.Cone(Vector3.Zero, 0.05f, 0.12f, Horn, 3);
            }
        }
    }

    static void Axe(MeshBuilder b, UnitPalette p)
    {
        using (b.Push(Hand, V(-30, 0, 0)))
        {
            using (b.Push(V(0, 0, -0.15f), V(90, 0, 0))) b.Cylinder(Vector3.Zero, 0.04f, 1.05f, p.MetalDark, 5, caps: false);
            foreach (int s in (int[])[-1, 1])
                using (b.Push(V(s * 0.2f, 0, 0.78f), V(0, 0, 0)))
                    b.Sphere(Vector3.Zero, V(0.22f, 0.03f, 0.2f), p.Metal, 7, 2, bottom: Ember);
            b.Cone(V(0, 0, 0.9f), 0.05f, 0.2f, Horn, 4);
        }
    }

    static void SkullStaff(MeshBuilder b, UnitPalette p)
    {
        using (b.Push(Hand))
        {
            // The staff has no pitch, so it stands upright in the arm's space. It ends at -0.35 +
            // 1.05 = 0.70, a little inside the skull, whose underside is at 0.68.
            b.Cylinder(V(0, -0.35f, 0), 0.035f, 1.05f, p.MetalDark, 5, caps: false);
            b.Sphere(V(0, 0.78f, 0), V(0.11f, 0.1f, 0.1f), Horn, 6, 3);
            foreach (int s in (int[])[-1, 1]) b.Sphere(V(s * 0.04f, 0.79f, 0.085f), 0.025f, p.Ink, 4, 2);
            b.Cone(V(0, 0.86f, 0), 0.07f, 0.26f, Fire, 5, tipColor: Ember);
        }
    }

    /// <summary>
    /// One mesh serves both legs, so it must stay symmetrical about X = 0. It reaches down to -0.22
    /// - 0.235 = -0.455, just short of HipHeight, which keeps the foot on the ground.
    /// </summary>
    static MeshBuilder Leg(UnitPalette p)
    {
        var b = new MeshBuilder();
        b.Sphere(V(0, -0.22f, 0.02f), V(0.14f, 0.235f, 0.15f), p.Trim.Shade(-0.25f), 6, 3, bottom: p.MetalDark);
        return b;
    }
}
