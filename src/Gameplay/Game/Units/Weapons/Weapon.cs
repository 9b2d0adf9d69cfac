using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;

namespace Zerlith.Gameplay.Game.Units.Weapons;

/// <summary>A board unit's weapon: its attack moves, and how a hit is dealt when the animation lands it.</summary>
public abstract class Weapon : Component
{
    public List<MoveSetInfo> moveSets = new();

    /// <summary>The hit of an attack, at the animation's cue; <paramref name="target"/> is whom the attack state chose.</summary>
    public virtual void TriggerSkill(Controller controller, Controller? target) { }

    /// <summary>The unit's animator was reset: the weapon is put back as it is carried.</summary>
    public virtual void OnEquip() { }

    /// <summary>The weapon is put away; no kind needs to do anything. Its per-frame hook is the component's own update.</summary>
    public virtual void OnUnequip() { }

    /// <summary>The first move's sound as the weapon fires.</summary>
    protected void PlayActiveSound()
    {
        if (moveSets.Count > 0 && moveSets[0].activeSound is { } clip) AudioManager.Instance?.PlayOneShot(clip, 1);
    }

    protected AudioClip? ImpactSound => moveSets.Count > 0 ? moveSets[0].impactSound : null;
}
