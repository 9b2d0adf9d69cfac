using SDL;
using Zerlith.Engine;
using static SDL.SDL3;

namespace Zerlith.Desktop.Sound;

/// <summary>
/// Plays the world's mixer through an SDL audio stream: 48 kHz stereo float, topped up once a picture to keep a
/// short queue. Without a sound device the game plays on in silence.
/// </summary>
public sealed unsafe class SoundOutput : IDisposable
{
    const int Channels = 2;
    const int BytesPerFrame = Channels * sizeof(float);
    /// <summary>Below this much queued sound the next picture tops up to the target.</summary>
    public const double LowSeconds = 0.050, TargetSeconds = 0.070;

    readonly SDL_AudioStream* stream;
    readonly float[] buffer = new float[(int)(AudioMixer.SampleRate * 0.2) * Channels];
    bool paused;

    SoundOutput(SDL_AudioStream* stream) => this.stream = stream;

    public bool Silent => stream == null;

    /// <summary>Opens the default playback device, or a silent output with one logged line when there is none.</summary>
    public static SoundOutput Open(Log log)
    {
        SoundOutput? output = null;
        string? failure = null;
        string chatter = NativeChatter.Hush(() =>
        {
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            {
                failure = $"no audio device could be started ({SDL_GetError()})";
                return;
            }
            var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = AudioMixer.SampleRate };
            var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, 0);
            if (stream == null)
            {
                failure = $"the playback device did not open ({SDL_GetError()})";
                return;
            }
            SDL_ResumeAudioStreamDevice(stream);
            output = new SoundOutput(stream);
        });
        if (chatter.Length > 0) log.Info("sound: the sound libraries said: " + string.Join(" | ", chatter.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)));
        if (output == null)
        {
            log.Warn($"sound: {failure}; playing silently");
            return new SoundOutput(null);
        }
        log.Info($"sound: playing through {SDL_GetCurrentAudioDriver()} at {AudioMixer.SampleRate} Hz");
        return output;
    }

    /// <summary>How many stereo frames to mix now so that about <see cref="TargetSeconds"/> stay queued.</summary>
    public static int FramesToQueue(int queuedFrames, int maxFrames)
    {
        int low = (int)(AudioMixer.SampleRate * LowSeconds), target = (int)(AudioMixer.SampleRate * TargetSeconds);
        if (queuedFrames >= low) return 0;
        return Math.Min(maxFrames, target - queuedFrames);
    }

    /// <summary>Tops the queue up from the mixer; call once a picture, on the main thread.</summary>
    public void Pump(AudioMixer mixer)
    {
        if (stream == null || paused) return;
        int queued = SDL_GetAudioStreamQueued(stream) / BytesPerFrame;
        int frames = FramesToQueue(queued, buffer.Length / Channels);
        if (frames <= 0) return;
        var samples = buffer.AsSpan(0, frames * Channels);
        mixer.Mix(samples);
        fixed (float* p = buffer)
            SDL_PutAudioStreamData(stream, (nint)p, frames * BytesPerFrame);
    }

    /// <summary>A paused game is silent at once: what was queued is dropped, and nothing more is pushed.</summary>
    public void SetPaused(bool pause)
    {
        if (stream == null || paused == pause) return;
        paused = pause;
        if (pause) { SDL_PauseAudioStreamDevice(stream); SDL_ClearAudioStream(stream); }
        else SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        if (stream != null) SDL_DestroyAudioStream(stream);
    }
}
