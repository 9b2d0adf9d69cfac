/*
 * Lays out the running music as 16 bars of chords and tune, which Render turns into samples
 * through a Piece. Kick, claps and hats carry the beat, and two lines of recorded-like footsteps
 * from Drums run beside them, one panned to each side.
 */
using Zerlith.Content.Sounds.Synth;
using static Zerlith.Content.Sounds.Synth.Instruments;

namespace Zerlith.Content.Sounds.Music;

/// <summary>The road run: four on the floor, a pumping bass and the crowd's feet pounding along, in A minor.</summary>
public static class RunTheme
{
    const string Progression = "Am | F | C | G | Am | F | C | G | F | G | Em | Am | F | G | C,G | E";

    const string Tune = """
        E5 - E5 D5 E5 - A5 - | G5 - F5 - E5 - C5 - | E5 - E5 D5 E5 - G5 - | D5 - - - B4 - D5 - |
        E5 - E5 D5 E5 - A5 - | C6 - B5 - A5 - F5 - | G5 - E5 - G5 - C6 - | B5 - - - - - . . |
        A5 - G5 A5 C6 - A5 - | B5 - A5 B5 D6 - B5 - | G5 - E5 - B4 - E5 - | A5 - - - C6 - A5 - |
        A5 - G5 F5 G5 - A5 - | B5 - A5 G5 D5 - G5 - | E5 - G5 - D5 - B4 - | G#4 - B4 - E5 - G#5 - |
        """;

    /// <summary>
    /// Four takes with different seeds, built once and shared by both footstep parts, so that
    /// repeated steps need not sound identical.
    /// </summary>
    static readonly float[][] Feet = [Drums.Footsteps(1), Drums.Footsteps(2), Drums.Footsteps(3), Drums.Footsteps(4)];

    /// <summary>
    /// The two Feet patterns interlock: the left lands on steps 0, 4, 8 and 12, the right on 2, 6,
    /// 10 and 14. At 128 beats a minute that is a footfall about every 0.23 seconds, longer than
    /// one 0.19 second take.
    /// </summary>
    public static float[] Render() => new Piece(bpm: 128, bars: 16)
        .Melody(Lead, Tune, gain: 0.55f, reverb: 0.25f, echo: 0.25f)
        .Chords(Pluck, Progression, ".x.x.x.x", gain: 0.35f, pan: 0.2f)
        .Chords(Pad, Progression, "x-------", gain: 0.2f, reverb: 0.4f)
        .Bass(Bass, Progression, "RRR8RR5R", gain: 0.7f)
        .Drum(Drums.Kick(), "x...x...x...x...", gain: 0.9f)
        .Drum(Drums.Clap(), "....x.......x...", gain: 0.45f, reverb: 0.2f)
        .Drum(Drums.OpenHat(), "..o...o...o...o.", gain: 0.25f, pan: 0.3f)
        .Drum(Drums.Hat(), "g.g.g.g.g.g.g.gg", gain: 0.3f, pan: -0.3f)
        .Drum(Feet, "x...o...x...o...", gain: 0.75f, pan: -0.35f)
        .Drum(Feet, "..o...x...o...x.", gain: 0.75f, pan: 0.35f)
        .Render();
}
