using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Foes;

namespace Zerlith.Content.Foes;

/// <summary>
/// The creeper's lit look: once it has woken, it swells, throbs faster and glows hotter as it runs, and its fuse
/// spits sparks, so that what is about to blow reads from far off. Its parts take the body's reddening tint.
/// </summary>
public sealed class CreeperFuse : Component
{
    public const float SwellTime = 1.2f, MostSwell = 0.4f, Throb = 0.06f, MostGlow = 0.5f;

    public Creeper creeper = null!;
    public Transform model = null!;
    public MeshRenderer[] parts = [];
    public ParticleEffect? sparks;

    float lit = -1;
    Vector3 rest = Vector3.One;

    protected override void OnCreate() => rest = model.LocalScale;

    protected override void OnUpdate()
    {
        if (lit < 0)
        {
            if (!creeper.active) return;
            lit = 0;
            sparks?.Play();
        }
        lit += World.Time.DeltaTime;
        float k = MathF.Min(lit / SwellTime, 1);
        // The throb quickens as the creeper swells: a fuse burning down.
        float throb = 0.5f + 0.5f * MathF.Sin(lit * (8 + 16 * k));
        model.LocalScale = rest * (1 + MostSwell * k + Throb * throb * k);
        var tint = creeper.render?.Tint ?? Color.White;
        float glow = MostGlow * k * (0.6f + 0.4f * throb);
        for (int i = 0; i < parts.Length; i++)
        {
            parts[i].Emission = glow;
            if (parts[i] != creeper.render) parts[i].Tint = tint;
        }
    }
}
