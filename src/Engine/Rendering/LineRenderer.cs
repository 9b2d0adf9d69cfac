using System.Numerics;

namespace Zerlith.Engine;

/// <summary>
/// A straight beam between two world points, drawn as one mesh stretched from the first point to the second: a
/// child object whose z axis runs along the beam, so that the renderer sees an ordinary mesh. The beam's mesh runs
/// along +z from 0 to 1 and is <see cref="Width"/> across.
/// </summary>
public sealed class LineRenderer : Component
{
    static readonly Lazy<Mesh> defaultBeam = new(() =>
    {
        var b = new MeshBuilder();
        using (b.Push(Vector3.Zero, new Vector3(90, 0, 0))) b.Cylinder(Vector3.Zero, 0.5f, 1, Color.White, 6, caps: false);
        return b.Build("beam");
    });

    readonly Vector3[] points = new Vector3[2];
    MeshRenderer? beam;

    /// <summary>The beam's mesh, running along +z from 0 to 1 and one unit across; a plain tube when none is given.</summary>
    public Mesh? Mesh { get; set; }
    public float Width { get; set; } = 0.2f;
    public Color Color { get; set; } = Color.White;
    public float Emission { get; set; }
    public bool Unlit { get; set; } = true;

    public int PositionCount => points.Length;

    /// <summary>The drawn beam, made on first use.</summary>
    public MeshRenderer Beam => beam ??= MakeBeam();

    public Vector3 GetPosition(int index) => points[index];

    /// <summary>Moves one end of the beam (0 or 1), in world space, and stretches the beam to it at once.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        points[index] = position;
        Stretch();
    }

    protected override void OnCreate() => Beam.Enabled = Enabled;
    protected override void OnEnabled() => Beam.Enabled = true;
    protected override void OnDisabled() => Beam.Enabled = false;

    MeshRenderer MakeBeam()
    {
        var go = new GameObject("Beam", GameObject);
        var r = go.Add<MeshRenderer>(m =>
        {
            m.Mesh = Mesh ?? defaultBeam.Value;
            m.CastShadows = false;
        });
        r.Enabled = false;
        return r;
    }

    void Stretch()
    {
        var r = Beam;
        r.Mesh = Mesh ?? defaultBeam.Value;
        r.Tint = Color;
        r.Emission = Emission;
        r.Unlit = Unlit;
        var along = points[1] - points[0];
        float length = along.Length();
        var t = r.Transform;
        t.Position = points[0];
        if (length > 1e-5f) t.Rotation = Angles.LookRotation(along / length);
        // The parent may be scaled (a grown unit); the beam keeps its own world width and length.
        var parent = t.Parent?.LossyScale ?? Vector3.One;
        float k = MathF.Max(1e-6f, MathF.Abs(parent.X));
        t.LocalScale = new Vector3(Width, Width, MathF.Max(length, 1e-4f)) / k;
    }
}
