using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Content.Gates;

/// <summary>What one gate of a pair says: its operation and its number.</summary>
public readonly record struct Gate(MathType Type, int Amount)
{
    public static Gate Add(int n) => new(MathType.Add, n);
    public static Gate Sub(int n) => new(MathType.Sub, n);
    public static Gate Mul(int n) => new(MathType.Mul, n);
}

/// <summary>Gate pairs across the road, and the pickups that lie on it.</summary>
public static class GateKit
{
    public const float GateWidth = 7.4f, GateHeight = 4.6f;
    /// <summary>Crowds stay within what a frame can draw.</summary>
    public const int CrowdCap = 150;

    static readonly Lazy<Mesh[]> panels = new(() =>
    [
        new MeshBuilder().Box(new Vector3(0, GateHeight / 2, 0), new Vector3(GateWidth - 0.6f, GateHeight, 0.2f), Color.Hex("2f8cff")).Build("gate blue"),
        new MeshBuilder().Box(new Vector3(0, GateHeight / 2, 0), new Vector3(GateWidth - 0.6f, GateHeight, 0.2f), Color.Hex("ff4d4d")).Build("gate red"),
    ]);

    /// <summary>Builds a pair under <paramref name="parent"/> at a local spot, facing along the road's heading.</summary>
    public static GameObject Pair(GameObject parent, Vector3 at, float heading, Gate left, Gate right, Template[] allies)
    {
        var pair = new GameObject("GatePair", parent);
        pair.Transform.LocalPosition = at;
        pair.Transform.LocalRotation = Angles.FromEuler(new Vector3(0, heading, 0));
        var a = One(pair, -GateWidth / 2, left, allies);
        var b = One(pair, GateWidth / 2, right, allies);
        a.otherGate = b;
        b.otherGate = a;
        return pair;
    }

    static GateItem One(GameObject pair, float x, Gate gate, Template[] allies)
    {
        var go = new GameObject("Gate", pair);
        go.Transform.LocalPosition = new Vector3(x, 0, 0);
        go.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(GateWidth, GateHeight, 1); c.Center = new Vector3(0, GateHeight / 2, 0); });
        var renderer = go.Add<MeshRenderer>(r => r.Mesh = panels.Value[0]);
        var label = new GameObject("Label", go);
        label.Transform.LocalPosition = new Vector3(0, GateHeight * 0.55f, -0.2f);
        var text = label.Add<TextMesh>(t => t.Height = 1.6f);
        return go.Add<GateItem>(g =>
        {
            g.typeGate = gate.Type;
            g.amount = gate.Amount;
            g.textMesh = text;
            g.meshRenderer = renderer;
            g.mats = panels.Value;
            g.allyObj = allies;
            g.crowdCap = CrowdCap;
        });
    }
}
