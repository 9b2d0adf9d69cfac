using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>What the shadow pass needs to know of a mesh's shape.</summary>
static class MeshTopology
{
    const float WeldsPerUnit = 4096;

    /// <summary>
    /// Whether the mesh is a closed, consistently wound surface: once vertices at the same spot are welded, every
    /// edge is shared by exactly two triangles that run along it in opposite directions. Any doubt answers no.
    /// </summary>
    public static bool IsClosed(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        if (indices.Length < 12) return false;
        var spots = new Dictionary<(int, int, int), int>();
        var welded = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var p = vertices[i].Position * WeldsPerUnit;
            if (MathF.Abs(p.X) > int.MaxValue / 2 || MathF.Abs(p.Y) > int.MaxValue / 2 || MathF.Abs(p.Z) > int.MaxValue / 2) return false;
            var key = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
            if (!spots.TryGetValue(key, out welded[i])) spots[key] = welded[i] = spots.Count;
        }
        // A second triangle running the same way along an edge means the surface folds or doubles there.
        var edges = new HashSet<(int, int)>();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = welded[indices[t]], b = welded[indices[t + 1]], c = welded[indices[t + 2]];
            if (a == b || b == c || c == a) continue;
            if (!edges.Add((a, b)) || !edges.Add((b, c)) || !edges.Add((c, a))) return false;
        }
        foreach (var (a, b) in edges)
            if (!edges.Contains((b, a))) return false;
        return edges.Count > 0;
    }
}
