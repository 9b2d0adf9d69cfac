using System.Runtime.CompilerServices;

namespace Zerlith.Content.Sounds.Synth;

/// <summary>
/// A stereo recording that parts are written onto. A circular tape is a loop: whatever rings past its end lands on its
/// start, and every effect runs as if the loop had been playing before, so the end flows into the start.
/// </summary>
public sealed class Tape(int frames, bool circular)
{
    public readonly float[] Left = new float[frames];
    public readonly float[] Right = new float[frames];
    public int Frames => Left.Length;
    public bool Circular => circular;

    /// <summary>Writes a mono sound at a frame, at a gain and a pan from -1 (left) to 1 (right), keeping its power.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(int at, float[] mono, float gain, float pan = 0)
    {
        float angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        float gl = MathF.Cos(angle) * MathF.Sqrt(2) * gain, gr = MathF.Sin(angle) * MathF.Sqrt(2) * gain;
        int n = Frames;
        at = ((at % n) + n) % n;
        for (int i = 0, k = at; i < mono.Length; i++, k++)
        {
            if (k == n) { if (!circular) return; k = 0; }
            Left[k] += mono[i] * gl;
            Right[k] += mono[i] * gr;
        }
    }

    /// <summary>Runs a per-sample process over each channel; a loop is first warmed over its last seconds.</summary>
    public void Process(Func<float, float> left, Func<float, float> right, float warmSeconds)
    {
        if (circular)
            for (int i = Math.Max(0, Frames - Dsp.Frames(warmSeconds)); i < Frames; i++) { left(Left[i]); right(Right[i]); }
        for (int i = 0; i < Frames; i++) { Left[i] = left(Left[i]); Right[i] = right(Right[i]); }
    }

    /// <summary>Removes any DC offset.</summary>
    public void BlockDc()
    {
        var l = new DcBlock(18);
        var r = new DcBlock(18);
        Process(l.Process, r.Process, 1.5f);
    }

    public float Rms()
    {
        double sum = 0;
        for (int i = 0; i < Frames; i++) sum += Left[i] * Left[i] + Right[i] * Right[i];
        return (float)Math.Sqrt(sum / (2.0 * Frames));
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < Frames; i++) { Left[i] *= gain; Right[i] *= gain; }
    }

    /// <summary>Rounds off whatever rises above the knee, so no sample reaches full scale.</summary>
    public void SoftCeiling(float knee = 0.5f)
    {
        for (int i = 0; i < Frames; i++) { Left[i] = Ceil(Left[i], knee); Right[i] = Ceil(Right[i], knee); }

        static float Ceil(float x, float knee)
        {
            float a = MathF.Abs(x);
            if (a <= knee) return x;
            float room = 0.7f - knee;
            return MathF.Sign(x) * (knee + room * MathF.Tanh((a - knee) / room));
        }
    }

    public float[] Interleaved()
    {
        var s = new float[Frames * 2];
        for (int i = 0; i < Frames; i++) { s[2 * i] = Left[i]; s[2 * i + 1] = Right[i]; }
        return s;
    }
}
