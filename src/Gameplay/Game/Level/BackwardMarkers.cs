using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Level;

/// <summary>One wave of the backward mode: how many groups it sends, how often, and what a group holds.</summary>
public sealed record Wave
{
    public int spawnCount = 5;
    public float spawnTime = 1;
    public EnemyInWave[] waveInfos = [];
}

/// <summary>Chasers of one kind in a wave's group; the level counts from 1.</summary>
public sealed record EnemyInWave(int num, int enemyLevel);

/// <summary>The wave schedule that a backward level's template carries.</summary>
public sealed class BackwardLevel : Component
{
    public Wave[] waves = [];
}

/// <summary>Marks where the backward road turns, so the chasers keep coming from behind.</summary>
public sealed class TriggerChangeDirection : Component
{
    /// <summary>
    /// Seen by someone running the road toward −z: direction 1 bends it to the left (toward +x), 2 to the right.
    /// Any other value turns nothing.
    /// </summary>
    public const int TurnLeft = 1, TurnRight = 2;

    public int direction;
    public Vector3 sizeCollider = Vector3.One;

    public bool IsContact(Vector3 position)
    {
        var d = Vector3.Abs(position - Transform.Position);
        var h = sizeCollider / 2;
        return d.X <= h.X && d.Y <= h.Y && d.Z <= h.Z;
    }

    public bool IsContact(Vector3 boundsCenter, Vector3 boundsSize)
    {
        var d = Vector3.Abs(boundsCenter - Transform.Position);
        var h = (sizeCollider + boundsSize) / 2;
        return d.X <= h.X && d.Y <= h.Y && d.Z <= h.Z;
    }
}
