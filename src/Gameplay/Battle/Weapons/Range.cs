/*
 * Launches one projectile per attack, with the damage worked out at launch and carried by the shot
 * until it hits.
 */
using Zerlith.Engine;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Gameplay.Game.Units.Weapons;

namespace Zerlith.Gameplay.Battle.Weapons;

/// <summary>Shoots: each attack makes a new projectile at the spawn point and sends it at the target.</summary>
public sealed class Range : Weapon
{
    public Template? projectile;
    public Transform? spawnPos;

    public override void TriggerSkill(Controller controller, Controller? target)
    {
        if (projectile == null) return;
        // A missing or destroyed spawn point falls back to the attacker's own position.
        var at = spawnPos != null && spawnPos.GameObject.IsAlive ? spawnPos.Position : controller.Transform.Position;
        var shot = projectile.Instantiate(null, at, controller.Transform.Rotation);
        PlayActiveSound();
        var flying = shot.GetComponent<SimpleProjectile>();
        if (flying == null)
        {
            World.Log.Warn($"The projectile {projectile.Name} carries no projectile component.");
            // Without a SimpleProjectile nothing here would move the copy or end its life, so it
            // is removed at once.
            shot.Destroy();
            return;
        }
        flying.Active(target, Strike.Of(controller), ImpactSound);
    }
}
