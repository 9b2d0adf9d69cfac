using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>A gun turret over the road that watches what passes through its sights but never fires.</summary>
public sealed class MachineGunObstacle : Component, IContactListener
{
    public Collider? lastCollider;

    public void OnTriggerEnter(Collider other) => lastCollider = other;
}

/// <summary>Marks an obstacle that breaks; nothing breaks it on the road.</summary>
public sealed class FragileObstacle : Component { }

/// <summary>The stand of a boxing trap.</summary>
public sealed class Obstacle30_BoxingStuff : Component { }

/// <summary>A saw that would circle its post; it stands still.</summary>
public sealed class Obstacle5_Saw_GoAround : Component { }

/// <summary>The places where a destroyed obstacle would show its effects.</summary>
public sealed class DestroyableObstacleFxPos : Component
{
    public List<Transform> fxPositions = new();
}
