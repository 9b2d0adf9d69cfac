using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>Marks the harmful parts of an obstacle: a runner that touches one dies.</summary>
public sealed class ObstacleCollider : Component { }

/// <summary>A drop under the road: a runner that enters falls to <see cref="PosEnd"/>'s height and depth, and dies.</summary>
public sealed class TriggerDeath : Component
{
    public Transform PosEnd = null!;
}

/// <summary>The open side of the road: a runner that enters falls sideways to <see cref="PosEnd"/>, and dies.</summary>
public sealed class TriggerEdge : Component
{
    public Transform PosEnd = null!;
}
