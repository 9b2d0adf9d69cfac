using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Content.Effects;

/// <summary>
/// A shape of light that swells and fades: a slash's arc, a flash, a ring. On its own it blooms once each time its
/// object wakes; tied to a particle effect it blooms each time the effect starts, or, when it loops, pulses for as
/// long as the effect plays.
/// </summary>
public sealed class Glow : Component
{
    public MeshRenderer shape = null!;
    public ParticleEffect? follow;
    public bool loop;
    public float duration = 0.3f;
    public Vector3 fromScale = new(0.6f), toScale = Vector3.One;
    public Color color = Color.White;
    public float emission = 0.8f;

    float time = -1;
    bool wasPlaying;

    protected override void OnEnabled()
    {
        time = -1;
        wasPlaying = false;
        if (follow == null) Begin();
        else shape.Enabled = false;
    }

    void Begin()
    {
        time = 0;
        shape.Enabled = true;
        Pose(0);
    }

    protected override void OnUpdate()
    {
        if (follow != null)
        {
            bool playing = follow.IsPlaying;
            if (playing && !wasPlaying) Begin();
            if (!playing && loop && time >= 0) { time = -1; shape.Enabled = false; }
            wasPlaying = playing;
        }
        if (time < 0) return;
        time += World.Time.DeltaTime;
        if (!loop && time >= duration)
        {
            time = -1;
            shape.Enabled = false;
            return;
        }
        Pose(time);
    }

    void Pose(float t)
    {
        float k = loop ? 0.5f + 0.5f * MathF.Sin(MathF.Tau * t / duration) : Math.Clamp(t / duration, 0, 1);
        shape.Transform.LocalScale = Vector3.Lerp(fromScale, toScale, loop ? k : 1 - (1 - k) * (1 - k));
        float alpha = loop ? 0.55f + 0.35f * k : 1 - k * k;
        shape.Tint = color.WithAlpha(color.A * alpha);
        shape.Emission = emission * (loop ? 0.6f + 0.4f * k : 1 - k);
    }

    /// <summary>A glowing shape below <paramref name="parent"/>, hidden until it blooms.</summary>
    public static Glow Add(GameObject parent, string name, Mesh mesh, Color color, float duration, Vector3 from, Vector3 to,
        ParticleEffect? follow = null, bool loop = false, float emission = 0.8f)
    {
        var go = new GameObject(name, parent);
        var r = go.Add<MeshRenderer>(m => { m.Mesh = mesh; m.Unlit = true; m.CastShadows = false; m.Tint = color; m.Enabled = false; });
        return go.Add<Glow>(g =>
        {
            g.shape = r;
            g.follow = follow;
            g.loop = loop;
            g.duration = duration;
            g.fromScale = from;
            g.toScale = to;
            g.color = color;
            g.emission = emission;
        });
    }
}
