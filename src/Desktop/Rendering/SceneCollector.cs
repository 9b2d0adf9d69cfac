using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>
/// Walks the active objects once a picture and sorts every drawn copy into the camera's and the sun's batches,
/// and every world label into the label list, leaving out what neither can see. A steady scene allocates nothing.
/// </summary>
sealed class SceneCollector
{
    readonly List<MeshInstance> loose = new();
    LabelItem[] labels = new LabelItem[16];

    public InstanceBatches Opaque { get; } = new();
    public InstanceBatches Transparent { get; } = new();
    public InstanceBatches Casters { get; } = new();
    public Span<LabelItem> Labels => labels.AsSpan(0, LabelCount);
    public int LabelCount { get; private set; }
    public int Culled { get; private set; }
    /// <summary>The first camera of the walk in scene order, as a search for one would find it.</summary>
    public Camera? FirstCamera { get; private set; }

    ViewVolume view, shadowView, light;
    bool shadows;
    Vector3 eye, forward;
    float pixelsPerUnit;

    /// <param name="shadowView">The camera's volume swept toward where shadows fall: casters must reach into it.</param>
    /// <param name="pixelsPerUnit">Screen pixels that a world unit covers at distance one along the view, for sizing labels.</param>
    public void Collect(World world, in ViewVolume view, Vector3 eye, Vector3 forward, float pixelsPerUnit, in ViewVolume? shadowView, in ViewVolume? light)
    {
        Opaque.Clear(); Transparent.Clear(); Casters.Clear();
        Array.Clear(labels, 0, LabelCount);
        LabelCount = 0;
        Culled = 0;
        FirstCamera = null;
        this.view = view;
        this.eye = eye;
        this.forward = forward;
        this.pixelsPerUnit = pixelsPerUnit;
        shadows = light.HasValue && shadowView.HasValue;
        this.light = light ?? default;
        this.shadowView = shadowView ?? default;
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Walk(roots[i]);
        Transparent.SortBackToFront();
        Opaque.SortFrontToBack();
    }

    void Walk(GameObject go)
    {
        if (!go.IsAlive || !go.ActiveSelf) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive) continue;
            if (c is MeshRenderer r)
            {
                if (c.Enabled && r.Mesh is { Triangles: > 0 } mesh)
                {
                    var world = r.Transform.LocalToWorld;
                    Add(mesh, world, r.Tint, r.Emission, r.Unlit, r.CastShadows);
                }
            }
            else if (c is TextMesh text)
            {
                if (c.Enabled) AddLabel(text);
            }
            else if (c is Camera camera)
            {
                FirstCamera ??= camera;
            }
            else if (c.Enabled && c is IInstanceSource source)
            {
                loose.Clear();
                source.CollectInstances(loose);
                foreach (var m in loose)
                    if (m.Mesh.Triangles > 0) Add(m.Mesh, m.World, m.Tint, m.Emission, m.Unlit, m.CastShadows);
            }
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].GameObject);
    }

    /// <summary>The longest of the matrix's axes: how much it stretches a bounding sphere.</summary>
    static float Stretch(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));

    void Add(Mesh mesh, in Matrix4x4 world, Color tint, float emission, bool unlit, bool castShadows)
    {
        if (tint.A <= 0.002f) return;
        var center = Vector3.Transform(mesh.BoundsCenter, world);
        float radius = mesh.BoundsRadius * Stretch(world);
        bool seen = view.Sees(center, radius);
        bool casts = shadows && castShadows && tint.A >= 0.5f && light.Sees(center, radius) && shadowView.SeesSwept(center, radius);
        if (!seen) Culled++;
        if (!seen && !casts) return;
        var data = new InstanceData { World = world, Tint = tint.ToVector4(), Params = new Vector4(emission, unlit ? 1 : 0, 0, 0) };
        if (seen)
        {
            if (tint.A < 0.998f) Transparent.Add(mesh, data, Vector3.Distance(center, eye));
            else Opaque.Add(mesh, data, MathF.Max(0, Vector3.Distance(center, eye) - radius));
        }
        if (casts) Casters.Add(mesh, data);
    }

    void AddLabel(TextMesh text)
    {
        if (text.Value.Length == 0 || text.Height <= 0 || (text.Color.A <= 0.002f && text.OutlineColor.A <= 0.002f)) return;
        var world = text.Transform.LocalToWorld;
        var center = world.Translation;
        // A label reads from its −z side only; from behind it would show mirrored type.
        var back = new Vector3(world.M31, world.M32, world.M33);
        float scale = Stretch(world);
        float height = text.Height * new Vector3(world.M21, world.M22, world.M23).Length();
        // Heavy type runs about 0.85 of its cap height a letter; the outline and a margin add about one more.
        float radius = text.Height * scale * (0.65f * text.Value.Length + 1 + text.Outline);
        float depth = Vector3.Dot(center - eye, forward);
        if (Vector3.Dot(eye - center, back) >= 0 || depth <= 0 || !view.Sees(center, radius)) { Culled++; return; }
        if (LabelCount == labels.Length) Array.Resize(ref labels, labels.Length * 2);
        labels[LabelCount++] = new LabelItem(text, world, Vector3.Distance(center, eye), height * pixelsPerUnit / depth);
    }
}

/// <summary>A label to draw this picture: where it stands, how far off, and how many pixels tall its capitals come out.</summary>
readonly record struct LabelItem(TextMesh Label, Matrix4x4 World, float Distance, float CapPixels);
