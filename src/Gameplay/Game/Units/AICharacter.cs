using Zerlith.Engine;

namespace Zerlith.Gameplay.Game;

/// <summary>A fighting unit of the board or the road.</summary>
public class AICharacter : Component
{
    /// <summary>Units marked so stay in the scene when the next level is built.</summary>
    public bool doNotPool;
}

/// <summary>A runner of the player's crowd.</summary>
public sealed class AllyRunner : Component { }

/// <summary>A chaser of the backward mode.</summary>
public sealed class EnemyChaser : Component { }
