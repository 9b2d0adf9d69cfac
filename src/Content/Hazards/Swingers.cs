using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Obstacles.Moving;
using static Zerlith.Content.Hazards.HazardKit;

namespace Zerlith.Content.Hazards;

/// <summary>
/// The hazards that swing or turn: a spiked ball and an axe on a frame over the road, twin blades from one pivot, a
/// hammer from the kerb, a spiked bar that flips from one half of the road to the other, and a sweeping arm. Only
/// what reaches down to the runners' heads is harmful; chains and handles pass over them.
/// </summary>
public static class Swingers
{
    public const float PivotHeight = 9.2f, ArmLength = 7.6f;

    static readonly Mesh frame = new MeshBuilder().Gantry(8.6f, PivotHeight + 0.4f).Build("swing frame");
    static readonly Mesh chain = ChainMesh(), ball = new MeshBuilder().SpikedBall(V(0, -ArmLength, 0), 1.1f, Red).Build("swinging spiked ball");
    static readonly Mesh axeBlade = AxeBladeMesh(), handle = HandleMesh();
    static readonly Mesh hammerHead = HammerHeadMesh(), hammerArm = HammerArmMesh(), hammerStand = HammerStandMesh();
    static readonly Mesh bar = SpikeBarMesh(7f), hub = HubMesh(), sweepArm = SweepArmMesh(), sweepPost = SweepPostMesh();

    /// <summary>A spiked ball on a chain that swings across the middle of the road.</summary>
    public static GameObject Pendulum(GameObject parent, Vector3 at, float limit, float speed)
    {
        var root = Node(parent, "Pendulum", at);
        Safe(root, "Frame", frame);
        var pivot = Node(root, "Pivot", V(0, PivotHeight, 0));
        Safe(pivot, "Chain", chain);
        HarmfulBall(pivot, "Ball", ball);
        pivot.Add<Obs_Pendulum>(p => { p.leftAngleLimit = -limit; p.rightAngleLimit = limit; p.speed = speed; });
        return root;
    }

    /// <summary>A great axe that swings from side to side under its frame.</summary>
    public static GameObject Axe(GameObject parent, Vector3 at)
    {
        var root = Node(parent, "Axe", at);
        Safe(root, "Frame", frame);
        var pivot = Node(root, "Pivot", V(0, PivotHeight, 0));
        Safe(pivot, "Handle", handle);
        Harmful(pivot, "Blade", axeBlade);
        pivot.Add<Obstacle9_Axe>();
        return root;
    }

    /// <summary>Two axes hung from one pivot in the middle of the road; each in turn swings out to its side and back.</summary>
    public static GameObject TwinBlades(GameObject parent, Vector3 at)
    {
        var root = Node(parent, "TwinBlades", at);
        Safe(root, "Frame", frame);
        var parts = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            var part = Node(root, "Blade" + (i + 1), V(0, PivotHeight, i == 0 ? -0.5f : 0.5f));
            Safe(part, "Handle", handle);
            Harmful(part, "Blade", axeBlade);
            parts[i] = part.Transform;
        }
        root.Add<Obstacle19_DualRotatingPendulums>(d => { d.rotatingPart1 = parts[0]; d.rotatingPart2 = parts[1]; d.canRotate = true; });
        return root;
    }

    /// <summary>A hammer on a post at the left kerb: it rests raised, slams its head down on the road's middle, and winds up again.</summary>
    public static GameObject SlamHammer(GameObject parent, Vector3 at)
    {
        var root = Node(parent, "SlamHammer", at);
        Safe(root, "Stand", hammerStand, V(-8.2f, 0, 0));
        var pivot = Node(root, "Pivot", V(-8.2f, HammerPivot, 0), V(0, 0, Obstacle8Raised));
        Safe(pivot, "Arm", hammerArm);
        Harmful(pivot, "Head", hammerHead);
        pivot.Add<Obstacle8_SlamHammer>();
        return root;
    }

    const float HammerPivot = 2.9f, HammerReach = 8.2f, Obstacle8Raised = 45;

    /// <summary>A spiked bar on a hub in the middle of the road: it lies over one half, then flips over the top to the other.</summary>
    public static GameObject FlipBar(GameObject parent, Vector3 at)
    {
        var root = Node(parent, "FlipBar", at);
        Safe(root, "Hub", hub);
        var pivot = Node(root, "Bar", V(0, BarHeight, 0));
        Harmful(pivot, "Spikes", bar);
        pivot.Add<Obstacle15_SpikeBarrier_Spin>();
        return root;
    }

    public const float BarHeight = 1.0f;

    /// <summary>A spiked bar from one kerb across the road; a button lifts it clear.</summary>
    public static GameObject Barrier(GameObject root, float length, out GameObject pivot)
    {
        Safe(root, "Hub", hub, V(7.9f, 0, 0));
        pivot = Node(root, "Bar", V(7.9f, BarHeight, 0), V(0, 180, 0));
        Harmful(pivot, "Spikes", length == 7f ? bar : SpikeBarMesh(length));
        return pivot;
    }

    /// <summary>An arm that sweeps round a post, off to one side of the road.</summary>
    public static GameObject Sweeper(GameObject parent, Vector3 at, float degreesPerSecond)
    {
        var root = Node(parent, "Sweeper", at);
        Safe(root, "Post", sweepPost);
        var arm = Harmful(root, "Arm", sweepArm);
        arm.Add<Obs_Rolling>(r => { r.speed = degreesPerSecond / Obs_Rolling.DegreesPerSpeed; r.direction = 1; });
        return root;
    }

    static Mesh ChainMesh()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 9; i++)
            using (b.Push(V(0, -0.4f - i * 0.75f, 0), V(0, i % 2 * 90, 90)))
                b.Torus(Vector3.Zero, 0.28f, 0.08f, DarkSteel, 8, 4);
        b.Cylinder(V(0, -0.3f, 0), 0.35f, 0.6f, Iron, 8);
        return b.Build("chain");
    }

    static Mesh HandleMesh()
    {
        var b = new MeshBuilder();
        b.Cylinder(V(0, -ArmLength + 0.6f, 0), 0.22f, ArmLength - 0.4f, Wood, 8, topColor: Wood.Shade(0.15f));
        b.Cylinder(V(0, -0.4f, 0), 0.45f, 0.8f, Iron, 8);
        return b.Build("axe handle");
    }

    // The blade's edge faces across the road, the way it swings.
    static Mesh AxeBladeMesh()
    {
        var b = new MeshBuilder();
        float y = -ArmLength + 0.3f;
        b.RoundedBox(V(0, y, 0), V(1.2f, 1.6f, 0.5f), 0.15f, Red, 1, top: Red.Shade(0.2f));
        foreach (int s in (int[])[-1, 1])
        {
            b.RoundedBox(V(s * 1.2f, y, 0), V(1.3f, 2.2f, 0.24f), 0.1f, Steel, 1);
            b.Box(V(s * 1.9f, y, 0), V(0.18f, 2.5f, 0.16f), Color.White);
        }
        return b.Build("axe blade");
    }

    static Mesh HammerStandMesh()
    {
        var b = new MeshBuilder().Post(Vector3.Zero, HammerPivot);
        b.Sphere(V(0, HammerPivot, 0), 0.6f, Iron.Shade(0.15f), 10, 6);
        return b.Build("hammer stand");
    }

    static Mesh HammerArmMesh()
    {
        var b = new MeshBuilder();
        using (b.Push(Vector3.Zero, V(0, 0, -90)))
            b.Cylinder(V(0, 0.4f, 0), 0.28f, HammerReach - 0.6f, Wood, 8, topColor: Wood.Shade(0.15f));
        return b.Build("hammer arm");
    }

    // A drum head hung below the arm's end: laid flat, it stands on the road from the ground to the arm.
    static Mesh HammerHeadMesh()
    {
        var b = new MeshBuilder();
        float x = HammerReach;
        b.Cylinder(V(x, -HammerPivot, 0), 1.5f, HammerPivot + 0.5f, Red, 14, topColor: Red.Shade(0.15f));
        b.Cylinder(V(x, -HammerPivot, 0), 1.6f, 0.45f, Steel, 14, topColor: Steel);
        b.Cylinder(V(x, 0.05f, 0), 1.6f, 0.45f, Steel, 14, topColor: Steel);
        return b.Build("hammer head");
    }

    static Mesh SpikeBarMesh(float length)
    {
        var b = new MeshBuilder();
        using (b.Push(Vector3.Zero, V(0, 0, -90)))
            b.Cylinder(V(0, 0.3f, 0), 0.32f, length - 0.3f, Red, 8, topColor: Red.Shade(0.15f));
        int count = (int)(length / 0.9f);
        for (int i = 0; i < count; i++)
        {
            float x = 0.9f + i * (length - 1.1f) / MathF.Max(1, count - 1);
            foreach (var d in (Vector3[])[Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
                using (b.Push(Matrix4x4.CreateWorld(V(x, 0, 0) + d * 0.25f, Vector3.UnitX, d)))
                    b.Cone(Vector3.Zero, 0.14f, 0.55f, Steel, 4, tipColor: Color.White);
        }
        return b.Build($"spike bar {length:0.#}");
    }

    static Mesh HubMesh()
    {
        var b = new MeshBuilder().Post(Vector3.Zero, BarHeight - 0.1f, 0.45f);
        using (b.Push(V(0, BarHeight, 0), V(90, 0, 0)))
            b.Cylinder(V(0, -0.4f, 0), 0.55f, 0.8f, Gold, 10);
        return b.Build("bar hub");
    }

    static Mesh SweepPostMesh()
    {
        var b = new MeshBuilder().Post(Vector3.Zero, 1.5f, 0.5f);
        b.Sphere(V(0, 1.55f, 0), 0.55f, Gold, 10, 6);
        return b.Build("sweeper post");
    }

    static Mesh SweepArmMesh()
    {
        var b = new MeshBuilder();
        foreach (int s in (int[])[-1, 1])
            using (b.Push(V(0, 0.9f, 0), V(0, s == 1 ? 0 : 180, 0)))
            {
                using (b.Push(Vector3.Zero, V(0, 0, -90)))
                    b.Cylinder(V(0, 0.5f, 0), 0.3f, 3.4f, Red, 8, topColor: Red.Shade(0.2f));
                b.RoundedBox(V(3.9f, 0, 0), V(0.5f, 1.5f, 0.5f), 0.12f, Steel, 1);
            }
        return b.Build("sweeper arm");
    }
}
