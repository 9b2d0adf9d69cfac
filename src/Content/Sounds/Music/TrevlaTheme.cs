/*
 * Describes the early battle music in two strings and renders it through one Piece. Pluck carries
 * the tune throughout, and a bell doubles it an octave higher from bar value 8 on, so the second
 * half sounds brighter without notes of its own. Pad, harp and bass all follow Progression.
 */
using Zerlith.Content.Sounds.Synth;
using static Zerlith.Content.Sounds.Synth.Instruments;

namespace Zerlith.Content.Sounds.Music;

/// <summary>The early battles: a bouncy pluck tune, a skipping beat and a light bass, brave but not grim, in E minor.</summary>
public static class TrevlaTheme
{
    /// <summary>
    /// B is a major chord here, so its third is D#: (11 + 4) % 12 = 3. The tune plays D#5 over it
    /// in bars 8 and 15, and would clash if the symbol became Bm.
    /// </summary>
    const string Progression = "Em | C | G | D | Em | C | Am | B | C | D | Bm | Em | C | D | Am,B | B";

    const string Tune = """
        B4 - E5 - G5 - F#5 E5 | G5 - - - E5 - C5 - | D5 - G5 - B5 - A5 G5 | F#5 - - - A5 - D5 - |
        B4 - E5 - G5 - B5 - | C6 - B5 - G5 - E5 - | A5 - G5 - E5 - C5 - | D#5 - - - F#5 - B4 - |
        E5 - G5 - C6 - G5 - | F#5 - A5 - D6 - A5 - | B5 - F#5 - D5 - F#5 - | G5 - - - E5 - B4 - |
        C5 - E5 G5 C6 - B5 - | A5 - F#5 - D5 - A5 - | C6 - B5 A5 F#5 - D#5 - | B4 - - - - - . . |
        """;

    public static float[] Render() => new Piece(bpm: 132, bars: 16)
        .Melody(Pluck, Tune, gain: 0.7f, reverb: 0.3f, echo: 0.3f)
        .Melody(Bell, Tune, gain: 0.15f, pan: -0.3f, reverb: 0.4f, from: 8, transpose: 12)
        .Chords(Pad, Progression, "x-------", gain: 0.3f, reverb: 0.4f)
        .Chords(Harp, Progression, "..x...x.", gain: 0.25f, pan: 0.3f)
        .Bass(Bass, Progression, "R.R.5-R8", gain: 0.65f)
        .Drum(Drums.Kick(), "x.....x...x.....", gain: 0.85f)
        .Drum(Drums.Clap(), "....x.......x...", gain: 0.4f, reverb: 0.2f)
        .Drum(Drums.Shaker(), "gogogogogogogogo", gain: 0.3f, pan: 0.35f)
        .Render();
}
