using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;

namespace Zerlith.Content.Sounds;

/// <summary>The audio manager with its music and effects sources, and every music piece and effect of the game.</summary>
public static class SoundSetup
{
    public static AudioManager Build(GameObject parent)
    {
        var root = new GameObject("AudioManager", parent);
        var music = new GameObject("Music", root).Add<AudioSource>(s => s.loop = true);
        var sound = new GameObject("Sound", root).Add<AudioSource>();
        return root.Add<AudioManager>(m =>
        {
            m.musics = [.. SoundLibrary.Music];
            m.soundsFX = [.. SoundLibrary.Effects];
            m.musicSource = music;
            m.soundSource = sound;
        });
    }
}
