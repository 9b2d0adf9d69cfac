using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>Base of the traps that a floor button switches: the button calls <see cref="ChangeTrapStatus"/> on each.</summary>
public abstract class Obstacle_Trigger_Interface : Component
{
    public virtual void ChangeTrapStatus() { }
}
