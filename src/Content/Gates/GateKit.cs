using System.Numerics;
using Zerlith.Content.Units;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Data;
using Zerlith.Gameplay.Game.Gates;

namespace Zerlith.Content.Gates;

/// <summary>What one gate of a pair says: its operation and its number.</summary>
public readonly record struct Gate(MathType Type, int Amount)
{
    public static Gate Add(int n) => new(MathType.Add, n);
    public static Gate Sub(int n) => new(MathType.Sub, n);
    public static Gate Mul(int n) => new(MathType.Mul, n);
}

/// <summary>
/// Gate pairs across the road: two glass panels side by side between three posts, the frame in the look of each
/// theme (the pair shows the one of the road's theme), and on each panel its number in big outlined type.
/// </summary>
public static class GateKit
{
    public const float GateWidth = 7.4f, GateHeight = 4.6f, PostWidth = 0.7f;
    /// <summary>How deep the trigger reaches through the glass, so that a fast crowd never slips through it between frames.</summary>
    public const float TriggerDepth = 0.6f;
    public const float LabelHeight = 1.75f, LabelLift = 2.75f;

    static readonly Color Ink = Color.Hex("1d2350");
    static readonly Lazy<Template[]> defaultAllies = new(() => [UnitCatalogue.Ally(ChessType.MELEE, 1), UnitCatalogue.Ally(ChessType.RANGER, 1)]);

    /// <summary>The panel looks in the order a gate wants them: [0] adds and multiplies, [1] subtracts.</summary>
    public static Mesh[] Panels { get; } = [GatePanels.Good, GatePanels.Bad];

    /// <summary>
    /// Builds a pair under <paramref name="parent"/> at a local spot, facing along the road's heading; new runners
    /// are drawn from <paramref name="allies"/>, by default the level-one knight and archer.
    /// </summary>
    public static GameObject Pair(GameObject parent, Vector3 at, float heading, Gate left, Gate right, Template[]? allies = null)
    {
        var pair = new GameObject("GatePair", parent);
        pair.Transform.LocalPosition = at;
        pair.Transform.LocalRotation = Angles.FromEuler(new Vector3(0, heading, 0));
        var frames = GateFrames.All.Select(look => Frame(pair, look)).ToArray();
        pair.Add<GateCtrl>(c => c.gates = frames);

        allies ??= defaultAllies.Value;
        var a = One(pair, -GateWidth / 2, left, allies);
        var b = One(pair, GateWidth / 2, right, allies);
        a.otherGate = b;
        b.otherGate = a;
        return pair;
    }

    static GameObject Frame(GameObject pair, GateFrames.Look look)
    {
        var frame = new GameObject("Frame " + look.Name, pair);
        frame.Add<MeshRenderer>(r => r.Mesh = look.Solid);
        if (look.Glow != null)
            new GameObject("Glow", frame).Add<MeshRenderer>(r => { r.Mesh = look.Glow; r.Emission = 0.9f; r.CastShadows = false; });
        return frame;
    }

    static GateItem One(GameObject pair, float x, Gate gate, Template[] allies)
    {
        var go = new GameObject("Gate", pair);
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        go.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(GateWidth, GateHeight, TriggerDepth);
            c.Center = new Vector3(0, GateHeight / 2, 0);
        });
        var panel = go.Add<MeshRenderer>(r =>
        {
            r.Mesh = Panels[0];
            r.Tint = Color.White.WithAlpha(GatePanels.Glass);
            r.CastShadows = false;
        });
        var label = new GameObject("Label", go);
        label.Transform.LocalPosition = new Vector3(0, LabelLift, -GatePanels.Depth / 2 - 0.06f);
        var text = label.Add<TextMesh>(t =>
        {
            t.Height = LabelHeight;
            t.Color = Color.White;
            t.OutlineColor = Ink;
            t.Outline = 0.14f;
        });
        var item = go.Add<GateItem>(g =>
        {
            g.typeGate = gate.Type;
            g.amount = gate.Amount;
            g.textMesh = text;
            g.meshRenderer = panel;
            g.mats = Panels;
            g.allyObj = allies;
        });
        go.Add<GateFlash>(f => { f.gate = item; f.panel = panel; f.label = label.Transform; });
        return item;
    }
}

/// <summary>The gate the crowd takes lights up and its number jumps, so the player sees which one counted.</summary>
public sealed class GateFlash : Component
{
    public const float Glow = 1.1f, FadeTime = 0.5f, Jump = 1.35f, JumpTime = 0.35f;

    public GateItem gate = null!;
    public MeshRenderer panel = null!;
    public Transform label = null!;

    protected override void OnCreate() => gate.Taken += Flash;

    protected override void OnDestroyed() => gate.Taken -= Flash;

    void Flash()
    {
        panel.Emission = Glow;
        panel.EmissionTo(0, FadeTime);
        label.LocalScale = new Vector3(Jump);
        label.ScaleTo(Vector3.One, JumpTime).SetEase(Ease.OutBack);
    }
}
