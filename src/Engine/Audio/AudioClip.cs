namespace Zerlith.Engine;

/// <summary>
/// A sound of 48 kHz float samples, mono or interleaved stereo. A synthesised clip makes its samples on first use,
/// or ahead of it on a worker, and never changes them afterwards, so one clip may serve every world.
/// </summary>
public sealed class AudioClip
{
    readonly Lazy<float[]> samples;
    int preparing;

    public AudioClip(string name, float[] samples, int channels = 1)
        : this(name, channels, () => samples) => _ = this.samples.Value;

    public AudioClip(string name, int channels, Func<float[]> synthesise)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Channels = channels;
        samples = new Lazy<float[]>(synthesise, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>The asset name the game finds the clip by (exact, case-sensitive).</summary>
    public string Name { get; }
    public int Channels { get; }

    /// <summary>The samples, made now if they are not ready (waiting for a worker that is making them).</summary>
    public float[] Samples => samples.Value;

    public bool IsReady => samples.IsValueCreated;

    /// <summary>Length in sample frames.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)AudioMixer.SampleRate;

    /// <summary>Starts making the samples on a worker, so that the first play does not wait for them.</summary>
    public void Prepare()
    {
        if (IsReady || Interlocked.Exchange(ref preparing, 1) == 1) return;
        Task.Run(() => _ = samples.Value);
    }

    /// <summary>The samples when ready; otherwise starts making them and answers none.</summary>
    internal float[]? TryGetSamples()
    {
        if (IsReady) return samples.Value;
        Prepare();
        return null;
    }

    public override string ToString() => Name;
}
