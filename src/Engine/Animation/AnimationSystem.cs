namespace Zerlith.Engine;

/// <summary>Something posed once a frame in the animation phase.</summary>
internal interface IAnimated
{
    void Advance(float dt);
}

/// <summary>Advances every active animator and clip player after the tweens, and so fires their events.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    readonly List<IAnimated> playing = new();
    readonly List<IAnimated> stepping = new();

    public FramePhase Phase => FramePhase.Animation;

    internal void Add(IAnimated a) { if (!playing.Contains(a)) playing.Add(a); }
    internal void Remove(IAnimated a) => playing.Remove(a);

    public void Step(World world)
    {
        float dt = world.Time.DeltaTime;
        // An event may switch animators on or off, so the frame walks a copy.
        stepping.Clear();
        stepping.AddRange(playing);
        foreach (var a in stepping)
            if (((Component)a).IsActiveAndEnabled) a.Advance(dt);
    }
}
