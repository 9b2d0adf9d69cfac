using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Weapons;

namespace Zerlith.Content.Pickups;

/// <summary>The three road weapons a crowd can pick up.</summary>
public enum RoadWeapon { Repeater, CrossBow, Blunderbuss }

/// <summary>
/// The road weapons as toys: a quick repeater crossbow with a bolt magazine, a wide crossbow, and a brass
/// blunderbuss with a bell mouth. Each points along +z, is small enough to ride above a runner's head, and fires
/// its own shot from the pool "Projectile": short bolts, long bolts, or lead balls.
/// </summary>
public static class RoadWeapons
{
    public const float ShotRadius = 0.35f;

    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static Color H(string hex) => Color.Hex(hex);
    static readonly Color Wood = H("a8693a"), DarkWood = H("7a4a28"), Gold = H("ffc531"), Steel = H("dfe6f0"), Teal = H("19c2d8"), String = H("fff7e6");

    public static Mesh RepeaterMesh { get; } = Repeater();
    public static Mesh CrossBowMesh { get; } = Bow();
    public static Mesh BlunderbussMesh { get; } = Blunderbuss();

    /// <summary>The streak a shot leaves behind it, so that the eye can follow it from the crowd to the imp it hits.</summary>
    public const float StreakLength = 3f;
    // Wide enough at its head to be seen from the camera's height; it tapers to a thread.
    const float HeadWidth = 0.16f, TailWidth = 0.03f;

    static readonly Template[] shots =
    [
        Shot("Bolt", BoltMesh(0.55f, Teal), Streak(H("bff6ff")), 44),
        Shot("Quarrel", BoltMesh(0.8f, Gold), Streak(H("fff2a8")), 40),
        Shot("LeadShot", BallMesh(), Streak(H("ffe0b0")), 36),
    ];
    static readonly Template[] weapons =
    [
        Weapon<AK47>("Repeater", RepeaterMesh, shots[0]),
        Weapon<CrossBow>("CrossBow", CrossBowMesh, shots[1]),
        Weapon<Shotgun>("Blunderbuss", BlunderbussMesh, shots[2]),
    ];

    /// <summary>The weapon template a runner's shooter copies above its head.</summary>
    public static Template Template(RoadWeapon kind) => weapons[(int)kind];

    /// <summary>The shot the weapon fires.</summary>
    public static Template Projectile(RoadWeapon kind) => shots[(int)kind];

    public static Mesh Mesh(RoadWeapon kind) => kind switch
    {
        RoadWeapon.Repeater => RepeaterMesh,
        RoadWeapon.CrossBow => CrossBowMesh,
        _ => BlunderbussMesh,
    };

    static Template Weapon<T>(string name, Mesh mesh, Template shot) where T : FiringWeapon, new() => new(name, root =>
    {
        root.Add<MeshRenderer>(r => { r.Mesh = mesh; r.CastShadows = false; });
        root.Add<T>(w => { w.weaponName = name; w.projectilePrefab = shot; });
    });

    static Template Shot(string name, Mesh mesh, Mesh streak, float speed) => new(name, root =>
    {
        root.Layer = Layers.NameToLayer("Ally");
        root.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = ShotRadius; });
        var display = new GameObject("Display", root);
        display.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Emission = 0.35f; r.CastShadows = false; });
        new GameObject("Streak", display).Add<MeshRenderer>(r => { r.Mesh = streak; r.Unlit = true; r.Emission = 1; r.CastShadows = false; });
        var impact = new GameObject("Impact", root, active: false);
        impact.Add<ParticleEffect>(fx =>
        {
            fx.Duration = 0.1f;
            fx.Bursts.Add(new Burst(0, 6));
            fx.MaxParticles = 6;
            fx.Lifetime = (0.2f, 0.35f);
            fx.Speed = (3, 6);
            fx.ConeAngle = 180;
            fx.Size = (0.12f, 0.2f);
            fx.EndSize = 0.2f;
            fx.Emission = 1;
            fx.StartColor = H("fff2a8");
            fx.EndColor = H("ff8a2a");
        });
        root.Add<Arrow>(a => { a.speed = speed; a.display = display; a.impact = impact; });
    });

    static Mesh Repeater()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, 0, -0.05f), V(0.14f, 0.14f, 0.7f), 0.05f, Wood, 1, top: Wood.Shade(0.15f));
        b.RoundedBox(V(0, 0.15f, 0.02f), V(0.2f, 0.18f, 0.32f), 0.05f, Teal, 1, top: Teal.Shade(0.25f));
        b.Box(V(0, 0.26f, 0.02f), V(0.24f, 0.04f, 0.36f), Gold);
        Limbs(b, 0.28f, 0.3f, DarkWood);
        b.Box(V(0, -0.12f, -0.3f), V(0.08f, 0.16f, 0.08f), DarkWood);
        return b.Build("repeater crossbow");
    }

    static Mesh Bow()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, 0, -0.05f), V(0.12f, 0.12f, 0.8f), 0.04f, Wood, 1, top: Wood.Shade(0.15f));
        Limbs(b, 0.33f, 0.4f, DarkWood);
        b.Box(V(0, 0.08f, 0.15f), V(0.03f, 0.03f, 0.55f), Gold);
        b.Cone(V(0, 0.08f, 0.42f), 0.05f, 0.12f, Steel, 4);
        b.Box(V(0, -0.1f, -0.25f), V(0.08f, 0.14f, 0.08f), DarkWood);
        return b.Build("crossbow");
    }

    // Two limbs sweeping back from the nose, and the string between their tips.
    static void Limbs(MeshBuilder b, float z, float span, Color color)
    {
        foreach (int s in (int[])[-1, 1])
            using (b.Push(V(0, 0.02f, z), V(0, s * 18, 0)))
                b.Box(V(s * span / 2, 0, 0), V(span, 0.06f, 0.07f), color);
        float back = z - MathF.Sin(18 * Angles.Deg2Rad) * span;
        using (b.Push(V(0, 0.02f, back), V(0, 0, 90)))
            b.Cylinder(V(0, -span * 0.95f, 0), 0.012f, span * 1.9f, String, 3, caps: false);
    }

    static Mesh Blunderbuss()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, -0.05f, -0.3f), V(0.15f, 0.2f, 0.42f), 0.06f, Wood, 1, top: Wood.Shade(0.15f));
        using (b.Push(V(0, 0.04f, -0.12f), V(90, 0, 0)))
        {
            b.Cylinder(Vector3.Zero, 0.075f, 0.55f, Gold, 8, topRadius: 0.085f, caps: false);
            b.Cylinder(V(0, 0.55f, 0), 0.085f, 0.22f, Gold.Shade(0.1f), 8, topRadius: 0.19f, caps: false);
            b.Disc(V(0, 0.765f, 0), 0.17f, Vector3.UnitY, H("3a2a1a"), 8);
        }
        b.Box(V(0, -0.1f, -0.05f), V(0.06f, 0.1f, 0.2f), DarkWood);
        return b.Build("blunderbuss");
    }

    static Mesh BoltMesh(float length, Color fletch)
    {
        var b = new MeshBuilder();
        using (b.Push(V(0, 0, -length / 2), V(90, 0, 0)))
        {
            b.Cylinder(Vector3.Zero, 0.03f, length, Wood.Shade(0.2f), 4, caps: false);
            b.Cone(V(0, length, 0), 0.07f, 0.16f, Steel, 4);
            b.Box(V(0, 0.1f, 0), V(0.18f, 0.16f, 0.01f), fletch);
            b.Box(V(0, 0.1f, 0), V(0.01f, 0.16f, 0.18f), fletch);
        }
        return b.Build("bolt");
    }

    // A tapering bright ribbon behind the shot, crossed so that it reads from above and from the side.
    static Mesh Streak(Color color)
    {
        var b = new MeshBuilder();
        foreach (var (across, normal) in new[] { (Vector3.UnitX, Vector3.UnitY), (Vector3.UnitY, Vector3.UnitX) })
        {
            var head = V(0, 0, -0.15f);
            var end = V(0, 0, -0.15f - StreakLength);
            b.FlatQuad(head - across * HeadWidth, head + across * HeadWidth, end + across * TailWidth, end - across * TailWidth, normal, color);
            b.FlatQuad(head + across * HeadWidth, head - across * HeadWidth, end - across * TailWidth, end + across * TailWidth, -normal, color);
        }
        return b.Build("shot streak");
    }

    static Mesh BallMesh() => new MeshBuilder().Sphere(Vector3.Zero, 0.16f, H("8f97a8"), 6, 4).Build("lead shot");
}
