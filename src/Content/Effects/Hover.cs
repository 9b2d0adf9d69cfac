using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Content.Effects;

/// <summary>Bobs its object up and down about where it rests and turns it about its vertical axis, for markers and pickups.</summary>
public sealed class Hover : Component
{
    public float Height = 0.15f;
    public float Period = 1.6f;
    /// <summary>Degrees a second.</summary>
    public float Spin = 90;

    Vector3 rest;
    float time;

    protected override void OnCreate() => rest = Transform.LocalPosition;

    protected override void OnUpdate()
    {
        time += World.Time.DeltaTime;
        Transform.LocalPosition = rest + new Vector3(0, Height * MathF.Sin(MathF.Tau * time / Period), 0);
        if (Spin != 0) Transform.LocalRotation = Angles.Yaw(Spin * time);
    }
}
