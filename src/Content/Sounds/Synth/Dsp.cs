namespace Zerlith.Content.Sounds.Synth;

/// <summary>The building blocks every instrument is made of: oscillators, a noise source and the sample rate.</summary>
public static class Dsp
{
    public const int Rate = 48000;
    public const float Tau = MathF.PI * 2;

    public static int Frames(double seconds) => Math.Max(1, (int)Math.Round(seconds * Rate));

    /// <summary>Frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static float Hz(float midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    public static float Sine(double phase) => MathF.Sin((float)(phase - Math.Floor(phase)) * Tau);

    public static float Triangle(double phase)
    {
        float p = (float)(phase - Math.Floor(phase));
        return 4 * MathF.Abs(p - 0.5f) - 1;
    }

    /// <summary>A band-limited sawtooth: the step is rounded off over one sample, so high notes do not alias.</summary>
    public static float Saw(double phase, double step)
    {
        float p = (float)(phase - Math.Floor(phase));
        return 2 * p - 1 - Blep(p, (float)step);
    }

    /// <summary>A band-limited pulse of the given width.</summary>
    public static float Pulse(double phase, double step, float width = 0.5f)
    {
        float p = (float)(phase - Math.Floor(phase));
        float q = p + (1 - width);
        q -= MathF.Floor(q);
        float dt = (float)step;
        return (p < width ? 1f : -1f) + Blep(p, dt) - Blep(q, dt);
    }

    static float Blep(float p, float dt)
    {
        if (p < dt) { p /= dt; return p + p - p * p - 1; }
        if (p > 1 - dt) { p = (p - 1) / dt; return p * p + p + p + 1; }
        return 0;
    }

    /// <summary>Soft saturation that leaves small signals nearly alone.</summary>
    public static float Soft(float x) => MathF.Tanh(x);
}

/// <summary>White noise from a seeded generator of its own, so every sound is the same on every run.</summary>
public struct Noise(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
