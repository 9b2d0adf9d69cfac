namespace Zerlith.Content.Sounds.Synth;

/// <summary>
/// A loop of whole bars at one tempo, written part by part like a score. Notes are tokens on a grid ("E5", "-" holds,
/// "." rests); chords are one symbol a bar ("Am,G" splits a bar); rhythms are one character a step. Every part
/// repeats to fill its bars, and everything that rings past the last bar lands on the first.
/// </summary>
public sealed class Piece
{
    const float Legato = 0.92f;
    readonly double secondsPerBeat;
    readonly int beatsPerBar, bars;
    readonly Tape dry, send;
    readonly Dictionary<(Instrument, int, int, int), float[]> notes = new();
    Noise humanise = new(2024);

    public Piece(float bpm, int bars, int beatsPerBar = 4)
    {
        secondsPerBeat = 60.0 / bpm;
        this.bars = bars;
        this.beatsPerBar = beatsPerBar;
        int frames = (int)Math.Round(bars * beatsPerBar * secondsPerBeat * Dsp.Rate);
        dry = new Tape(frames, circular: true);
        send = new Tape(frames, circular: true);
    }

    /// <summary>A line of notes, one token a step.</summary>
    public Piece Melody(Instrument instrument, string score, int stepsPerBeat = 2, float gain = 1, float pan = 0,
        float reverb = 0.3f, float echo = 0, int from = 0, int to = int.MaxValue, int transpose = 0)
    {
        var tokens = score.Split((char[])[' ', '\n', '\r', '\t', '|'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var (step, index) in Steps(stepsPerBeat, tokens.Length, from, to))
        {
            var token = tokens[index];
            if (token is "." or "-") continue;
            int hold = 1;
            while (index + hold < tokens.Length && tokens[index + hold] == "-") hold++;
            Note(instrument, Chord.Note(token) + transpose, step, hold, stepsPerBeat, gain, pan, reverb, echo);
        }
        return this;
    }

    /// <summary>Block chords on a rhythm: "x" strikes, "-" holds, "." rests.</summary>
    public Piece Chords(Instrument instrument, string progression, string rhythm, int stepsPerBeat = 2, float gain = 1,
        float pan = 0, float reverb = 0.3f, int lowest = 55, int from = 0, int to = int.MaxValue)
    {
        var pattern = Pattern(rhythm);
        foreach (var (step, index) in Steps(stepsPerBeat, pattern.Length, from, to))
        {
            if (pattern[index] != 'x') continue;
            int hold = Hold(pattern, index);
            var voicing = ChordAt(progression, step, stepsPerBeat).Voicing(lowest);
            for (int v = 0; v < voicing.Length; v++)
                Note(instrument, voicing[v], step, hold, stepsPerBeat, gain / MathF.Sqrt(voicing.Length), pan + (v - 1) * 0.25f, reverb, 0);
        }
        return this;
    }

    /// <summary>A bass line on the chords: one degree a step (R 3 5 7 8, L the fifth below), "-" holds, "." rests.</summary>
    public Piece Bass(Instrument instrument, string progression, string degrees, int stepsPerBeat = 2, float gain = 1,
        float pan = 0, float reverb = 0.05f, int octave = 2, int from = 0, int to = int.MaxValue) =>
        ChordLine(instrument, progression, degrees, stepsPerBeat, gain, pan, reverb, 0, octave, from, to);

    /// <summary>A broken chord, one degree a step.</summary>
    public Piece Arpeggio(Instrument instrument, string progression, string degrees, int stepsPerBeat = 4, float gain = 1,
        float pan = 0, float reverb = 0.35f, float echo = 0, int octave = 4, int from = 0, int to = int.MaxValue) =>
        ChordLine(instrument, progression, degrees, stepsPerBeat, gain, pan, reverb, echo, octave, from, to);

    Piece ChordLine(Instrument instrument, string progression, string degrees, int stepsPerBeat, float gain, float pan,
        float reverb, float echo, int octave, int from, int to)
    {
        var pattern = Pattern(degrees);
        foreach (var (step, index) in Steps(stepsPerBeat, pattern.Length, from, to))
        {
            char degree = pattern[index];
            if (degree is '.' or '-') continue;
            var chord = ChordAt(progression, step, stepsPerBeat);
            Note(instrument, chord.Degree(degree, chord.RootIn(octave)), step, Hold(pattern, index), stepsPerBeat, gain, pan, reverb, echo);
        }
        return this;
    }

    /// <summary>A drum part: "x" a full hit, "o" a softer one, "g" a ghost, "." nothing. Several sounds take turns.</summary>
    public Piece Drum(float[][] sounds, string rhythm, int stepsPerBeat = 4, float gain = 1, float pan = 0,
        float reverb = 0.1f, int from = 0, int to = int.MaxValue)
    {
        var pattern = Pattern(rhythm);
        int turn = 0;
        foreach (var (step, index) in Steps(stepsPerBeat, pattern.Length, from, to))
        {
            float velocity = pattern[index] switch { 'x' => 1f, 'o' => 0.6f, 'g' => 0.3f, _ => 0f };
            if (velocity == 0) continue;
            velocity *= 1 + 0.06f * humanise.Next();
            Write(sounds[turn++ % sounds.Length], FrameOf(step, stepsPerBeat), gain * velocity, pan, reverb);
        }
        return this;
    }

    public Piece Drum(float[] sound, string rhythm, int stepsPerBeat = 4, float gain = 1, float pan = 0,
        float reverb = 0.1f, int from = 0, int to = int.MaxValue) =>
        Drum([sound], rhythm, stepsPerBeat, gain, pan, reverb, from, to);

    /// <summary>Mixes the loop: the room, no DC, the level set to <paramref name="rmsDb"/> and the peaks rounded off.</summary>
    public float[] Render(float rmsDb = -14, float room = 2.5f)
    {
        new Reverb().Apply(send, dry, room);
        dry.BlockDc();
        dry.Scale(MathF.Pow(10, rmsDb / 20) / Math.Max(1e-6f, dry.Rms()));
        dry.SoftCeiling();
        return dry.Interleaved();
    }

    void Note(Instrument instrument, int midi, int step, int hold, int stepsPerBeat, float gain, float pan, float reverb, float echo)
    {
        if (!notes.TryGetValue((instrument, midi, hold, stepsPerBeat), out var samples))
        {
            samples = instrument(Dsp.Hz(midi), (float)(hold * secondsPerBeat / stepsPerBeat * Legato));
            notes[(instrument, midi, hold, stepsPerBeat)] = samples;
        }
        float velocity = gain * (1 + 0.05f * humanise.Next());
        int at = FrameOf(step, stepsPerBeat);
        Write(samples, at, velocity, pan, reverb);
        // Echoes a dotted eighth apart, bouncing between the sides.
        int gap = (int)Math.Round(secondsPerBeat * 0.75 * Dsp.Rate);
        for (int tap = 1; tap <= 3 && echo > 0; tap++)
            Write(samples, at + gap * tap, velocity * MathF.Pow(echo, tap), tap % 2 == 1 ? -0.6f : 0.6f, reverb);
    }

    void Write(float[] samples, int at, float gain, float pan, float reverb)
    {
        dry.Add(at, samples, gain, pan);
        if (reverb > 0) send.Add(at, samples, gain * reverb, pan);
    }

    int FrameOf(int step, int stepsPerBeat) => (int)Math.Round(step * secondsPerBeat / stepsPerBeat * Dsp.Rate);

    IEnumerable<(int Step, int Index)> Steps(int stepsPerBeat, int length, int fromBar, int toBar)
    {
        int perBar = stepsPerBeat * beatsPerBar;
        int first = Math.Max(0, fromBar) * perBar, last = Math.Min(bars, toBar) * perBar;
        for (int s = first; s < last; s++) yield return (s, (s - first) % length);
    }

    Chord ChordAt(string progression, int step, int stepsPerBeat)
    {
        var barsOf = progression.Split((char[])[' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        int perBar = stepsPerBeat * beatsPerBar;
        var inBar = barsOf[step / perBar % barsOf.Length].Split(',');
        return Chord.Parse(inBar[step % perBar * inBar.Length / perBar]);
    }

    static string Pattern(string text) => new(text.Where(c => !char.IsWhiteSpace(c) && c != '|').ToArray());

    static int Hold(string pattern, int index)
    {
        int hold = 1;
        while (index + hold < pattern.Length && pattern[index + hold] == '-') hold++;
        return hold;
    }
}
