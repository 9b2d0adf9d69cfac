/*
 * Synthesises each drum hit as a new array of mono samples at Dsp.Rate, which the music and some
 * of the effects then mix in. Kick and Tom share Thump, and the hats and the crash share Metal;
 * the others have loops of their own. Each loop shapes an oscillator, filtered noise or both with
 * an envelope timed in seconds. The noise seeds are fixed, so the same call gives the same samples
 * again.
 */
using System.Runtime.CompilerServices;

namespace Zerlith.Content.Sounds.Synth;

/// <summary>The drum kit, and the crowd's footsteps that the run's music walks to.</summary>
public static class Drums
{
    /// <summary>A sine that falls from a knock to a low thump.</summary>
    public static float[] Kick() => Thump(from: 160, to: 46, drop: 0.035f, decay: 0.16f, length: 0.42f, click: 0.25f);

    /// <summary>
    /// The pitch starts 1.6 times above the note and settles on it: Tom(110) falls from 176 Hz
    /// towards 110.
    /// </summary>
    public static float[] Tom(float hz) => Thump(from: hz * 1.6f, to: hz, drop: 0.05f, decay: 0.16f, length: 0.45f, click: 0.1f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float[] Thump(float from, float to, float drop, float decay, float length, float click)
    {
        var s = new float[Dsp.Frames(length)];
        // Noise is a struct that changes its own state, so it stays in a plain local; a copy would
        // repeat the same values.
        var noise = new Noise(7);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float hz = to + (from - to) * MathF.Exp(-t / drop);
            // Phase is summed frame by frame because the pitch moves. For the kick, hz is 160 at
            // the start and about 88 after 35 ms.
            phase += hz / Dsp.Rate;
            float body = Dsp.Sine(phase) * Env.Pluck(t, length, 0.001f, decay);
            // The half-millisecond ramp keeps the noise from starting with a jump. The knock is
            // added after Soft, so the saturation of the body does not dull it.
            float knock = noise.Next() * click * MathF.Exp(-t / 0.004f) * MathF.Min(1, t / 0.0005f);
            s[i] = Dsp.Soft(1.3f * body) + knock;
        }
        return s;
    }

    /// <summary>A tuned body under a burst of band-passed noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Snare()
    {
        var s = new float[Dsp.Frames(0.28f)];
        var noise = new Noise(11);
        var band = new Svf(3200, 0.8f);
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            phase += (185 + 60 * MathF.Exp(-t / 0.01f)) / Dsp.Rate;
            float body = Dsp.Sine(phase) * Env.Pluck(t, 0.28f, 0.001f, 0.05f);
            // One Process call feeds both outputs read below, so Band and High belong to the same
            // frame.
            band.Process(noise.Next());
            float rattle = (band.Band + 0.3f * band.High) * Env.Pluck(t, 0.28f, 0.001f, 0.07f);
            s[i] = 0.6f * body + 0.8f * rattle;
        }
        return s;
    }

    /// <summary>A hand clap: three quick bursts and a short room.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Clap()
    {
        var s = new float[Dsp.Frames(0.3f)];
        var noise = new Noise(23);
        var band = new Svf(1400, 1.4f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            float bursts = 0;
            // Bursts start at 0, 11 and 22 ms. Until a burst is due, t goes in negative, and the
            // clap relies on the envelope being silent there.
            for (int k = 0; k < 3; k++) bursts += Env.Pluck(t - k * 0.011f, 0.3f, 0.0008f, 0.006f);
            // The room starts with the third burst, and 0.022 + 0.278 ends it exactly with the
            // buffer.
            float tail = Env.Pluck(t - 0.022f, 0.278f, 0.001f, 0.06f);
            s[i] = band.Process(noise.Next()) * (bursts + tail) * 1.6f;
        }
        return s;
    }

    public static float[] Hat() => Metal(0.09f, 0.022f, 31);
    public static float[] OpenHat() => Metal(0.45f, 0.13f, 37);
    public static float[] Crash() => Metal(1.8f, 0.55f, 41, cutoff: 5000);

    /// <summary>
    /// Only the high-passed part of the noise is kept. A longer decay turns the closed hat into an
    /// open one, and the crash lowers the cutoff to let in more body.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float[] Metal(float length, float decay, uint seed, float cutoff = 7500)
    {
        var s = new float[Dsp.Frames(length)];
        var noise = new Noise(seed);
        var high = new Svf(cutoff, 0.7f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            high.Process(noise.Next());
            s[i] = high.High * Env.Pluck(t, length, 0.0007f, decay) * 0.7f;
        }
        return s;
    }

    /// <summary>A soft shaker: noise that swells and falls within a sixteenth.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Shaker()
    {
        var s = new float[Dsp.Frames(0.08f)];
        var noise = new Noise(43);
        var band = new Svf(6500, 1.2f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Dsp.Rate;
            band.Process(noise.Next());
            s[i] = band.Band * Env.Adsr(t, 0.03f, 0.012f, 0.01f, 0.6f, 0.045f) * 0.7f;
        }
        return s;
    }

    /// <summary>
    /// A few feet landing almost together on gravel: each a low heel thump and a grainy crunch, a few milliseconds
    /// apart, so the crowd sounds like many. Each variant differs in its spread and grain.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Footsteps(uint variant)
    {
        const float length = 0.16f;
        var s = new float[Dsp.Frames(length + 0.03f)];
        // Three values are drawn per foot, in the order offset, weight, crunch pitch. Another draw
        // or a new order would change how each variant sounds.
        var pick = new Noise(variant * 977 + 5);
        for (int foot = 0; foot < 4; foot++)
        {
            // Foot 0 lands 4 to 10 ms in, foot 1 11 to 17 ms, so the feet stay in order whatever
            // is drawn.
            float offset = 0.004f + foot * 0.007f + Math.Abs(pick.Next()) * 0.006f;
            float weight = 0.55f + 0.45f * Math.Abs(pick.Next());
            // The foot adds at most 51 to the seed, less than the 131 between variants, so no two
            // feet in the set share a grain.
            var grain = new Noise(variant * 131 + (uint)foot * 17 + 3);
            var crunch = new Svf(2200 + 1200 * Math.Abs(pick.Next()), 1.3f);
            var heel = new Svf(220, 0.7f);
            int start = Dsp.Frames(offset);
            for (int i = start; i < s.Length; i++)
            {
                float t = (i - start) / (float)Dsp.Rate;
                if (t > length) break;
                float n = grain.Next();
                heel.Process(n);
                // A second draw picks the gain: roughly three samples in ten are boosted to 2.5
                // and the rest held at 0.6, which makes the noise grainy.
                crunch.Process(n * (Math.Abs(grain.Next()) > 0.7f ? 2.5f : 0.6f));
                float thump = heel.Low * 4 * Env.Pluck(t, length, 0.002f, 0.025f);
                float gravel = crunch.Band * Env.Pluck(t - 0.006f, length - 0.006f, 0.004f, 0.035f);
                // Feet overlap, so each adds to what the earlier ones left in the buffer.
                s[i] += weight * (thump + 0.9f * gravel);
            }
        }
        return s;
    }
}
