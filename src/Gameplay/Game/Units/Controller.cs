using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Units;

/// <summary>The root of every fighting figure: runner, road enemy, chaser or board unit.</summary>
public abstract class Controller : Component
{
    public Core core = null!;
    public AnimatorHandle animatorHandle = null!;
    public CharacterStats stats = new();
    public bool isInteracting, isStunning, isInvincible;
    /// <summary>The figure takes part: it takes damage and runs its AI.</summary>
    public bool isActive;
    public int lifeCount;

    public abstract void Initialize();
    public abstract void Active();
    public abstract void OnTakeDamage(DamageInfo damageInfo);

    public virtual void Die(bool deactiveCharacter)
    {
        isActive = false;
        lifeCount--;
        if (deactiveCharacter) animatorHandle.DeactiveCharacter();
    }

    public virtual void Pause()
    {
        animatorHandle.PauseAnimator();
        core.pause = true;
    }

    public virtual void Resume()
    {
        animatorHandle.ResumeAnimator();
        core.pause = false;
    }
}
