using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Obstacles;
using static Zerlith.Content.Hazards.HazardKit;

namespace Zerlith.Content.Hazards;

/// <summary>
/// The road's drops and the pads that help over them: a pit, a broken edge, a drawbridge over a chasm with its
/// button, a jump pad before a strip of spikes, and the two jumps of a raised lane. A fall volume is the size of
/// the hole that is drawn, and every drop has a landing point far below.
/// </summary>
public static class Drops
{
    public const float FallDepth = 16, ChasmDepth = 8, BridgeButtonBefore = 15;

    static readonly Color Void = Color.Hex("1d2350").Shade(-0.45f);
    static readonly Mesh pit = HoleMesh(4.6f, 4.6f), chasm = HoleMesh(RoadWidth, ChasmDepth), plank = PlankMesh();
    static readonly Mesh pad = PadMesh(13.4f, 4.6f), lowSpikes = LowSpikesMesh();

    const float RoadWidth = 15.6f;

    /// <summary>A square pit in the road: a runner that steps in falls to the bottom.</summary>
    public static GameObject Pit(GameObject parent, Vector3 at)
    {
        var root = Node(parent, "Pit", at);
        Safe(root, "Hole", pit).GetComponent<MeshRenderer>()!.CastShadows = false;
        var fall = FallVolume(root, V(4.0f, 2, 4.0f), V(0, -FallDepth, 0), out var landing);
        fall.Add<TriggerDeath>(d => d.PosEnd = landing);
        return root;
    }

    /// <summary>A stretch where the road's side has broken away (side −1 left, +1 right): a runner that strays onto it falls off sideways.</summary>
    public static GameObject BrokenEdge(GameObject parent, Vector3 at, int side, float length, float width = 3.2f)
    {
        var root = Node(parent, "BrokenEdge", at);
        float x = side * (7.8f - width / 2);
        Safe(root, "Hole", HoleMesh(width + 0.6f, length, jagged: true), V(x, 0, length / 2)).GetComponent<MeshRenderer>()!.CastShadows = false;
        var volume = Node(root, "Fall", V(x, 0, length / 2));
        Volume(volume, V(0, 1, 0), V(width, 2, length - 0.4f));
        var landing = Node(volume, "Landing", V(side * 8, -FallDepth, 0)).Transform;
        volume.Add<TriggerEdge>(e => e.PosEnd = landing);
        return root;
    }

    /// <summary>
    /// A chasm across the whole road under a drawbridge whose halves stand raised; stepping on the button before it lowers them.
    /// </summary>
    public static GameObject Bridge(GameObject parent, Vector3 at)
    {
        var root = Node(parent, "Bridge", at);
        Safe(root, "Chasm", chasm).GetComponent<MeshRenderer>()!.CastShadows = false;
        // The far half lies back toward the crowd and the near half forward, so that both stand up when raised.
        var far = Node(root, "Bridge1", V(0, 0.05f, ChasmDepth / 2));
        Safe(far, "Plank", plank, euler: V(0, 180, 0));
        var near = Node(root, "Bridge2", V(0, 0.05f, -ChasmDepth / 2));
        Safe(near, "Plank", plank);
        var fall = FallVolume(root, V(RoadWidth - 0.8f, 2, ChasmDepth - 0.6f), V(0, -FallDepth, 0), out var landing);
        fall.Add<TriggerDeath>(d => d.PosEnd = landing);

        var button = Node(root, "Button", V(0, 0, -ChasmDepth / 2 - BridgeButtonBefore));
        Safe(button, "Ring", new MeshBuilder().Cylinder(Vector3.Zero, 2.6f, 0.16f, Iron, 16, topColor: Gold).Build("bridge button ring"));
        var cap = Safe(button, "Cap", new MeshBuilder().RoundedBox(V(0, 0.2f, 0), V(4.2f, 0.4f, 3.0f), 0.15f, Color.White.Shade(-0.1f), 1, top: Color.White).Build("bridge button cap"));
        Volume(button, V(0, 0.8f, 0), V(5.4f, 1.6f, 3.4f));
        button.Add<TriggerBridge>(b => { b.Bridge1 = far.Transform; b.Bridge2 = near.Transform; b.BntUpBridge = cap.Transform; b.TriggerDeath = fall; });
        return root;
    }

    static GameObject FallVolume(GameObject root, Vector3 size, Vector3 at, out Transform landing)
    {
        var fall = Node(root, "Fall", Vector3.Zero);
        Volume(fall, V(0, size.Y / 2, 0), size);
        landing = Node(fall, "Landing", at).Transform;
        return fall;
    }

    /// <summary>A blue pad across the road before a strip of low spikes: every runner that crosses the pad hops over them.</summary>
    public static GameObject HopPad(GameObject parent, Vector3 at)
    {
        var root = Node(parent, "HopPad", at);
        var p = Safe(root, "Pad", pad);
        Volume(p, V(0, 0.8f, 0), V(13.4f, 1.6f, 4.6f));
        p.Add<JumperTrigger>();
        Harmful(root, "Spikes", lowSpikes, V(0, 0, 5));
        return root;
    }

    /// <summary>
    /// The jump onto a raised lane, on its pad, and the jump down at its far end with a sign over it that goes once used.
    /// </summary>
    public static void LaneJumps(GameObject start, GameObject end)
    {
        Volume(start, V(0, 1.5f, 0), V(15, 3, 3.5f));
        start.Add<TriggerSideOn>(s => s.isEndJump = false);
        var sign = Safe(end, "Sign", downSign, V(0, 6.5f, 0));
        Volume(end, V(0, 1.5f, 0), V(15, 3, 2.5f));
        end.Add<TriggerSideOn>(s => { s.isEndJump = true; s.ObjSideOn = sign; s.PosEndJump = end.Transform; });
    }

    static readonly Mesh downSign = DownSignMesh();

    // A hole drawn just over the deck: a rim in hazard stripes round a deep blue-black well with walls going down.
    static Mesh HoleMesh(float width, float depth, bool jagged = false)
    {
        var b = new MeshBuilder();
        float hw = width / 2, hd = depth / 2;
        b.Box(V(0, 0.03f, 0), V(width, 0.04f, depth), Void);
        foreach (int s in (int[])[-1, 1])
        {
            b.Box(V(s * (hw - 0.25f), -0.6f, 0), V(0.3f, 1.2f, depth - 0.2f), Iron.Shade(-0.4f));
            b.Box(V(0, -0.6f, s * (hd - 0.25f)), V(width - 0.2f, 1.2f, 0.3f), Iron.Shade(-0.4f));
        }
        int stripes = Math.Max(2, (int)(width / 0.8f));
        foreach (int s in (int[])[-1, 1])
            for (int i = 0; i < stripes; i++)
                b.Box(V(-hw + (i + 0.5f) * width / stripes, 0.07f, s * (hd + 0.15f)), V(width / stripes, 0.06f, 0.3f), i % 2 == 0 ? Red : Stripe);
        if (jagged)
            for (int i = 0; i < (int)depth / 2; i++)
                b.Rock(V(((i * 7) % 5 - 2) * 0.3f, 0.05f, -hd + 1 + i * 2), 0.35f + (i % 3) * 0.12f);
        return b.Build($"hole {width:0.#}x{depth:0.#}");
    }

    static MeshBuilder Rock(this MeshBuilder b, Vector3 at, float size) => b.Sphere(at, V(size, size * 0.6f, size * 0.8f), Color.Hex("9c8f84"), 6, 3);

    // A half of the bridge: planks laid forward from its hinge, with gold rails.
    static Mesh PlankMesh()
    {
        var b = new MeshBuilder();
        float length = ChasmDepth / 2;
        b.RoundedBox(V(0, 0.1f, length / 2), V(RoadWidth - 0.4f, 0.2f, length), 0.06f, Wood, 1, top: Wood.Shade(0.15f));
        for (int i = 0; i < 4; i++) b.Box(V(0, 0.21f, 0.5f + i * 1), V(RoadWidth - 0.5f, 0.03f, 0.08f), Wood.Shade(-0.3f));
        foreach (int s in (int[])[-1, 1]) b.Box(V(s * (RoadWidth / 2 - 0.3f), 0.4f, length / 2), V(0.3f, 0.4f, length), Gold);
        return b.Build("bridge half");
    }

    static Mesh PadMesh(float width, float depth)
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, 0.08f, 0), V(width, 0.3f, depth), 0.12f, Blue, 1, top: Blue.Shade(0.1f));
        for (int i = 0; i < 2; i++)
        {
            float z = -1.2f + i * 1.5f;
            foreach (float cx in (float[])[-4, 0, 4])
            {
                b.FlatQuad(V(cx - 1.4f, 0.25f, z), V(cx, 0.25f, z + 1.0f), V(cx, 0.25f, z + 1.6f), V(cx - 1.4f, 0.25f, z + 0.6f), Vector3.UnitY, Color.White);
                b.FlatQuad(V(cx, 0.25f, z + 1.0f), V(cx + 1.4f, 0.25f, z), V(cx + 1.4f, 0.25f, z + 0.6f), V(cx, 0.25f, z + 1.6f), Vector3.UnitY, Color.White);
            }
        }
        return b.Build("hop pad");
    }

    static Mesh LowSpikesMesh()
    {
        var b = new MeshBuilder();
        b.RoundedBox(V(0, 0.08f, 0), V(14.2f, 0.16f, 4.2f), 0.05f, Iron, 1, top: DeepRed);
        for (int row = 0; row < 3; row++)
            b.SpikeRow(V(-6.6f + (row % 2) * 0.5f, 0.14f, -1.4f + row * 1.4f), 14 - row % 2, 1.0f, 0.26f, 0.8f);
        return b.Build("low spikes");
    }

    static Mesh DownSignMesh()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 2; i++)
        {
            float y = i * 1.1f;
            b.FlatQuad(V(-1.8f, y + 1.2f, 0), V(0, y, 0), V(0, y + 0.7f, 0), V(-1.8f, y + 1.9f, 0), -Vector3.UnitZ, Blue);
            b.FlatQuad(V(0, y, 0), V(1.8f, y + 1.2f, 0), V(1.8f, y + 1.9f, 0), V(0, y + 0.7f, 0), -Vector3.UnitZ, Blue);
        }
        return b.Build("down sign");
    }
}
