using System.Numerics;
using Zerlith.Content.Effects;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Gates;

namespace Zerlith.Content.Pickups;

/// <summary>
/// What lies on the road to be run into: the chest key, a gold key turning and bobbing over a glowing ring, and the
/// weapon pickups, each weapon turning large over a ring of its own. Their triggers are the size of what is drawn.
/// </summary>
public static class Pickup
{
    public const float FloatHeight = 1.3f;
    public const float KeyScale = 1.6f, WeaponScale = 2.8f;

    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static readonly Color Gold = Color.Hex("ffc531"), DeepGold = Color.Hex("e09a12");

    public static Mesh KeyMesh { get; } = BuildKey();
    public static Mesh KeyRing { get; } = Ring(Gold, 1.2f);
    public static Mesh WeaponRing { get; } = Ring(Color.Hex("35c04a"), 1.45f);

    /// <summary>The chest key, under <paramref name="parent"/> at a local spot.</summary>
    public static GameObject Key(GameObject parent, Vector3 at)
    {
        var root = new GameObject("ItemGift", parent);
        root.Transform.LocalPosition = at;
        Reach(root, KeyMesh, KeyScale);
        Floating(root, KeyMesh, KeyScale, spin: 120);
        Glow(root, KeyRing);
        root.Add<ItemGift>();
        return root;
    }

    /// <summary>A weapon pickup of a kind, under <paramref name="parent"/> at a local spot.</summary>
    public static GameObject Weapon(GameObject parent, Vector3 at, RoadWeapon kind)
    {
        var root = new GameObject("GroundWeapon", parent);
        root.Transform.LocalPosition = at;
        Reach(root, RoadWeapons.Mesh(kind), WeaponScale);
        // The pickup turns itself; the model only bobs.
        Floating(root, RoadWeapons.Mesh(kind), WeaponScale, spin: 0);
        Glow(root, WeaponRing);
        root.Add<GroundWeapon>(g => g.weaponItem = RoadWeapons.Template(kind));
        return root;
    }

    // The trigger is the ball that holds the model as it turns.
    static void Reach(GameObject root, Mesh mesh, float scale) =>
        root.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = mesh.BoundsRadius * scale; c.Center = V(0, FloatHeight, 0) + mesh.BoundsCenter * scale; });

    static void Floating(GameObject root, Mesh mesh, float scale, float spin)
    {
        var model = new GameObject("Model", root);
        model.Transform.LocalPosition = V(0, FloatHeight, 0);
        model.Transform.LocalScale = new Vector3(scale);
        model.Add<MeshRenderer>(r => { r.Mesh = mesh; r.Emission = 0.2f; });
        model.Add<Hover>(h => { h.Height = 0.18f; h.Period = 1.4f; h.Spin = spin; });
    }

    static void Glow(GameObject root, Mesh ring) =>
        new GameObject("Glow", root).Add<MeshRenderer>(r => { r.Mesh = ring; r.Emission = 0.8f; r.Unlit = true; r.CastShadows = false; r.Tint = Color.White.WithAlpha(0.8f); });

    static Mesh Ring(Color color, float radius) => new MeshBuilder()
        .Torus(V(0, 0.06f, 0), radius, 0.08f, color, 20, 4)
        .Disc(V(0, 0.03f, 0), radius * 0.85f, Vector3.UnitY, color.WithAlpha(0.45f), 20)
        .Build("glow ring");

    // A key standing on its tip: a round bow with a blue gem, a shaft, and two teeth.
    static Mesh BuildKey()
    {
        var b = new MeshBuilder();
        using (b.Push(V(0, 0.42f, 0), V(90, 0, 0)))
            b.Torus(Vector3.Zero, 0.3f, 0.1f, Gold, 12, 5);
        b.Sphere(V(0, 0.42f, 0), V(0.13f, 0.13f, 0.07f), Color.Hex("2f8cff"), 6, 3);
        b.RoundedBox(V(0, -0.15f, 0), V(0.13f, 0.8f, 0.11f), 0.04f, Gold, 1, top: Gold.Shade(0.2f));
        b.Box(V(0.13f, -0.42f, 0), V(0.17f, 0.09f, 0.09f), DeepGold);
        b.Box(V(0.11f, -0.25f, 0), V(0.13f, 0.08f, 0.09f), DeepGold);
        b.Cylinder(V(0, 0.06f, 0), 0.1f, 0.07f, DeepGold, 6, caps: false);
        return b.Build("key");
    }
}
