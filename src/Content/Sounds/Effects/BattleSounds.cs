using Zerlith.Content.Sounds.Synth;
using Zerlith.Engine;

namespace Zerlith.Content.Sounds.Effects;

/// <summary>
/// Sounds of the units' weapons. They come by the dozen in a fight, so each is short and soft, and each kind has its
/// own colour: steel swishes, strings twang, magic breathes, blows thud and lightning cracks.
/// </summary>
public static class BattleSounds
{
    /// <summary>A blade through the air: a quick band of noise sweeping up and back down, with a faint ring.</summary>
    public static float[] SwordSwish() => new Sfx(0.22f, seed: 61)
        .Noise(0, 0.2f, 900, 4200, 0.9f, Band.Band, attack: 0.06f, decay: 0.06f, resonance: 2.2f)
        .Tone(0.05f, 0.14f, 2400, 2200, 0.08f, Wave.Sine, attack: 0.01f, decay: 0.05f)
        .Finish(-9);

    /// <summary>A bowstring let go: a plucked low note that bends down, with the slap of the string.</summary>
    public static float[] BowTwang() => new Sfx(0.3f, seed: 67)
        .Tone(0, 0.28f, 260, 180, 0.9f, Wave.Triangle, attack: 0.001f, decay: 0.07f, vibrato: 0.02f)
        .Tone(0, 0.18f, 520, 370, 0.25f, Wave.Sine, attack: 0.001f, decay: 0.04f)
        .Noise(0, 0.03f, 2500, 1200, 0.5f, Band.Band, attack: 0.0005f, decay: 0.008f)
        .Finish(-9);

    /// <summary>A spell cast: breathy air rising into a soft shimmer of two detuned tones.</summary>
    public static float[] MagicWhoosh() => new Sfx(0.45f, seed: 71)
        .Noise(0, 0.42f, 500, 6000, 0.7f, Band.Band, attack: 0.15f, decay: 0.12f, resonance: 1.6f)
        .Tone(0.05f, 0.38f, 700, 1400, 0.22f, Wave.Sine, attack: 0.08f, decay: 0.12f, vibrato: 0.015f)
        .Tone(0.05f, 0.38f, 706, 1412, 0.18f, Wave.Sine, attack: 0.08f, decay: 0.12f, vibrato: 0.015f)
        .Finish(-9);

    /// <summary>A blow that lands: a short low thump with a muffled knock on top.</summary>
    public static float[] HitThud() => new Sfx(0.16f, seed: 73)
        .Tone(0, 0.14f, 150, 60, 1, Wave.Sine, attack: 0.001f, decay: 0.035f)
        .Noise(0, 0.05f, 1400, 500, 0.5f, Band.Low, attack: 0.0005f, decay: 0.012f)
        .Finish(-8);

    /// <summary>A lightning strike: a bright crack falling into a short rumble.</summary>
    public static float[] ThunderCrack() => new Sfx(0.55f, seed: 79)
        .Noise(0, 0.06f, 7000, 2500, 0.8f, Band.High, attack: 0.0005f, decay: 0.015f)
        .Noise(0.01f, 0.5f, 1800, 150, 1, Band.Low, attack: 0.003f, decay: 0.14f, resonance: 0.8f)
        .Tone(0, 0.3f, 90, 40, 0.5f, Wave.Sine, attack: 0.002f, decay: 0.08f)
        .Finish(-8);

    public static readonly AudioClip Swish = new("sword_swish", 1, SwordSwish);
    public static readonly AudioClip Twang = new("bow_twang", 1, BowTwang);
    public static readonly AudioClip Whoosh = new("magic_whoosh", 1, MagicWhoosh);
    public static readonly AudioClip Thud = new("hit_thud", 1, HitThud);
    public static readonly AudioClip Crack = new("thunder_crack", 1, ThunderCrack);

    public static IReadOnlyList<AudioClip> All => [Swish, Twang, Whoosh, Thud, Crack];
}
