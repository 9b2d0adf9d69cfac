/*
 * Scores the battle music as text for Piece, with one chord symbol and eight melody steps for each
 * of the 16 bars. Lead and brass read the same Tune, the brass an octave lower, while chords,
 * arpeggio and bass share Progression. An edit to either string therefore changes several parts at
 * once, and the two must still agree bar by bar.
 */
using Zerlith.Content.Sounds.Synth;
using static Zerlith.Content.Sounds.Synth.Instruments;

namespace Zerlith.Content.Sounds.Music;

/// <summary>The big battle: brass on a three-three-two push, toms and a driving bass, heroic in D minor.</summary>
public static class BattleTheme
{
    const string Progression = "Dm | Bb | F | C | Dm | Bb | Gm | A | Bb | C | Dm | Dm | Bb | C | A | A";

    const string Tune = """
        D5 - - - A4 - D5 E5 | F5 - - - E5 D5 C5 D5 | C5 - - - A4 - C5 - | E5 - - - G5 - E5 - |
        D5 - - - A4 - D5 E5 | F5 - - - G5 - A5 - | Bb5 - - - A5 - G5 - | A5 - - - - - E5 - |
        F5 - - - D5 - F5 - | G5 - - - E5 - G5 - | A5 - - - F5 - A5 - | D6 - - - C6 - A5 - |
        Bb5 - A5 - G5 - F5 - | G5 - F5 - E5 - C5 - | E5 - - - C#5 - E5 - | A5 - - - - - . . |
        """;

    /// <summary>
    /// One hit and 127 rests make 128 steps, which is eight bars at the 16 steps the other drum
    /// patterns use.
    /// </summary>
    static readonly string EveryEightBars = "x" + new string('.', 127);

    /// <summary>
    /// The two toms hand over at bar value 15, so the low one's to and the high one's from must
    /// change together.
    /// </summary>
    public static float[] Render() => new Piece(bpm: 140, bars: 16)
        .Melody(Lead, Tune, gain: 0.5f, reverb: 0.3f)
        .Melody(Brass, Tune, gain: 0.3f, pan: 0.25f, reverb: 0.3f, transpose: -12)
        .Chords(Brass, Progression, "x--x--x-", gain: 0.45f, reverb: 0.35f, lowest: 50)
        .Arpeggio(Pluck, Progression, "R585R585R585R585", gain: 0.18f, pan: -0.4f, octave: 4)
        .Bass(Bass, Progression, "RRRRRRR8", gain: 0.7f)
        .Drum(Drums.Kick(), "x..x..x.x..x..x.", gain: 0.9f)
        .Drum(Drums.Snare(), "....x.......x..o", gain: 0.55f, reverb: 0.25f)
        .Drum(Drums.Hat(), "o.o.o.o.o.o.o.oo", gain: 0.3f, pan: 0.3f)
        .Drum(Drums.Tom(110), "x.x.x.x.xxxxxxxx", gain: 0.45f, pan: -0.2f, from: 15)
        .Drum(Drums.Tom(80), "..........x...x.", gain: 0.45f, pan: 0.2f, to: 15)
        .Drum(Drums.Crash(), EveryEightBars, gain: 0.3f, reverb: 0.3f)
        .Render();
}
