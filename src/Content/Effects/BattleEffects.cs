/*
 * Builds the battle's effects out of a few small meshes that are made once and shared. Strikes and
 * shots come back as templates whose build callback assembles child objects. Chop, Sweep and
 * Thrust go through a locked cache and are made on first request, while the shots are static
 * fields. Burst and Beam instead add a live component straight below the parent they are given.
 * Most looks pair a particle effect from Sparks with one or more Glow shapes, and those start by
 * themselves when their object becomes active, so activation is what plays them.
 */
using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Weapons;

namespace Zerlith.Content.Effects;

/// <summary>
/// What the battle's blows look like: the arcs of the strikes, the shots (arrow, magic ball, fireball, lightning)
/// with their sparks on impact, the beam and the bursts. Ours glow ice-blue and teal, the imps' burn red and violet.
/// </summary>
public static class BattleEffects
{
    /// <summary>
    /// Static fields initialise in the order they are written. The colours and meshes must stay
    /// above the shot templates, which read Teal, Flame and Ember as arguments while the class is
    /// still initialising.
    /// </summary>
    public static readonly Color Steel = Color.Hex("d8f3ff"), Frost = Color.Hex("7fd6ff"), Teal = Color.Hex("3ff0ff"),
        Ember = Color.Hex("ff7a3d"), Flame = Color.Hex("ffc531"), Hex = Color.Hex("c36bff"), Spark = Color.Hex("fff2a8");

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    static readonly Mesh dot = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, Color.White, 4, 2).Build("spark");
    static readonly Mesh ball = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, Color.White, 8, 5).Build("glow ball");

    /// <summary>A crescent lying in the x–z plane, bulging forward, seen from above and below.</summary>
    public static readonly Mesh Arc = Crescent();

    /// <summary>
    /// Ten segments of 15° run from -75° to 75°, with 0° pointing along +z. The outer edge keeps
    /// radius 1, and the inner edge moves in by up to 0.4 along a sine.
    /// </summary>
    static Mesh Crescent()
    {
        var b = new MeshBuilder();
        const int steps = 10;
        for (int i = 0; i < steps; i++)
        {
            float a0 = -75 + 150f * i / steps, a1 = -75 + 150f * (i + 1) / steps;
            // The width is 0 at both tips and 1 in the middle, so at i = 5 the inner radius is
            // 0.6. At i = 0, n0 and o0 coincide and the quad narrows to a triangle, which gives
            // the pointed tip.
            float w0 = MathF.Sin(MathF.PI * i / steps), w1 = MathF.Sin(MathF.PI * (i + 1) / steps);
            Vector3 P(float deg, float r) => new(MathF.Sin(deg * Angles.Deg2Rad) * r, 0, MathF.Cos(deg * Angles.Deg2Rad) * r);
            var (o0, o1) = (P(a0, 1), P(a1, 1));
            var (n0, n1) = (P(a0, 1 - 0.4f * w0), P(a1, 1 - 0.4f * w1));
            b.FlatQuad(n0, o0, o1, n1, Vector3.UnitY, Color.White);
            // The same corners again with the opposite normal, for the view from below.
            b.FlatQuad(n0, o0, o1, n1, -Vector3.UnitY, Color.White);
        }
        return b.Build("slash arc");
    }

    static readonly Mesh ring = new MeshBuilder().Torus(Vector3.Zero, 1, 0.08f, Color.White, 20, 4).Build("glow ring");

    static readonly Mesh streak = new MeshBuilder()
        .Cone(Vector3.Zero, 0.22f, 1.6f, Color.White, 6).Build("thrust streak");

    static readonly Mesh bolt = Bolt();

    // A zigzag from the sky to the ground, made of thin boxes.
    static Mesh Bolt()
    {
        var b = new MeshBuilder();
        Vector3[] path = [V(0, 14, 0), V(0.6f, 10.5f, 0.2f), V(-0.4f, 7.5f, -0.1f), V(0.5f, 4.5f, 0.2f), V(-0.3f, 2, 0), V(0, 0, 0)];
        for (int i = 0; i + 1 < path.Length; i++)
        {
            var a = path[i]; var c = path[i + 1];
            var mid = (a + c) / 2;
            var d = c - a;
            // The box is turned first and then moved to the middle of its segment; the other order
            // would swing it round the origin. The extra 0.1 of length makes neighbours overlap at
            // the bends: the first segment is about 3.56 long and gets a box of about 3.66.
            using (b.Push(Matrix4x4.CreateFromQuaternion(Angles.LookRotation(d)) * Matrix4x4.CreateTranslation(mid)))
                b.Box(Vector3.Zero, V(0.22f, 0.22f, d.Length() + 0.1f), Color.White);
        }
        return b.Build("lightning bolt");
    }

    /// <summary>
    /// The shaft is centred at z = -0.1 and 0.9 long, so it spans -0.55 to 0.35, with the fins
    /// round its rear end.
    /// </summary>
    static readonly Mesh arrow = new MeshBuilder()
        .Box(V(0, 0, -0.1f), V(0.05f, 0.05f, 0.9f), Color.Hex("8a5a34"))
        .Cone(V(0, 0, 0.35f), 0.08f, 0.18f, Color.Hex("dde2ea"), 5)
        .Box(V(0, 0.05f, -0.5f), V(0.02f, 0.1f, 0.2f), Color.White)
        .Box(V(0, -0.05f, -0.5f), V(0.02f, 0.1f, 0.2f), Color.White)
        .Build("arrow");

    // The arrow's cone points up the y axis; the shot flies along +z.
    static Mesh ArrowMesh() => arrow;

    /// <summary>A puff of sparks, played each time its object wakes.</summary>
    public static ParticleEffect Sparks(GameObject parent, Color a, Color b, int count = 7, float speed = 6, float size = 0.16f)
    {
        return new GameObject("Sparks", parent).Add<ParticleEffect>(fx =>
        {
            fx.Mesh = dot;
            fx.Duration = 0.1f;
            fx.Bursts.Add(new Burst(0, count));
            // The cap equals the burst, so one play fits whole. A caller that raises count raises
            // both.
            fx.MaxParticles = count;
            fx.Lifetime = (0.25f, 0.45f);
            // The speed and size passed in are upper bounds: the default speed of 6 gives sparks
            // between 3 and 6.
            fx.Speed = (speed * 0.5f, speed);
            fx.ConeAngle = 180;
            fx.Gravity = 0.8f;
            fx.Drag = 2;
            fx.Size = (size * 0.7f, size);
            fx.EndSize = 0.2f;
            fx.Emission = 1.2f;
            fx.StartColor = a;
            fx.StartColorB = b;
            fx.EndColor = b.WithAlpha(0);
        });
    }

    // The three strikes of a combo: a downward chop, a sweep across and a thrust.
    public static Template Chop(bool ours) => Slash("Chop" + Side(ours), ours, V(0, 0, 90), V(0.9f, 1, 1.1f), arc: true);
    /// <summary>
    /// With no turn the arc stays flat in the x–z plane. Chop rolls it 90° about z to stand it
    /// upright, and Thrust turns the streak 90° about x to bring its y axis onto z.
    /// </summary>
    public static Template Sweep(bool ours) => Slash("Sweep" + Side(ours), ours, V(0, 0, 0), V(1.1f, 1, 1), arc: true);
    public static Template Thrust(bool ours) => Slash("Thrust" + Side(ours), ours, V(90, 0, 0), V(1, 1, 1), arc: false);

    static string Side(bool ours) => ours ? "" : "Imp";

    /// <summary>
    /// Keyed by name alone. Turn, size and side are not compared, so each different strike needs
    /// its own name; Side keeps "Chop" and "ChopImp" apart.
    /// </summary>
    static readonly Dictionary<string, Template> slashes = new();

    static Template Slash(string name, bool ours, Vector3 turn, Vector3 size, bool arc)
    {
        // The lookup and the insert share one lock, so callers on different threads get the same
        // template object and the dictionary is not changed under a reader.
        lock (slashes)
        {
            if (slashes.TryGetValue(name, out var known)) return known;
            var made = new Template("Slash" + name, root =>
            {
                var shape = new GameObject("Shape", root);
                shape.Transform.LocalRotation = Angles.FromEuler(turn);
                var color = ours ? Steel : Ember;
                // Glow writes the scale of its own child while Shape holds the turn, so size
                // applies along the arc's own axes. A Chop grows from 0.495 to 0.99 in x over 0.22
                // seconds.
                Glow.Add(shape, "Arc", arc ? Arc : streak, color.WithAlpha(0.9f), 0.22f, size * 0.55f, size * 1.1f, emission: 1);
                var sparks = Sparks(root, ours ? Color.White : Flame, ours ? Frost : Hex, 6, 5, 0.13f);
                // The sparks hang from the root, not from Shape, so this offset stays forward
                // whatever the strike's turn.
                sparks.Transform.LocalPosition = V(0, 0, 0.9f);
            });
            slashes[name] = made;
            return made;
        }
    }

    /// <summary>An archer's arrow: quick and plain, with a puff of splinters where it lands.</summary>
    public static readonly Template Arrow = Shot<SimpleProjectile>("ShotArrow", 32, display =>
    {
        display.Add<MeshRenderer>(r => { r.Mesh = ArrowMesh(); r.CastShadows = false; });
    }, Color.White, Color.Hex("c9a27a"));

    /// <summary>A caster's ball of teal light trailing sparkles.</summary>
    public static readonly Template BlueBall = Shot<MagicBall>("ShotMagicBall", 22, display => Orb(display, Teal, Color.Hex("b8fff6")), Teal, Color.White);

    /// <summary>An imp's fireball, trailing embers.</summary>
    public static readonly Template Fireball = Shot<MagicBall>("ShotFireball", 18, display => Orb(display, Ember, Flame), Flame, Ember);

    static void Orb(GameObject display, Color core, Color trail)
    {
        var glow = new GameObject("Ball", display);
        glow.Transform.LocalScale = new Vector3(0.55f);
        glow.Add<MeshRenderer>(r => { r.Mesh = ball; r.Unlit = true; r.Emission = 1; r.Tint = core; r.CastShadows = false; });
        var inner = new GameObject("Core", display);
        inner.Transform.LocalScale = new Vector3(0.3f);
        inner.Add<MeshRenderer>(r => { r.Mesh = ball; r.Unlit = true; r.Emission = 1.5f; r.Tint = Color.White; r.CastShadows = false; });
        new GameObject("Trail", display).Add<ParticleEffect>(fx =>
        {
            fx.Mesh = dot;
            fx.Loop = true;
            // At 30 a second and at most 0.35 seconds of life, about 11 sparkles live at once,
            // well under the cap of 24.
            fx.Rate = 30;
            fx.MaxParticles = 24;
            fx.Lifetime = (0.2f, 0.35f);
            fx.Speed = (0.2f, 0.8f);
            fx.ConeAngle = 180;
            fx.Size = (0.12f, 0.2f);
            fx.EndSize = 0.1f;
            fx.Emission = 1;
            fx.StartColor = trail;
            fx.EndColor = core.WithAlpha(0);
        });
    }

    static Template Shot<T>(string name, float speed, Action<GameObject> look, Color a, Color b) where T : SimpleProjectile, new() =>
        new(name, root =>
        {
            var display = new GameObject("Display", root);
            look(display);
            // Inactive from the start, so that the sparks and the flash wait until the impact is
            // switched on instead of playing at launch.
            var impact = new GameObject("Impact", root, active: false);
            Sparks(impact, a, b, 8, 6);
            Glow.Add(impact, "Flash", ball, a.WithAlpha(0.8f), 0.2f, new Vector3(0.3f), new Vector3(1.3f));
            root.Add<T>(p =>
            {
                p.display = display;
                p.impact = impact;
                p.speed = speed;
            });
        });

    /// <summary>A bolt of lightning that falls on its target at once and crackles where it lands.</summary>
    public static readonly Template Lightning = new("ShotThunder", root =>
    {
        var display = new GameObject("Display", root);
        // Only x and z grow, so the bolt thickens while keeping its height of 14 and its foot on
        // the ground.
        Glow.Add(display, "Bolt", bolt, Color.Hex("e8fbff"), 0.45f, new Vector3(1, 1, 1), new Vector3(1.6f, 1, 1.6f), emission: 1.5f);
        // Active from the start, unlike the impact of the flying shots, so the bolt and its
        // landing show together.
        var impact = new GameObject("Impact", root);
        Sparks(impact, Color.White, Teal, 12, 8, 0.2f);
        var flat = new GameObject("Ring", impact);
        Glow.Add(flat, "Shock", ring, Teal.WithAlpha(0.9f), 0.4f, new Vector3(0.3f, 1, 0.3f), new Vector3(2.2f, 1, 2.2f));
        root.Add<Thunder>(p =>
        {
            p.display = display;
            p.impact = impact;
        });
    });

    /// <summary>An imp's burst of hellfire: flames rise in a ring round the target while it plays.</summary>
    public static ParticleEffect Burst(GameObject parent)
    {
        var go = new GameObject("MagicBurst", parent);
        var fx = go.Add<ParticleEffect>(f =>
        {
            // Nothing shows until the caller plays the returned effect. Because it loops, it then
            // goes on until it is stopped.
            f.PlayOnStart = false;
            f.Mesh = dot;
            f.Loop = true;
            f.Rate = 45;
            f.MaxParticles = 40;
            f.Radius = 1.1f;
            f.Lifetime = (0.35f, 0.6f);
            f.Speed = (1.5f, 3.5f);
            f.ConeAngle = 15;
            f.Size = (0.2f, 0.32f);
            f.EndSize = 0.2f;
            f.Emission = 1.2f;
            f.StartColor = Flame;
            f.StartColorB = Hex;
            f.EndColor = Ember.WithAlpha(0);
        });
        // The ring follows the flames but does not loop itself: it blooms once for half a second
        // each time they start, not again while they keep burning.
        Glow.Add(go, "Ring", ring, Hex.WithAlpha(0.9f), 0.5f, new Vector3(0.4f, 1, 0.4f), new Vector3(1.6f, 1, 1.6f), follow: fx);
        return fx;
    }

    /// <summary>A caster's beam: a bright teal tube.</summary>
    public static LineRenderer Beam(GameObject parent) => new GameObject("Beam", parent).Add<LineRenderer>(l =>
    {
        // Only the look is set here; placing the beam's ends is left to whoever holds the returned
        // renderer.
        l.Width = 0.22f;
        l.Color = Color.Hex("3fe4ff");
        l.Emission = 0.5f;
    });
}
