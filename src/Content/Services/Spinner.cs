using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Content.Services;

/// <summary>Turns its object at a steady pace in real time, so that it moves while the game is paused for an ad.</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond = 240;

    protected override void OnUpdate()
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(0, 0, (angles.Z - degreesPerSecond * World.Time.UnscaledDeltaTime + 360) % 360);
    }
}
