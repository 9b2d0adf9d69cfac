namespace Zerlith.Engine;

/// <summary>
/// Sums every playing voice of the world into interleaved stereo at 48 kHz, through a limiter. Copies of one clip
/// are capped, and copies started together sound as one, so forty deaths in one frame are no louder than one.
/// </summary>
public sealed class AudioMixer : IFrameSystem
{
    public const int SampleRate = 48000;
    /// <summary>Copies of one clip that may sound at once; a newer copy releases the oldest.</summary>
    public const int MaxCopies = 5;
    /// <summary>A copy started this close to the start of another sounds as that one, at the louder volume.</summary>
    public const int MergeFrames = SampleRate * 30 / 1000;
    const int VoiceCount = 64;
    const int ChunkFrames = 512;
    // Any change of gain, a stop included, glides over 4 ms: no clicks.
    const float GainStep = 1f / (SampleRate * 4 / 1000);
    // The listener's volume and pause glide over 10 ms.
    const float MasterStep = 1f / (SampleRate * 10 / 1000);

    readonly Voice[] voices = new Voice[VoiceCount];
    readonly float[] sum = new float[ChunkFrames * 2];
    readonly Limiter limiter = new();
    World? world;
    static readonly AudioListener.State Unheard = new();
    long serial;
    float master = 1;

    public AudioMixer()
    {
        for (int i = 0; i < voices.Length; i++) voices[i] = new Voice();
    }

    public FramePhase Phase => FramePhase.EndOfFrame;
    public void Attach(World world) => this.world = world;
    public void Step(World world) { }

    /// <summary>Copies of the clip that sound now (not counting those gliding out).</summary>
    public int Copies(AudioClip clip) => voices.Count(v => v.Active && !v.Releasing && v.Clip == clip);

    /// <summary>The gain the limiter applies just now (1 when it is idle).</summary>
    public float LimiterGain => limiter.Gain;

    internal Voice Start(AudioSource owner, AudioClip clip, float volume, bool loop, bool main)
    {
        if (!main)
        {
            Voice? twin = null;
            int copies = 0;
            foreach (var v in voices)
            {
                if (!v.Active || v.Releasing || v.Main || v.Clip != clip) continue;
                copies++;
                if (v.Position < MergeFrames && !v.Paused) twin = v;
            }
            if (twin != null)
            {
                twin.Volume = MathF.Max(twin.Volume, volume);
                return twin;
            }
            if (copies >= MaxCopies) Oldest(clip)!.Releasing = true;
        }
        var voice = FreeVoice();
        voice.Clip = clip;
        voice.Data = clip.IsReady ? clip.Samples : null;
        voice.Owner = owner;
        voice.Main = main;
        voice.Loop = loop;
        voice.Paused = false;
        voice.Releasing = false;
        voice.Position = 0;
        voice.Volume = volume;
        voice.Gain = -1;
        voice.Serial = ++serial;
        voice.Active = true;
        return voice;
    }

    /// <summary>Glides out every voice of the source (or only its own clip).</summary>
    internal void Release(AudioSource owner, bool mainOnly)
    {
        foreach (var v in voices)
            if (v.Active && v.Owner == owner && (v.Main || !mainOnly)) { v.Releasing = true; v.Owner = null; }
    }

    internal void SetPaused(AudioSource owner, bool paused)
    {
        foreach (var v in voices)
            if (v.Active && v.Owner == owner) v.Paused = paused;
    }

    Voice? Oldest(AudioClip clip)
    {
        Voice? oldest = null;
        foreach (var v in voices)
            if (v.Active && !v.Releasing && !v.Main && v.Clip == clip && (oldest == null || v.Serial < oldest.Serial)) oldest = v;
        return oldest;
    }

    Voice FreeVoice()
    {
        Voice? steal = null;
        foreach (var v in voices)
        {
            if (!v.Active) return v;
            // Prefer a voice already gliding out, then the oldest one-shot; a source's own clip goes last.
            if (steal == null || Rank(v) < Rank(steal) || (Rank(v) == Rank(steal) && v.Serial < steal.Serial)) steal = v;
        }
        steal!.Free();
        return steal;

        static int Rank(Voice v) => v.Releasing ? 0 : v.Main ? 2 : 1;
    }

    /// <summary>Fills interleaved stereo samples with what sounds next. Any length; an odd last sample is silence.</summary>
    public void Mix(Span<float> stereo)
    {
        var listener = world?.Slot<AudioListener.State>() ?? Unheard;
        int frames = stereo.Length / 2;
        if ((stereo.Length & 1) == 1) stereo[^1] = 0;
        for (int done = 0; done < frames; done += ChunkFrames)
        {
            int n = Math.Min(ChunkFrames, frames - done);
            MixChunk(n, listener);
            limiter.Process(sum, stereo.Slice(done * 2, n * 2), n);
        }
    }

    void MixChunk(int n, AudioListener.State listener)
    {
        var chunk = sum.AsSpan(0, n * 2);
        chunk.Clear();
        float target = listener.Paused ? 0 : listener.Volume;
        // A pause glides the mix to silence first, and only then holds every voice where it is.
        if (listener.Paused && master == 0) return;
        foreach (var v in voices)
            if (v.Active && !v.Paused) MixVoice(v, chunk, n);

        if (master == target)
        {
            if (master != 1)
                for (int i = 0; i < chunk.Length; i++) chunk[i] *= master;
            return;
        }
        for (int i = 0; i < n; i++)
        {
            master = master < target ? MathF.Min(target, master + MasterStep) : MathF.Max(target, master - MasterStep);
            chunk[2 * i] *= master;
            chunk[2 * i + 1] *= master;
        }
    }

    static void MixVoice(Voice v, Span<float> chunk, int n)
    {
        var data = v.Data ??= v.Clip.TryGetSamples();
        if (data == null) return;
        int channels = v.Clip.Channels;
        int length = data.Length / channels;
        float target = v.TargetGain;
        // A loop may begin mid-swing, so a source's own clip glides in; one-shots keep their own attack.
        if (v.Gain < 0) v.Gain = v.Main ? 0 : target;
        float gain = v.Gain;
        int pos = v.Position;
        for (int i = 0; i < n; i++)
        {
            if (gain != target) gain = gain < target ? MathF.Min(target, gain + GainStep) : MathF.Max(target, gain - GainStep);
            if (channels == 1)
            {
                float s = data[pos] * gain;
                chunk[2 * i] += s;
                chunk[2 * i + 1] += s;
            }
            else
            {
                chunk[2 * i] += data[2 * pos] * gain;
                chunk[2 * i + 1] += data[2 * pos + 1] * gain;
            }
            if (++pos >= length)
            {
                if (!v.Loop) { v.Free(); return; }
                pos = 0;
            }
            if (gain == 0 && v.Releasing) { v.Free(); return; }
        }
        v.Gain = gain;
        v.Position = pos;
    }

    /// <summary>Mixes the given seconds at once, as the sound output would hear them; for tests and measuring.</summary>
    public float[] Render(float seconds)
    {
        var output = new float[(int)(seconds * SampleRate) * 2];
        const int block = 1600;
        for (int at = 0; at < output.Length; at += block)
            Mix(output.AsSpan(at, Math.Min(block, output.Length - at)));
        return output;
    }
}
