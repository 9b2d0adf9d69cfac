namespace Zerlith.Engine;

/// <summary>
/// A look-ahead peak limiter on the stereo sum. The gain needed by each frame is the minimum over a short window
/// ahead, released slowly, then averaged over the same window: that average already sits at or below what the loudest
/// frame needs when the delayed signal reaches it, so the gain glides down before a peak instead of snapping.
/// </summary>
internal sealed class Limiter
{
    public const float Ceiling = 0.891f; // -1 dBFS
    const int LookAhead = 240;           // 5 ms
    const int Window = LookAhead + 1;
    static readonly float ReleaseStep = 1 - MathF.Exp(-1f / (0.12f * AudioMixer.SampleRate));

    readonly float[] delay = new float[LookAhead * 2];
    readonly float[] minValue = new float[Window + 1];
    readonly long[] minIndex = new long[Window + 1];
    readonly float[] boxRing = new float[Window];
    int minHead, minCount, ring, tap;
    long frame;
    double boxSum = Window;
    float envelope = 1;

    public Limiter() => Array.Fill(boxRing, 1f);

    /// <summary>The gain the limiter applies just now (1 when idle).</summary>
    public float Gain { get; private set; } = 1;

    public void Process(ReadOnlySpan<float> input, Span<float> output, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            float l = input[2 * i], r = input[2 * i + 1];
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            float need = peak > Ceiling ? Ceiling / peak : 1f;

            PushMin(need);
            float windowMin = minValue[minHead];
            envelope = MathF.Min(windowMin, envelope + (1 - envelope) * ReleaseStep);

            boxSum += envelope - boxRing[ring];
            boxRing[ring] = envelope;
            float gain = (float)(boxSum / Window);
            Gain = gain;

            ring = ring + 1 == Window ? 0 : ring + 1;
            float dl = delay[2 * tap], dr = delay[2 * tap + 1];
            delay[2 * tap] = l;
            delay[2 * tap + 1] = r;
            tap = tap + 1 == LookAhead ? 0 : tap + 1;

            output[2 * i] = Math.Clamp(dl * gain, -Ceiling, Ceiling);
            output[2 * i + 1] = Math.Clamp(dr * gain, -Ceiling, Ceiling);
            frame++;
        }
    }

    // A monotonic queue: the front is the minimum of the last Window values.
    void PushMin(float value)
    {
        int size = minValue.Length;
        while (minCount > 0)
        {
            int back = (minHead + minCount - 1) % size;
            if (minValue[back] < value) break;
            minCount--;
        }
        int slot = (minHead + minCount) % size;
        minValue[slot] = value;
        minIndex[slot] = frame;
        minCount++;
        while (minIndex[minHead] <= frame - Window)
        {
            minHead = (minHead + 1) % size;
            minCount--;
        }
    }
}
