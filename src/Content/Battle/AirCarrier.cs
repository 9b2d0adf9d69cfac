using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Support;

namespace Zerlith.Content.Battle;

/// <summary>
/// The air-support carrier: a plump blue airship banded in gold, with a gondola, tail fins and a spinning
/// propeller, that lowers a rope to the knight dangling under it.
/// </summary>
public static class AirCarrier
{
    /// <summary>
    /// The patrol: a slow oval low over the player's back rows, where the board's camera sees the ship whole under
    /// the team bars and the knight under it over the board. It climbs higher to let the knight down.
    /// </summary>
    public const float Height = 11;
    static readonly Vector3[] Patrol =
    [
        new(-4.5f, Height, 22), new(0, Height, 23.5f), new(4.5f, Height, 22),
        new(5, Height, 18), new(0, Height, 17), new(-5, Height, 18),
    ];
    /// <summary>The ship is drawn small: it flies close under the board's camera.</summary>
    public const float ModelScale = 0.8f;
    public static readonly Vector3 Waiting = new(-30, Height, 20);
    public const float TapRadius = 2.2f;

    static readonly Color Blue = Color.Hex("2f8cff"), Gold = Color.Hex("ffc531"), Ink = Color.Hex("1d2350");
    static readonly Color Wood = Color.Hex("c9874a"), Rope = Color.Hex("7a5a3a"), Steel = Color.Hex("d9e2ee");

    static readonly Lazy<Mesh> hull = new(() =>
    {
        var b = new MeshBuilder();
        b.Sphere(new Vector3(0, 2.2f, 0), new Vector3(1.35f, 1.15f, 2.5f), Blue.Shade(0.12f), 16, 10, bottom: Blue.Shade(-0.18f));
        foreach (float z in new[] { -1.1f, 0, 1.1f })
        {
            float r = MathF.Sqrt(1 - z * z / (2.5f * 2.5f));
            // A band is a thin slice of a slightly larger envelope, standing proud of the hull.
            b.Sphere(new Vector3(0, 2.2f, z), new Vector3(1.38f * r, 1.18f * r, 0.12f), Gold, 16, 6);
        }
        b.Sphere(new Vector3(0, 2.2f, 2.45f), 0.28f, Gold, 8, 5);
        b.Wedge(new Vector3(0, 3.2f, -2.15f), new Vector3(0.12f, 0.9f, 0.9f), Gold);
        b.Wedge(new Vector3(1.0f, 2.2f, -2.1f), new Vector3(0.8f, 0.12f, 0.8f), Gold);
        b.Wedge(new Vector3(-1.0f, 2.2f, -2.1f), new Vector3(0.8f, 0.12f, 0.8f), Gold);
        b.RoundedBox(new Vector3(0, 0.72f, 0.1f), new Vector3(0.9f, 0.5f, 1.5f), 0.18f, Wood, 2, top: Wood.Shade(0.15f));
        b.RoundedBox(new Vector3(0, 0.98f, 0.1f), new Vector3(1.0f, 0.1f, 1.6f), 0.04f, Gold, 1);
        foreach (var (x, z) in new[] { (-0.35f, -0.45f), (0.35f, -0.45f), (-0.35f, 0.65f), (0.35f, 0.65f) })
            b.Cylinder(new Vector3(x, 0.98f, z), 0.03f, 0.42f, Rope, 4, caps: false);
        b.Sphere(new Vector3(0, 0.84f, 0.86f), 0.14f, Ink, 6, 4);
        b.Cylinder(new Vector3(0, -1.1f, 0.1f), 0.04f, 1.57f, Rope, 4, caps: false);
        b.Torus(new Vector3(0, -1.1f, 0.1f), 0.16f, 0.05f, Steel, 10, 4);
        b.Cylinder(new Vector3(0, 2.2f, -2.75f), 0.1f, 0.3f, Steel, 6);
        return b.Build("air-support ship");
    });

    static readonly Lazy<Mesh> blades = new(() => new MeshBuilder()
        .RoundedBox(Vector3.Zero, new Vector3(1.5f, 0.22f, 0.06f), 0.05f, Steel, 1)
        .RoundedBox(Vector3.Zero, new Vector3(0.22f, 1.5f, 0.06f), 0.05f, Steel, 1)
        .Sphere(Vector3.Zero, 0.14f, Gold, 8, 5)
        .Build("air-support propeller"));

    static readonly Lazy<Mesh> puff = new(() => new MeshBuilder().Sphere(Vector3.Zero, 0.5f, Color.White, 6, 3).Build("landing puff"));

    public static AirSupport Build(GameObject arena)
    {
        var route = new GameObject("SupportRoute", arena);
        var points = Patrol.Select((at, i) =>
        {
            var w = new GameObject("Waypoint" + i, route);
            w.Transform.LocalPosition = at;
            return w.Transform;
        }).ToList();

        var root = new GameObject("AirSupport", arena, active: false);
        root.Transform.LocalPosition = Waiting;
        var model = new GameObject("Model", root);
        // High enough over the knight that the biggest one hangs clear under the gondola, on a long rope.
        model.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        model.Transform.LocalScale = new Vector3(ModelScale);
        model.Add<MeshRenderer>(r => r.Mesh = hull.Value);
        var prop = new GameObject("Propeller", model);
        prop.Transform.LocalPosition = new Vector3(0, 2.2f, -2.95f);
        prop.Add<MeshRenderer>(r => { r.Mesh = blades.Value; r.CastShadows = false; });
        prop.Add<Propeller>(p => p.speed = 900);

        var tap = new GameObject("TapArea", root);
        tap.Layer = Layers.NameToLayer("UI");
        var area = tap.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = TapRadius; c.Center = new Vector3(0, 2.4f, 0); });

        var fx = new GameObject("LandingPuff", root).Add<ParticleEffect>(f =>
        {
            f.PlayOnStart = false;
            f.Mesh = puff.Value;
            f.Unlit = false;
            f.Duration = 0.1f;
            f.Bursts.Add(new Burst(0, 12));
            f.MaxParticles = 12;
            f.Lifetime = (0.5f, 0.85f);
            f.Speed = (3f, 5f);
            f.Direction = Vector3.UnitY;
            f.ConeAngle = 88;
            f.Radius = 0.5f;
            f.Drag = 3.2f;
            f.Size = (0.55f, 0.8f);
            f.EndSize = 1.6f;
            f.StartColor = Color.White;
            f.StartColorB = Color.Hex("e8f1ff");
            f.EndColor = Color.Hex("cfe0ff").WithAlpha(0);
        });

        return root.Add<AirSupport>(a =>
        {
            a.point = points;
            a.fx = fx;
            a.tapArea = area;
        });
    }
}
