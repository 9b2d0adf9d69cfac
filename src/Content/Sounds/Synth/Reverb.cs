using System.Runtime.CompilerServices;

namespace Zerlith.Content.Sounds.Synth;

/// <summary>
/// A small room: parallel damped combs into series all-passes, with the right channel's delays a little longer
/// than the left's for width.
/// </summary>
public sealed class Reverb(float size = 0.82f, float damping = 0.3f)
{
    static readonly int[] CombLengths = [1557, 1617, 1491, 1422, 1277, 1356];
    static readonly int[] AllPassLengths = [556, 441, 341];
    const int Spread = 23;
    const float InputGain = 0.015f;

    /// <summary>Adds the reverberated send onto the tape; on a loop the tail of its end rings into its start.</summary>
    public void Apply(Tape send, Tape into, float wet)
    {
        // A loop is fed its own last seconds first, so the room is already ringing when the first frame arrives.
        int warm = send.Circular ? Math.Min(send.Frames, Dsp.Frames(3)) : 0;
        var input = new float[warm + send.Frames];
        for (int i = 0; i < input.Length; i++)
        {
            int k = (i - warm + send.Frames) % send.Frames;
            input[i] = (send.Left[k] + send.Right[k]) * 0.5f * InputGain;
        }
        Parallel.Invoke(() => Room(input, 0, warm, into.Left, wet), () => Room(input, Spread, warm, into.Right, wet));
    }

    // Each filter runs over the whole signal in turn: the combs are parallel and the all-passes in series,
    // so the order of the loops changes nothing but the speed.
    void Room(float[] input, int spread, int warm, float[] into, float wet)
    {
        var output = new float[input.Length];
        foreach (var length in CombLengths) Comb(input, output, Stretch(length + spread));
        foreach (var length in AllPassLengths) AllPass(output, Stretch(length + spread));
        for (int i = 0; i < into.Length; i++) into[i] += output[warm + i] * wet;
    }

    // The tables are tuned for 44.1 kHz; stretch them to ours.
    static int Stretch(int length) => length * Dsp.Rate / 44100;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Comb(float[] input, float[] output, int length)
    {
        var buffer = new float[length];
        float store = 0;
        int at = 0;
        for (int i = 0; i < input.Length; i++)
        {
            float y = buffer[at];
            store = y * (1 - damping) + store * damping;
            buffer[at] = input[i] + store * size;
            if (++at == length) at = 0;
            output[i] += y;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AllPass(float[] signal, int length)
    {
        var buffer = new float[length];
        int at = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            float stored = buffer[at];
            buffer[at] = signal[i] + stored * 0.5f;
            signal[i] = stored - signal[i];
            if (++at == length) at = 0;
        }
    }
}
