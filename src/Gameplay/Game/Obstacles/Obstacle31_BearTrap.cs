using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>A bear trap that snaps shut on the first runner to step in; a button changes nothing about it.</summary>
public sealed class Obstacle31_BearTrap : Obstacle_Trigger_Interface, IContactListener
{
    public const string Active = "BearTrapActive";

    public void OnTriggerEnter(Collider other)
    {
        if (!Sprung.By(other)) return;
        Transform.Parent?.GameObject.GetComponent<Animator>()?.Play(Active);
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
    }
}
