using Zerlith.Engine;

namespace Zerlith.Gameplay.Game.Units;

/// <summary>Drives a figure's animator and relays its animation events.</summary>
public abstract class AnimatorHandle : Component
{
    public Animator animator = null!;
    public Controller controller = null!;

    /// <summary>Raised by the model's animation events through <see cref="SendEvent"/>.</summary>
    public event Action<string>? OnEvent;

    public virtual void Initialize(Controller controller)
    {
        animator = GameObject.GetComponent<Animator>()!;
        this.controller = controller;
    }

    public abstract void ResetAnimator();
    public abstract void UpdateLogic();

    public virtual void PauseAnimator() => animator.Speed = 0;
    public virtual void ResumeAnimator() => animator.Speed = 1;

    /// <summary>Hides the model.</summary>
    public virtual void DeactiveCharacter() => GameObject.SetActive(false);

    public void SetFloat(string parameter, float value) => animator.SetFloat(parameter, value);
    public void SetBool(string parameter, bool status) => animator.SetBool(parameter, status);

    public void PlayAnimation(string stateName, float normalizedTransitionDuration, int layer, bool isInteracting) =>
        animator.CrossFade(stateName, normalizedTransitionDuration, layer);

    /// <summary>Called by animation events by name.</summary>
    public void SendEvent(string eventName) => OnEvent?.Invoke(eventName);
}
