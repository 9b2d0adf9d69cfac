using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>A trap that a button sets going: it plays its animation and sounds as it strikes.</summary>
public sealed class Obstacle22 : Obstacle_Trigger_Interface
{
    public const string State = "Obstacle22";
    public const float SoundDelay = 1.1f;

    public Animator? anim;

    public override void ChangeTrapStatus()
    {
        anim?.Play(State);
        Invoke(PlaySound, SoundDelay);
    }

    public void PlaySound() => AudioManager.Instance?.PlayOneShot(Clips.TrapSound, 1);
}
