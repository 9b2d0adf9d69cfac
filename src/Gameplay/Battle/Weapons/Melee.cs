using Zerlith.Engine;
using Zerlith.Gameplay.Game.Units;
using Zerlith.Gameplay.Game.Units.Weapons;

namespace Zerlith.Gameplay.Battle.Weapons;

/// <summary>
/// A combo of close strikes. Each strike shows the next of its effects where its spawn point stands and deals its
/// share of the attacker's damage, so that a whole combo deals the attacker's damage once.
/// </summary>
public sealed class Melee : Weapon
{
    public const float EffectLife = 2;

    public List<Template> fxSkills = new();
    public List<Transform> tfSpawns = new();
    public int indexCombo;

    public override void TriggerSkill(Controller controller, Controller? target)
    {
        int n = fxSkills.Count;
        PlayActiveSound();
        if (n > 0)
        {
            indexCombo %= n;
            if (indexCombo < tfSpawns.Count && tfSpawns[indexCombo].GameObject.IsAlive)
            {
                var spawn = tfSpawns[indexCombo];
                var copy = fxSkills[indexCombo].Instantiate(null, spawn.Position, spawn.Rotation);
                copy.Transform.LocalScale = spawn.LocalScale;
                Expiry.After(copy, EffectLife);
            }
            indexCombo = (indexCombo + 1) % n;
        }
        // A weapon with no effects strikes whole rather than dividing by nothing.
        Strike.Land(target, Strike.Of(controller, 1f / Math.Max(1, n)));
    }
}
