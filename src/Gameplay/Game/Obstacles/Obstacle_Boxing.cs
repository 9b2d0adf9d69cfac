using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>A boxing glove on a spring that a button makes punch.</summary>
public sealed class Obstacle_Boxing : Obstacle_Trigger_Interface
{
    public const string Hit = "Obs_BoxingHit";

    public GameObject? springs;

    public override void ChangeTrapStatus() => GetComponent<Animator>()?.Play(Hit);
}
