namespace Zerlith.Engine;

/// <summary>Moves every active particle effect once a frame, after the animators have posed what they follow.</summary>
public sealed class ParticleRunner : ComponentRunner<ParticleEffect>
{
    public override FramePhase Phase => FramePhase.Animation;
    protected override void Advance(ParticleEffect fx, float dt) => fx.Simulate(dt);
}
