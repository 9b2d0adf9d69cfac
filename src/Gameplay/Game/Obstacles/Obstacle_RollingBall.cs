using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>A ball let loose when the crowd comes near: it rolls to its start point, then down its path, once.</summary>
public sealed class Obstacle_RollingBall : Component, IContactListener
{
    public const int PathResolution = 10;

    public GameObject? theBall;
    public Transform[] tranPaths = [];
    public PathType pathType = PathType.Linear;
    public float duration = 3;
    public bool triggered;

    public void OnTriggerEnter(Collider other)
    {
        if (triggered || theBall == null || tranPaths.Length == 0 || !Sprung.By(other)) return;
        triggered = true;
        var ball = theBall.Transform;
        ball.MoveTo(tranPaths[0].Position, duration).OnComplete(() =>
        {
            var points = new Vector3[tranPaths.Length - 1];
            for (int i = 1; i < tranPaths.Length; i++) points[i - 1] = tranPaths[i].Position;
            if (points.Length > 0) ball.PathTo(points, duration, pathType, PathResolution).SetEase(Ease.Linear);
        });
    }
}
