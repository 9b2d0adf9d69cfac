using System.Numerics;

namespace Zerlith.Engine;

/// <summary>A value drawn anew for each particle, evenly between two bounds.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public static implicit operator MinMax(float value) => new(value, value);
    public static implicit operator MinMax((float Min, float Max) range) => new(range.Min, range.Max);
    internal float Draw(GameRandom random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A number of particles let out at once, at a time after the effect starts playing.</summary>
public readonly record struct Burst(float Time, int Count);

/// <summary>Whether particles move with the effect's object once let out, or stay where they were let out.</summary>
public enum ParticleSpace { World, Local }

/// <summary>What an effect does with its object once it has stopped and its last particle has died.</summary>
public enum WhenDone { Nothing, Deactivate, Destroy, ReturnToPool }

/// <summary>One live particle.</summary>
internal struct Particle
{
    public Vector3 Position, Velocity, Axis;
    public float Age, Life, Size, Angle, Spin;
    public Color Color;
}

/// <summary>The mesh particles are drawn with when an effect names none: a small white cube.</summary>
internal sealed class ParticleMeshes
{
    public readonly Mesh Cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build("particle");
}
