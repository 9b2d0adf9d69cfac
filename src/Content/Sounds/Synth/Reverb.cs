namespace Zerlith.Content.Sounds.Synth;

/// <summary>
/// A small room: parallel damped combs into series all-passes, with the right channel's delays a little longer
/// than the left's for width.
/// </summary>
public sealed class Reverb
{
    static readonly int[] CombLengths = [1557, 1617, 1491, 1422, 1277, 1356];
    static readonly int[] AllPassLengths = [556, 441, 341];
    const int Spread = 23;

    readonly Channel left, right;

    public Reverb(float size = 0.82f, float damping = 0.3f)
    {
        left = new Channel(0, size, damping);
        right = new Channel(Spread, size, damping);
    }

    /// <summary>Adds the reverberated send onto the tape; on a loop the tail of its end rings into its start.</summary>
    public void Apply(Tape send, Tape into, float wet)
    {
        int n = send.Frames;
        if (send.Circular)
            for (int i = Math.Max(0, n - Dsp.Frames(3)); i < n; i++) Step(send, i);
        for (int i = 0; i < n; i++)
        {
            var (l, r) = Step(send, i);
            into.Left[i] += l * wet;
            into.Right[i] += r * wet;
        }
    }

    (float, float) Step(Tape send, int i)
    {
        float mono = (send.Left[i] + send.Right[i]) * 0.5f;
        return (left.Process(mono), right.Process(mono));
    }

    sealed class Channel
    {
        readonly float[][] combs, allPasses;
        readonly int[] combAt, allPassAt;
        readonly float[] combStore;
        readonly float feedback, damping;

        public Channel(int spread, float size, float damping)
        {
            // The tables are tuned for 44.1 kHz; stretch them to ours.
            combs = CombLengths.Select(l => new float[(l + spread) * Dsp.Rate / 44100]).ToArray();
            allPasses = AllPassLengths.Select(l => new float[(l + spread) * Dsp.Rate / 44100]).ToArray();
            combAt = new int[combs.Length];
            allPassAt = new int[allPasses.Length];
            combStore = new float[combs.Length];
            feedback = size;
            this.damping = damping;
        }

        public float Process(float x)
        {
            float output = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                var buffer = combs[c];
                int at = combAt[c];
                float y = buffer[at];
                combStore[c] = y * (1 - damping) + combStore[c] * damping;
                buffer[at] = x * 0.015f + combStore[c] * feedback;
                combAt[c] = at + 1 == buffer.Length ? 0 : at + 1;
                output += y;
            }
            for (int a = 0; a < allPasses.Length; a++)
            {
                var buffer = allPasses[a];
                int at = allPassAt[a];
                float stored = buffer[at];
                buffer[at] = output + stored * 0.5f;
                output = stored - output;
                allPassAt[a] = at + 1 == buffer.Length ? 0 : at + 1;
            }
            return output;
        }
    }
}
