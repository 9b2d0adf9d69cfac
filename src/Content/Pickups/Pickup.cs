using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Content.Pickups;

/// <summary>The road weapons a pickup can hand out.</summary>
public enum WeaponKind { Repeater, CrossBow, Blunderbuss }

/// <summary>What lies on the road for the crowd to take: chest keys and weapons.</summary>
public static class Pickup
{
    static readonly Lazy<Mesh> key = new(() => new MeshBuilder().Torus(new Vector3(0, 1.2f, 0), 0.35f, 0.12f, Color.Hex("ffc531")).Build("key"));

    public static GameObject Key(GameObject parent, Vector3 at)
    {
        var go = new GameObject("Key", parent);
        go.Transform.LocalPosition = at;
        go.Add<MeshRenderer>(r => r.Mesh = key.Value);
        go.Add<SphereCollider>(c => { c.IsTrigger = true; c.Radius = 1.2f; c.Center = new Vector3(0, 1.2f, 0); });
        go.Add<ItemGift>();
        return go;
    }

    public static GameObject Weapon(GameObject parent, Vector3 at, WeaponKind kind)
    {
        var go = new GameObject("Weapon", parent);
        go.Transform.LocalPosition = at;
        return go;
    }
}
