/*
 * Builds the menu music by handing two strings, a progression and a tune, to a chain of parts on
 * one Piece. Both strings cover 16 bars, so a bar added to one has to be added to the other and to
 * the bars argument. At 100 beats a minute and four beats a bar they last 38.4 seconds.
 */
using Zerlith.Content.Sounds.Synth;
using static Zerlith.Content.Sounds.Synth.Instruments;

namespace Zerlith.Content.Sounds.Music;

/// <summary>The menu's tune: an easy flute over a harp and a pad, a walking bass and a brushed beat, in C.</summary>
public static class MenuTheme
{
    /// <summary>
    /// The comma puts two chords in bar 7: the tune's F5 and D5 there belong to Dm, its B4 and D5
    /// to G.
    /// </summary>
    const string Progression = "C | Am | F | G | C | Am | Dm,G | C | F | G | Em | Am | F | G | Dm | G";

    const string Tune = """
        E5 - G5 - A5 G5 E5 - | C5 - - . D5 E5 C5 - | F5 - A5 - G5 F5 E5 - | D5 - - - . . B4 . |
        E5 - G5 - C6 - B5 A5 | G5 - E5 - . C5 D5 E5 | F5 - E5 D5 B4 - D5 - | C5 - - - - . . . |
        A5 - - G5 F5 - A5 - | G5 - - F5 D5 - B4 - | E5 - G5 - B5 - G5 - | A5 - - - E5 - C5 - |
        F5 - G5 A5 C6 - A5 - | B5 - A5 G5 D5 - - . | F5 - E5 D5 A4 - D5 - | G5 - - - . . D5 . |
        """;

    public static float[] Render() => new Piece(bpm: 100, bars: 16)
        .Melody(Flute, Tune, gain: 0.9f, reverb: 0.35f)
        .Melody(Bell, Tune, gain: 0.18f, pan: 0.3f, reverb: 0.5f, echo: 0.35f, from: 8, transpose: 12)
        .Chords(Pad, Progression, "x-------", gain: 0.35f, reverb: 0.5f)
        .Arpeggio(Harp, Progression, "R5835853", stepsPerBeat: 2, gain: 0.3f, pan: -0.35f, octave: 4)
        .Bass(Bass, Progression, "R--5R-5-", gain: 0.6f)
        .Drum(Drums.Kick(), "x.....x.x.......", gain: 0.7f)
        .Drum(Drums.Snare(), "....o.......o..g", gain: 0.35f, reverb: 0.25f)
        .Drum(Drums.Shaker(), "g.o.g.o.g.o.g.oo", gain: 0.35f, pan: 0.4f)
        .Render();
}
