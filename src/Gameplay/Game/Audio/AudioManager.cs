namespace Zerlith.Gameplay.Game;

/// <summary>Plays the game's music and effects by clip name.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public void Play(string name, bool isloop) { }
    public void Stop() { }
}
