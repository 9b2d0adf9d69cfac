using Zerlith.Engine;
using Zerlith.Gameplay.Game;

namespace Zerlith.Gameplay.Battle;

/// <summary>One attack move of a weapon: the animation it plays and its sounds.</summary>
public sealed class MoveSet
{
    public string animationName = "Attack";
    public int layer = 1;
    public AudioClip? activeSound;
    public AudioClip? impactSound;
}

/// <summary>A board unit's weapon: its attack moves, and how a hit is dealt when the animation lands it.</summary>
public abstract class Weapon : Component
{
    public List<MoveSet> moveSets = new();

    public virtual void OnEquip() { }

    public abstract void TriggerSkill(Controller owner, Controller? target);
}
