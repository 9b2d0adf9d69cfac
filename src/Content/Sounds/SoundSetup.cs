using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Content.Sounds;

/// <summary>The audio manager with every music piece and effect of the game.</summary>
public static class SoundSetup
{
    public static AudioManager Build(GameObject parent) => new GameObject("AudioManager", parent).Add<AudioManager>();
}
