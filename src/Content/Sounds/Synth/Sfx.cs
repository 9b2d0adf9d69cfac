namespace Zerlith.Content.Sounds.Synth;

/// <summary>The waveforms of a tone.</summary>
public enum Wave { Sine, Triangle, Square, Saw }

/// <summary>Which band of a noise burst is heard.</summary>
public enum Band { Low, Band, High }

/// <summary>
/// A short sound effect built from layers: tones that glide, bursts of filtered noise and instrument notes.
/// Finishing it takes out DC, rounds both ends and sets its peak.
/// </summary>
public sealed class Sfx(float seconds, uint seed = 1)
{
    readonly float[] s = new float[Dsp.Frames(seconds)];
    Noise noise = new(seed);

    /// <summary>A tone gliding exponentially from one pitch to another, struck and decaying.</summary>
    public Sfx Tone(float at, float length, float fromHz, float toHz, float gain, Wave wave = Wave.Sine,
        float attack = 0.004f, float decay = 1e9f, float vibrato = 0)
    {
        double phase = 0;
        int start = Dsp.Frames(at), n = Math.Min(Dsp.Frames(length), s.Length - start);
        var smooth = new Svf(Math.Max(fromHz, toHz) * 5, 0.7f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Dsp.Rate;
            float hz = fromHz * MathF.Pow(toHz / fromHz, t / length) * (1 + vibrato * MathF.Sin(Dsp.Tau * 7 * t));
            double step = hz / Dsp.Rate;
            float x = wave switch
            {
                Wave.Sine => Dsp.Sine(phase),
                Wave.Triangle => Dsp.Triangle(phase),
                Wave.Square => smooth.Process(Dsp.Pulse(phase, step)),
                _ => smooth.Process(Dsp.Saw(phase, step)),
            };
            s[start + i] += x * gain * Env.Pluck(t, length, attack, decay);
            phase += step;
        }
        return this;
    }

    /// <summary>A burst of noise through a filter that sweeps from one cutoff to another.</summary>
    public Sfx Noise(float at, float length, float fromHz, float toHz, float gain, Band band = Band.Band,
        float attack = 0.002f, float decay = 1e9f, float resonance = 1)
    {
        int start = Dsp.Frames(at), n = Math.Min(Dsp.Frames(length), s.Length - start);
        var filter = new Svf(fromHz, resonance);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Dsp.Rate;
            if ((i & 15) == 0) filter.Tune(fromHz * MathF.Pow(toHz / fromHz, t / length), resonance);
            filter.Process(noise.Next());
            float x = band switch { Band.Low => filter.Low, Band.High => filter.High, _ => filter.Band };
            s[start + i] += x * gain * Env.Pluck(t, length, attack, decay);
        }
        return this;
    }

    /// <summary>An instrument note, or any sound, laid in at a time.</summary>
    public Sfx Add(float at, float[] sound, float gain)
    {
        int start = Dsp.Frames(at);
        for (int i = 0; i < sound.Length && start + i < s.Length; i++) s[start + i] += sound[i] * gain;
        return this;
    }

    public Sfx Note(float at, Instrument instrument, string note, float length, float gain) =>
        Add(at, instrument(Dsp.Hz(Chord.Note(note)), length), gain);

    /// <summary>Notes one after another, <paramref name="gap"/> seconds apart.</summary>
    public Sfx Run(float at, float gap, Instrument instrument, string notes, float length, float gain, float growth = 1)
    {
        foreach (var note in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (note != ".") Note(at, instrument, note, length, gain);
            at += gap;
            gain *= growth;
        }
        return this;
    }

    /// <summary>Soft ends, no DC, and the loudest sample at <paramref name="peakDb"/>.</summary>
    public float[] Finish(float peakDb = -6)
    {
        var dc = new DcBlock(25);
        for (int i = 0; i < s.Length; i++) s[i] = dc.Process(s[i]);
        Env.Fade(s, 0.0015f, 0.012f);
        float peak = 0;
        foreach (var x in s) peak = MathF.Max(peak, MathF.Abs(x));
        float gain = MathF.Pow(10, peakDb / 20) / Math.Max(peak, 1e-6f);
        for (int i = 0; i < s.Length; i++) s[i] *= gain;
        return s;
    }
}
