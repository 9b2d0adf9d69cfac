using System.Collections;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;
using Zerlith.Gameplay.Game.Flow;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>The hush of a jump: the jump's sound, the run's music stopped, and the music back once the crowd has landed.</summary>
public static class RunMusicBreak
{
    public const float JumpVolume = 0.7f;

    public static void Jump(Component owner, float resumeAfter)
    {
        var audio = AudioManager.Instance;
        if (audio == null) return;
        audio.PlayOneShot(Clips.Jump, JumpVolume);
        audio.Stop();
        owner.StartRoutine(Resume(resumeAfter));
    }

    // The road may be lost or won while the crowd is in the air: the run's music belongs to the run alone.
    static IEnumerator Resume(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (GameManager.GameState == GameState.INGAME) AudioManager.Instance?.Play(Clips.Running, true);
    }
}
