using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>A log or drum that turns about the upright axis at a steady speed.</summary>
public sealed class Obs_Rolling : Component
{
    public const float DegreesPerSpeed = 10;

    public float speed;
    public int direction;

    protected override void OnUpdate()
    {
        var e = Transform.EulerAngles;
        e.Y += speed * direction * DegreesPerSpeed * World.Time.DeltaTime;
        Transform.EulerAngles = e;
    }
}
