using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>
/// Walks the active objects once a picture and sorts every drawn copy into the camera's and the sun's batches,
/// leaving out what neither can see.
/// </summary>
sealed class SceneCollector
{
    readonly List<MeshInstance> loose = new();

    public InstanceBatches Opaque { get; } = new();
    public InstanceBatches Transparent { get; } = new();
    public InstanceBatches Casters { get; } = new();
    public int Culled { get; private set; }

    Frustum view, light;
    bool shadows;
    Vector3 eye;

    public void Collect(World world, Frustum view, Vector3 eye, Frustum? light)
    {
        Opaque.Clear(); Transparent.Clear(); Casters.Clear();
        Culled = 0;
        this.view = view;
        this.eye = eye;
        shadows = light.HasValue;
        this.light = light ?? default;
        foreach (var root in world.Roots) Walk(root);
        Transparent.SortBackToFront();
    }

    void Walk(GameObject go)
    {
        if (!go.IsAlive || !go.ActiveSelf) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive || !c.Enabled) continue;
            if (c is MeshRenderer r && r.Mesh is { Triangles: > 0 } mesh)
            {
                var (center, radius) = r.WorldBounds();
                Add(mesh, r.Transform.LocalToWorld, r.Tint, r.Emission, r.Unlit, r.CastShadows, center, radius);
            }
            if (c is IInstanceSource source)
            {
                loose.Clear();
                source.CollectInstances(loose);
                foreach (var m in loose)
                {
                    if (m.Mesh.Triangles == 0) continue;
                    var center = Vector3.Transform(m.Mesh.BoundsCenter, m.World);
                    float scale = MathF.Sqrt(MathF.Max(new Vector3(m.World.M11, m.World.M12, m.World.M13).LengthSquared(),
                        MathF.Max(new Vector3(m.World.M21, m.World.M22, m.World.M23).LengthSquared(), new Vector3(m.World.M31, m.World.M32, m.World.M33).LengthSquared())));
                    Add(m.Mesh, m.World, m.Tint, m.Emission, m.Unlit, m.CastShadows, center, m.Mesh.BoundsRadius * scale);
                }
            }
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].GameObject);
    }

    void Add(Mesh mesh, in Matrix4x4 world, Color tint, float emission, bool unlit, bool castShadows, Vector3 center, float radius)
    {
        if (tint.A <= 0.002f) return;
        var data = new InstanceData { World = world, Tint = tint.ToVector4(), Params = new Vector4(emission, unlit ? 1 : 0, 0, 0) };
        if (view.Sees(center, radius))
        {
            if (tint.A < 0.998f) Transparent.Add(mesh, data, Vector3.Distance(center, eye));
            else Opaque.Add(mesh, data);
        }
        else Culled++;
        if (shadows && castShadows && tint.A >= 0.5f && light.Sees(center, radius)) Casters.Add(mesh, data);
    }
}
