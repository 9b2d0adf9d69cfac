using System.Collections;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Flow;
using Zerlith.Sdk.Services.Preferences;

namespace Zerlith.Gameplay.Game.Audio;

/// <summary>
/// Plays the game's music and effects by clip name, on a music source (one clip at a time) and an effects source
/// (overlapping one-shots, optionally delayed). The stored music setting silences both; it is read at every call.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public AudioClip[] soundsFX = [];
    public AudioClip[] musics = [];
    public AudioSource musicSource = null!;
    public AudioSource soundSource = null!;

    readonly HashSet<string> unknown = new(StringComparer.Ordinal);

    internal static bool SwitchOn => PlayerPrefsUtil.MusicSetting != 0;

    /// <summary>Puts a music clip on the music source from its start, cutting every effect that sounds.</summary>
    public void Play(string name, bool isloop)
    {
        if (!SwitchOn) return;
        var clip = Known(musics, name);
        if (clip == null) return;
        soundSource.Stop();
        musicSource.clip = clip;
        musicSource.loop = isloop;
        musicSource.Play();
    }

    /// <summary>Stops the music; effects go on.</summary>
    public void Stop() => musicSource.Stop();

    public void PlayOneShot(string clipName, float volume = 1, float delay = 0)
    {
        if (!SwitchOn) return;
        var clip = Known(soundsFX, clipName);
        if (clip != null) Schedule(clip, volume, delay);
    }

    public void PlayOneShot(AudioClip? audioClip, float volume = 1, float delay = 0)
    {
        if (!SwitchOn || audioClip == null) return;
        Schedule(audioClip, volume, delay);
    }

    // Even a delay of 0 waits for the next frame; the switch was tested when the call was made. Undelayed shots (a
    // hit, a kill: many a second on a crowded road) wait in a list that one standing routine plays out, so that
    // they allocate nothing; a delayed one has a routine of its own.
    readonly List<(AudioClip Clip, float Volume, long Frame)> waiting = new();
    Routine? player;

    void Schedule(AudioClip clip, float volume, float delay)
    {
        if (delay > 0) { StartRoutine(OneShot(clip, volume, delay)); return; }
        if (!GameObject.ActiveInHierarchy) return;
        if (player is not { Done: false })
        {
            waiting.Clear();
            player = StartRoutine(PlayWaiting());
        }
        waiting.Add((clip, volume, World.Time.FrameCount));
    }

    IEnumerator OneShot(AudioClip clip, float volume, float delay)
    {
        yield return Wait.Seconds(delay);
        soundSource.PlayOneShot(clip, volume);
    }

    IEnumerator PlayWaiting()
    {
        while (true)
        {
            yield return null;
            long now = World.Time.FrameCount;
            int kept = 0;
            for (int i = 0; i < waiting.Count; i++)
            {
                var shot = waiting[i];
                if (shot.Frame < now) soundSource.PlayOneShot(shot.Clip, shot.Volume);
                else waiting[kept++] = shot;
            }
            waiting.RemoveRange(kept, waiting.Count - kept);
        }
    }

    public void PauseAudio() => AudioListener.pause = true;
    public void ResumeAudio() => AudioListener.pause = false;

    // A name that no clip carries is a mistake in the rules or the content: it is said once, and the game plays on.
    AudioClip? Known(AudioClip[] clips, string name)
    {
        var clip = Find(clips, name);
        if (clip == null && unknown.Add(name)) World.Log.Warn($"No clip is named \"{name}\"; it is not played.");
        return clip;
    }

    /// <summary>The first clip of the array with exactly this name.</summary>
    public static AudioClip? Find(AudioClip[] clips, string name)
    {
        foreach (var clip in clips)
            if (clip != null && string.Equals(clip.Name, name, StringComparison.Ordinal)) return clip;
        return null;
    }
}
