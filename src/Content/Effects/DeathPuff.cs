using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Content.Effects;

/// <summary>
/// The puff where a figure dies: a soft ball of smoke that swells and fades, with a few bright sparks thrown up.
/// It is one pooled object of two small effects, about a second long. A burst costs thirteen copies of two tiny
/// meshes, so forty in one frame stay cheap.
/// </summary>
public static class DeathPuff
{
    public const int SmokePuffs = 6, Sparks = 5;

    static readonly Mesh puff = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, Color.White, 6, 3).Build("smoke puff");
    static readonly Mesh spark = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, Color.White, 4, 2).Build("spark");

    public static Template Template { get; } = new("FireDeath", Build);

    static void Build(GameObject root)
    {
        root.Add<ParticleEffect>(fx =>
        {
            fx.PlayOnStart = false;
            fx.Mesh = puff;
            // Lit, so that each puff reads round and soft rather than as a flat shape.
            fx.Unlit = false;
            fx.Duration = 0.1f;
            fx.Bursts.Add(new Burst(0, SmokePuffs));
            fx.MaxParticles = SmokePuffs;
            fx.Lifetime = (0.55f, 0.9f);
            fx.Speed = (1.6f, 3.2f);
            fx.ConeAngle = 180;
            fx.Radius = 0.3f;
            fx.Drag = 2.8f;
            fx.Gravity = -0.12f;
            fx.Size = (0.5f, 0.75f);
            fx.EndSize = 1.7f;
            fx.Spin = (-90, 90);
            fx.StartColor = Color.Hex("ffffff");
            fx.StartColorB = Color.Hex("dfe6f5");
            fx.EndColor = Color.Hex("c9d2e6").WithAlpha(0);
        });
        new GameObject("Sparks", root).Add<ParticleEffect>(fx =>
        {
            fx.PlayOnStart = false;
            fx.Mesh = spark;
            fx.Duration = 0.1f;
            fx.Bursts.Add(new Burst(0, Sparks));
            fx.MaxParticles = Sparks;
            fx.Lifetime = (0.35f, 0.6f);
            fx.Speed = (5, 8.5f);
            fx.ConeAngle = 65;
            fx.Gravity = 1.3f;
            fx.Size = (0.12f, 0.18f);
            fx.EndSize = 0.2f;
            fx.Emission = 1.2f;
            fx.StartColor = Color.Hex("fff2a8");
            fx.StartColorB = Color.Hex("ffc531");
            fx.EndColor = Color.Hex("ff8a2a");
        });
    }
}
