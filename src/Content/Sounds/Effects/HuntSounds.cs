using Zerlith.Content.Sounds.Synth;

namespace Zerlith.Content.Sounds.Effects;

/// <summary>Sounds of the treasure hunt.</summary>
public static class HuntSounds
{
    /// <summary>A soft padded footstep on the yard's stones: a low knock with a breath of grit.</summary>
    public static float[] Step() => new Sfx(0.12f, seed: 29)
        .Tone(0, 0.08f, 260, 150, 1, Wave.Sine, attack: 0.002f, decay: 0.025f)
        .Noise(0, 0.05f, 2200, 900, 0.35f, Band.Band, attack: 0.001f, decay: 0.012f)
        .Finish(-10);
}
