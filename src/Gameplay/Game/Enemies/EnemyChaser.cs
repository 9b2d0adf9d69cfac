using Zerlith.Engine;

namespace Zerlith.Gameplay.Game;

/// <summary>A chaser of the backward mode.</summary>
public sealed class EnemyChaser : Component { }
