using Zerlith.Engine;
using Zerlith.Gameplay.Game.Audio;

namespace Zerlith.Gameplay.Game.Obstacles;

/// <summary>
/// A floor button that switches the traps it is wired to, once. A runner of the crowd stepping on it presses it;
/// its own animation may press it as well, through <see cref="OnButtonTriggered"/>.
/// </summary>
public sealed class TriggerButton : Component, IContactListener
{
    public const int NoIndex = -1;

    public int trapAnimatorIndex = NoIndex;
    public Animator? buttonAnimator;
    public Animator? obstacleAnimator;
    public Obstacle_Trigger_Interface[] trapElements = [];
    public bool usingScript;
    public bool buttonEnabled = true;

    protected override void OnStart()
    {
        buttonAnimator = GetComponent<Animator>();
        if (usingScript) return;
        var parent = Transform.Parent;
        if (parent == null) return;
        if (trapAnimatorIndex == NoIndex) obstacleAnimator = parent.GameObject.GetComponent<Animator>();
        else if (trapAnimatorIndex >= 0 && trapAnimatorIndex < parent.ChildCount)
            obstacleAnimator = parent.Children[trapAnimatorIndex].GameObject.GetComponent<Animator>();
    }

    public void OnButtonTriggered()
    {
        if (!buttonEnabled) return;
        AudioManager.Instance?.PlayOneShot(Clips.ButtonTrigger, 1);
        if (usingScript)
            foreach (var trap in trapElements)
                trap?.ChangeTrapStatus();
        buttonEnabled = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (Sprung.By(other)) OnButtonTriggered();
    }
}
