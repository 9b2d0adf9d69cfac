using System.Numerics;

namespace Zerlith.Engine;

/// <summary>One drawn copy of a mesh, for things that draw many copies without an object each (particles, crowds of debris).</summary>
public readonly record struct MeshInstance(Mesh Mesh, Matrix4x4 World, Color Tint, float Emission = 0, bool CastShadows = false, bool Unlit = false);

/// <summary>A component that hands the renderer loose mesh instances every frame it is active.</summary>
public interface IInstanceSource
{
    void CollectInstances(List<MeshInstance> into);
}
