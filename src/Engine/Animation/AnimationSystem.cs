namespace Zerlith.Engine;

/// <summary>Something posed once a frame in the animation phase.</summary>
internal interface IAnimated
{
    void Advance(float dt);
}

/// <summary>Advances every active animator and clip player after the tweens, and so fires their events.</summary>
public sealed class AnimationSystem : ComponentRunner<Component>
{
    public override FramePhase Phase => FramePhase.Animation;
    protected override void Advance(Component animated, float dt) => ((IAnimated)animated).Advance(dt);
}
