using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Foes;

/// <summary>The animation events of a road enemy's model: a bomb tossed at its victim for show, and the kill cue.</summary>
public sealed class EnemyRoadAnimEvent : Component
{
    public const float BombLift = 1, BombPower = 2, BombTime = 0.5f;
    /// <summary>How far ahead a bomb lands when there is nobody to throw it at.</summary>
    public const float ThrowWithoutTarget = 3;

    public EnemyRoad? enemyRoad;
    public Transform? bomb;

    /// <summary>Throws the bomb at the victim. It only looks the part: it deals no damage.</summary>
    public void ThrowBomb()
    {
        // The bomb leaves the hand once; a replayed throw has nothing left to throw.
        if (bomb == null || !bomb.GameObject.IsAlive) return;
        var thrown = bomb;
        bomb = null;
        thrown.SetParent(null, keepWorld: true);
        if (thrown.ChildCount > 0) thrown.Children[0].GameObject.GetComponent<ParticleEffect>()?.Play();
        var at = enemyRoad?.target is { } victim
            ? victim.Transform.Position
            : thrown.Position.Flat() + Transform.Forward * ThrowWithoutTarget;
        thrown.JumpTo(at + new Vector3(0, BombLift, 0), BombPower, 1, BombTime).OnComplete(thrown.GameObject.Destroy);
    }

    public void KillTarget() { }
}
