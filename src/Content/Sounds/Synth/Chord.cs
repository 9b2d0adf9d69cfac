namespace Zerlith.Content.Sounds.Synth;

/// <summary>A chord written as a symbol ("C", "Am", "G7", "Fmaj7", "Dsus4", "Bb", "F#m"), and note names ("C#5").</summary>
public readonly record struct Chord(int Root, int[] Intervals)
{
    static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static Chord Parse(string symbol)
    {
        int at = 0;
        int root = PitchClass(symbol, ref at);
        int[] intervals = symbol[at..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "dim" => [0, 3, 6],
            "5" => [0, 7],
            var q => throw new FormatException($"Unknown chord quality '{q}' in '{symbol}'"),
        };
        return new Chord(root, intervals);
    }

    /// <summary>A note name with its octave as a MIDI number: "A4" is 69.</summary>
    public static int Note(string name)
    {
        int at = 0;
        int pc = PitchClass(name, ref at);
        return pc + 12 * (int.Parse(name[at..]) + 1);
    }

    static int PitchClass(string text, ref int at)
    {
        int pc = Letters[char.ToUpperInvariant(text[at++]) - 'A'];
        while (at < text.Length && (text[at] == '#' || text[at] == 'b'))
            pc += text[at++] == '#' ? 1 : -1;
        return (pc + 12) % 12;
    }

    /// <summary>The chord's notes folded into one octave from <paramref name="lowest"/>, so that changes move little.</summary>
    public int[] Voicing(int lowest)
    {
        var notes = new int[Intervals.Length];
        for (int i = 0; i < notes.Length; i++)
        {
            int pc = (Root + Intervals[i]) % 12;
            notes[i] = lowest + ((pc - lowest) % 12 + 12) % 12;
        }
        return notes;
    }

    /// <summary>A degree of the chord in the octave of <paramref name="rootMidi"/>: R root, 3 third, 5 fifth, 7 seventh, 8 octave.</summary>
    public int Degree(char degree, int rootMidi) => degree switch
    {
        'R' or '1' => rootMidi,
        '3' => rootMidi + Intervals[1],
        '5' => rootMidi + (Intervals.Length > 2 ? Intervals[2] : 7),
        '7' => rootMidi + (Intervals.Length > 3 ? Intervals[3] : 10),
        '8' => rootMidi + 12,
        '4' => rootMidi + 5,
        '6' => rootMidi + 9,
        'L' => rootMidi - 5,
        _ => throw new FormatException($"Unknown degree '{degree}'"),
    };

    /// <summary>The root's MIDI number in the octave that starts at C of <paramref name="octave"/>.</summary>
    public int RootIn(int octave) => Root + 12 * (octave + 1);
}
