/*
 * Defines the vertex layout and the mesh that carries vertices, triangle indices and bounds. The
 * constructor keeps the arrays it is given and measures the bounds once, so later edits to the
 * vertices leave the bounds as they were.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Zerlith.Engine;

/// <summary>One vertex of a model: position, normal and colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct Vertex(Vector3 position, Vector3 normal, uint color)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;
    public uint Color = color;
    /// <summary>
    /// Bytes per vertex: 12 + 12 + 4 under the packed layout. It must change along with the fields.
    /// </summary>
    public const int Size = 28;
}

/// <summary>A vertex-coloured triangle mesh, built once by code and drawn instanced.</summary>
public sealed class Mesh
{
    static int nextId;

    public Mesh(string name, Vertex[] vertices, uint[] indices)
    {
        Name = name;
        Vertices = vertices;
        Indices = indices;
        // The atomic increment keeps ids distinct even when meshes are built on several threads.
        Id = Interlocked.Increment(ref nextId);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices) { min = Vector3.Min(min, v.Position); max = Vector3.Max(max, v.Position); }
        // Without vertices the loop would leave the bounds inverted at the float limits.
        if (vertices.Length == 0) min = max = Vector3.Zero;
        BoundsMin = min;
        BoundsMax = max;
        BoundsCenter = (min + max) / 2;
        // Half the box's diagonal, so the sphere about BoundsCenter encloses every vertex, though
        // not always tightly.
        BoundsRadius = (max - min).Length() / 2;
    }

    public string Name { get; }
    public int Id { get; }
    public Vertex[] Vertices { get; }
    public uint[] Indices { get; }
    public int Triangles => Indices.Length / 3;
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }
    public Vector3 BoundsCenter { get; }
    public float BoundsRadius { get; }

    public override string ToString() => $"{Name} ({Triangles} triangles)";
}
