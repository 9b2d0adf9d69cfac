namespace Zerlith.Content.Sounds.Synth;

/// <summary>A resonant state-variable filter giving low, band and high pass at once; stable under fast sweeps.</summary>
public struct Svf
{
    float a1, a2, a3, k, ic1, ic2;

    public Svf(float cutoff, float resonance = 0.7f) { a1 = a2 = a3 = k = ic1 = ic2 = 0; Tune(cutoff, resonance); }

    public float Low, Band, High;

    public void Tune(float cutoff, float resonance = 0.7f)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10, Dsp.Rate * 0.45f) / Dsp.Rate);
        k = 1 / Math.Max(0.1f, resonance);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
        return v2;
    }
}

/// <summary>A one-pole high pass that keeps sounds free of DC.</summary>
public struct DcBlock(float cutoff = 20)
{
    readonly float r = MathF.Exp(-Dsp.Tau * cutoff / Dsp.Rate);
    float x1, y1;

    public float Process(float x)
    {
        float y = x - x1 + r * y1;
        x1 = x;
        y1 = y;
        return y;
    }
}
