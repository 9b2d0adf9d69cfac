using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Obstacles;
using Zerlith.Gameplay.Game.Obstacles.Moving;
using static Zerlith.Content.Hazards.HazardKit;

namespace Zerlith.Content.Hazards;

/// <summary>
/// The hazards that slide across or along the road: blocks, a long box, a wall panel, a spiked crate, a bed of
/// spikes, saws in a floor slot, and a spiked roller. Each stands under <c>parent</c> at a local spot, across the road
/// along its local x; the ones that move in world x stand on stretches that run along world z.
/// </summary>
public static class Sliders
{
    static readonly Mesh block = Block(), longBox = LongBoxMesh(), panel = PanelMesh(), crate = CrateMesh(), spikeBed = SpikeBedMesh();
    static readonly Mesh sawBlade = new MeshBuilder().SawBlade(Vector3.Zero, SawRadius, 14).Build("saw blade");
    static readonly Mesh slot = SlotMesh(), roller = RollerMesh(), rollerEnds = RollerEndsMesh();

    public const float SawRadius = 1.7f, SawHeight = 1.0f;
    const float RollerRadius = 1.1f;

    /// <summary>A red block that slides <paramref name="offset"/> across and back.</summary>
    public static GameObject SlidingBlock(GameObject parent, Vector3 at, float offset, float duration, bool fromLeft)
    {
        var root = Node(parent, "SlidingBlock", at);
        var mover = Harmful(root, "Block", block, V(fromLeft ? -offset / 2 : offset / 2, 0, 0));
        mover.Add<Obs_Moving>(m => { m.offset = offset; m.duration = duration; m.delay = 0.4f; m.isRight = fromLeft; });
        return root;
    }

    /// <summary>A long steel box on the road that shuffles five units left and back.</summary>
    public static GameObject LongBox(GameObject parent, Vector3 at, float movingTime)
    {
        var root = Node(parent, "LongBox", at);
        var box = Harmful(root, "Box", longBox, V(2.5f, 0, 0));
        box.Add<Obstacle1_MovingLongBox>(m => { m.moving = true; m.movingTime = movingTime; });
        return root;
    }

    /// <summary>A wall panel that sweeps twelve units across the road and back.</summary>
    public static GameObject SweepingPanel(GameObject parent, Vector3 at, bool fromLeft)
    {
        var root = Node(parent, "SweepingPanel", at);
        var p = Harmful(root, "Panel", panel, V(fromLeft ? -6 : 6, 0, 0));
        p.Add<Obstacle1_MovingPanel>(m => { m.horizontalMove = true; m.movingFromLeft = fromLeft; });
        return root;
    }

    /// <summary>A wall panel over half the road that drops ten units to the ground and rises again.</summary>
    public static GameObject DroppingPanel(GameObject parent, Vector3 at, float movingTime)
    {
        var root = Node(parent, "DroppingPanel", at);
        var frame = new MeshBuilder().Gantry(3.9f, 13.8f).Build("panel frame");
        Safe(root, "Frame", frame);
        var p = Harmful(root, "Panel", panel, V(0, Obstacle1Lift, 0));
        p.Add<Obstacle1_MovingPanel>(m => { m.horizontalMove = false; m.movingFromTop = true; m.verticalMovingTime = movingTime; });
        return root;
    }

    const float Obstacle1Lift = 10;

    /// <summary>A spiked crate that runs across the road by <paramref name="range"/> along world x, and back.</summary>
    public static GameObject SpikedCrate(GameObject parent, Vector3 at, float range, float movingTime)
    {
        var root = Node(parent, "SpikedCrate", at);
        var c = Harmful(root, "Crate", crate, V(range / 2, 0, 0));
        c.Add<Obstacle_XMovement>(m => { m.moving = true; m.movingRange = range; m.movingTime = movingTime; m.stallTime = 0.3f; });
        return root;
    }

    /// <summary>A bed of spikes over half the road that slides to the other half and back.</summary>
    public static GameObject SpikePit(GameObject parent, Vector3 at, float movingTime)
    {
        var root = Node(parent, "SpikePit", at);
        var bed = Harmful(root, "Bed", spikeBed, V(3.75f, 0, 0));
        bed.Add<Obstacle13_SpikePit>(m => m.movingTime = movingTime);
        return root;
    }

    /// <summary>A spinning saw that runs to and fro along a slot across the road.</summary>
    public static GameObject SlidingSaw(GameObject parent, Vector3 at, float range, bool fromLeft)
    {
        var root = Node(parent, "SlidingSaw", at);
        Safe(root, "Slot", slot);
        var saw = Saw(root, V(fromLeft ? -range / 2 : range / 2, 0, 0));
        saw.Add<Obstacle5_Saw_Horizontal_Movement>(m => { m.moving = true; m.moveFromLeft = fromLeft; m.movementRange = range; });
        return root;
    }

    /// <summary>A saw that waits sunk in its slot at the road's right and sweeps across once when its button is pressed.</summary>
    public static Obstacle5_Saw_ManualTrigger HiddenSaw(GameObject root)
    {
        Safe(root, "Slot", slot);
        var saw = Saw(root, V(5.5f, -Obstacle5_Saw_ManualTrigger.Rise, 0));
        return saw.Add<Obstacle5_Saw_ManualTrigger>();
    }

    // The carriage carries the harm; the blade turns inside it, so the box is all that its teeth sweep.
    static GameObject Saw(GameObject root, Vector3 at)
    {
        var saw = Node(root, "Saw", at);
        HurtsTurning(saw, V(0, SawHeight, 0), Vector3.UnitZ, (sawBlade, V(0, SawHeight, 0)));
        var blade = Safe(saw, "Blade", sawBlade, V(0, SawHeight, 0));
        blade.Add<Obstacle_SelfSpinner>(s => { s.spinningAxis = spinAxis.z; s.timePerRound = 0.5f; });
        blade.Add<Obstacle5_Saw_GoAround>();
        return saw;
    }

    /// <summary>A spiked roller over half the road that rolls at the crowd, leaps, flies back overhead and lands.</summary>
    public static GameObject RollingSpikes(GameObject parent, Vector3 at, float x)
    {
        var root = Node(parent, "RollingSpikes", at);
        var carriage = Node(root, "Roller", V(x, 0, 8));
        // The iron ends roll at the crowd with the drum, so they hurt as it does.
        HurtsTurning(carriage, V(0, RollerRadius, 0), Vector3.UnitX, (roller, V(0, RollerRadius, 0)), (rollerEnds, Vector3.Zero));
        Safe(carriage, "Ends", rollerEnds);
        var drum = Safe(carriage, "Drum", roller, V(0, RollerRadius, 0));
        drum.Add<Obstacle_SelfSpinner>(s => { s.spinningAxis = spinAxis.x; s.timePerRound = 0.7f; s.clockwise = false; });
        carriage.Add<Obstacle16_RollingSpikeCylinder_Movement>(m => { m.zRange = 14; m.yRange = -5; m.phaseTime = 1; m.stallTime = 0.3f; });
        return root;
    }

    // The drum is built round its own axle, so it turns in place; the carriage lifts it to stand on the road.
    static Mesh RollerMesh()
    {
        var b = new MeshBuilder();
        using (b.Push(Vector3.Zero, V(0, 0, 90)))
        {
            b.Cylinder(V(0, -3.2f, 0), RollerRadius * 0.7f, 6.4f, Red, 12, topColor: Red.Shade(0.15f));
            for (int i = 0; i < 5; i++)
                for (int k = 0; k < 6; k++)
                {
                    float a = k * MathF.Tau / 6 + (i % 2) * 0.5f;
                    var d = V(MathF.Cos(a), 0, MathF.Sin(a));
                    using (b.Push(Matrix4x4.CreateWorld(V(0, -2.6f + i * 1.3f, 0) + d * RollerRadius * 0.62f, Vector3.UnitY, d)))
                        b.Cone(Vector3.Zero, 0.22f, RollerRadius * 0.4f, Steel, 4, tipColor: Color.White);
                }
        }
        return b.Build("spiked roller");
    }


    static Mesh RollerEndsMesh()
    {
        var b = new MeshBuilder();
        foreach (int s in (int[])[-1, 1])
            using (b.Push(V(s * 3.3f, RollerRadius, 0), V(0, 0, 90)))
                b.Cylinder(V(0, -0.15f, 0), RollerRadius * 0.55f, 0.3f, Iron, 10);
        return b.Build("roller ends");
    }

    static Mesh Block()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, 1.1f, 0), V(3, 2.2f, 2), 0.3f, Red, 2, top: Red.Shade(0.2f));
        foreach (float y in (float[])[0.55f, 1.65f])
            b.Box(V(0, y, 0), V(3.06f, 0.22f, 2.06f), Steel);
        return b.Build("sliding block");
    }

    static Mesh LongBoxMesh()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, 0.9f, 0), V(7, 1.8f, 1.5f), 0.3f, DarkSteel, 2, top: Steel);
        for (int i = 0; i < 4; i++)
            b.Box(V(-2.625f + i * 1.75f, 0.9f, -0.76f), V(0.8f, 1.4f, 0.04f), i % 2 == 0 ? Red : Stripe);
        return b.Build("long box");
    }

    static Mesh PanelMesh()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, 1.7f, 0), V(7, 3.4f, 0.6f), 0.2f, Steel, 1, top: Steel.Shade(0.2f));
        for (int i = 0; i < 5; i++)
            using (b.Push(V(-2.8f + i * 1.4f, 1.7f, -0.32f), V(0, 0, 35)))
                b.Box(Vector3.Zero, V(0.5f, 3.6f, 0.04f), Red);
        b.Box(V(0, 3.35f, 0), V(7.1f, 0.2f, 0.7f), Iron);
        return b.Build("wall panel");
    }

    static Mesh CrateMesh()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, 1, 0), V(2, 2, 2), 0.2f, Red, 1, top: Red.Shade(0.2f));
        b.Box(V(0, 1, 0), V(2.04f, 0.3f, 2.04f), Iron);
        foreach (int s in (int[])[-1, 1])
            for (int i = 0; i < 3; i++)
                using (b.Push(V(s * 1.0f, 0.5f + i * 0.5f, -0.5f + i * 0.5f), V(0, 0, -s * 90)))
                    b.Cone(Vector3.Zero, 0.22f, 0.7f, Steel, 5, tipColor: Color.White);
        return b.Build("spiked crate");
    }

    static Mesh SpikeBedMesh()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, 0.12f, 0), V(7.2f, 0.24f, 3.6f), 0.08f, Iron, 1, top: DeepRed);
        for (int row = 0; row < 3; row++)
            b.SpikeRow(V(-3.1f + (row % 2) * 0.45f, 0.22f, -1.2f + row * 1.2f), 7, 0.95f, 0.3f, 1.1f);
        return b.Build("spike bed");
    }

    static Mesh SlotMesh()
    {
        var b = new MeshBuilder();
        b.Box(V(0, 0.03f, 0), V(13.6f, 0.06f, 0.9f), Iron);
        foreach (int s in (int[])[-1, 1])
            b.Box(V(0, 0.05f, s * 0.55f), V(13.8f, 0.1f, 0.2f), Gold);
        return b.Build("saw slot");
    }
}
