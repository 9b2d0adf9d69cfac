using System.Numerics;
using Zerlith.Content.Effects;
using Zerlith.Engine;
using Zerlith.Gameplay.Battle.Support;

namespace Zerlith.Content.Battle;

/// <summary>
/// The supply carrier: a green-and-white balloon carrying a big gold coin on its ropes, with a white glove bobbing
/// over it that points at it. It sweeps across the plaza over the rows between the two boards.
/// </summary>
public static class SupplyCarrier
{
    /// <summary>
    /// The carrier's own moves are long (it starts 15 to the left, 16 up and 32 along, and sweeps 20 to each side);
    /// its lane shrinks them to the plaza, so that it passes in full view above the middle of the board.
    /// </summary>
    public const float LaneScale = 0.4f;
    public static readonly Vector3 LaneAt = new(0, 0.4f, 12.5f);
    public const float TapSize = 3.4f;

    static readonly Color Gold = Color.Hex("ffc531"), DeepGold = Color.Hex("e09a12"), Green = Color.Hex("35c04a"), Cream = Color.Hex("fff4e0");
    static readonly Color Basket = Color.Hex("b8793a"), Rope = Color.Hex("7a5a3a"), Glove = Color.Hex("ffffff"), Cuff = Color.Hex("2f8cff");

    static readonly Lazy<Mesh> balloon = new(() =>
    {
        var b = new MeshBuilder();
        // Gores of alternating colour, each a slim ellipsoid, make the stripes of the envelope.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            var c = i % 2 == 0 ? Green : Cream;
            b.Sphere(new Vector3(MathF.Sin(a) * 0.18f, 2.6f, MathF.Cos(a) * 0.18f), new Vector3(1.12f, 1.3f, 1.12f), c, 12, 8);
        }
        b.Sphere(new Vector3(0, 2.6f, 0), new Vector3(1.22f, 1.32f, 1.22f), Green.Shade(0.05f), 16, 10, bottom: Green.Shade(-0.2f));
        b.Cone(new Vector3(0, 1.55f, 0), 0.62f, -0.55f, Green.Shade(-0.15f), 10);
        foreach (var (x, z) in new[] { (-0.4f, -0.4f), (0.4f, -0.4f), (-0.4f, 0.4f), (0.4f, 0.4f) })
            b.Cylinder(new Vector3(x * 0.8f, 0.3f, z * 0.8f), 0.025f, 1.25f, Rope, 4, caps: false);
        b.RoundedBox(new Vector3(0, 0.15f, 0), new Vector3(0.8f, 0.42f, 0.8f), 0.1f, Basket, 2, top: Basket.Shade(0.15f));
        return b.Build("supply balloon");
    });

    // The coin leans back toward the board's camera, whichever way the balloon heads.
    const float CoinLean = -40;
    static readonly Lazy<Mesh> coin = new(() => new MeshBuilder()
        .Cylinder(new Vector3(0, -0.16f, 0), 1.2f, 0.32f, DeepGold, 28, topColor: Gold)
        .Cylinder(new Vector3(0, 0.16f, 0), 0.9f, 0.05f, Gold.Shade(0.2f), 28)
        .Cylinder(new Vector3(0, -0.21f, 0), 0.9f, 0.05f, Gold.Shade(0.2f), 28)
        .Build("supply coin"));

    static readonly Lazy<Mesh> hand = new(() => new MeshBuilder()
        .RoundedBox(new Vector3(0, 0.55f, 0), new Vector3(0.55f, 0.5f, 0.3f), 0.14f, Glove, 2)
        .Capsule(new Vector3(0.02f, -0.05f, 0), 0.11f, 0.55f, Glove, 8)
        .Capsule(new Vector3(-0.3f, 0.42f, 0), 0.09f, 0.3f, Glove, 8)
        .RoundedBox(new Vector3(0, 0.88f, 0), new Vector3(0.62f, 0.2f, 0.36f), 0.08f, Cuff, 2)
        .Build("pointing glove"));

    public static SupplyCoin Build(GameObject arena)
    {
        var lane = new GameObject("SupplyLane", arena);
        lane.Transform.LocalPosition = LaneAt;
        lane.Transform.LocalScale = new Vector3(LaneScale);

        var root = new GameObject("SupplyCoin", lane, active: false);
        var model = new GameObject("Model", root);
        model.Transform.LocalScale = new Vector3(1 / LaneScale);
        new GameObject("Balloon", model).Add<MeshRenderer>(r => r.Mesh = balloon.Value);
        var disc = new GameObject("Coin", root);
        disc.Transform.LocalPosition = new Vector3(0, -1.15f, 0) / LaneScale;
        disc.Transform.LocalScale = new Vector3(1 / LaneScale);
        disc.Transform.LocalRotation = Angles.FromEuler(new Vector3(CoinLean, 0, 0));
        disc.Add<MeshRenderer>(r => { r.Mesh = coin.Value; r.Emission = 0.12f; });
        disc.Add<Hover>(h => { h.Height = 0.06f; h.Period = 1.4f; h.Spin = 0; });

        var tap = new GameObject("TapArea", model);
        tap.Layer = Layers.NameToLayer("UI");
        var area = tap.Add<BoxCollider>(c => { c.IsTrigger = true; c.Center = new Vector3(0, 0.7f, 0); c.Size = new Vector3(TapSize, 6.2f, TapSize); });

        var pointer = new GameObject("Hand", root);
        pointer.Transform.LocalPosition = new Vector3(0.6f, -0.2f, -1.1f) / LaneScale;
        var glove = new GameObject("Glove", pointer);
        glove.Transform.LocalScale = new Vector3(1.3f / LaneScale);
        glove.Transform.LocalRotation = Angles.FromEuler(new Vector3(0, 0, -20));
        glove.Add<MeshRenderer>(r => { r.Mesh = hand.Value; r.Emission = 0.1f; r.CastShadows = false; });

        return root.Add<SupplyCoin>(s =>
        {
            s.hand = pointer.Transform;
            s.targetRotate = model.Transform;
            s.tapArea = area;
        });
    }
}
