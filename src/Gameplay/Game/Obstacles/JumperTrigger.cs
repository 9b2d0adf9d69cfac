using Zerlith.Engine;
using Zerlith.Gameplay.Game.Runners;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>A jump pad: every runner that crosses it jumps; the first one also gives the jump its sound.</summary>
public sealed class JumperTrigger : Component, IContactListener
{
    public const float MusicBack = 1;

    public bool isTrigged;

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.GetComponent<AllyRunner>() is not { isDead: false } runner) return;
        runner.Jump();
        if (isTrigged) return;
        isTrigged = true;
        RunMusicBreak.Jump(this, MusicBack);
    }
}
