/*
 * Builds a repeatable scene with a known amount of geometry for the renderer to draw. The
 * constructor lays out the level, makes one set of part meshes that the runners share, then places
 * the runners, a count label and the camera in the test world. Step advances that world, and each
 * Stride component then swings its runner's limbs and moves it forward. The triangle totals are
 * added up while building, so a caller can set them beside the renderer's own figures. Dispose
 * ends the world, so the scene must outlive any drawing of it.
 */
using System.Numerics;
using Zerlith.Content.Themes;
using Zerlith.Engine;
using Zerlith.Tests.Support;
using Color = Zerlith.Engine.Color;

namespace Zerlith.Tests.Desktop;

/// <summary>
/// A road as the game shows it: a crowd of runners, each eight parts under one object, on a level of road, kerbs,
/// gates and scenery, seen from behind the crowd. The renderer's tests and its benchmark draw it.
/// </summary>
public sealed class CrowdScene : IDisposable
{
    /// <summary>Swings a runner's arms and legs and carries it up the road, so every part moves every frame.</summary>
    sealed class Stride : Component
    {
        /// <summary>
        /// Order matters: even entries turn one way and odd ones the other, so the list ArmL, ArmR,
        /// LegL, LegR sets the left limbs against the right.
        /// </summary>
        public Transform[] Swinging = [];
        public float Phase;

        protected override void OnUpdate()
        {
            // Nine radians a second makes a full swing cycle last about 0.7 seconds; the widest
            // angle, 0.7 radians, is about 40 degrees.
            Phase += World.Time.DeltaTime * 9;
            float swing = MathF.Sin(Phase) * 0.7f;
            for (int i = 0; i < Swinging.Length; i++)
                Swinging[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (i % 2 == 0 ? swing : -swing));
            Transform.LocalPosition += new Vector3(0, 0, 6 * World.Time.DeltaTime);
        }
    }

    readonly TestWorld t = new();

    /// <summary>
    /// With moving false no Stride is added, so the runners hold still and each picture shows the
    /// same poses.
    /// </summary>
    public CrowdScene(int runners, bool moving = true)
    {
        var w = t.World;
        w.Render.Sky = new Sky(Color.Hex("3f7fff"), Color.Hex("cdf1ff"), Color.Hex("2cc5e8"), Clouds: 0.4f);
        LevelTriangles = BuildLevel();
        var parts = RunnerParts();
        // Summed over parts, not meshes: the arm and leg meshes serve two parts each and count
        // twice, as they are drawn.
        RunnerTriangles = parts.Sum(p => p.Mesh.Triangles);
        var crowd = new GameObject("Crowd");
        for (int i = 0; i < runners; i++)
        {
            // A sunflower spiral packs the runners into a round crowd, as the crowd controller does.
            float r = 0.55f * MathF.Sqrt(i), a = i * 2.39996f;
            var runner = new GameObject("Runner", crowd);
            // The radius grows with the square root of i, which gives each runner about the same
            // ground: runner 0 stands at z = 12, runner 100 is 5.5 units from it.
            runner.Transform.LocalPosition = new Vector3(r * MathF.Cos(a), 0, 12 + r * MathF.Sin(a));
            var swinging = new List<Transform>();
            foreach (var (name, mesh, at, swings) in parts)
            {
                var part = new GameObject(name, runner);
                part.Transform.LocalPosition = at;
                part.Add<MeshRenderer>(m => { m.Mesh = mesh; m.Tint = i % 3 == 0 ? Color.Hex("19c2d8") : Color.White; });
                if (swings) swinging.Add(part.Transform);
            }
            // Using i as the phase starts successive runners one radian apart, so the crowd does
            // not swing in step.
            if (moving) runner.Add<Stride>(s => { s.Swinging = swinging.ToArray(); s.Phase = i; });
        }
        var count = new GameObject("Count", crowd);
        count.Transform.LocalPosition = new Vector3(0, 2.8f, 12);
        count.Add<TextMesh>(m => { m.Value = runners.ToString(); m.Height = 0.9f; m.AlwaysOnTop = true; });
        var camera = new GameObject("Camera");
        // From 15 up and tilted 38 degrees down, the middle of the view meets the road near z =
        // 15, just beyond the crowd's centre at 12.
        camera.Transform.Position = new Vector3(0, 15, -4);
        camera.Transform.LocalEulerAngles = new Vector3(38, 0, 0);
        camera.Add<Camera>();
        Runners = runners;
    }

    public World World => t.World;
    public int Runners { get; }
    public int RunnerTriangles { get; }
    public int LevelTriangles { get; }
    /// <summary>
    /// Keep this equal to the number of entries in RunnerParts when parts are added or removed.
    /// </summary>
    public int PartsPerRunner => 8;

    public void Step() => t.Step();

    static List<(string Name, Mesh Mesh, Vector3 At, bool Swings)> RunnerParts()
    {
        var blue = Color.Hex("2f8cff");
        var skin = Color.Hex("ffd7b0");
        var steel = Color.Hex("dfe6f5");
        Mesh Part(string name, Action<MeshBuilder> build) { var b = new MeshBuilder(); build(b); return b.Build(name); }
        var body = Part("body", b => b.RoundedBox(new Vector3(0, 0.3f, 0), new Vector3(0.55f, 0.6f, 0.4f), 0.14f, blue, steps: 1));
        var head = Part("head", b => b.Sphere(Vector3.Zero, 0.34f, skin, 12, 8));
        // Limb meshes hang below their own origin, so Stride's rotation swings them from the
        // shoulder or hip and not about their middle.
        var arm = Part("arm", b => b.Cylinder(new Vector3(0, -0.45f, 0), 0.09f, 0.45f, blue, 6));
        var leg = Part("leg", b => b.Cylinder(new Vector3(0, -0.45f, 0), 0.11f, 0.45f, Color.Hex("1d2350"), 6));
        var helmet = Part("helmet", b => b.Hemisphere(Vector3.Zero, 0.37f, steel, 12, rings: 3));
        var plume = Part("plume", b => b.Cone(Vector3.Zero, 0.08f, 0.3f, Color.Hex("ff4d4d"), 6));
        return
        [
            ("Body", body, new Vector3(0, 0.55f, 0), false),
            ("Head", head, new Vector3(0, 1.32f, 0), false),
            ("Helmet", helmet, new Vector3(0, 1.38f, 0), false),
            ("Plume", plume, new Vector3(0, 1.72f, 0), false),
            ("ArmL", arm, new Vector3(-0.36f, 1.1f, 0), true),
            ("ArmR", arm, new Vector3(0.36f, 1.1f, 0), true),
            ("LegL", leg, new Vector3(-0.14f, 0.55f, 0), true),
            ("LegR", leg, new Vector3(0.14f, 0.55f, 0), true),
        ];
    }

    static int BuildLevel()
    {
        // Counts each placed mesh, so the road's triangles go in six times; the gate labels are
        // text and bypass Put, so they are not in the total.
        int triangles = 0;
        void Put(Mesh mesh, Vector3 at, float yaw = 0, float scale = 1, Color? tint = null, Transform? parent = null)
        {
            var go = new GameObject(mesh.Name, parent?.GameObject);
            go.Transform.LocalPosition = at;
            go.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            go.Transform.LocalScale = new Vector3(scale);
            go.Add<MeshRenderer>(r => { r.Mesh = mesh; if (tint is { } c) r.Tint = c; });
            triangles += mesh.Triangles;
        }
        var road = new MeshBuilder().RoundedBox(new Vector3(0, -0.5f, 0), new Vector3(15, 1, 40), 0.3f, Color.Hex("fff4e0"), steps: 2).Build("road");
        var kerb = new MeshBuilder().RoundedBox(Vector3.Zero, new Vector3(0.7f, 0.6f, 2), 0.15f, Color.White, steps: 1).Build("kerb");
        var sea = new MeshBuilder().Plane(new Vector3(0, -1.5f, 100), new Vector2(600, 600), Color.Hex("2cc5e8")).Build("sea");
        var post = new MeshBuilder().RoundedBox(new Vector3(0, 2.3f, 0), new Vector3(0.6f, 4.6f, 0.6f), 0.2f, Color.Hex("2f8cff"), steps: 2)
            .Sphere(new Vector3(0, 4.9f, 0), 0.45f, Color.White, 10, 7).Build("gate post");
        var panel = new MeshBuilder().Box(new Vector3(0, 2.3f, 0), new Vector3(3.6f, 3.2f, 0.2f), Color.Hex("8cc8ff")).Build("gate panel");
        var tree = Shapes.RoundTree(Color.Hex("35c04a"), Color.Hex("8a5a3c"));
        var bush = Shapes.Bush(Color.Hex("35c04a"));
        var rock = Shapes.Rock(Color.Hex("b9b4c8"));
        var tower = Shapes.Tower(Color.Hex("e9e0d0"), Color.Hex("ff4d4d"), Color.Hex("ffc531"));
        var island = Shapes.Island(9, new IslandLook(Color.Hex("5fd068"), Color.Hex("f6e3b0"), Color.Hex("8a6a4c")));

        Put(sea, Vector3.Zero);
        for (int s = 0; s < 6; s++) Put(road, new Vector3(0, 0, 20 + s * 40));
        // k / 2 numbers the pairs: k = 6 and 7 give the left and right kerb at z = 12, both white.
        for (int k = 0; k < 120; k++)
            Put(kerb, new Vector3(k % 2 == 0 ? -7.8f : 7.8f, 0.3f, (k / 2) * 4), tint: k / 2 % 2 == 0 ? Color.Hex("ff4d4d") : Color.White);
        for (int g = 0; g < 4; g++)
        {
            float z = 40 + g * 45;
            foreach (float x in new[] { -7.4f, 0, 7.4f }) Put(post, new Vector3(x, 0, z));
            Put(panel, new Vector3(-3.7f, 0, z), tint: new Color(1, 1, 1, 0.75f));
            Put(panel, new Vector3(3.7f, 0, z), tint: new Color(1, 0.6f, 0.6f, 0.75f));
            foreach (var (x, text) in new[] { (-3.7f, $"+{5 * g + 10}"), (3.7f, $"-{g + 8}") })
            {
                var label = new GameObject("Gate label");
                // The panel is 0.2 deep, so its near face is at z - 0.1 and the label floats 0.1
                // in front of it.
                label.Transform.Position = new Vector3(x, 2.4f, z - 0.2f);
                label.Add<TextMesh>(m => { m.Value = text; m.Height = 1.5f; });
            }
        }
        // The fixed seed puts the trees in the same places on each run, so figures can be
        // compared; adding or reordering draws from rng moves the trees that follow.
        var rng = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            float side = i % 2 == 0 ? -1 : 1, z = i / 2 * 34;
            var isle = new GameObject("Isle");
            isle.Transform.Position = new Vector3(side * 20, -0.6f, z);
            Put(island, Vector3.Zero, parent: isle.Transform);
            for (int j = 0; j < 4; j++) Put(tree, new Vector3(rng.NextSingle() * 10 - 5, 0, rng.NextSingle() * 10 - 5), rng.NextSingle() * 360, 0.8f + rng.NextSingle() * 0.4f, parent: isle.Transform);
            Put(bush, new Vector3(-3, 0, 4), parent: isle.Transform);
            Put(rock, new Vector3(4, 0, -3), parent: isle.Transform);
            if (i % 3 == 0) Put(tower, new Vector3(0, 0, 0), parent: isle.Transform);
        }
        return triangles;
    }

    public void Dispose() => t.Dispose();
}
