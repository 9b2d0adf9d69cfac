using Zerlith.Engine;
using Zerlith.Gameplay.Game.Runners;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>What sets off the traps that spring on contact.</summary>
public static class Sprung
{
    /// <summary>
    /// Only a runner of the crowd springs a trap. A tweened obstacle or a road piece that slides over a trap while the
    /// level stands behind the menu is a contact as well, and would spend the trap before the player ever reached it.
    /// </summary>
    public static bool By(Collider other) => other.GameObject.GetComponent<AllyRunner>() is { collected: true, isDead: false };
}
