using Zerlith.Content.Sounds.Synth;

namespace Zerlith.Content.Sounds.Effects;

/// <summary>Sounds of the road: the crowd growing and shrinking, pads, traps and blasts.</summary>
public static class RoadSounds
{
    /// <summary>A bubbly rising bloop as a runner joins; gentle, because it comes in handfuls.</summary>
    public static float[] ConnectAllies() => new Sfx(0.13f)
        .Tone(0, 0.1f, 500, 1100, 1, Wave.Sine, attack: 0.003f, decay: 0.04f)
        .Tone(0.03f, 0.09f, 900, 1500, 0.45f, Wave.Triangle, attack: 0.003f, decay: 0.03f)
        .Finish(-8);

    /// <summary>A soft falling poof as a runner is lost.</summary>
    public static float[] Death() => new Sfx(0.22f, seed: 11)
        .Tone(0, 0.2f, 420, 140, 1, Wave.Triangle, attack: 0.003f, decay: 0.06f)
        .Noise(0, 0.16f, 1800, 400, 0.6f, Band.Low, attack: 0.002f, decay: 0.05f)
        .Finish(-7);

    /// <summary>A punchy thud with a crack on top.</summary>
    public static float[] Impact() => new Sfx(0.22f, seed: 13)
        .Tone(0, 0.18f, 180, 55, 1, Wave.Sine, attack: 0.001f, decay: 0.05f)
        .Noise(0, 0.08f, 3000, 1200, 0.8f, Band.Band, attack: 0.0005f, decay: 0.015f)
        .Finish();

    /// <summary>A low rolling blast: a falling rumble over a sub drop and a spray of crackle.</summary>
    public static float[] Explosion() => new Sfx(1.4f, seed: 17)
        .Noise(0, 1.35f, 3500, 120, 1.3f, Band.Low, attack: 0.003f, decay: 0.3f, resonance: 0.8f)
        .Tone(0, 0.6f, 95, 32, 1, Wave.Sine, attack: 0.002f, decay: 0.16f)
        .Noise(0.02f, 0.35f, 5000, 2500, 0.25f, Band.High, attack: 0.001f, decay: 0.06f)
        .Finish();

    /// <summary>A springy boing that rises with a wobble.</summary>
    public static float[] Jump() => new Sfx(0.42f)
        .Tone(0, 0.4f, 170, 620, 1, Wave.Triangle, attack: 0.004f, decay: 0.2f, vibrato: 0.05f)
        .Tone(0, 0.3f, 340, 1240, 0.25f, Wave.Sine, attack: 0.004f, decay: 0.1f)
        .Finish();

    /// <summary>A trap swinging in and slamming: a whoosh, a metal clang and a thud.</summary>
    public static float[] TrapSound() => new Sfx(0.6f, seed: 19)
        .Noise(0, 0.24f, 500, 4000, 0.6f, Band.Band, attack: 0.12f, resonance: 2.5f)
        .Tone(0.2f, 0.35f, 1250, 1230, 0.4f, Wave.Sine, attack: 0.001f, decay: 0.07f)
        .Tone(0.2f, 0.3f, 1873, 1860, 0.3f, Wave.Sine, attack: 0.001f, decay: 0.05f)
        .Tone(0.2f, 0.25f, 2731, 2700, 0.2f, Wave.Sine, attack: 0.001f, decay: 0.04f)
        .Tone(0.2f, 0.16f, 150, 60, 0.8f, Wave.Sine, attack: 0.001f, decay: 0.04f)
        .Finish();

    /// <summary>A plate pressed down: a click, then a mechanical clunk.</summary>
    public static float[] ButtonTrigger() => new Sfx(0.22f, seed: 23)
        .Noise(0, 0.02f, 3000, 3000, 0.6f, Band.Band, attack: 0.0005f, decay: 0.004f)
        .Tone(0, 0.05f, 900, 600, 0.5f, Wave.Triangle, attack: 0.0005f, decay: 0.01f)
        .Tone(0.06f, 0.14f, 220, 110, 1, Wave.Sine, attack: 0.001f, decay: 0.03f)
        .Noise(0.06f, 0.05f, 1500, 800, 0.35f, Band.Band, attack: 0.001f, decay: 0.01f)
        .Finish();
}
