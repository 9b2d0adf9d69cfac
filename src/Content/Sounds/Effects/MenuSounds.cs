using Zerlith.Content.Sounds.Synth;
using static Zerlith.Content.Sounds.Synth.Instruments;

namespace Zerlith.Content.Sounds.Effects;

/// <summary>Sounds of the screens: buttons, coins, the lucky wheel and chests.</summary>
public static class MenuSounds
{
    /// <summary>A soft wooden tock under every press.</summary>
    public static float[] ButtonClick() => new Sfx(0.07f)
        .Tone(0, 0.06f, 1400, 900, 1, Wave.Sine, attack: 0.001f, decay: 0.012f)
        .Tone(0, 0.03f, 3000, 2500, 0.25f, Wave.Triangle, attack: 0.001f, decay: 0.005f)
        .Noise(0, 0.02f, 4000, 4000, 0.2f, Band.High, attack: 0.0005f, decay: 0.004f)
        .Finish(-8);

    /// <summary>A dry, bright tick as the wheel passes each peg; quiet, because it comes fast.</summary>
    public static float[] TickSpin() => new Sfx(0.04f, seed: 3)
        .Tone(0, 0.035f, 2400, 1900, 1, Wave.Triangle, attack: 0.0005f, decay: 0.005f)
        .Noise(0, 0.02f, 6500, 6500, 0.4f, Band.Band, attack: 0.0005f, decay: 0.003f, resonance: 2)
        .Finish(-10);

    /// <summary>The two-note coin chime.</summary>
    public static float[] CollectCoin() => new Sfx(0.5f)
        .Tone(0, 0.09f, 988, 988, 0.7f, Wave.Square, attack: 0.002f, decay: 0.05f)
        .Tone(0.08f, 0.4f, 1319, 1319, 0.7f, Wave.Square, attack: 0.002f, decay: 0.12f)
        .Note(0.08f, Bell, "E7", 0.05f, 0.25f)
        .Finish();

    /// <summary>Coins pouring into the counter: a quick patter of rising tinks.</summary>
    public static float[] CoinAdd() => new Sfx(0.75f, seed: 5)
        .Run(0, 0.045f, Bell, "C6 E6 D6 G6 E6 A6 C7", 0.04f, 0.4f, growth: 1.05f)
        .Noise(0, 0.35f, 7000, 9000, 0.08f, Band.High, attack: 0.01f, decay: 0.12f)
        .Finish();

    /// <summary>The wheel's prize: a sparkling arpeggio over a chord.</summary>
    public static float[] CollectItem() => new Sfx(1.3f, seed: 7)
        .Run(0, 0.07f, Bell, "C6 E6 G6 C7 E7 G7", 0.1f, 0.45f)
        .Note(0.35f, Harp, "C5", 0.5f, 0.35f).Note(0.35f, Harp, "E5", 0.5f, 0.3f).Note(0.35f, Harp, "G5", 0.5f, 0.3f)
        .Noise(0.1f, 0.9f, 5000, 11000, 0.1f, Band.High, attack: 0.05f, decay: 0.3f)
        .Finish();

    /// <summary>A lid that creaks, knocks open, and lets out a sparkle.</summary>
    public static float[] OpenChest() => new Sfx(1.4f, seed: 9)
        .Tone(0, 0.32f, 95, 150, 0.35f, Wave.Saw, attack: 0.03f, vibrato: 0.08f)
        .Tone(0.3f, 0.18f, 130, 70, 0.9f, Wave.Sine, attack: 0.002f, decay: 0.05f)
        .Noise(0.3f, 0.06f, 900, 500, 0.3f, Band.Band, decay: 0.02f)
        .Run(0.38f, 0.055f, Bell, "G6 B6 D7 G7 B7", 0.08f, 0.35f)
        .Noise(0.38f, 0.9f, 6000, 12000, 0.08f, Band.High, attack: 0.05f, decay: 0.3f)
        .Finish();
}
