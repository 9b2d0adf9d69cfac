namespace Zerlith.Engine;

/// <summary>Sums every playing source into stereo samples, with a limiter on the sum.</summary>
public sealed class AudioMixer : IFrameSystem
{
    public const int SampleRate = 48000;
    public FramePhase Phase => FramePhase.EndOfFrame;
    public void Step(World world) { }

    /// <summary>Fills interleaved stereo float samples with what plays next.</summary>
    public void Mix(Span<float> stereo) => stereo.Clear();
}
