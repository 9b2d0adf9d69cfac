using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Obstacles;
using Zerlith.Gameplay.Game.Obstacles.Moving;
using static Zerlith.Content.Hazards.HazardKit;

namespace Zerlith.Content.Hazards;

/// <summary>
/// The traps that wait for the crowd: floor buttons and what they set off (a barrier that lifts, a crusher, a
/// boxing glove, a saw, stabbing spikes), a bear trap, a tripwire that drops a spiked log, a boulder let loose, the
/// powder keg and its charges, and a cannon. Each stands under <c>parent</c> at a local spot, across the road along x.
/// </summary>
public static class Traps
{
    public const float ButtonSize = 3.2f, BlastRadius = 2.6f;

    static readonly Mesh buttonRing = ButtonRingMesh(), buttonCap = ButtonCapMesh();
    static readonly Mesh crusherFrame = new MeshBuilder().Gantry(4.2f, 9.4f).Build("crusher frame"), crusherBlock = CrusherMesh();
    static readonly Mesh boxingStand = BoxingStandMesh(), boxingSpring = BoxingSpringMesh(), glove = GloveMesh();
    static readonly Mesh bearPlate = BearPlateMesh(), bearJaw = BearJawMesh();
    static readonly Mesh tripwire = TripwireMesh(), logFrame = new MeshBuilder().Gantry(3.8f, 9.6f).Build("log frame"), log = LogMesh();
    static readonly Mesh boulder = new MeshBuilder().SpikedBall(Vector3.Zero, 1.25f, DarkSteel, 0.45f).Build("boulder"), ledge = LedgeMesh();
    static readonly Mesh keg = KegMesh(), charge = ChargeMesh();
    static readonly Mesh cannon = CannonMesh(), cannonBall = new MeshBuilder().Sphere(Vector3.Zero, 0.7f, Iron.Shade(-0.3f), 10, 6).Build("cannon ball"), crates = CratesMesh();

    public static readonly Template CannonBall = new("CannonBall", BuildBall);

    /// <summary>
    /// A round floor button that the first runner of the crowd to step on presses, once, setting off <paramref name="traps"/>.
    /// </summary>
    public static TriggerButton Button(GameObject parent, Vector3 at, params Obstacle_Trigger_Interface[] traps)
    {
        var root = Node(parent, "TriggerButton", at);
        Safe(root, "Ring", buttonRing);
        var cap = Safe(root, "Cap", buttonCap);
        cap.GetComponent<MeshRenderer>()!.Tint = ButtonColors.Green;
        Volume(root, V(0, 0.8f, 0), V(ButtonSize, 1.6f, ButtonSize));
        var button = root.Add<TriggerButton>(b => { b.usingScript = traps.Length > 0; b.trapElements = traps; });
        root.Add<ButtonPress>(p => { p.button = button; p.cap = cap.Transform; });
        return button;
    }

    /// <summary>A spiked bar from the right kerb over the road, with a gap at the left; its button lifts it clear.</summary>
    public static GameObject BarrierGate(GameObject parent, Vector3 at, float buttonX, float buttonBefore)
    {
        var root = Node(parent, "SpikeBarrier", at);
        Swingers.Barrier(root, 12.4f, out var bar);
        var open = bar.Add<Obstacle15_SpikeBarrier_Open>(o => o.startRotateCloclwise = false);
        Button(root, V(buttonX, 0, -buttonBefore), open);
        return root;
    }

    /// <summary>A steel block hung over one half of the road that slams down a second after its button is pressed.</summary>
    public static GameObject Crusher(GameObject parent, Vector3 at, float x, float buttonBefore)
    {
        var root = Node(parent, "Crusher", at);
        var trap = Node(root, "Trap", V(x, 0, 0));
        Safe(trap, "Frame", crusherFrame);
        Harmful(trap, "Block", crusherBlock, V(0, CrusherHigh, 0));
        var animator = trap.Add<Animator>(a => a.Controller = TrapAnimations.Crusher);
        var crusher = trap.Add<Obstacle22>(o => o.anim = animator);
        Button(root, V(x, 0, -buttonBefore), crusher);
        return root;
    }

    public const float CrusherHigh = 7;

    /// <summary>A boxing glove on a spring in a stand at the right kerb: its button makes it punch across the road.</summary>
    public static GameObject Boxing(GameObject parent, Vector3 at, float buttonX, float buttonBefore)
    {
        var root = Node(parent, "Boxing", at);
        var trap = Node(root, "Trap", V(8.4f, 0, 0), V(0, 180, 0));
        var stand = Safe(trap, "Stand", boxingStand);
        stand.Add<Obstacle30_BoxingStuff>();
        var springs = Safe(trap, "Springs", boxingSpring, V(0, GloveHeight, 0));
        Harmful(trap, "Glove", glove, V(GloveRest, GloveHeight, 0));
        trap.Add<Animator>(a => a.Controller = TrapAnimations.Boxing);
        var boxing = trap.Add<Obstacle_Boxing>(b => b.springs = springs);
        Button(root, V(buttonX, 0, -buttonBefore), boxing);
        return root;
    }

    public const float GloveHeight = 1.2f, GloveRest = 1.9f, GloveReach = 9.6f;

    /// <summary>A saw sunk at the road's right that sweeps across once when its button is pressed.</summary>
    public static GameObject SawTrap(GameObject parent, Vector3 at, float buttonX, float buttonBefore)
    {
        var root = Node(parent, "SawTrap", at);
        var saw = Sliders.HiddenSaw(root);
        Button(root, V(buttonX, 0, -buttonBefore), saw);
        return root;
    }

    /// <summary>A plate of spikes that lies still until its button is pressed, and then stabs without end.</summary>
    public static GameObject SpikeTrap(GameObject parent, Vector3 at, float x, float buttonBefore)
    {
        var root = Node(parent, "SpikeTrap", at);
        var spikes = Pulsers.StabSpikes(root, V(x, 0, 0), byButton: true);
        Button(root, V(x, 0, -buttonBefore), spikes);
        return root;
    }

    /// <summary>An open bear trap: the first runner to step in dies and the jaws snap shut, harmless after.</summary>
    public static GameObject BearTrap(GameObject parent, Vector3 at)
    {
        var root = Node(parent, "BearTrap", at);
        var trap = Node(root, "Trap", Vector3.Zero);
        Safe(trap, "Plate", bearPlate);
        foreach (int s in (int[])[-1, 1])
            Safe(trap, s < 0 ? "JawL" : "JawR", bearJaw, V(0, 0.12f, 0), V(0, s < 0 ? 180 : 0, TrapAnimations.JawOpen));
        HurtsOver(trap);
        trap.Add<Obstacle31_BearTrap>();
        root.Add<Animator>(a => a.Controller = TrapAnimations.BearTrap);
        return root;
    }

    /// <summary>A tripwire across the road; it drops a spiked log from its frame onto one half of the road ahead.</summary>
    public static GameObject DropLog(GameObject parent, Vector3 at, float x)
    {
        var root = Node(parent, "DropLog", at);
        Safe(root, "Wire", tripwire);
        Volume(root, V(0, 0.8f, 0), V(15.5f, 1.6f, 1.2f));
        Safe(root, "Frame", logFrame, V(x, 0, TrapAnimations.LogAhead));
        Harmful(root, "Log", log, V(x, TrapAnimations.LogHigh, TrapAnimations.LogAhead));
        var player = root.Add<ClipPlayer>(p => { p.PlayOnStart = false; p.AddClip(TrapAnimations.LogDrop(x)); });
        root.Add<Obs_Anim>(a => { a.anim = player; a.name = TrapAnimations.Drop; });
        return root;
    }

    /// <summary>
    /// A spiked boulder on a ledge beside the road's right, let loose when the crowd crosses the line under it: it
    /// drops onto the road ahead and rolls back down the right half.
    /// </summary>
    public static GameObject Boulder(GameObject parent, Vector3 at)
    {
        var root = Node(parent, "Boulder", at);
        Volume(root, V(0, 1, 0), V(15.5f, 2, 1.2f));
        Safe(root, "Ledge", ledge, V(9.6f, 0, 40));
        var ball = HarmfulBall(root, "Ball", boulder, V(9.6f, 4.9f, 40));
        Vector3[] path = [V(4.2f, 1.25f, 36), V(3.6f, 1.25f, 20), V(3, 1.25f, 4), V(2.6f, 1.25f, -14)];
        var points = path.Select((p, i) => Node(root, "Path" + i, p).Transform).ToArray();
        root.Add<Obstacle_RollingBall>(r => { r.theBall = ball; r.tranPaths = points; r.duration = 1.6f; r.pathType = PathType.CatmullRom; });
        return root;
    }

    /// <summary>
    /// A pressure plate by a powder keg at <paramref name="x"/>: each runner on it drops two charges onto its lane ahead, and
    /// when the keg has throbbed three times they blow.
    /// </summary>
    public static GameObject PowderKeg(GameObject parent, Vector3 at, float x)
    {
        var root = Node(parent, "PowderKeg", at);
        var plate = Node(root, "Plate", V(x, 0, 0));
        Safe(plate, "Ring", buttonRing);
        var cap = Safe(plate, "Cap", buttonCap);
        Volume(plate, V(0, 0.8f, 0), V(ButtonSize, 1.6f, ButtonSize));
        var kegSide = x < 0 ? -1 : 1;
        var barrel = Safe(root, "Keg", keg, V(x + kegSide * 2.6f, 0, 0.6f));
        var colliders = new List<Collider>();
        var effects = new List<ParticleEffect>();
        var spots = new List<Transform>();
        foreach (var (dx, dz) in ((float, float)[])[(-1.4f, 27), (1.6f, 31)])
        {
            var bomb = Safe(root, "Charge", charge, V(Math.Clamp(x + dx, -6, 6), TrapTNT.DropHeight, dz));
            bomb.Layer = Layers.NameToLayer("Obstacle");
            colliders.Add(bomb.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = BlastRadius; c.Enabled = false; }));
            bomb.Add<ObstacleCollider>();
            var flash = Node(root, "Blast", bomb.Transform.LocalPosition);
            effects.Add(flash.Add<ParticleEffect>(Blast));
            spots.Add(flash.Transform);
        }
        barrel.Add<DestroyableObstacleFxPos>(d => d.fxPositions = spots);
        plate.Add<TrapTNT>(t =>
        {
            t.matTNT = barrel.GetComponent<MeshRenderer>();
            t.colliderAttack = colliders;
            t.BntUpBridge = cap.Transform;
            t.fx = effects;
        });
        return root;
    }

    // The flash is the size of the volume that kills for as long as it shows.
    static void Blast(ParticleEffect fx)
    {
        fx.PlayOnStart = false;
        fx.Duration = 0.1f;
        fx.Bursts.Add(new Burst(0, 28));
        fx.MaxParticles = 28;
        fx.Lifetime = (0.3f, TrapTNT.BlastTime);
        fx.Speed = (4, 7);
        fx.ConeAngle = 180;
        fx.Size = (0.6f, 1.1f);
        fx.EndSize = 0.3f;
        fx.Drag = 3;
        fx.Emission = 1;
        fx.StartColor = Color.Hex("fff2a8");
        fx.StartColorB = Gold;
        fx.EndColor = Red;
    }

    /// <summary>A cannon standing in one lane that fires balls back down it at the crowd, beside a stack of crates.</summary>
    public static GameObject Cannon(GameObject parent, Vector3 at, float x, float repeatTime, float speed)
    {
        var root = Node(parent, "Cannon", at);
        var gun = Harmful(root, "Gun", cannon, V(x, 0, 0));
        var ball = Node(gun, "CannonBall", V(0, MuzzleHeight, -MuzzleAhead));
        BuildBall(ball);
        gun.Add<Obs_Cannon>(c => { c.bulletRef = ball; c.bulletTemplate = CannonBall; c.repeatTime = repeatTime; c.speedBullet = speed; });
        var sight = Node(gun, "Sight", Vector3.Zero);
        Volume(sight, V(0, 1, -12), V(3, 2, 20));
        sight.Add<MachineGunObstacle>();
        var stack = Safe(root, "Crates", crates, V(x < 0 ? -9.4f : 9.4f, 0, 1.5f));
        stack.Add<FragileObstacle>();
        return root;
    }

    public const float MuzzleHeight = 1.25f, MuzzleAhead = 2.3f;

    static void BuildBall(GameObject ball)
    {
        ball.Layer = Layers.NameToLayer("Obstacle");
        ball.Add<MeshRenderer>(r => r.Mesh = cannonBall);
        ball.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 0.7f; });
        ball.Add<ObstacleCollider>();
    }

    static Mesh ButtonRingMesh()
    {
        var b = new MeshBuilder();
        b.Cylinder(Vector3.Zero, ButtonSize / 2, 0.18f, Iron, 16, topColor: Gold);
        b.Torus(V(0, 0.18f, 0), ButtonSize / 2 - 0.1f, 0.08f, Gold, 16, 4);
        return b.Build("button ring");
    }

    // White, so that the button's tint alone gives its colour.
    static Mesh ButtonCapMesh() => new MeshBuilder()
        .Cylinder(Vector3.Zero, ButtonSize / 2 - 0.35f, 0.42f, Color.White.Shade(-0.1f), 16, topRadius: ButtonSize / 2 - 0.5f, topColor: Color.White)
        .Build("button cap");

    static Mesh CrusherMesh()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, 1.4f, 0), V(7.2f, 2.8f, 3.4f), 0.3f, DarkSteel, 2, top: Steel);
        b.Box(V(0, 1.4f, 0), V(7.3f, 0.5f, 3.5f), Red);
        foreach (int s in (int[])[-1, 1])
            b.Box(V(s * 3.61f, 1.4f, 0), V(0.04f, 2.2f, 3.0f), Stripe);
        return b.Build("crusher block");
    }

    static Mesh BoxingStandMesh() => new MeshBuilder()
        .RoundedBox(V(-0.4f, 1.2f, 0), V(1.2f, 2.4f, 2.2f), 0.25f, Iron, 1, top: Iron.Shade(0.2f))
        .Box(V(-0.4f, 2.0f, -1.12f), V(1.0f, 0.3f, 0.04f), Gold)
        .Build("boxing stand");

    // A coil along +x, one unit long: the punch stretches it.
    static Mesh BoxingSpringMesh()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 4; i++)
            using (b.Push(V(0.2f + i * 0.33f, 0, 0), V(0, 0, 90)))
                b.Torus(Vector3.Zero, 0.35f, 0.07f, Steel, 8, 4);
        return b.Build("boxing spring");
    }

    static Mesh GloveMesh()
    {
        var b = new MeshBuilder();
        b.Sphere(V(0.5f, 0, 0), V(0.75f, 0.8f, 0.85f), Red, 12, 8);
        b.Sphere(V(0.45f, 0.35f, 0.7f), V(0.35f, 0.3f, 0.3f), Red.Shade(-0.1f), 8, 5);
        b.Cylinder(V(-0.3f, 0, 0), 0.5f, 0.01f, Stripe, 10);
        using (b.Push(V(-0.1f, 0, 0), V(0, 0, 90)))
            b.Cylinder(V(0, -0.2f, 0), 0.5f, 0.4f, Stripe, 10);
        return b.Build("boxing glove");
    }

    static Mesh BearPlateMesh() => new MeshBuilder()
        .Cylinder(Vector3.Zero, 0.5f, 0.14f, Red, 10, topColor: Red.Shade(0.2f))
        .Box(V(0, 0.05f, 0), V(2.6f, 0.1f, 0.22f), Iron)
        .Build("bear trap plate");

    // One jaw: a half ring of teeth, built upright over its hinge, laid open by its rotation.
    static Mesh BearJawMesh()
    {
        var b = new MeshBuilder();
        using (b.Push(V(0, 0, 0), V(0, 0, 0)))
        {
            for (int i = 0; i <= 6; i++)
            {
                float a = MathF.PI * i / 6;
                var p = V(0, MathF.Sin(a) * 0.95f, MathF.Cos(a) * 0.95f);
                b.Box(p, V(0.12f, 0.16f, 0.3f), DarkSteel);
                b.Cone(p + V(0, 0.05f, 0), 0.08f, 0.3f, Steel, 4);
            }
        }
        return b.Build("bear trap jaw");
    }

    static Mesh TripwireMesh()
    {
        var b = new MeshBuilder();
        foreach (int s in (int[])[-1, 1]) b.Post(V(s * 7.9f, 0, 0), 1.0f, 0.18f);
        for (int i = 0; i < 8; i++)
            using (b.Push(V(-7.0f + i * 2, 0.6f, 0), V(0, 0, 90)))
                b.Cylinder(V(0, -1, 0), 0.05f, 2, i % 2 == 0 ? Red : Stripe, 4, caps: false);
        return b.Build("tripwire");
    }

    static Mesh LogMesh()
    {
        var b = new MeshBuilder();
        using (b.Push(V(0, 0.9f, 0), V(0, 0, 90)))
        {
            b.Cylinder(V(0, -3.3f, 0), 0.8f, 6.6f, Wood, 10, topColor: Wood.Shade(0.2f));
            for (int i = 0; i < 6; i++)
                for (int k = 0; k < 4; k++)
                {
                    float a = k * MathF.Tau / 4 + i * 0.6f;
                    var d = V(MathF.Cos(a), 0, MathF.Sin(a));
                    using (b.Push(Matrix4x4.CreateWorld(V(0, -2.8f + i * 1.1f, 0) + d * 0.7f, Vector3.UnitY, d)))
                        b.Cone(Vector3.Zero, 0.16f, 0.55f, Steel, 4, tipColor: Color.White);
                }
            foreach (int s in (int[])[-1, 1]) b.Cylinder(V(0, s * 2.2f - 0.15f, 0), 0.86f, 0.3f, Red, 10);
        }
        return b.Build("spiked log");
    }

    static Mesh LedgeMesh()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, 1.8f, 0), V(3.4f, 3.6f, 3.4f), 0.5f, Color.Hex("9c8f84"), 2, top: Color.Hex("b8ab9e"));
        b.Wedge(V(-2.4f, 1.0f, 0), V(1.4f, 2.0f, 3.0f), Color.Hex("9c8f84"));
        return b.Build("boulder ledge");
    }

    static Mesh KegMesh()
    {
        var b = new MeshBuilder();
        // A deep red body, so that its warning throb glows red-hot rather than washing out to pink; iron hoops.
        b.Cylinder(Vector3.Zero, 0.8f, 1.9f, DeepRed, 12, topColor: DeepRed.Shade(0.15f));
        foreach (float y in (float[])[0.35f, 0.95f, 1.55f]) b.Cylinder(V(0, y - 0.1f, 0), 0.84f, 0.2f, Iron, 12, caps: false);
        b.Cylinder(V(0, 1.9f, 0), 0.06f, 0.45f, Stripe, 4);
        b.Sphere(V(0, 2.38f, 0), 0.12f, Gold, 6, 3);
        return b.Build("powder keg");
    }

    static Mesh ChargeMesh()
    {
        var b = new MeshBuilder();
        b.Sphere(Vector3.Zero, 0.6f, Iron.Shade(-0.3f), 10, 6);
        b.Cylinder(V(0, 0.5f, 0), 0.18f, 0.25f, Gold, 6);
        b.Cylinder(V(0, 0.72f, 0), 0.04f, 0.3f, Stripe, 4);
        b.Box(V(0, 0, 0), V(1.24f, 0.18f, 0.18f), Red);
        return b.Build("charge");
    }

    // The barrel points back down the road, toward the crowd (−z).
    static Mesh CannonMesh()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, 0.45f, 0.3f), V(1.8f, 0.9f, 2.4f), 0.2f, Wood, 1, top: Wood.Shade(0.15f));
        foreach (int s in (int[])[-1, 1])
            using (b.Push(V(s * 1.0f, 0.55f, 0.3f), V(0, 0, 90)))
                b.Cylinder(V(0, -0.12f, 0), 0.55f, 0.24f, Iron, 10);
        using (b.Push(V(0, MuzzleHeight, 0.6f), V(-90, 0, 0)))
        {
            b.Cylinder(V(0, -0.6f, 0), 0.75f, 2.9f, DarkSteel, 12, topRadius: 0.6f, topColor: Steel);
            b.Cylinder(V(0, 2.1f, 0), 0.82f, 0.3f, Red, 12);
        }
        return b.Build("cannon");
    }

    static Mesh CratesMesh()
    {
        var b = new MeshBuilder();
        foreach (var (p, s) in ((Vector3, float)[])[(V(0, 0.6f, 0), 1.2f), (V(1.1f, 0.5f, 0.3f), 1.0f), (V(0.4f, 1.65f, 0.1f), 0.9f)])
        {
            b.RoundedBox(p, new Vector3(s), 0.08f, Wood, 1, top: Wood.Shade(0.15f));
            b.Box(p, new Vector3(s * 1.02f, s * 0.16f, s * 1.02f), Wood.Shade(-0.25f));
        }
        return b.Build("crates");
    }
}
