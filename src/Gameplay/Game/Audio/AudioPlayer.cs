/*
 * Finds or adds an audio source on the object and starts the clip there, with the stored music
 * setting read at each start, so a later change of the setting does not reach a sound already
 * playing through this code.
 */
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Audio;

/// <summary>An object's own sound: plays its clip, looping or once, when the object is created.</summary>
public sealed class AudioPlayer : Component
{
    public bool playOnAwake = true;
    public bool playOneShot;
    public bool isLoop;
    public float volume = 1;
    public AudioClip? audioClip;
    public AudioSource audioSource = null!;

    protected override void OnCreate()
    {
        audioSource = GetComponent<AudioSource>() ?? GameObject.Add<AudioSource>();
        if (!playOnAwake) return;
        // Both are called because playOneShot lets only one of them past its guard.
        Play();
        PlayOneShot(volume);
    }

    public void Play()
    {
        if (!AudioManager.SwitchOn || playOneShot) return;
        audioSource.clip = audioClip;
        audioSource.loop = isLoop;
        audioSource.volume = volume;
        audioSource.Play();
    }

    public void PlayOneShot(float volume)
    {
        if (!AudioManager.SwitchOn || !playOneShot) return;
        audioSource.PlayOneShot(audioClip, volume);
    }

    public void Stop() => audioSource.Stop();

    public void AdjustVolume(float volume)
    {
        // Kept as well as applied, since Play copies the field to the source again.
        this.volume = volume;
        audioSource.volume = volume;
    }
}
