namespace Zerlith.Content.Sounds.Synth;

/// <summary>Envelope shapes over a note's time in seconds; every one starts and ends at zero, so nothing clicks.</summary>
public static class Env
{
    /// <summary>Attack, decay to sustain, hold until the note's length, then release.</summary>
    public static float Adsr(float t, float length, float attack, float decay, float sustain, float release)
    {
        if (t < 0) return 0;
        float level = t < attack ? t / attack
            : t < attack + decay ? 1 - (1 - sustain) * (t - attack) / decay
            : sustain;
        if (t > length) level *= MathF.Max(0, 1 - (t - length) / release);
        return level;
    }

    /// <summary>A quick ramp up, then an exponential fall with the given time constant, closed over the last part.</summary>
    public static float Pluck(float t, float length, float attack, float decay)
    {
        if (t < 0 || t >= length) return 0;
        float up = t < attack ? t / attack : 1;
        float tail = MathF.Min(1, (length - t) / MathF.Min(0.03f, length * 0.3f));
        return up * MathF.Exp(-(t - MathF.Min(t, attack)) / decay) * tail;
    }

    /// <summary>Raised-cosine ramps at both ends of a buffer.</summary>
    public static void Fade(Span<float> samples, float fadeIn, float fadeOut)
    {
        int a = Math.Min(samples.Length / 2, Dsp.Frames(fadeIn));
        int b = Math.Min(samples.Length / 2, Dsp.Frames(fadeOut));
        for (int i = 0; i < a; i++) samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / a);
        for (int i = 0; i < b; i++) samples[^(i + 1)] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / b);
    }
}
