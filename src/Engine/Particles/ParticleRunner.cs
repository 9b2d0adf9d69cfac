namespace Zerlith.Engine;

/// <summary>Moves every active particle effect once a frame, after the animators have posed what they follow.</summary>
public sealed class ParticleRunner : IFrameSystem
{
    readonly List<ParticleEffect> effects = new();
    readonly List<ParticleEffect> stepping = new();

    public FramePhase Phase => FramePhase.Animation;

    internal void Add(ParticleEffect fx) { if (!effects.Contains(fx)) effects.Add(fx); }
    internal void Remove(ParticleEffect fx) => effects.Remove(fx);

    public void Step(World world)
    {
        float dt = world.Time.DeltaTime;
        // A finished effect may switch itself and others off, so the frame walks a copy.
        stepping.Clear();
        stepping.AddRange(effects);
        foreach (var fx in stepping)
            if (fx.IsActiveAndEnabled)
                try { fx.Simulate(dt); }
                catch (Exception e) { world.Log.Exception(e, $"ParticleEffect on {fx.GameObject.Name}"); }
    }
}
