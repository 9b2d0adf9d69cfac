using System.Numerics;
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Crowd;
using Zerlith.Gameplay.Game.Runners;

namespace Zerlith.Gameplay.Game.Gates;

/// <summary>A weapon turning on the road; the crowd that runs into it takes it up, every runner.</summary>
public sealed class GroundWeapon : Component, IContactListener
{
    public const float TurnPerFrame = 5;

    public Template weaponItem = null!;

    protected override void OnUpdate() => Transform.Rotate(new Vector3(0, TurnPerFrame, 0));

    public void OnTriggerEnter(Collider other)
    {
        if (AllyRunner.OfCrowd(other) == null) return;
        CrowdController.Instance?.ChangeWeapon(weaponItem);
        GameObject.SetActive(false);
    }
}
