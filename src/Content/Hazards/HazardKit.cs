using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Obstacles;

namespace Zerlith.Content.Hazards;

/// <summary>
/// The pieces every hazard is built from: red and steel for what kills, dark iron and wood for the frames that
/// hold it, and the two kinds of part. A harmful part is a mesh with a box (or ball) of exactly its drawn size and
/// the obstacle marker; a safe part is only drawn.
/// </summary>
public static class HazardKit
{
    public static readonly Color Steel = Color.Hex("d5dde8"), DarkSteel = Color.Hex("8a95a6"), Iron = Color.Hex("4a5062");
    public static readonly Color Red = Color.Hex("ff4d4d"), DeepRed = Color.Hex("c9303c"), Stripe = Color.Hex("fff4e0");
    public static readonly Color Wood = Color.Hex("a8693a"), Blue = Color.Hex("2f8cff"), Gold = Color.Hex("ffc531");

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>An empty object under <paramref name="parent"/> at a local spot, turned by Euler degrees.</summary>
    public static GameObject Node(GameObject parent, string name, Vector3 at, Vector3? euler = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        if (euler is { } e) go.Transform.LocalRotation = Angles.FromEuler(e);
        return go;
    }

    /// <summary>A part only drawn: frames, posts, bases.</summary>
    public static GameObject Safe(GameObject parent, string name, Mesh mesh, Vector3 at = default, Vector3? euler = null)
    {
        var go = Node(parent, name, at, euler);
        go.Add<MeshRenderer>(r => r.Mesh = mesh);
        return go;
    }

    /// <summary>A part that kills the runner touching it: its box is the box of what is drawn.</summary>
    public static GameObject Harmful(GameObject parent, string name, Mesh mesh, Vector3 at = default, Vector3? euler = null)
    {
        var go = Safe(parent, name, mesh, at, euler);
        Hurts(go, mesh);
        return go;
    }

    /// <summary>A harmful ball, for round things that turn or pulse: the ball of the drawn size.</summary>
    public static GameObject HarmfulBall(GameObject parent, string name, Mesh mesh, Vector3 at = default)
    {
        var go = Safe(parent, name, mesh, at);
        go.Layer = Layers.NameToLayer("Obstacle");
        var half = (mesh.BoundsMax - mesh.BoundsMin) / 2;
        go.Add<SphereCollider>(c => { c.IsTrigger = true; c.Center = mesh.BoundsCenter; c.Radius = MathF.Min(half.X, MathF.Min(half.Y, half.Z)); });
        go.Add<ObstacleCollider>();
        return go;
    }

    /// <summary>Makes an object harmful over the box of <paramref name="mesh"/> as it is drawn below it.</summary>
    public static void Hurts(GameObject go, Mesh mesh)
    {
        go.Layer = Layers.NameToLayer("Obstacle");
        go.Add<BoxCollider>(c => { c.IsTrigger = true; c.Center = (mesh.BoundsMin + mesh.BoundsMax) / 2; c.Size = mesh.BoundsMax - mesh.BoundsMin; });
        go.Add<ObstacleCollider>();
    }

    /// <summary>
    /// Makes an object harmful over all that its turning parts sweep: each mesh, placed at its spot, turns about an
    /// axle through <paramref name="axle"/> along the local x, y or z <paramref name="axis"/>, so the box reaches the
    /// furthest tooth or spike in every turn, and along the axle as far as any part is drawn.
    /// </summary>
    public static void HurtsTurning(GameObject go, Vector3 axle, Vector3 axis, params (Mesh Mesh, Vector3 At)[] parts)
    {
        float reach = 0, from = float.MaxValue, to = float.MinValue;
        foreach (var (mesh, at) in parts)
            foreach (var v in mesh.Vertices)
            {
                var d = v.Position + at - axle;
                float along = Vector3.Dot(d, axis);
                reach = MathF.Max(reach, (d - along * axis).Length());
                (from, to) = (MathF.Min(from, along), MathF.Max(to, along));
            }
        var across = Vector3.One - Vector3.Abs(axis);
        go.Layer = Layers.NameToLayer("Obstacle");
        go.Add<BoxCollider>(c => { c.IsTrigger = true; c.Center = axle + axis * (from + to) / 2; c.Size = across * reach * 2 + Vector3.Abs(axis) * (to - from); });
        go.Add<ObstacleCollider>();
    }

    /// <summary>Makes an object harmful over the box of everything drawn below it, as it stands when built.</summary>
    public static void HurtsOver(GameObject go)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        Matrix4x4.Invert(go.Transform.LocalToWorld, out var toLocal);
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not { } mesh) continue;
            var m = r.Transform.LocalToWorld * toLocal;
            for (int i = 0; i < 8; i++)
            {
                var corner = new Vector3((i & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (i & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (i & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        go.Layer = Layers.NameToLayer("Obstacle");
        go.Add<BoxCollider>(c => { c.IsTrigger = true; c.Center = (min + max) / 2; c.Size = max - min; });
        go.Add<ObstacleCollider>();
    }

    /// <summary>A box volume that hears who walks in (a button, a tripwire, a drop), not drawn.</summary>
    public static BoxCollider Volume(GameObject go, Vector3 center, Vector3 size)
    {
        go.Layer = Layers.NameToLayer("Obstacle");
        return go.Add<BoxCollider>(c => { c.IsTrigger = true; c.Center = center; c.Size = size; });
    }

    /// <summary>A row of steel cones standing on a strip, points up, along x.</summary>
    public static MeshBuilder SpikeRow(this MeshBuilder b, Vector3 from, int count, float spacing, float radius, float height, Color? color = null)
    {
        for (int i = 0; i < count; i++)
            b.Cone(from + V(i * spacing, 0, 0), radius, height, color ?? Steel, 6, tipColor: Color.White);
        return b;
    }

    /// <summary>A ball with steel spikes out along its six axes and the eight corners.</summary>
    public static MeshBuilder SpikedBall(this MeshBuilder b, Vector3 center, float radius, Color body, float spike = 0.55f)
    {
        b.Sphere(center, radius, body, 12, 8);
        foreach (var d in SpikeDirections)
        {
            var up = MathF.Abs(d.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
            var m = Matrix4x4.CreateWorld(center + d * radius * 0.85f, Vector3.Normalize(Vector3.Cross(d, up)), d);
            using (b.Push(m)) b.Cone(Vector3.Zero, radius * 0.28f, radius * spike, Steel, 5, tipColor: Color.White);
        }
        return b;
    }

    static readonly Vector3[] SpikeDirections = BuildDirections();

    static Vector3[] BuildDirections()
    {
        var list = new List<Vector3> { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (int x in (int[])[-1, 1]) foreach (int y in (int[])[-1, 1]) foreach (int z in (int[])[-1, 1]) list.Add(Vector3.Normalize(V(x, y, z)));
        return list.ToArray();
    }

    /// <summary>A round saw blade facing along z: a steel disc with a red hub and a ring of teeth.</summary>
    public static MeshBuilder SawBlade(this MeshBuilder b, Vector3 center, float radius, int teeth = 12)
    {
        using (b.Push(center, V(90, 0, 0)))
        {
            b.Cylinder(V(0, -0.12f, 0), radius * 0.82f, 0.24f, Steel, 20, topColor: Steel.Shade(0.25f));
            b.Cylinder(V(0, -0.2f, 0), radius * 0.25f, 0.4f, Red, 10, topColor: Red.Shade(0.2f));
        }
        for (int i = 0; i < teeth; i++)
        {
            float a = i * MathF.Tau / teeth;
            var d = V(MathF.Cos(a), MathF.Sin(a), 0);
            using (b.Push(Matrix4x4.CreateWorld(center + d * radius * 0.78f, Vector3.UnitZ, d)))
                b.Cone(Vector3.Zero, radius * 0.13f, radius * 0.22f, DarkSteel, 4, tipColor: Steel);
        }
        return b;
    }

    /// <summary>A dark iron post standing on a round foot.</summary>
    public static MeshBuilder Post(this MeshBuilder b, Vector3 foot, float height, float radius = 0.35f)
    {
        b.Cylinder(foot, radius * 1.8f, 0.25f, Iron.Shade(-0.2f), 10, topRadius: radius * 1.4f);
        b.Cylinder(foot, radius, height, Iron, 8, topColor: Iron.Shade(0.2f));
        return b;
    }

    /// <summary>A frame over the road: two posts at ±<paramref name="halfSpan"/> and a beam on them.</summary>
    public static MeshBuilder Gantry(this MeshBuilder b, float halfSpan, float height)
    {
        foreach (int s in (int[])[-1, 1]) b.Post(V(s * halfSpan, 0, 0), height);
        b.RoundedBox(V(0, height, 0), V(halfSpan * 2 + 1.2f, 0.8f, 0.9f), 0.2f, Iron, 1, top: Iron.Shade(0.25f));
        for (float x = -halfSpan; x <= halfSpan + 0.01f; x += halfSpan / 3)
            b.Box(V(x, height, -0.46f), V(halfSpan / 6, 0.78f, 0.02f), Gold);
        return b;
    }
}
