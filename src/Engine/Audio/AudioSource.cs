namespace Zerlith.Engine;

/// <summary>
/// Plays its clip, and one-shots of its own, through the world's mixer. Everything it plays stops with it:
/// on <see cref="Stop"/>, when it is disabled or deactivated, and when it is destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    public bool loop;
    float gain = 1;
    Voice? main;
    long mainSerial;
    bool paused;

    /// <summary>Gain on everything this source plays, 0 to 1; a change glides in.</summary>
    public float volume
    {
        get => gain;
        set => gain = Math.Clamp(value, 0, 1);
    }

    /// <summary>Whether its own clip is sounding (or about to, once its samples are made).</summary>
    public bool isPlaying => !paused && OwnVoice != null;

    public bool isPaused => paused && OwnVoice != null;

    Voice? OwnVoice => main != null && main.Active && !main.Releasing && main.Serial == mainSerial && main.Owner == this ? main : null;

    AudioMixer Mixer => World.System<AudioMixer>();

    /// <summary>Plays the clip from its start, replacing what this source's clip was doing.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled) return;
        Mixer.Release(this, mainOnly: true);
        paused = false;
        main = null;
        if (clip == null) return;
        main = Mixer.Start(this, clip, 1, loop, main: true);
        mainSerial = main.Serial;
    }

    /// <summary>Plays a clip once over whatever else this source plays; it stops with this source.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        Mixer.Start(this, clip, Math.Max(0, volumeScale), loop: false, main: false);
    }

    /// <summary>Stops its clip and every one-shot it started.</summary>
    public void Stop()
    {
        paused = false;
        main = null;
        if (IsAlive) Mixer.Release(this, mainOnly: false);
    }

    /// <summary>Holds everything this source plays where it is.</summary>
    public void Pause()
    {
        paused = true;
        Mixer.SetPaused(this, true);
    }

    public void UnPause()
    {
        paused = false;
        Mixer.SetPaused(this, false);
    }

    protected override void OnDisabled() => Stop();
    protected override void OnDestroyed() => Stop();
}
