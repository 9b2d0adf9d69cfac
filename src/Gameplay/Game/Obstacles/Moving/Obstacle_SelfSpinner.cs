using System.Numerics;
using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles.Moving;

/// <summary>The axes a spinner can turn about.</summary>
public enum spinAxis { x = 0, y = 1, z = 2 }

/// <summary>A blade or bar that spins about one axis without end, a full turn each round.</summary>
public sealed class Obstacle_SelfSpinner : Component
{
    public spinAxis spinningAxis;
    public float timePerRound;
    public bool clockwise = true;

    protected override void OnStart()
    {
        var turn = spinningAxis switch { spinAxis.x => Vector3.UnitX, spinAxis.y => Vector3.UnitY, _ => Vector3.UnitZ } * (clockwise ? 360 : -360);
        Transform.RotateTo(Transform.EulerAngles + turn, timePerRound, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1);
    }
}
