using System.Runtime.CompilerServices;

namespace Zerlith.Content.Sounds.Synth;

/// <summary>Makes one note of a pitch and a held length as mono samples; the tail may ring past the length.</summary>
public delegate float[] Instrument(float hz, float seconds);

/// <summary>The pitched instruments of the game's music.</summary>
public static class Instruments
{
    /// <summary>A bright, short pluck: two detuned pulses through a closing filter.</summary>
    public static float[] Pluck(float hz, float seconds) => Plucked(hz, seconds, decay: 0.22f, brightness: 7);

    /// <summary>A rounder pluck with a longer ring, for arpeggios.</summary>
    public static float[] Harp(float hz, float seconds) => Plucked(hz, seconds, decay: 0.45f, brightness: 4);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float[] Plucked(float hz, float seconds, float decay, float brightness)
    {
        float length = seconds + decay * 2.5f;
        var s = new float[Dsp.Frames(length)];
        var filter = new Svf(hz * brightness, 0.9f);
        double step = hz / Dsp.Rate, step2 = step * 1.004;
        double p1 = 0, p2 = 0.3;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            if ((i & 31) == 0) filter.Tune(hz * (1 + brightness * MathF.Exp(-t / (decay * 0.5f))), 0.9f);
            float x = 0.5f * (Dsp.Pulse(p1, step, 0.35f) + Dsp.Saw(p2, step2));
            s[i] = filter.Process(x) * Env.Pluck(t, length, 0.003f, decay);
            p1 += step; p2 += step2;
        }
        return s;
    }

    /// <summary>A bell: a sine carrier with an inharmonic modulator whose depth fades, so it strikes bright and rings pure.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Bell(float hz, float seconds)
    {
        float length = seconds + 1.2f;
        var s = new float[Dsp.Frames(length)];
        double pc = 0, pm = 0, step = hz / (double)Dsp.Rate;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float index = 2.2f * MathF.Exp(-t / 0.25f);
            float mod = Dsp.Sine(pm) * index;
            s[i] = Dsp.Sine(pc + mod / Dsp.Tau) * Env.Pluck(t, length, 0.002f, 0.5f) * 0.8f;
            pc += step; pm += step * 3.5;
        }
        return s;
    }

    /// <summary>A warm pad of three detuned saws under a low filter, swelling in and out slowly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Pad(float hz, float seconds)
    {
        const float release = 0.6f;
        var s = new float[Dsp.Frames(seconds + release)];
        var filter = new Svf(Math.Min(2200, hz * 5), 0.6f);
        double step = hz / (double)Dsp.Rate;
        double a = 0, b = 0.33, c = 0.66;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float x = Dsp.Saw(a, step) + Dsp.Saw(b, step * 1.005) + Dsp.Saw(c, step * 0.995);
            s[i] = filter.Process(x * 0.33f) * Env.Adsr(t, seconds, 0.25f, 0.4f, 0.8f, release);
            a += step; b += step * 1.005; c += step * 0.995;
        }
        return s;
    }

    /// <summary>A brassy stab: a saw whose filter opens with the attack, for chords that push.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Brass(float hz, float seconds)
    {
        const float release = 0.12f;
        var s = new float[Dsp.Frames(seconds + release)];
        var filter = new Svf(hz * 2, 0.8f);
        double step = hz / (double)Dsp.Rate, a = 0, b = 0.5;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            if ((i & 31) == 0) filter.Tune(hz * (1.5f + 5 * Env.Adsr(t, seconds, 0.04f, 0.25f, 0.4f, release)), 0.8f);
            float x = 0.5f * (Dsp.Saw(a, step) + Dsp.Saw(b, step * 1.003));
            s[i] = filter.Process(x) * Env.Adsr(t, seconds, 0.02f, 0.2f, 0.7f, release);
            a += step; b += step * 1.003;
        }
        return s;
    }

    /// <summary>A round bass: a saw and a sine an octave down, through a filter that snaps shut after each attack.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Bass(float hz, float seconds)
    {
        const float release = 0.05f;
        var s = new float[Dsp.Frames(seconds + release)];
        var filter = new Svf(hz * 4, 1.1f);
        double step = hz / (double)Dsp.Rate, a = 0, sub = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            if ((i & 31) == 0) filter.Tune(hz * (1.8f + 6 * MathF.Exp(-t / 0.07f)), 1.1f);
            float x = 0.6f * Dsp.Saw(a, step) + 0.7f * Dsp.Sine(sub);
            s[i] = filter.Process(x) * Env.Adsr(t, seconds, 0.004f, 0.15f, 0.75f, release);
            a += step; sub += step * 0.5;
        }
        return s;
    }

    /// <summary>A singing lead: a square softened by a filter, with a vibrato that comes in as the note is held.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Lead(float hz, float seconds)
    {
        const float release = 0.08f;
        var s = new float[Dsp.Frames(seconds + release)];
        var filter = new Svf(Math.Min(6000, hz * 6), 0.7f);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float vibrato = 1 + 0.006f * MathF.Sin(Dsp.Tau * 5.5f * t) * Math.Clamp((t - 0.15f) * 4, 0, 1);
            double step = hz * vibrato / Dsp.Rate;
            float x = 0.6f * Dsp.Pulse(phase, step, 0.5f) + 0.4f * Dsp.Triangle(phase);
            s[i] = filter.Process(x) * Env.Adsr(t, seconds, 0.01f, 0.1f, 0.8f, release);
            phase += step;
        }
        return s;
    }

    /// <summary>A soft flute-like lead: mostly sine, a breath of noise, for the menu.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Flute(float hz, float seconds)
    {
        const float release = 0.12f;
        var s = new float[Dsp.Frames(seconds + release)];
        var noise = new Noise((uint)(hz * 13));
        var breath = new Svf(hz * 2, 2);
        double phase = 0, step = hz / (double)Dsp.Rate;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float vibrato = 0.004f * MathF.Sin(Dsp.Tau * 5 * t) * Math.Clamp((t - 0.2f) * 3, 0, 1);
            float x = Dsp.Sine(phase) + 0.18f * Dsp.Sine(phase * 2) + 0.25f * breath.Process(noise.Next()) * 0.5f;
            s[i] = x * 0.7f * Env.Adsr(t, seconds, 0.03f, 0.1f, 0.85f, release);
            phase += step * (1 + vibrato);
        }
        return s;
    }
}
