/*
 * Maps each mesh to its GPU copy, which Get creates on first use and stamps with the picture
 * number; Trim disposes copies whose stamp has grown old.
 */
using Silk.NET.OpenGL;
using Zerlith.Engine;

namespace Zerlith.Desktop.Rendering;

/// <summary>Uploads each mesh once and lets go of meshes no picture has drawn for a while.</summary>
sealed class MeshCache(GL gl) : IDisposable
{
    const int KeepPictures = 600;
    /// <summary>
    /// Keyed by object identity: two meshes with equal contents are uploaded separately.
    /// </summary>
    readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> stale = new();

    public GpuMesh Get(Mesh mesh, long picture)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
            meshes[mesh] = gpu = new GpuMesh(gl, mesh);
        gpu.LastUsed = picture;
        return gpu;
    }

    public int Count => meshes.Count;

    public void Trim(long picture)
    {
        // Sweeps only on multiples of 120, so a mesh last drawn in picture 0 survives the sweep at
        // 600 and goes at 720.
        if (picture % 120 != 0) return;
        foreach (var (mesh, gpu) in meshes)
            if (picture - gpu.LastUsed > KeepPictures) stale.Add(mesh);
        foreach (var mesh in stale) { meshes[mesh].Dispose(); meshes.Remove(mesh); }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values) gpu.Dispose();
        meshes.Clear();
    }
}
