using Zerlith.Content.Sounds.Synth;
using Zerlith.Engine;

namespace Zerlith.Content.Foes;

/// <summary>The road enemies' own voices, which they carry on their own sources rather than play by name.</summary>
public static class FoeSounds
{
    /// <summary>A fizzing fuse over a rising, gleeful cackle: the creeper has seen you.</summary>
    public static readonly AudioClip Fuse = new("CreeperFuse", 1, () => new Sfx(1.6f, seed: 31)
        .Noise(0, 1.55f, 6000, 7500, 0.35f, Band.High, attack: 0.02f, decay: 0.2f)
        .Tone(0, 0.16f, 620, 900, 0.5f, Wave.Square, attack: 0.005f, decay: 0.05f)
        .Tone(0.2f, 0.16f, 700, 1000, 0.45f, Wave.Square, attack: 0.005f, decay: 0.05f)
        .Tone(0.4f, 0.2f, 800, 1200, 0.4f, Wave.Square, attack: 0.005f, decay: 0.06f)
        .Finish(-10));

    /// <summary>A wet, stretchy lunge: a low growl that snaps up.</summary>
    public static readonly AudioClip Lunge = new("GrabberLunge", 1, () => new Sfx(0.45f, seed: 37)
        .Tone(0, 0.3f, 110, 90, 0.8f, Wave.Saw, attack: 0.01f, decay: 0.1f, vibrato: 0.08f)
        .Tone(0.22f, 0.18f, 300, 900, 0.6f, Wave.Triangle, attack: 0.003f, decay: 0.05f)
        .Noise(0.2f, 0.12f, 2500, 900, 0.4f, Band.Band, attack: 0.002f, decay: 0.03f)
        .Finish(-8));
}
